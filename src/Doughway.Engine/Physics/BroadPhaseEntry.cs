using System.Numerics;

namespace Doughway.Engine;

/// <summary>One collider in the sweep along the track, with the bounds found at the current step.</summary>
internal struct BroadPhaseEntry
{
    public Collider Collider;
    public Vector3 Min, Max;
    /// <summary>Sort key: the bounds' near end along the track; colliders that take no part sort last.</summary>
    public float Key;
    public bool Live;
    public bool Trigger;
    public bool HasShape;
    public ColliderShape Shape;
}
