using System.Numerics;

namespace Doughway.Engine;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;
    public Vector3 Spin;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float Life01 => Lifetime <= 0 ? 1f : Mathf.Clamp01(Age / Lifetime);
}
