using System.Numerics;

namespace Doughway.Engine;

/// <summary>A sphere; the radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get { var s = Transform.LossyScale; return MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))); }
    }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (c - r, c + r);
    }

    internal override ColliderShape WorldShape() => ColliderShape.Sphere(WorldCenter, WorldRadius);
}
