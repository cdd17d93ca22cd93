/*
 * Tests the exact shape checks behind collisions, first on hand-placed pairs and then on random
 * ones. The random tests judge ShapeOverlap.BoxBox and ClosestPoints.SegmentBox by simpler means:
 * projection on random axes, a grid of points, and dense sampling along a segment. Box, Project
 * and Inside are the helpers for that evidence. Fixed seeds give the same cases in each run, so
 * the pair or case number in a failure message identifies it.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// Turns a rotation into the three box axes; half holds half the size along each of them.
    /// </summary>
    private static ColliderShape Box(Vector3 c, Quaternion r, Vector3 half)
        => ColliderShape.Box(c, Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r), half);

    [Theory]
    // sphere / sphere: touching counts, a hair apart does not
    [InlineData("ss", 1.0f, 0f, true)]
    [InlineData("ss", 1.001f, 0f, false)]
    // sphere / unit box at a corner: bounds overlap in both cases, the exact test tells them apart
    [InlineData("sb", 0.8f, 0.8f, true)]
    [InlineData("sb", 0.9f, 0.9f, false)]
    // two boxes turned 45°, placed diagonally: bounds overlap in both cases
    [InlineData("bb", 0.6f, 0.6f, true)]
    [InlineData("bb", 1.1f, 1.1f, false)]
    // upright capsule (radius 0.5, from y -0.5 to 0.5) beside a unit box
    [InlineData("cb", 0.99f, 0f, true)]
    [InlineData("cb", 1.01f, 0f, false)]
    public void ExactTestsDecideWhereBoundsOverlap(string kind, float x, float z, bool expected)
    {
        var turn = Vec.Euler(0, 45, 0);
        var half = new Vector3(0.5f);
        var p = new Vector3(x, 0, z);
        // Sphere and corner: at 0.8 the gap is √(0.3² + 0.3²) = 0.42, under the radius of 0.5, and
        // at 0.9 it is 0.57. Turned boxes: the diagonal is one of their own axes, so they touch at
        // a distance of 1; 0.6 gives 0.85 and 1.1 gives 1.56, while their bounds would still meet
        // up to 1.41 on x and z.
        bool result = kind switch
        {
            "ss" => ShapeOverlap.Test(ColliderShape.Sphere(Vector3.Zero, 0.5f), ColliderShape.Sphere(p, 0.5f)),
            "sb" => ShapeOverlap.Test(ColliderShape.Sphere(p, 0.5f), Box(Vector3.Zero, Quaternion.Identity, half)),
            "bb" => ShapeOverlap.Test(Box(Vector3.Zero, turn, half), Box(p, turn, half)),
            _ => ShapeOverlap.Test(ColliderShape.Capsule(p - Vector3.UnitY * 0.5f, p + Vector3.UnitY * 0.5f, 0.5f), Box(Vector3.Zero, Quaternion.Identity, half)),
        };
        Assert.Equal(expected, result);
    }

    private static Quaternion RandomRotation(RandomSource r) => Vec.Euler(r.Range(0f, 360f), r.Range(0f, 360f), r.Range(0f, 360f));

    /// <summary>
    /// The box's shadow on an axis: its centre's coordinate plus and minus each half size weighted
    /// by how far that box axis leans along it. The axis must have length 1 for the result to be in
    /// world units.
    /// </summary>
    private static (float Min, float Max) Project(in ColliderShape b, Vector3 axis)
    {
        float c = Vector3.Dot(b.Center, axis);
        float e = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
        return (c - e, c + e);
    }

    private static bool Inside(in ColliderShape b, Vector3 p)
    {
        // In the box's own frame the test is a plain comparison per axis; points on the surface
        // count as inside.
        var l = b.ToBoxLocal(p);
        return MathF.Abs(l.X) <= b.Half.X && MathF.Abs(l.Y) <= b.Half.Y && MathF.Abs(l.Z) <= b.Half.Z;
    }

    [Fact]
    public void BoxBoxAgreesWithIndependentEvidenceOnRandomPairs()
    {
        var rnd = new RandomSource(99);
        int overlaps = 0, apart = 0;
        for (int n = 0; n < 400; n++)
        {
            var a = Box(Vector3.Zero, RandomRotation(rnd), new Vector3(rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f)));
            var b = Box(new Vector3(rnd.Range(-1.5f, 1.5f), rnd.Range(-1.5f, 1.5f), rnd.Range(-1.5f, 1.5f)), RandomRotation(rnd),
                new Vector3(rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f)));
            if (ShapeOverlap.BoxBox(a, b))
            {
                overlaps++;
                // Overlapping boxes have no separating direction.
                for (int k = 0; k < 500; k++)
                {
                    // The small offset keeps a sample near zero from being normalized into NaN,
                    // which would make the comparisons below meaningless.
                    var axis = Vector3.Normalize(rnd.InsideUnitSphere() + new Vector3(1e-4f));
                    var (amin, amax) = Project(a, axis);
                    var (bmin, bmax) = Project(b, axis);
                    // A single axis with a gap between the shadows would prove the boxes apart.
                    // The slack of 1e-3 forgives rounding in pairs that barely touch.
                    Assert.False(amax < bmin - 1e-3f || bmax < amin - 1e-3f, $"pair {n}: separated along {axis}");
                }
            }
            else
            {
                apart++;
                // Separate boxes share no point: sample A densely.
                for (int i = 0; i <= 8; i++)
                for (int j = 0; j <= 8; j++)
                for (int k = 0; k <= 8; k++)
                {
                    // Nine steps per axis from -1 to 1, scaled by the half size, give 729 points
                    // of A including its corners and faces.
                    var l = new Vector3(i / 4f - 1f, j / 4f - 1f, k / 4f - 1f) * a.Half;
                    Assert.False(Inside(b, a.FromBoxLocal(l) * 0.999f + b.Center * 0.001f), $"pair {n}: shared point");
                }
            }
        }
        // Both branches need a fair share of the 400 pairs, or one kind of evidence would hardly
        // be used.
        Assert.True(overlaps > 50 && apart > 50, $"{overlaps} / {apart}");
    }

    [Fact]
    public void SegmentBoxDistanceMatchesDenseSampling()
    {
        var rnd = new RandomSource(7);
        for (int n = 0; n < 200; n++)
        {
            var box = Box(new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), rnd.Range(-1f, 1f)), RandomRotation(rnd),
                new Vector3(rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f), rnd.Range(0.1f, 1f)));
            // The ends fall anywhere within 3 units of the origin and the box centre within 1 on
            // each axis, so segments can pass through, pass by or end short of the box.
            var a = rnd.InsideUnitSphere() * 3f;
            var b = rnd.InsideUnitSphere() * 3f;
            float d2 = ClosestPoints.SegmentBox(a, b, box, out var onSeg, out var onBox);
            float best = float.MaxValue;
            // The segment is at most 6 long, so 2000 intervals are at most 0.003 apart and some
            // sample lies within 0.0015 of the true closest point. Sampling can overstate the
            // distance by no more than that, which fits the tolerance of 0.002 below.
            for (int i = 0; i <= 2000; i++) best = MathF.Min(best, ClosestPoints.BoxDistanceSq(Vector3.Lerp(a, b, i / 2000f), box));
            // Compares the roots, because both functions return squared distances and the
            // tolerance is meant as a length.
            Assert.True(MathF.Abs(MathF.Sqrt(d2) - MathF.Sqrt(best)) < 2e-3f, $"case {n}: {MathF.Sqrt(d2)} vs {MathF.Sqrt(best)}");
            // The two reported points must themselves be as far apart as the returned distance
            // says.
            Assert.Equal(MathF.Sqrt(d2), Vector3.Distance(onSeg, onBox), 3);
        }
    }
}
