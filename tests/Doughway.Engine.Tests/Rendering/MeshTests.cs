using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class MeshTests
{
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

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { -1, 1, 2 }, "outside")]
    public void BadIndicesAreRefusedAndThePreviousShapeKept(int[] indices, string message)
    {
        var m = new Mesh("keep");
        m.SetData(Tri, new[] { 0, 1, 2 });
        Log.Recent.Clear();
        Assert.False(m.SetData(Tri, indices));
        Assert.Equal(1, m.Version);
        Assert.Equal(new[] { 0, 1, 2 }, m.Indices);
        Assert.True(Log.Recent.Contains(message));
    }

    [Fact]
    public void TooManyVerticesForSixteenBitIndicesAreRefused()
    {
        var m = new Mesh("big");
        Assert.False(m.SetData(new Vector3[Mesh.MaxVertices + 1], new[] { 0, 1, 2 }));
        Assert.Equal(0, m.VertexCount);
    }

    [Fact]
    public void ChannelsOfTheWrongLengthAreReplacedNotTrusted()
    {
        var m = new Mesh("m");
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
        Assert.Equal(1f, Mesh.Sphere.BoundsMax.X - Mesh.Sphere.BoundsMin.X, 2);
        Assert.All(Mesh.Quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Throws<ArgumentException>(() => Mesh.Primitive(MeshKind.Custom));
    }
}
