using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// A trigger or solid volume on an object; its tag is the object's tag. Trigger enters and exits go
/// to every enabled behaviour on the object that owns the collider.
/// </summary>
public abstract class Collider : Component
{
    private bool m_Enabled = true;
    private bool m_IsTrigger = true;
    private Vector3 m_Center;

    // The physics world this collider is in, whether it waits there to be looked at again, and the
    // next collider on the same transform (the transform tells its colliders when it moves).
    internal PhysicsWorld? m_Physics;
    internal bool m_PhysicsQueued;
    internal Collider? m_NextOnTransform;

    // The world bounds, kept until the transform's world placement or a size setting changes.
    private bool m_BoundsStale = true;
    private Vector3 m_BoundsMin, m_BoundsMax;
    private bool m_BoundsAreShape;
    /// <summary>Moves on each time the cached bounds are rebuilt; the physics step compares it with the last step's.</summary>
    internal int m_CacheGeneration;

    /// <summary>A trigger reports enters and exits; a solid one blocks character movers and rays.</summary>
    public bool IsTrigger { get => m_IsTrigger; set { m_IsTrigger = value; MarkChanged(); } }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector3 Center { get => m_Center; set { m_Center = value; SettingsChanged(); } }

    /// <summary>A disabled collider takes no part; switching it off while overlapping raises the exits.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set { m_Enabled = value; MarkChanged(); }
    }

    /// <summary>Collides only while enabled and on an active object that is not being destroyed.</summary>
    public bool IsLive => m_Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsDestroying;

    /// <summary>Slot in the physics world, kept until the exits of a removed collider are delivered.</summary>
    internal int m_PhysicsId = -1;

    /// <summary>World-space bounds (axis aligned) used by the broad phase.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        Refresh();
        return (m_BoundsMin, m_BoundsMax);
    }

    /// <summary>The exact world-space shape, sized by the object's world transform.</summary>
    internal ColliderShape WorldShape() => ComputeWorldShape();

    /// <summary>A size setting changed: the bounds are rebuilt and the physics world looks at the collider again.</summary>
    private protected void SettingsChanged()
    {
        m_BoundsStale = true;
        MarkChanged();
    }

    /// <summary>The transform's world placement went stale: the bounds are rebuilt and the physics world looks again.</summary>
    internal void OnTransformChanged()
    {
        m_BoundsStale = true;
        MarkChanged();
    }

    /// <summary>Asks the physics world to look at this collider again at its next step.</summary>
    internal void MarkChanged()
    {
        if (m_PhysicsQueued || m_Physics is null) return;
        m_PhysicsQueued = true;
        m_Physics.Enqueue(this);
    }

    /// <summary>Rebuilds the cached bounds when the transform or a size setting changed since they were made.</summary>
    internal void Refresh()
    {
        // Out of the physics world (destroyed) the transform no longer tells it, so nothing is kept.
        if (!m_BoundsStale && m_Physics is not null) return;
        // Working the bounds out brings the transform up to date, so its next move tells this collider again.
        (m_BoundsMin, m_BoundsMax) = ComputeWorldBounds(out m_BoundsAreShape);
        m_BoundsStale = false;
        m_CacheGeneration++;
    }

    /// <summary>The cached bounds, valid right after <see cref="Refresh"/>.</summary>
    internal Vector3 CachedMin => m_BoundsMin;
    internal Vector3 CachedMax => m_BoundsMax;
    /// <summary>The cached bounds are the exact shape, but for rounding: a box square to the world axes.</summary>
    internal bool CachedBoundsAreShape => m_BoundsAreShape;

    /// <summary>World bounds; <paramref name="boundsAreShape"/> when the shape fills them (a box square to the world axes).</summary>
    private protected abstract (Vector3 Min, Vector3 Max) ComputeWorldBounds(out bool boundsAreShape);

    private protected abstract ColliderShape ComputeWorldShape();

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
