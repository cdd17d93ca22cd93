using System.Numerics;

namespace Doughway.Engine;

/// <summary>One collider in the sweep along the track, with the bounds it had at the current step.</summary>
internal struct BroadPhaseEntry
{
    public Collider Collider;
    /// <summary>The collider's object and slot, kept here so the sweep reads no collider it does not test.</summary>
    public GameObject Owner;
    public int Id;
    public Vector3 Min, Max;
    /// <summary>Sort key: the bounds' near end along the track; colliders that take no part sort last.</summary>
    public float Key;
    /// <summary>The collider's bounds generation these bounds came from.</summary>
    public int Generation;
    public bool Live;
    public bool Trigger;
    /// <summary>The bounds are the collider's exact shape, but for rounding (a box square to the world axes).</summary>
    public bool BoundsAreShape;
    /// <summary>Moved, resized, switched on or made a trigger since the last step: its pairs need testing again.</summary>
    public bool Changed;
}
