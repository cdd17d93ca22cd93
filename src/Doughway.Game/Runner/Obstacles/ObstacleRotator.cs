using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A spinning block: turns by <see cref="m_RotationAmount"/> degrees per second about one local axis.</summary>
public sealed class ObstacleRotator : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float m_RotationAmount = 90f;
    public Axis m_Axis = Axis.Z;

    protected override void Update()
        => Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(m_Axis.Unit(), m_RotationAmount * Time.DeltaTime * Mathf.Deg2Rad);
}
