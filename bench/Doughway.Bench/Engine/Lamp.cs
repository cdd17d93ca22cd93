namespace Doughway.Bench;

/// <summary>A plain value a tween animates through a getter and a setter.</summary>
public sealed class Lamp
{
    public float Intensity;
}
