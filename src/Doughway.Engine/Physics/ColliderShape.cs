using System.Numerics;

namespace Doughway.Engine;

/// <summary>A collider's shape in world space for one test: sphere, capsule (segment + radius) or oriented box.</summary>
internal struct ColliderShape
{
    public ShapeKind Kind;
    /// <summary>Sphere centre, box centre or capsule mid point.</summary>
    public Vector3 Center;
    public float Radius;
    /// <summary>Capsule segment end points.</summary>
    public Vector3 A, B;
    /// <summary>Box unit axes and half extents along them.</summary>
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;

    public static ColliderShape Sphere(Vector3 center, float radius)
        => new() { Kind = ShapeKind.Sphere, Center = center, Radius = radius, A = center, B = center };

    public static ColliderShape Capsule(Vector3 a, Vector3 b, float radius)
        => new() { Kind = ShapeKind.Capsule, Center = (a + b) * 0.5f, Radius = radius, A = a, B = b };

    public static ColliderShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
        => new() { Kind = ShapeKind.Box, Center = center, AxisX = axisX, AxisY = axisY, AxisZ = axisZ, Half = half };

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>A point in the box's own frame (centre at origin, axes as x, y, z).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToBoxLocal(Vector3 dir)
        => new(Vector3.Dot(dir, AxisX), Vector3.Dot(dir, AxisY), Vector3.Dot(dir, AxisZ));

    public readonly Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
