/*
 * Derives a sphere's world bounds and exact shape from the same centre and radius, so the two
 * agree; changing the radius calls SettingsChanged.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>A sphere; the radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float m_Radius = 0.5f;

    public float Radius { get => m_Radius; set { m_Radius = value; SettingsChanged(); } }

    public float WorldRadius
    {
        get { var s = Transform.LossyScale; return MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))); }
    }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds(out bool boundsAreShape)
    {
        // The corners of these bounds lie outside the sphere, so the sweep must run the exact test
        // and not accept a pair on bounds alone.
        boundsAreShape = false;
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (c - r, c + r);
    }

    private protected override ColliderShape ComputeWorldShape() => ColliderShape.Sphere(WorldCenter, WorldRadius);
}
