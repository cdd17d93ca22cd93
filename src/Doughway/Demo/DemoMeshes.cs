/*
 * Builds the shapes with MeshBuilder and keeps them in static fields, so scene objects can share
 * one mesh instead of each building their own. Several shapes carry simpler versions through
 * LowDetail, linked by WithLow. The hand has its colours built in, while the other shapes are
 * plain white.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>The demonstration scene's shapes, built once in code.</summary>
public static class DemoMeshes
{
    public static readonly Mesh Tile = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).ToMesh("DemoTile");
    /// <summary>
    /// The nested calls build a chain: 5 by 10, then 3 by 6, then 3 by 5. The full mesh's counts
    /// must match those in BuildPressed.
    /// </summary>
    public static readonly Mesh Dough = WithLow(Ellipsoid("DemoDough", 5, 10), WithLow(Ellipsoid("DemoDoughLow", 3, 6), Ellipsoid("DemoDoughFar", 3, 5)));
    public static readonly Mesh PressedDough = BuildPressed();
    public static readonly Mesh Box = WithLow(new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.15f, Color.White, 1).ToMesh("DemoBox"), new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).ToMesh("DemoBoxLow"));
    public static readonly Mesh Donut = WithLow(Torus("DemoDonut", 12, 6), WithLow(Torus("DemoDonutLow", 7, 4), Torus("DemoDonutFar", 5, 3)));
    public static readonly Mesh Hand = BuildHand();
    public static readonly Mesh Disc = new MeshBuilder().AddDisc(Vector3.Zero, 0.5f, Color.White, 24, -Vector3.UnitZ).ToMesh("DemoDisc");
    public static readonly Mesh Chip = BuildChip();
    public static readonly Mesh GatePost = WithLow(new MeshBuilder().AddBeveledBox(Vector3.Zero, new Vector3(0.25f, 3f, 0.25f), 0.08f, Color.White, 1).ToMesh("DemoGatePost"), new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.25f, 3f, 0.25f), Color.White).ToMesh("DemoGatePostLow"));

    /// <summary>
    /// Changes the mesh it is given and returns it, so that calls can nest inside field
    /// initialisers.
    /// </summary>
    private static Mesh WithLow(Mesh mesh, Mesh low) { mesh.LowDetail = low; return mesh; }

    private static Mesh Ellipsoid(string name, int rings, int segments) => new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(0.5f, 0.32f, 0.5f), Color.White, rings, segments).ToMesh(name);

    private static Mesh Torus(string name, int ring, int tube) => new MeshBuilder().AddTorus(Vector3.Zero, 0.32f, 0.17f, Color.White, ring, tube).ToMesh(name);

    // A confetti chip: a card lit on both sides. Its edges are a few hundredths of a unit, never a pixel.
    private static Mesh BuildChip()
    {
        // Half sizes, for a card 1 by 0.6. The second quad lists its corners in the opposite
        // order, so that each side's winding agrees with its own normal.
        const float X = 0.5f, Z = 0.3f;
        return new MeshBuilder()
            .AddQuad(new Vector3(-X, 0, -Z), new Vector3(-X, 0, Z), new Vector3(X, 0, Z), new Vector3(X, 0, -Z), Vector3.UnitY, Color.White)
            .AddQuad(new Vector3(-X, 0, -Z), new Vector3(X, 0, -Z), new Vector3(X, 0, Z), new Vector3(-X, 0, Z), -Vector3.UnitY, Color.White)
            .ToMesh("DemoChip");
    }

    /// <summary>
    /// The 5 and 10 must stay equal to those of Dough: blending needs the same number of vertices
    /// in the same order.
    /// </summary>
    private static Mesh BuildPressed()
    {
        // Same topology as the dough, flattened and spread: the deformation blends between them.
        return new MeshBuilder().AddEllipsoid(new Vector3(0, -0.2f, 0), new Vector3(0.75f, 0.1f, 0.75f), Color.White, 5, 10).ToMesh("DemoDoughPressed");
    }

    private static Mesh BuildHand()
    {
        var skin = new Color(1f, 0.8f, 0.66f);
        var b = new MeshBuilder();
        b.AddBeveledBox(new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.5f, 0.6f), 0.2f, skin, 2);
        // Four fingers 0.16 apart, at x = -0.24, -0.08, 0.08 and 0.24, centred on the palm.
        for (int i = 0; i < 4; i++)
            b.AddCapsule(new Vector3(-0.24f + i * 0.16f, 0.4f, 0.42f), 0.07f, 0.36f, skin, 8, 2);
        b.AddCapsule(new Vector3(0.42f, 0.35f, 0.12f), 0.08f, 0.3f, skin, 8, 2);
        // The shovel: a handle and a flat blade in front.
        b.AddCylinder(new Vector3(0, 0.1f, 0.5f), 0.05f, 0.6f, new Color(0.55f, 0.36f, 0.2f), 8);
        b.AddBeveledBox(new Vector3(0, 0.02f, 0.95f), new Vector3(0.9f, 0.06f, 0.7f), 0.03f, new Color(0.75f, 0.78f, 0.82f), 1);
        return b.ToMesh("DemoHand");
    }
}
