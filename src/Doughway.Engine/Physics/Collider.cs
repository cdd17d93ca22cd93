using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// A trigger or solid volume on an object; its tag is the object's tag. Trigger enters and exits go
/// to every enabled behaviour on the object that owns the collider.
/// </summary>
public abstract class Collider : Component
{
    private bool m_Enabled = true;

    /// <summary>A trigger reports enters and exits; a solid one blocks character movers and rays.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A disabled collider takes no part; switching it off while overlapping raises the exits.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set => m_Enabled = value;
    }

    /// <summary>Collides only while enabled and on an active object that is not being destroyed.</summary>
    public bool IsLive => m_Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsDestroying;

    /// <summary>Slot in the physics world, kept until the exits of a removed collider are delivered.</summary>
    internal int m_PhysicsId = -1;

    /// <summary>World-space bounds (axis aligned) used by the broad phase.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    /// <summary>The exact world-space shape, sized by the object's world transform.</summary>
    internal abstract ColliderShape WorldShape();

    /// <summary>True when the shape overlaps another collider's shape right now (ignores enabled flags).</summary>
    public bool Overlaps(Collider other) => ShapeOverlap.Test(WorldShape(), other.WorldShape());

    /// <summary>The point of this collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var s = WorldShape();
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return ClosestPoints.OnBox(point, s);
            default:
            {
                var axis = ClosestPoints.OnSegment(point, s.A, s.B);
                var d = point - axis;
                float len = d.Length();
                return len <= s.Radius ? point : axis + d / len * s.Radius;
            }
        }
    }
}
