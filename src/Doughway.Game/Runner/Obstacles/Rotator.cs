using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A plain decoration that turns 30° per second about its local z axis, in physics steps.</summary>
public sealed class Rotator : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void FixedUpdate()
        => Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, DegreesPerSecond * Time.FixedDeltaTime * Mathf.Deg2Rad);
}
