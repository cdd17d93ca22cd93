using System.Numerics;

namespace Doughway.Engine;

/// <summary>Exact overlap tests between spheres, capsules and oriented boxes (touching counts as overlapping).</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (a.Kind > b.Kind) return Test(b, a);
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
            {
                float r = a.Radius + b.Radius;
                return (a.Center - b.Center).LengthSquared() <= r * r;
            }
            case (ShapeKind.Sphere, ShapeKind.Capsule):
            {
                float r = a.Radius + b.Radius;
                return (a.Center - ClosestPoints.OnSegment(a.Center, b.A, b.B)).LengthSquared() <= r * r;
            }
            case (ShapeKind.Sphere, ShapeKind.Box):
                return ClosestPoints.BoxDistanceSq(a.Center, b) <= a.Radius * a.Radius;
            case (ShapeKind.Capsule, ShapeKind.Capsule):
            {
                float r = a.Radius + b.Radius;
                return ClosestPoints.SegmentSegment(a.A, a.B, b.A, b.B, out _, out _) <= r * r;
            }
            case (ShapeKind.Capsule, ShapeKind.Box):
                return ClosestPoints.SegmentBox(a.A, a.B, b, out _, out _) <= a.Radius * a.Radius;
            default:
                return BoxBox(a, b);
        }
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        Span<float> rot = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        const float eps = 1e-5f;
        for (int i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            for (int j = 0; j < 3; j++)
            {
                float v = Vector3.Dot(ai, b.Axis(j));
                rot[i * 3 + j] = v;
                abs[i * 3 + j] = MathF.Abs(v) + eps; // guards near-parallel edges, whose cross products vanish
            }
        }
        var d = b.Center - a.Center;
        Span<float> t = stackalloc float[] { Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ) };
        Span<float> ea = stackalloc float[] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> eb = stackalloc float[] { b.Half.X, b.Half.Y, b.Half.Z };

        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * abs[i * 3] + eb[1] * abs[i * 3 + 1] + eb[2] * abs[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * abs[j] + ea[1] * abs[3 + j] + ea[2] * abs[6 + j];
            float tj = t[0] * rot[j] + t[1] * rot[3 + j] + t[2] * rot[6 + j];
            if (MathF.Abs(tj) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * abs[i2 * 3 + j] + ea[i2] * abs[i1 * 3 + j];
                float rb = eb[j1] * abs[i * 3 + j2] + eb[j2] * abs[i * 3 + j1];
                float tl = t[i2] * rot[i1 * 3 + j] - t[i1] * rot[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb) return false;
            }
        }
        return true;
    }
}
