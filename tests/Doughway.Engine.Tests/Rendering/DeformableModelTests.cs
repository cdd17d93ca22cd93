/*
 * Checks how DeformableModel limits its weight and how it shows pressing: by blending towards the
 * pressed mesh when the topology matches, and by scaling the whole model when it does not.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class DeformableModelTests
{
    /// <summary>
    /// NaN compares false with both limits, so a plain range check would let it through; it has to
    /// come out as 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(-5f, 0f)]
    [InlineData(150f, 100f)]
    [InlineData(float.NaN, 0f)]
    public void WeightStaysWithinZeroToAHundred(float set, float expected)
    {
        var d = new GameObject(new World(), "d").AddComponent<DeformableModel>();
        d.Weight = set;
        Assert.Equal(expected, d.Weight);
        Assert.Equal(expected / 100f, d.Amount);
    }

    [Fact]
    public void APressedShapeOfTheSameTopologyIsBlendedOtherwiseTheModelSquashes()
    {
        var w = new World();
        // The first two meshes share the divisions 6 and 8, so their vertices correspond; the
        // third uses 4 and 5 and cannot be blended.
        var rest = new MeshBuilder().AddSphere(Vector3.Zero, 1, Color.White, 6, 8).ToMesh("rest");
        var flat = new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(1.5f, 0.2f, 1.5f), Color.White, 6, 8).ToMesh("flat");
        var other = new MeshBuilder().AddSphere(Vector3.Zero, 1, Color.White, 4, 5).ToMesh("other");
        var d = new GameObject(w, "dough").AddComponent<DeformableModel>();
        d.Weight = 100;
        d.PressedMesh = flat;
        Assert.Same(flat, d.MorphTarget(rest));
        Assert.Equal(Vector3.One, d.ScaleFactor(rest));

        // Emptied so that the count below covers these calls alone. The target is asked for twice
        // because the message may appear just once.
        Log.Recent.Clear();
        d.PressedMesh = other;
        Assert.Null(d.MorphTarget(rest));
        Assert.Null(d.MorphTarget(rest));
        Assert.Single(Log.Recent.Snapshot(), l => l.Text.Contains("squashing by scale"));
        Assert.Equal(d.PressedScale, d.ScaleFactor(rest));
        d.Weight = 50;
        Assert.Equal(Vector3.Lerp(Vector3.One, d.PressedScale, 0.5f), d.ScaleFactor(rest));
    }
}
