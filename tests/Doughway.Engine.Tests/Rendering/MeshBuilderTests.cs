/*
 * Checks the geometry that MeshBuilder and the built-in meshes produce, working only from the
 * finished vertex and index arrays. One theory walks the triangles of the shapes listed by Shapes
 * and compares their winding with their normals. The facts then pin vertex sharing, the area of an
 * extruded cap, and what placing and mirroring do to a piece. The concave outline LShape serves
 * both the list and the cap test, so a change to its points also changes the area expected there.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The last item of a row says whether the shape is convex. Only then does "away from the
    /// centre" mean "outwards": on the inner side of a torus, or in the notch of the L, a correct
    /// face can point towards the centre.
    /// </summary>
    public static IEnumerable<object[]> Shapes()
    {
        var w = Color.White;
        yield return new object[] { "box", new MeshBuilder().AddBox(Vector3.Zero, new Vector3(1, 2, 3), w).ToMesh("box"), true };
        yield return new object[] { "bevelled box", new MeshBuilder().AddBeveledBox(Vector3.Zero, new Vector3(2, 1, 1), 0.3f, w, 3).ToMesh("bb"), true };
        yield return new object[] { "chamfered box", new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.2f, w, 1).ToMesh("cb"), true };
        yield return new object[] { "cylinder", new MeshBuilder().AddCylinder(Vector3.Zero, 0.5f, 2f, w, 9).ToMesh("cy"), true };
        yield return new object[] { "cone", new MeshBuilder().AddCone(Vector3.Zero, 0.5f, 1f, w, 7).ToMesh("co"), true };
        yield return new object[] { "frustum", new MeshBuilder().AddFrustum(Vector3.Zero, 0.6f, 0.3f, 1f, w, 10).ToMesh("fr"), true };
        yield return new object[] { "sphere", new MeshBuilder().AddSphere(Vector3.Zero, 1f, w, 6, 9).ToMesh("sp"), true };
        yield return new object[] { "ellipsoid", new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(1, 0.3f, 0.6f), w).ToMesh("el"), true };
        yield return new object[] { "capsule", new MeshBuilder().AddCapsule(Vector3.Zero, 0.4f, 2f, w, 8, 2).ToMesh("ca"), true };
        yield return new object[] { "torus", new MeshBuilder().AddTorus(Vector3.Zero, 1f, 0.3f, w, 12, 6).ToMesh("to"), false };
        yield return new object[] { "concave extrusion", new MeshBuilder().AddExtrusion(LShape, 0.5f, w).ToMesh("ex"), false };
        // Custom is left out because Mesh.Primitive throws for it, and the torus because these
        // rows claim to be convex. A kind added to the enum joins the theory by itself, so it must
        // be convex or be excluded here.
        foreach (MeshKind k in Enum.GetValues<MeshKind>())
            if (k is not MeshKind.Custom and not MeshKind.Torus and not MeshKind.Quad) yield return new object[] { k.ToString(), Mesh.Primitive(k), true };
    }

    // An L (concave), clockwise on purpose: the builder must turn it round itself.
    private static readonly Vector2[] LShape = { new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0) };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesAlongItsNormalsAndOutOfConvexShapes(string name, Mesh mesh, bool convex)
    {
        Assert.True(mesh.TriangleCount > 0, name);
        // The outward check relies on this point lying inside the shape, which is why it is used
        // for convex rows only.
        var c = mesh.BoundsCenter;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], d = mesh.Indices[t + 2];
            var pa = mesh.Positions[a];
            // The cross product of two edges gives the facing and twice the area: (0,0,0),
            // (1,0,0), (0,1,0) yields (0,0,1), and swapping the last two corners yields (0,0,-1).
            var face = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[d] - pa);
            // A triangle squeezed to almost no area has no dependable direction, so its sign would
            // be rounding noise.
            if (face.LengthSquared() < 1e-12f) continue;
            // Only the sign of the dot product matters, so the sum of the three normals needs no
            // scaling to unit length.
            var n = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[d];
            Assert.True(Vector3.Dot(face, n) > 0, $"{name}: triangle {t / 3} winds against its normals");
            if (convex)
            {
                var centroid = (pa + mesh.Positions[b] + mesh.Positions[d]) / 3f;
                // The small negative limit absorbs float rounding on faces whose plane passes
                // close to the centre.
                Assert.True(Vector3.Dot(face, centroid - c) > -1e-5f, $"{name}: triangle {t / 3} faces inwards");
            }
        }
    }

    [Fact]
    public void SmoothShapesShareTheirVertices()
    {
        // A UV sphere of r rings and s slices has (r - 1) * s vertices plus the two poles, nothing more.
        var sphere = new MeshBuilder().AddSphere(Vector3.Zero, 1, Color.White, 8, 12).ToMesh("s");
        // With 8 rings there are 7 circles of 12 vertices between the poles, so 84 + 2 = 86. A
        // duplicated seam column would raise the count.
        Assert.Equal(7 * 12 + 2, sphere.VertexCount);
        // Each pole has a fan of 12 triangles, and the 6 bands between them have 12 quads of two
        // triangles: 24 + 144 = 168.
        Assert.Equal(2 * 12 + 6 * 12 * 2, sphere.TriangleCount);
        var torus = new MeshBuilder().AddTorus(Vector3.Zero, 1, 0.2f, Color.White, 16, 8).ToMesh("t");
        // A torus closes on itself in both directions and has no poles, so 16 * 8 = 128 vertices
        // are enough.
        Assert.Equal(16 * 8, torus.VertexCount);
        // Each built-in stays low-poly enough to draw a thousand of under software GL.
        foreach (MeshKind k in Enum.GetValues<MeshKind>())
            if (k != MeshKind.Custom) Assert.InRange(Mesh.Primitive(k).VertexCount, 4, 400);
    }

    [Fact]
    public void ExtrusionCapsCoverTheOutlineExactly()
    {
        var mesh = new MeshBuilder().AddExtrusion(LShape, 1f, Color.White, caps: true).ToMesh("l");
        float top = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]]; var b = mesh.Positions[mesh.Indices[t + 1]]; var c = mesh.Positions[mesh.Indices[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            // Walls have no upward part and the bottom cap faces down, so only top triangles are
            // added. Half the cross product's length is a triangle's area; an overlap would push
            // the sum above 3 and a gap would leave it below.
            if (n.Y > 1e-4f && a.Y > 0.99f) top += n.Length() * 0.5f;
        }
        Assert.Equal(3f, top, 3); // the L covers three unit squares
    }

    [Fact]
    public void TransformPlacesPiecesAndMergeKeepsFacesOutwardUnderAMirror()
    {
        var b = new MeshBuilder();
        b.Place(new Vector3(5, 0, 0), Quaternion.Identity, Vector3.One).AddBox(Vector3.Zero, Vector3.One, Color.Red);
        var mesh = b.ToMesh("placed");
        // The unit box reaches half a unit each way from its centre, so moving it to x = 5 puts
        // its lowest corner at 5 - 0.5 = 4.5.
        Assert.Equal(new Vector3(4.5f, -0.5f, -0.5f), mesh.BoundsMin);

        // A scale of -1 on one axis reverses the winding of a triangle, so AddMesh has to turn the
        // index order back for the faces to keep pointing out.
        var mirrored = new MeshBuilder().AddMesh(Mesh.Cube, Matrix4x4.CreateScale(-1, 1, 1), new Color(0.5f, 0.5f, 0.5f)).ToMesh("m");
        for (int t = 0; t < mirrored.Indices.Length; t += 3)
        {
            var pa = mirrored.Positions[mirrored.Indices[t]];
            // The cube surrounds the origin, so a corner's own position already points outwards
            // and can stand in for the direction from the centre.
            var face = Vector3.Cross(mirrored.Positions[mirrored.Indices[t + 1]] - pa, mirrored.Positions[mirrored.Indices[t + 2]] - pa);
            Assert.True(Vector3.Dot(face, pa) > 0, "a mirrored copy must not turn inside out");
        }
        Assert.All(mirrored.Colors, c => Assert.Equal(new Color(0.5f, 0.5f, 0.5f), c));
    }
}
