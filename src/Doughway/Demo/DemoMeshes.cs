using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>The demonstration scene's shapes, built once in code.</summary>
public static class DemoMeshes
{
    public static readonly Mesh Tile = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).ToMesh("DemoTile");
    public static readonly Mesh Dough = WithLow(new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(0.5f, 0.32f, 0.5f), Color.White, 5, 10).ToMesh("DemoDough"), new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(0.5f, 0.32f, 0.5f), Color.White, 3, 6).ToMesh("DemoDoughLow"));
    public static readonly Mesh PressedDough = BuildPressed();
    public static readonly Mesh Box = WithLow(new MeshBuilder().AddBeveledBox(Vector3.Zero, Vector3.One, 0.15f, Color.White, 1).ToMesh("DemoBox"), new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).ToMesh("DemoBoxLow"));
    public static readonly Mesh Donut = WithLow(new MeshBuilder().AddTorus(Vector3.Zero, 0.32f, 0.17f, Color.White, 12, 6).ToMesh("DemoDonut"), new MeshBuilder().AddTorus(Vector3.Zero, 0.32f, 0.17f, Color.White, 7, 4).ToMesh("DemoDonutLow"));
    public static readonly Mesh Hand = BuildHand();
    public static readonly Mesh Disc = new MeshBuilder().AddDisc(Vector3.Zero, 0.5f, Color.White, 24, -Vector3.UnitZ).ToMesh("DemoDisc");
    public static readonly Mesh Chip = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(1f, 0.12f, 0.6f), Color.White).ToMesh("DemoChip");
    public static readonly Mesh GatePost = new MeshBuilder().AddBeveledBox(Vector3.Zero, new Vector3(0.25f, 3f, 0.25f), 0.08f, Color.White, 1).ToMesh("DemoGatePost");

    private static Mesh WithLow(Mesh mesh, Mesh low) { mesh.LowDetail = low; return mesh; }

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
        for (int i = 0; i < 4; i++)
            b.AddCapsule(new Vector3(-0.24f + i * 0.16f, 0.4f, 0.42f), 0.07f, 0.36f, skin, 8, 2);
        b.AddCapsule(new Vector3(0.42f, 0.35f, 0.12f), 0.08f, 0.3f, skin, 8, 2);
        // The shovel: a handle and a flat blade in front.
        b.AddCylinder(new Vector3(0, 0.1f, 0.5f), 0.05f, 0.6f, new Color(0.55f, 0.36f, 0.2f), 8);
        b.AddBeveledBox(new Vector3(0, 0.02f, 0.95f), new Vector3(0.9f, 0.06f, 0.7f), 0.03f, new Color(0.75f, 0.78f, 0.82f), 1);
        return b.ToMesh("DemoHand");
    }
}
