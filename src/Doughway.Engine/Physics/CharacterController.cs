using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// An upright capsule that moves its object with <see cref="Move"/>, stopping at and sliding along
/// solid colliders. It is also the object's collider, so it enters trigger zones like any other.
/// </summary>
public sealed class CharacterController : Collider
{
    private float m_Radius = 0.5f;
    private float m_Height = 2f;

    public CharacterController() => IsTrigger = false;

    public float Radius { get => m_Radius; set { m_Radius = value; SettingsChanged(); } }
    /// <summary>Total height including both rounded ends.</summary>
    public float Height { get => m_Height; set { m_Height = value; SettingsChanged(); } }

    /// <summary>With collisions off the mover passes through solid colliders (triggers still report).</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>The restaurant floor is flat, so the mover always stands on it.</summary>
    public bool IsGrounded => true;

    /// <summary>The sides touched during the last <see cref="Move"/>.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>The displacement the last <see cref="Move"/> really made.</summary>
    public Vector3 LastMove { get; internal set; }

    public float WorldRadius
    {
        get { var s = Transform.LossyScale; return MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)); }
    }

    public float WorldHeight => MathF.Max(MathF.Abs(Height * Transform.LossyScale.Y), 2f * WorldRadius);

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>Moves the object by <paramref name="delta"/>, blocked by solid colliders unless collisions are off.</summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (IsDestroyed) return CollisionFlags.None;
        return World.Physics.MoveCharacter(this, delta);
    }

    private protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds(out bool boundsAreShape)
    {
        boundsAreShape = false;
        var c = WorldCenter;
        float r = WorldRadius;
        var e = new Vector3(r, WorldHeight * 0.5f, r);
        return (c - e, c + e);
    }

    private protected override ColliderShape ComputeWorldShape()
    {
        var c = WorldCenter;
        float r = WorldRadius;
        float half = WorldHeight * 0.5f - r;
        return ColliderShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, r);
    }
}
