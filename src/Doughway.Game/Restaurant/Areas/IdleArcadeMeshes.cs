/*
 * Supplies the restaurant's meshes, each built by a MeshBuilder when its property is first read
 * and then handed out as the same instance. Because users share it, size and placement belong on
 * the transform, not in the mesh. Shapes made in white take their colour from the material, as the
 * floors, walls, doors and padlocks do, while the others carry their own colours. Lazy also keeps
 * an exception thrown by a builder and throws it again on later reads.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The low-poly models of the idle-arcade restaurant, built once and shared.</summary>
public static class IdleArcadeMeshes
{
    /// <summary>
    /// The box is centred half its height below 0, so stretching it to a restaurant's width and
    /// depth leaves the walking surface level.
    /// </summary>
    private static readonly Lazy<Mesh> s_Floor = new(() => new MeshBuilder()
        .AddBeveledBox(new Vector3(0f, -0.05f, 0f), new Vector3(1f, 0.1f, 1f), 0.01f, Color.White, 1).ToMesh("RestaurantFloor"));
    /// <summary>
    /// Centred at 0.5 so that scaling the height keeps the foot on the floor. The bevel scales with
    /// each axis, so it becomes very thin across a 0.14 wall.
    /// </summary>
    private static readonly Lazy<Mesh> s_Wall = new(() => new MeshBuilder()
        .AddBeveledBox(new Vector3(0f, 0.5f, 0f), Vector3.One, 0.04f, Color.White, 1).ToMesh("RestaurantWall"));
    private static readonly Lazy<Mesh> s_Register = new(BuildRegister);
    private static readonly Lazy<Mesh> s_Pile = new(BuildPile);
    private static readonly Lazy<Mesh> s_TipBox = new(BuildTipBox);
    private static readonly Lazy<Mesh> s_Ring = new(() => new MeshBuilder().AddRing(new Vector3(0f, 0.012f, 0f), 0.78f, 0.9f, Color.White, 32).ToMesh("TableRing"));
    /// <summary>
    /// The radius of 0.76 stays inside the ring's inner 0.78, and the disc lies slightly lower, so
    /// the two do not cover each other.
    /// </summary>
    private static readonly Lazy<Mesh> s_Countdown = new(() => new MeshBuilder().AddDisc(new Vector3(0f, 0.01f, 0f), 0.76f, Color.White, 40).ToMesh("CountdownDisc"));
    private static readonly Lazy<Mesh> s_Padlock = new(BuildPadlock);
    private static readonly Lazy<Mesh> s_Tray = new(() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.26f, 0.035f, new Color(0.78f, 0.8f, 0.86f), 20)
        .AddRing(new Vector3(0f, 0.019f, 0f), 0.22f, 0.26f, new Color(0.6f, 0.63f, 0.7f), 20).ToMesh("Tray"));
    /// <summary>
    /// Its underside is at 0, and its width of 1.3 roughly matches the 1.26 opening in the back
    /// wall.
    /// </summary>
    private static readonly Lazy<Mesh> s_Exit = new(() => new MeshBuilder()
        .AddBox(new Vector3(0f, 0.006f, 0f), new Vector3(1.3f, 0.012f, 0.7f), new Color(0.3f, 0.85f, 0.4f)).ToMesh("ExitMat"));

    /// <summary>A unit floor tile, its top at 0.</summary>
    public static Mesh Floor => s_Floor.Value;
    /// <summary>A unit wall block standing on 0.</summary>
    public static Mesh Wall => s_Wall.Value;
    public static Mesh Register => s_Register.Value;
    /// <summary>A small pile of three bills.</summary>
    public static Mesh Pile => s_Pile.Value;
    public static Mesh TipBox => s_TipBox.Value;
    public static Mesh Ring => s_Ring.Value;
    public static Mesh Countdown => s_Countdown.Value;
    public static Mesh Padlock => s_Padlock.Value;
    public static Mesh Tray => s_Tray.Value;
    public static Mesh Exit => s_Exit.Value;

    private static Mesh BuildRegister()
    {
        var b = new MeshBuilder();
        b.AddBeveledBox(new Vector3(0f, 0.36f, 0f), new Vector3(1.1f, 0.72f, 0.8f), 0.05f, new Color(0.95f, 0.7f, 0.35f), 1);
        // The slab overhangs the body by 0.02 on each side and sinks 0.005 into its top at 0.72,
        // so no gap shows between them.
        b.AddBox(new Vector3(0f, 0.73f, 0f), new Vector3(1.14f, 0.03f, 0.84f), new Color(0.98f, 0.95f, 0.9f));
        // The till: a body, a tilted screen and a drawer line.
        b.AddBeveledBox(new Vector3(0.32f, 0.88f, 0.05f), new Vector3(0.36f, 0.28f, 0.42f), 0.04f, new Color(0.35f, 0.4f, 0.5f), 1);
        // Spans y from 1.00 to 1.14, overlapping the till's top at 1.02 so that it looks attached.
        b.AddBox(new Vector3(0.32f, 1.07f, -0.1f), new Vector3(0.3f, 0.14f, 0.04f), new Color(0.3f, 0.9f, 0.55f));
        b.AddBox(new Vector3(0.32f, 0.8f, -0.215f), new Vector3(0.3f, 0.03f, 0.01f), new Color(0.2f, 0.24f, 0.3f));
        return b.ToMesh("CashRegister");
    }

    private static Mesh BuildPile()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Bills are 0.022 thick at steps of 0.024, which leaves 0.002 between them: their
            // centres are at 0.012, 0.036 and 0.060. The small sideways shift, -0.004 to 0.004,
            // keeps the edges from lining up, and the top bill gets its own colour.
            float y = 0.012f + 0.024f * i;
            b.AddBox(new Vector3(0.004f * (i - 1), y, 0f), new Vector3(0.17f, 0.022f, 0.1f), i == 2 ? RestaurantPalette.BillGreen : RestaurantPalette.BillDark);
        }
        b.AddBox(new Vector3(0f, 0.06f, 0f), new Vector3(0.04f, 0.006f, 0.102f), RestaurantPalette.BillLight);
        return b.ToMesh("MoneyPile");
    }

    private static Mesh BuildTipBox()
    {
        var b = new MeshBuilder();
        b.AddBeveledBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), 0.06f, new Color(0.55f, 0.35f, 0.9f), 2);
        // The dark strip reaches from 0.495 to 0.515, so it shows just above the box's top at 0.5.
        b.AddBox(new Vector3(0f, 0.505f, 0f), new Vector3(0.3f, 0.02f, 0.06f), new Color(0.2f, 0.12f, 0.35f));
        // Lies against the front face at z = -0.25 and stands out by 0.01, on the side the
        // restaurant cameras look from.
        b.AddBox(new Vector3(0f, 0.3f, -0.255f), new Vector3(0.3f, 0.16f, 0.01f), RestaurantPalette.Gold);
        return b.ToMesh("TipBox");
    }

    private static Mesh BuildPadlock()
    {
        var b = new MeshBuilder();
        // Body and shackle are both white because the open and locked icons share this mesh and
        // differ only in material colour.
        b.AddBeveledBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.22f, 0.1f), 0.03f, Color.White, 1);
        b.AddTorus(new Vector3(0f, 0.25f, 0f), 0.085f, 0.022f, Color.White, 14, 6);
        return b.ToMesh("Padlock");
    }
}
