/*
 * Test picks the ray method by shape kind and hands back the entry distance and outward normal, or
 * zeros on a miss. The direction must be of unit length, since RaySphere and RayCapsule leave its
 * squared length out of their equations; PhysicsWorld.Raycast normalizes it first. There is no
 * range limit here, so the caller compares the distance itself.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>Ray tests against the collider shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Test(in ColliderShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                // Strictly less, so a start on the surface heading inward still hits at distance
                // 0.
                if ((origin - s.Center).LengthSquared() < s.Radius * s.Radius) break;
                if (!RaySphere(origin, dir, s.Center, s.Radius, out distance)) break;
                normal = SafeNormal(origin + dir * distance - s.Center);
                return true;
            case ShapeKind.Capsule:
                // Needed besides the checks in RayCapsule: from the middle of a capsule 10 long
                // with radius 1, a ray along its axis would otherwise hit the far end sphere at 4.
                if ((origin - ClosestPoints.OnSegment(origin, s.A, s.B)).LengthSquared() < s.Radius * s.Radius) break;
                if (!RayCapsule(origin, dir, s.A, s.B, s.Radius, out distance)) break;
                var p = origin + dir * distance;
                normal = SafeNormal(p - ClosestPoints.OnSegment(p, s.A, s.B));
                return true;
            case ShapeKind.Box:
                return RayBox(s, origin, dir, out distance, out normal);
        }
        distance = 0f;
        normal = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// An offset too short to normalize, as with a zero radius, gives straight up instead of NaN.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;

    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        t = 0f;
        // Outside and heading away, the ray cannot meet the sphere.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The nearer root of t² + 2bt + cc = 0. Starting 5 from the centre with radius 1 and aimed
        // at it, b is -5, cc is 24 and t is 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    private static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float best)
    {
        best = float.PositiveInfinity;
        var ba = b - a;
        var oa = o - a;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(d, oa), oaoa = oa.LengthSquared();
            // Shrinks to zero as the ray turns parallel to the axis; the side is then skipped and
            // the end spheres decide.
            float qa = baba - bard * bard;
            if (qa > 1e-9f)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - r * r * baba;
                float h = qb * qb - qa * qc;
                if (h >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(h)) / qa;
                    // The place along the axis scaled by baba, so 0 to baba lies between the ends;
                    // beyond them the side hit is dropped.
                    float y = baoa + t * bard;
                    if (t >= 0f && y > 0f && y < baba) best = t;
                }
            }
        }
        // The end spheres are tried even after a side hit, and the smallest distance wins. A
        // segment of no length falls through to here and acts as a sphere.
        if (RaySphere(o, d, a, r, out float ta) && ta < best) best = ta;
        if (RaySphere(o, d, b, r, out float tb) && tb < best) best = tb;
        return !float.IsPositiveInfinity(best);
    }

    private static bool RayBox(in ColliderShape box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        var d = box.DirectionToBoxLocal(dir);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = ColliderShape.Component(o, i), di = ColliderShape.Component(d, i), hi = ColliderShape.Component(box.Half, i);
            // Parallel to this pair of faces: a start outside them can never enter, and one
            // between them sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) { distance = 0f; normal = Vector3.Zero; return false; }
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            float s = -1f;
            // Going down an axis enters by the high face. From 5 with direction -1 and half size
            // 1, t1 = 6 and t2 = 4 swap, and the normal points to plus.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = s; }
            if (t2 < tMax) tMax = t2;
            // The ray leaves one pair of faces before it enters another, so it passes the box by.
            if (tMin > tMax) { distance = 0f; normal = Vector3.Zero; return false; }
        }
        // Starting inside (tMin < 0) is not a hit, like the other shapes.
        if (axis < 0 || tMin < 0f) { distance = 0f; normal = Vector3.Zero; return false; }
        distance = tMin;
        normal = box.Axis(axis) * sign;
        return true;
    }
}
