using System.Numerics;

namespace Doughway.Engine;

/// <summary>An oriented box, sized in the object's local units and turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 m_Size = Vector3.One;

    public Vector3 Size { get => m_Size; set { m_Size = value; SettingsChanged(); } }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected override (Vector3 Min, Vector3 Max) ComputeWorldBounds(out bool boundsAreShape)
    {
        var m = Transform.LocalToWorld;
        boundsAreShape = Square(m.M11, m.M12, m.M13) && Square(m.M21, m.M22, m.M23) && Square(m.M31, m.M32, m.M33);
        var c = Vector3.Transform(Center, m);
        var h = Size * 0.5f;
        var ex = new Vector3(
            MathF.Abs(m.M11 * h.X) + MathF.Abs(m.M21 * h.Y) + MathF.Abs(m.M31 * h.Z),
            MathF.Abs(m.M12 * h.X) + MathF.Abs(m.M22 * h.Y) + MathF.Abs(m.M32 * h.Z),
            MathF.Abs(m.M13 * h.X) + MathF.Abs(m.M23 * h.Y) + MathF.Abs(m.M33 * h.Z));
        return (c - ex, c + ex);
    }

    // A local axis that lies along one world axis (to a millionth of its length).
    private static bool Square(float x, float y, float z)
    {
        x = MathF.Abs(x); y = MathF.Abs(y); z = MathF.Abs(z);
        float most = MathF.Max(x, MathF.Max(y, z));
        return most > 1e-12f && x + y + z - most <= most * 1e-6f;
    }

    private protected override ColliderShape ComputeWorldShape()
    {
        var m = Transform.LocalToWorld;
        var c = Vector3.Transform(Center, m);
        // Rows of the matrix are the object's local axes in world space, scale included.
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float lx = x.Length(), ly = y.Length(), lz = z.Length();
        var h = Vector3.Abs(Size) * 0.5f;
        return ColliderShape.Box(c,
            lx > 1e-12f ? x / lx : Vector3.UnitX,
            ly > 1e-12f ? y / ly : Vector3.UnitY,
            lz > 1e-12f ? z / lz : Vector3.UnitZ,
            new Vector3(h.X * lx, h.Y * ly, h.Z * lz));
    }
}
