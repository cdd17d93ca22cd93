/*
 * Builds the low-detail meshes for gate frames, panels and icons when the class is first
 * initialized, and keeps them in static fields so users share one instance. Shapes whose builder
 * lays them flat, with the front towards +y, are stood up by s_Upright: outlines, the coin and the
 * slice get it as the builder's transform, while ring shapes pass through Upright after they are
 * finished. Flame, dough, burger and board are modelled upright already, and the hot dog has its
 * own turn. Colours are baked into the meshes from the palettes or written inline.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The gates' and machines' shapes and icons, built once in code. Icons face the runner (-z).</summary>
public static class DeviceMeshes
{
    /// <summary>Outer size of a gate frame: half the track wide.</summary>
    public const float GateWidth = 1.4f, GateHeight = 1.35f;

    /// <summary>
    /// A quarter turn about x that sends +y to -z and +z to +y, so a flat shape's top faces the
    /// runner and its far edge points up. It must stay above the mesh fields: static initializers
    /// run in textual order, and a still-default quaternion gives an identity matrix, leaving the
    /// icons lying flat.
    /// </summary>
    private static readonly Quaternion s_Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>Two posts and a top bar, white (the material colours them).</summary>
    public static readonly Mesh GateFrame = BuildFrame();
    /// <summary>The translucent panel between the posts.</summary>
    public static readonly Mesh GatePanel = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(GateWidth - 0.24f, GateHeight - 0.12f, 0.03f), Color.White).ToMesh("GatePanel");

    /// <summary>
    /// Ring radius plus tube radius comes to 0.275 here and 0.26 for the thin crust, so the two
    /// icons are nearly the same size and differ mainly in thickness.
    /// </summary>
    public static readonly Mesh ThickCrustIcon = new MeshBuilder().AddTorus(Vector3.Zero, 0.2f, 0.075f, PizzaPalette.Crust, 20, 8).ToMesh("ThickCrustIcon").Upright();
    public static readonly Mesh ThinCrustIcon = new MeshBuilder().AddTorus(Vector3.Zero, 0.23f, 0.03f, PizzaPalette.Crust, 20, 6).ToMesh("ThinCrustIcon").Upright();
    public static readonly Mesh HeartIcon = Flat(CrustOutlines.Heart(0.26f, 28), new Color(1f, 0.3f, 0.45f), "HeartIcon");
    public static readonly Mesh SquareIcon = Flat(CrustOutlines.Square(0.22f, 0.06f), new Color(1f, 0.65f, 0.2f), "SquareIcon");
    public static readonly Mesh StarBadge = Flat(Star(0.3f, 0.17f, 8), DevicePalette.Gold, "StarBadge");
    public static readonly Mesh Coin = BuildCoin();
    public static readonly Mesh Flame = BuildFlame();
    public static readonly Mesh DoughIcon = new MeshBuilder().AddEllipsoid(Vector3.Zero, new Vector3(0.2f, 0.15f, 0.12f), PizzaPalette.Dough, 6, 12).ToMesh("DoughIcon");
    /// <summary>
    /// Already thin along z, so it faces the runner without a turn.
    /// </summary>
    public static readonly Mesh LogoBoard = new MeshBuilder().AddBeveledBox(Vector3.Zero, new Vector3(0.62f, 0.36f, 0.04f), 0.02f, DevicePalette.White, 1).ToMesh("LogoBoard");

    /// <summary>The dish icons of the upgrade gate, by food type: pizza slice, donut, hot dog, burger.</summary>
    public static readonly Mesh[] DishIcons = { PizzaSlice(), DonutIcon(), HotDogIcon(), BurgerIcon() };

    private static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        // Post centres sit half a post width inside the edge: 0.7 - 0.06 = 0.64. The outer faces
        // then land on GateWidth / 2 and the inner faces at 0.58, leaving the 1.16 opening that
        // GatePanel's width fills.
        float x = GateWidth / 2f - 0.06f;
        // Centred at half its height, so the frame stands on y = 0, whereas GatePanel is centred
        // on its own origin.
        b.AddBeveledBox(new Vector3(-x, GateHeight / 2f, 0), new Vector3(0.12f, GateHeight, 0.16f), 0.04f, Color.White, 1);
        b.AddBeveledBox(new Vector3(x, GateHeight / 2f, 0), new Vector3(0.12f, GateHeight, 0.16f), 0.04f, Color.White, 1);
        b.AddBeveledBox(new Vector3(0, GateHeight, 0), new Vector3(GateWidth + 0.04f, 0.14f, 0.2f), 0.05f, Color.White, 1);
        return b.ToMesh("GateFrame");
    }

    // An outline extruded thinly and stood up to face the runner.
    private static Mesh Flat(Vector2[] outline, Color color, string name)
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateFromQuaternion(s_Upright);
        // Starting at -0.025 centres the 0.05 thickness on the origin, so the icon stays in the z
        // = 0 plane once turned.
        b.AddExtrusion(outline, 0.05f, color, -0.025f);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Turns a finished mesh by copying it through a new builder; the result is a separate mesh
    /// under the same name.
    /// </summary>
    private static Mesh Upright(this Mesh flat)
    {
        var b = new MeshBuilder();
        b.AddMesh(flat, Matrix4x4.CreateFromQuaternion(s_Upright));
        return b.ToMesh(flat.Name);
    }

    private static Vector2[] Star(float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at a quarter circle so that the first tip points up once stood upright. With
            // 8 points the step is 22.5 degrees, even indices being tips and odd ones notches.
            float a = i * MathF.PI / points + MathF.PI / 2f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    private static Mesh BuildCoin()
    {
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateFromQuaternion(s_Upright);
        b.AddCylinder(Vector3.Zero, 0.24f, 0.06f, DevicePalette.Gold, 20);
        // Details are layered by rising y (0.035, 0.05, 0.055), which becomes closeness to the
        // runner after the turn; the back of the coin stays plain.
        b.AddCylinder(new Vector3(0, 0.035f, 0), 0.17f, 0.02f, new Color(0.95f, 0.62f, 0.08f), 16);
        // A bold "S" stroke of the dollar sign, as three bars and a rod.
        var dark = new Color(0.65f, 0.4f, 0.05f);
        b.AddBox(new Vector3(0, 0.05f, 0.09f), new Vector3(0.16f, 0.02f, 0.04f), dark);
        b.AddBox(new Vector3(0, 0.05f, 0f), new Vector3(0.16f, 0.02f, 0.04f), dark);
        b.AddBox(new Vector3(0, 0.05f, -0.09f), new Vector3(0.16f, 0.02f, 0.04f), dark);
        // Joins the top and middle bars on the -x side; the next box joins the middle and bottom
        // bars on the +x side. Swapping the two signs would mirror the S.
        b.AddBox(new Vector3(-0.06f, 0.05f, 0.045f), new Vector3(0.04f, 0.02f, 0.1f), dark);
        b.AddBox(new Vector3(0.06f, 0.05f, -0.045f), new Vector3(0.04f, 0.02f, 0.1f), dark);
        b.AddBox(new Vector3(0, 0.055f, 0), new Vector3(0.025f, 0.02f, 0.3f), dark);
        return b.ToMesh("Coin");
    }

    private static Mesh BuildFlame()
    {
        var b = new MeshBuilder();
        b.AddCone(new Vector3(0, 0.2f, 0), 0.18f, 0.45f, DevicePalette.Flame, 12);
        b.AddCone(new Vector3(-0.12f, 0.12f, 0), 0.09f, 0.26f, DevicePalette.Flame, 10);
        b.AddCone(new Vector3(0.12f, 0.12f, 0), 0.09f, 0.28f, DevicePalette.Flame, 10);
        // The core is shifted towards -z, the side the runner sees.
        b.AddCone(new Vector3(0, 0.14f, -0.06f), 0.1f, 0.26f, DevicePalette.FlameCore, 10);
        return b.ToMesh("Flame");
    }

    private static Mesh PizzaSlice()
    {
        var b = new MeshBuilder();
        // The outline's second coordinate becomes height after the turn, so the tip points down
        // and the wide edge, with the crust bar along it, is on top.
        var tri = new[] { new Vector2(0, -0.26f), new Vector2(0.22f, 0.2f), new Vector2(-0.22f, 0.2f) };
        b.Transform = Matrix4x4.CreateFromQuaternion(s_Upright);
        b.AddExtrusion(tri, 0.04f, PizzaPalette.Cheese, -0.02f);
        b.AddBox(new Vector3(0, 0, 0.22f), new Vector3(0.5f, 0.06f, 0.07f), PizzaPalette.Crust);
        // Placed at y = 0.03, above the cheese's top face at 0.02.
        foreach (var p in new[] { new Vector2(0, 0.06f), new Vector2(-0.08f, 0.14f), new Vector2(0.08f, 0.14f), new Vector2(0, -0.1f) })
            b.AddCylinder(new Vector3(p.X, 0.03f, p.Y), 0.045f, 0.02f, PizzaPalette.Pepperoni, 10);
        return b.ToMesh("PizzaSliceIcon");
    }

    private static Mesh DonutIcon()
    {
        var b = new MeshBuilder();
        b.AddTorus(Vector3.Zero, 0.17f, 0.08f, new Color(0.95f, 0.55f, 0.75f), 16, 8);
        return b.ToMesh("DonutIcon").Upright();
    }

    private static Mesh HotDogIcon()
    {
        var b = new MeshBuilder();
        // Lays the capsules along x. The turn also maps offsets from x to y, so the sausage's 0.05
        // in x raises it by 0.05, while its -0.04 in z still brings it towards the runner.
        b.Transform = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        b.AddCapsule(new Vector3(0, 0, 0.02f), 0.09f, 0.55f, new Color(0.95f, 0.75f, 0.45f), 10, 2);
        b.AddCapsule(new Vector3(0.05f, 0, -0.04f), 0.05f, 0.6f, new Color(0.8f, 0.3f, 0.2f), 8, 2);
        return b.ToMesh("HotDogIcon");
    }

    private static Mesh BurgerIcon()
    {
        var b = new MeshBuilder();
        // Layers are stacked along y and seen from the side, so no turn is needed; the patty's
        // 0.25 radius lets it stick out past the 0.22 bottom bun.
        b.AddEllipsoid(new Vector3(0, 0.08f, 0), new Vector3(0.24f, 0.1f, 0.24f), new Color(0.95f, 0.68f, 0.3f), 5, 12);
        b.AddCylinder(new Vector3(0, 0, 0), 0.25f, 0.05f, new Color(0.45f, 0.25f, 0.15f), 12);
        b.AddCylinder(new Vector3(0, -0.06f, 0), 0.22f, 0.06f, new Color(0.95f, 0.68f, 0.3f), 12);
        return b.ToMesh("BurgerIcon");
    }
}
