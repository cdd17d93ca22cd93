using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The trays the donut, the hot dog and the burger are boxed in at the end of the track: a pink
/// donut box, a red-and-white paper boat and a burger clamshell standing open. The plain paper
/// tray stays for any other dish.
/// </summary>
public static class DishTrayMeshes
{
    public static readonly Color DonutPink = new(1f, 0.62f, 0.78f);
    public static readonly Color DonutPinkDark = new(0.9f, 0.42f, 0.6f);
    public static readonly Color BoatRed = new(0.9f, 0.18f, 0.16f);
    public static readonly Color BoatWhite = new(1f, 0.98f, 0.94f);
    public static readonly Color ShellWhite = new(0.98f, 0.96f, 0.86f);
    public static readonly Color ShellEdge = new(1f, 0.78f, 0.2f);

    public static readonly Mesh DonutBox = BuildDonutBox();
    public static readonly Mesh HotdogBoat = BuildBoat();
    public static readonly Mesh BurgerShell = BuildShell();

    /// <summary>The tray of a food kind; null for the pizza (its own box) and unknown kinds.</summary>
    public static Mesh? For(FoodType type) => type switch
    {
        FoodType.Donut => DonutBox,
        FoodType.Hotdog => HotdogBoat,
        FoodType.Hamburger => BurgerShell,
        _ => null,
    };

    private static Mesh BuildDonutBox()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.005f, 0), new Vector3(0.46f, 0.01f, 0.46f), DonutPink);
        foreach (var (c, s) in Walls(0.46f, 0.07f))
            b.AddBox(c, s, DonutPinkDark);
        // A white band round the box, the shop's ribbon.
        b.AddBox(new Vector3(0, 0.045f, -0.232f), new Vector3(0.46f, 0.02f, 0.006f), BoatWhite);
        return b.ToMesh("DonutBoxTray");
    }

    private static Mesh BuildBoat()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.005f, 0), new Vector3(0.5f, 0.01f, 0.24f), BoatWhite);
        // Sloped long sides in red and white checks, upright short ends.
        for (int i = 0; i < 6; i++)
        {
            var c = i % 2 == 0 ? BoatRed : BoatWhite;
            float x = -0.25f + 0.0417f + i * 0.0833f;
            foreach (float side in new[] { -1f, 1f })
            {
                b.Transform = Matrix4x4.CreateRotationX(side * 0.45f) * Matrix4x4.CreateTranslation(x, 0.04f, side * 0.13f);
                b.AddBox(Vector3.Zero, new Vector3(0.0833f, 0.07f, 0.008f), c);
                b.ResetTransform();
            }
        }
        b.AddBox(new Vector3(0.25f, 0.035f, 0), new Vector3(0.008f, 0.06f, 0.26f), BoatRed);
        b.AddBox(new Vector3(-0.25f, 0.035f, 0), new Vector3(0.008f, 0.06f, 0.26f), BoatRed);
        return b.ToMesh("HotdogBoat");
    }

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        b.AddBeveledBox(new Vector3(0, 0.03f, 0), new Vector3(0.42f, 0.06f, 0.42f), 0.02f, ShellWhite, 2);
        b.AddBox(new Vector3(0, 0.061f, 0), new Vector3(0.34f, 0.004f, 0.34f), ShellEdge);
        // The lid stands open behind the base.
        b.Transform = Matrix4x4.CreateRotationX(-1.2f) * Matrix4x4.CreateTranslation(0, 0.06f, 0.21f);
        b.AddBeveledBox(new Vector3(0, 0.03f, 0.21f), new Vector3(0.42f, 0.06f, 0.42f), 0.02f, ShellWhite, 2);
        b.ResetTransform();
        return b.ToMesh("BurgerShell");
    }

    private static IEnumerable<(Vector3 Centre, Vector3 Size)> Walls(float size, float height)
    {
        float h = size / 2f - 0.005f, y = height / 2f;
        yield return (new Vector3(0, y, h), new Vector3(size, height, 0.01f));
        yield return (new Vector3(0, y, -h), new Vector3(size, height, 0.01f));
        yield return (new Vector3(h, y, 0), new Vector3(0.01f, height, size));
        yield return (new Vector3(-h, y, 0), new Vector3(0.01f, height, size));
    }
}
