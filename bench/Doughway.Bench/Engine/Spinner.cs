using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>Turns its object every frame, like a coin or a rotating prop.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
