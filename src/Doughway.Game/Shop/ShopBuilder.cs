using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the game scene's shop: the controller with the catalogue read from its file, and the
/// preview stand (a round platform on a coloured backdrop with a ring pattern) with one style per
/// category and tier. The stand lives far below the track; the shop screen shows it in a
/// rectangle of its own.
/// </summary>
public static class ShopBuilder
{
    public static readonly Vector3 StandPosition = new(0f, -60f, 0f);

    private static readonly Lazy<Mesh> s_Platform = new(() => new MeshBuilder()
        .AddCylinder(new Vector3(0f, -0.09f, 0f), 1f, 0.18f, Color.White, 32)
        .AddTorus(new Vector3(0f, 0f, 0f), 1f, 0.05f, new Color(1f, 1f, 1f, 1f), 32, 6).ToMesh("ShopPlatform"));
    private static readonly Lazy<Mesh> s_Backdrop = new(() => new MeshBuilder().AddBox(Vector3.Zero, new Vector3(12f, 9f, 0.1f), Color.White).ToMesh("ShopBackdrop"));
    private static readonly Lazy<Mesh> s_Pattern = new(() =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++) b.AddRing(Vector3.Zero, 0.9f + i * 0.9f, 1.15f + i * 0.9f, Color.White, 40, -Vector3.UnitZ);
        return b.ToMesh("ShopPattern");
    });

    /// <summary>The shop controller of <paramref name="world"/>, with its catalogue from under <paramref name="resourceRoot"/>.</summary>
    public static ShopManager Build(World world, string? resourceRoot = null, ShopInventory? inventory = null)
    {
        var go = new GameObject(world, "ShopManager");
        var shop = go.AddComponent<ShopManager>();
        shop.ShopInventory = inventory ?? ShopCatalogueReader.Load(resourceRoot);

        var root = new GameObject(world, "ShopStand");
        root.Transform.Position = StandPosition;
        var stand = Piece(root.Transform, "Stand", s_Platform.Value, Color.White, Vector3.Zero);
        stand.LocalScale = new Vector3(1.1f, 1f, 1.1f);
        var bg = Piece(root.Transform, "BGPlane", s_Backdrop.Value, Color.White, new Vector3(0f, 1f, 3.5f));
        var pattern = Piece(root.Transform, "PatternPlane", s_Pattern.Value, Color.White, new Vector3(0f, 0.9f, 3.4f));
        var rotator = new GameObject(world, "RotatorParent", root.Transform).Transform;
        shop.Stand = stand;
        shop.BGPlane = bg;
        shop.PatternPlane = pattern;
        shop.RotatorParent = rotator;

        foreach (ShopItemCategory category in Enum.GetValues<ShopItemCategory>())
            for (int tier = 0; tier < 4; tier++)
                shop.PlatformCategoryStyles.Add(Style(rotator, category, tier));
        ShopManager.SetLayer(root, ConfigDefaults.PreviewLayer);
        return shop;
    }

    /// <summary>The stand's root object (what a preview rectangle shows).</summary>
    public static GameObject? StandRoot(ShopManager shop) => shop.RotatorParent?.Parent?.GameObject;

    // Hands and shovels on blue and violet, dishes on warm colours; a higher tier is a deeper shade.
    private static PlatformCategoryStyle Style(Transform rotator, ShopItemCategory category, int tier)
    {
        var (stand, bg) = category switch
        {
            ShopItemCategory.Hand => ("#FFFFFF", "#5B8DEF"),
            ShopItemCategory.Shovel => ("#FFFFFF", "#8E6CE6"),
            ShopItemCategory.Pizza => ("#FFF4E0", "#F2994A"),
            ShopItemCategory.Donut => ("#FFF0F6", "#EB6FA3"),
            ShopItemCategory.Hotdog => ("#FFF6E8", "#E5564B"),
            _ => ("#F4FFE8", "#5DBB63"),
        };
        var back = Color.Lerp(Color.FromHex(bg), Color.FromHex("#1E2340"), tier * 0.12f);
        var spot = new GameObject(rotator.GameObject.World, $"Spot_{category}_{tier}", rotator).Transform;
        return new PlatformCategoryStyle
        {
            Category = category,
            Tier = tier,
            Parent = spot,
            StandMaterial = new Material(Color.FromHex(stand), "ShopStand"),
            BGMaterial = new Material(back, "ShopBackdrop") { Unlit = true },
            PatternMaterial = new Material(Color.Lerp(back, Color.White, 0.18f), "ShopPattern") { Unlit = true },
        };
    }

    private static Transform Piece(Transform parent, string name, Mesh mesh, Color color, Vector3 local)
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.LocalPosition = local;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(color));
        return go.Transform;
    }
}
