using System.Numerics;

namespace Doughway.Engine;

/// <summary>Closest-point helpers behind the exact overlap tests and the character mover.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }

    public static Vector3 OnBox(Vector3 p, in ColliderShape box)
    {
        var l = box.ToBoxLocal(p);
        var c = Vector3.Clamp(l, -box.Half, box.Half);
        return box.FromBoxLocal(c);
    }

    public static float BoxDistanceSq(Vector3 p, in ColliderShape box)
    {
        var l = box.ToBoxLocal(p);
        var d = Vector3.Abs(l) - box.Half;
        return Vector3.Max(d, Vector3.Zero).LengthSquared();
    }

    /// <summary>Closest points of two segments (p1-q1 and p2-q2); returns the squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1; c2 = p2;
            return (c1 - c2).LengthSquared();
        }
        if (a <= eps)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Mathf.Clamp01(-c / a); }
                else if (t > 1f) { t = 1f; s = Mathf.Clamp01((b - c) / a); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>
    /// Closest points of a segment and an oriented box; returns the squared distance (0 when they touch).
    /// The distance along the segment is convex, so a golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBox(Vector3 a, Vector3 b, in ColliderShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        if ((b - a).LengthSquared() < 1e-12f)
        {
            onSegment = a;
            onBox = OnBox(a, box);
            return (onSegment - onBox).LengthSquared();
        }
        // Work in the box frame: the box is then axis aligned around the origin.
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var half = box.Half;
        const float invPhi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - invPhi * (hi - lo), x2 = lo + invPhi * (hi - lo);
        float f1 = LocalDistSq(Vector3.Lerp(la, lb, x1), half), f2 = LocalDistSq(Vector3.Lerp(la, lb, x2), half);
        for (int i = 0; i < 40; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - invPhi * (hi - lo);
                f1 = LocalDistSq(Vector3.Lerp(la, lb, x1), half);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + invPhi * (hi - lo);
                f2 = LocalDistSq(Vector3.Lerp(la, lb, x2), half);
            }
        }
        float t = (lo + hi) * 0.5f;
        // The ends can be the minimum exactly; check them so a touching end is not missed by the search tolerance.
        float ft = LocalDistSq(Vector3.Lerp(la, lb, t), half);
        float f0 = LocalDistSq(la, half), fe = LocalDistSq(lb, half);
        if (f0 < ft) { t = 0f; ft = f0; }
        if (fe < ft) { t = 1f; ft = fe; }
        var lp = Vector3.Lerp(la, lb, t);
        onSegment = Vector3.Lerp(a, b, t);
        onBox = box.FromBoxLocal(Vector3.Clamp(lp, -half, half));
        return ft;
    }

    private static float LocalDistSq(Vector3 p, Vector3 half)
        => Vector3.Max(Vector3.Abs(p) - half, Vector3.Zero).LengthSquared();
}
