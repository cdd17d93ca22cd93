namespace Doughway.Engine;

/// <summary>A running value animation. (Being filled in.)</summary>
public class Tween
{
    public bool IsActive { get; internal set; } = true;
}
