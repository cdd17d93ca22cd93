/*
 * Test orders the two shapes by kind and picks a method for the pair. Pairs with a sphere or
 * capsule compare a squared distance from ClosestPoints, or between centres, with the squared sum
 * of the radii, which needs no square root. Two boxes go to BoxBox, which looks for an axis that
 * separates them and reports overlap when none does. The trigger sweep and OverlapSphere both rely
 * on these answers.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>Exact overlap tests between spheres, capsules and oriented boxes (touching counts as overlapping).</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        // Swapping leaves six combinations to handle instead of nine. A box against a sphere (2 >
        // 0) comes back as sphere against box, and the second call cannot swap again.
        if (a.Kind > b.Kind) return Test(b, a);
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
            {
                float r = a.Radius + b.Radius;
                // Radii 1 and 2 with centres 3 apart give 9 <= 9, so touching is an overlap.
                return (a.Center - b.Center).LengthSquared() <= r * r;
            }
            case (ShapeKind.Sphere, ShapeKind.Capsule):
            {
                float r = a.Radius + b.Radius;
                // A capsule is all points within Radius of the segment A to B, so its nearest
                // segment point stands in for a centre.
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
                // Only the capsule adds a radius here; the box is measured from its surface.
                return ClosestPoints.SegmentBox(a.A, a.B, b, out _, out _) <= a.Radius * a.Radius;
            default:
                // After the swap only box against box is left.
                return BoxBox(a, b);
        }
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    public static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        const float eps = 1e-5f; // guards near-parallel edges, whose cross products vanish
        // Each r is the cosine between an axis of the first box and one of the second; each q is
        // its size plus eps, used to project half extents. The padding only widens the boxes'
        // reach, so a hair's gap may still count as overlap.
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), q00 = MathF.Abs(r00) + eps;
        float r01 = Vector3.Dot(a.AxisX, b.AxisY), q01 = MathF.Abs(r01) + eps;
        float r02 = Vector3.Dot(a.AxisX, b.AxisZ), q02 = MathF.Abs(r02) + eps;
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), q10 = MathF.Abs(r10) + eps;
        float r11 = Vector3.Dot(a.AxisY, b.AxisY), q11 = MathF.Abs(r11) + eps;
        float r12 = Vector3.Dot(a.AxisY, b.AxisZ), q12 = MathF.Abs(r12) + eps;
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), q20 = MathF.Abs(r20) + eps;
        float r21 = Vector3.Dot(a.AxisZ, b.AxisY), q21 = MathF.Abs(r21) + eps;
        float r22 = Vector3.Dot(a.AxisZ, b.AxisZ), q22 = MathF.Abs(r22) + eps;
        var d = b.Center - a.Center;
        // The centre offset in the first box's axes. For aligned boxes of half size 1 with centres
        // 3 apart on X, t0 is 3 against a reach of about 2.00003, so the first test separates
        // them.
        float t0 = Vector3.Dot(d, a.AxisX), t1 = Vector3.Dot(d, a.AxisY), t2 = Vector3.Dot(d, a.AxisZ);
        float ea0 = a.Half.X, ea1 = a.Half.Y, ea2 = a.Half.Z;
        float eb0 = b.Half.X, eb1 = b.Half.Y, eb2 = b.Half.Z;

        // The faces of the first box, then of the second.
        if (MathF.Abs(t0) > ea0 + (eb0 * q00 + eb1 * q01 + eb2 * q02)) return false;
        if (MathF.Abs(t1) > ea1 + (eb0 * q10 + eb1 * q11 + eb2 * q12)) return false;
        if (MathF.Abs(t2) > ea2 + (eb0 * q20 + eb1 * q21 + eb2 * q22)) return false;
        // Multiplying by a column of r turns the offset onto an axis of the second box.
        if (MathF.Abs(t0 * r00 + t1 * r10 + t2 * r20) > (ea0 * q00 + ea1 * q10 + ea2 * q20) + eb0) return false;
        if (MathF.Abs(t0 * r01 + t1 * r11 + t2 * r21) > (ea0 * q01 + ea1 * q11 + ea2 * q21) + eb1) return false;
        if (MathF.Abs(t0 * r02 + t1 * r12 + t2 * r22) > (ea0 * q02 + ea1 * q12 + ea2 * q22) + eb2) return false;
        // The edge pairs.
        if (MathF.Abs(t2 * r10 - t1 * r20) > (ea1 * q20 + ea2 * q10) + (eb1 * q02 + eb2 * q01)) return false;
        // The axis here is the first box's X crossed with the second's Y. It is not normalized:
        // both sides carry the same length factor, so the comparison still holds.
        if (MathF.Abs(t2 * r11 - t1 * r21) > (ea1 * q21 + ea2 * q11) + (eb2 * q00 + eb0 * q02)) return false;
        if (MathF.Abs(t2 * r12 - t1 * r22) > (ea1 * q22 + ea2 * q12) + (eb0 * q01 + eb1 * q00)) return false;
        if (MathF.Abs(t0 * r20 - t2 * r00) > (ea2 * q00 + ea0 * q20) + (eb1 * q12 + eb2 * q11)) return false;
        if (MathF.Abs(t0 * r21 - t2 * r01) > (ea2 * q01 + ea0 * q21) + (eb2 * q10 + eb0 * q12)) return false;
        if (MathF.Abs(t0 * r22 - t2 * r02) > (ea2 * q02 + ea0 * q22) + (eb0 * q11 + eb1 * q10)) return false;
        if (MathF.Abs(t1 * r00 - t0 * r10) > (ea0 * q10 + ea1 * q00) + (eb1 * q22 + eb2 * q21)) return false;
        if (MathF.Abs(t1 * r01 - t0 * r11) > (ea0 * q11 + ea1 * q01) + (eb2 * q20 + eb0 * q22)) return false;
        if (MathF.Abs(t1 * r02 - t0 * r12) > (ea0 * q12 + ea1 * q02) + (eb0 * q21 + eb1 * q20)) return false;
        return true;
    }
}
