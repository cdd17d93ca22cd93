/*
 * Holds one ray hit as an immutable value, storing what the constructor is given and looking the
 * transform up through the collider on each read.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>Where a ray met a solid collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>
    /// Null in a default RaycastHit, which bypasses the constructor; Transform then gives null too
    /// instead of throwing.
    /// </summary>
    public Collider? Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    public Transform? Transform => Collider?.Transform;
}
