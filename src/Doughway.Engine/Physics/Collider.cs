using System.Numerics;

namespace Doughway.Engine;

/// <summary>A trigger or solid volume on an object; its tag is the object's tag.</summary>
public abstract class Collider : Component
{
    private bool m_Enabled = true;

    public bool IsTrigger { get; set; } = true;
    public Vector3 Center { get; set; }
    public bool Enabled
    {
        get => m_Enabled;
        set => m_Enabled = value;
    }

    /// <summary>Collides only while enabled and on an active object.</summary>
    public bool IsLive => m_Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsDestroying;

    internal int m_PhysicsId = -1;

    /// <summary>World-space bounds (axis aligned) used by the broad phase.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();
}
