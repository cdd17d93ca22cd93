/*
 * Pins what Mesh.SetData accepts, fills in or refuses, and how the built-in primitives are shared,
 * sized and simplified. Most data tests give a fresh mesh the one triangle in Tri and read back
 * its channels and Version; refused data must leave the mesh as it was. The primitive tests read
 * meshes through Mesh.Primitive and its named shortcuts, and follow LowDetail from the near
 * version to the far one.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Runs from X towards Y, so its computed normal is X cross Y = +Z, the value expected when no
    /// normals are passed.
    /// </summary>
    private static readonly Vector3[] Tri = { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

    [Fact]
    public void ValidDataRaisesTheVersionAndFillsMissingChannels()
    {
        var m = new Mesh("m");
        Assert.True(m.SetData(Tri, new[] { 0, 1, 2 }));
        Assert.Equal(1, m.Version);
        Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.All(m.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(3, m.Uvs.Length);
        Assert.NotEqual(new Mesh("other").Id, m.Id);
    }

    /// <summary>
    /// Three positions allow the indices 0 to 2, so 3 and -1 are outside on either end, while two
    /// indices cannot form a triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { -1, 1, 2 }, "outside")]
    public void BadIndicesAreRefusedAndThePreviousShapeKept(int[] indices, string message)
    {
        var m = new Mesh("keep");
        m.SetData(Tri, new[] { 0, 1, 2 });
        // The log is static and may still hold a matching message from earlier, which would let
        // the last assertion pass without a new refusal.
        Log.Recent.Clear();
        Assert.False(m.SetData(Tri, indices));
        // Version still counts only the first, accepted call; a refused one must not make the mesh
        // look changed.
        Assert.Equal(1, m.Version);
        Assert.Equal(new[] { 0, 1, 2 }, m.Indices);
        Assert.True(Log.Recent.Contains(message));
    }

    [Fact]
    public void TooManyVerticesForSixteenBitIndicesAreRefused()
    {
        var m = new Mesh("big");
        // One vertex over the limit with valid indices, so nothing but the vertex count can cause
        // the refusal.
        Assert.False(m.SetData(new Vector3[Mesh.MaxVertices + 1], new[] { 0, 1, 2 }));
        Assert.Equal(0, m.VertexCount);
    }

    [Fact]
    public void ChannelsOfTheWrongLengthAreReplacedNotTrusted()
    {
        var m = new Mesh("m");
        // One channel is too short and the other too long for three positions. The call still
        // succeeds, and both are replaced by full-length ones.
        Assert.True(m.SetData(Tri, new[] { 0, 1, 2 }, normals: new Vector3[2], colors: new Color[5]));
        Assert.Equal(3, m.Normals.Length);
        Assert.All(m.Colors, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void BuiltInPrimitivesAreSharedAndSizedLikeTheUsualOnes()
    {
        Assert.Same(Mesh.Cube, Mesh.Primitive(MeshKind.Cube));
        Assert.Equal(MeshKind.Sphere, Mesh.Sphere.Kind);
        Assert.Equal(new Vector3(1, 1, 1), Mesh.Cube.BoundsMax - Mesh.Cube.BoundsMin);
        Assert.Equal(2f, Mesh.Cylinder.BoundsMax.Y - Mesh.Cylinder.BoundsMin.Y, 4);
        Assert.Equal(2f, Mesh.Capsule.BoundsMax.Y - Mesh.Capsule.BoundsMin.Y, 4);
        // Compared to two decimals only, since a sphere made of flat facets need not reach its
        // full diameter along X.
        Assert.Equal(1f, Mesh.Sphere.BoundsMax.X - Mesh.Sphere.BoundsMin.X, 2);
        Assert.All(Mesh.Quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Throws<ArgumentException>(() => Mesh.Primitive(MeshKind.Custom));
    }

    // Each simpler version must be cheaper and keep the shape's size, or far objects would pop.
    [Theory]
    [InlineData(MeshKind.Sphere)]
    [InlineData(MeshKind.Cylinder)]
    [InlineData(MeshKind.Capsule)]
    [InlineData(MeshKind.Cone)]
    [InlineData(MeshKind.Torus)]
    public void BuiltInShapesHaveLowAndFarVersionsWithFewerTrianglesAndTheSameSize(MeshKind kind)
    {
        var near = Mesh.Primitive(kind);
        // The kinds listed above must have both simpler versions; a missing one ends the test with
        // a null reference here or just below.
        var low = near.LowDetail!;
        var far = low.LowDetail!;
        Assert.True(low.Indices.Length < near.Indices.Length, $"{kind}: low {low.Indices.Length / 3} triangles, near {near.Indices.Length / 3}");
        Assert.True(far.Indices.Length < low.Indices.Length, $"{kind}: far {far.Indices.Length / 3} triangles, low {low.Indices.Length / 3}");
        Assert.Null(far.LowDetail);
        var size = near.BoundsMax - near.BoundsMin;
        foreach (var m in new[] { low, far })
        {
            // Fewer segments cut corners off a round outline (or reach the true one where the near version falls short).
            var s = m.BoundsMax - m.BoundsMin;
            // The range leaves room for coarse outlines: a hexagon measured across its flats is
            // about 0.87 of the circle around it, well inside 0.75 to 1.2.
            Assert.InRange(s.X, size.X * 0.75f, size.X * 1.2f);
            Assert.InRange(s.Y, size.Y * 0.75f, size.Y * 1.2f);
            Assert.InRange(s.Z, size.Z * 0.75f, size.Z * 1.2f);
        }
    }
}
