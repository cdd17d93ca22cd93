/*
 * Creates the materials on first use and hands out the same instances afterwards, so changing a
 * property on one changes it for everything that holds it. Colours come from RestaurantPalette,
 * except for white and the tower themes, which are written out here. Single materials are
 * properties, while skins, shirts and hair are picked by index through a lookup that wraps around.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Shared materials of the end area and the customers (one per look, so renderers batch).</summary>
public static class RestaurantMaterials
{
    private static readonly Lazy<Material> s_White = new(() => new Material(Color.White, "RestaurantWhite"));
    private static readonly Lazy<Material> s_HighScore = new(() => new Material(RestaurantPalette.Gold, "HighScoreTile") { Emission = 0.35f });
    /// <summary>
    /// The palette's ghost colour has an alpha of 0.55, which is why this material is flagged as
    /// transparent.
    /// </summary>
    private static readonly Lazy<Material> s_Ghost = new(() => new Material(RestaurantPalette.Ghost, "GhostTable") { Transparent = true, Unlit = true });
    private static readonly Lazy<Material> s_Gold = new(() => new Material(RestaurantPalette.Gold, "Gold") { Emission = 0.25f });
    private static readonly Lazy<Material[]> s_Skins = new(() => new[]
    {
        new Material(RestaurantPalette.Skin1, "Skin1"), new Material(RestaurantPalette.Skin2, "Skin2"), new Material(RestaurantPalette.Skin3, "Skin3"),
    });
    /// <summary>
    /// One material per palette entry in the same order, so adding a shirt colour to the palette is
    /// enough to extend the set.
    /// </summary>
    private static readonly Lazy<Material[]> s_Shirts = new(() => Array.ConvertAll(RestaurantPalette.Shirts, c => new Material(c, "Shirt")));
    private static readonly Lazy<Material[]> s_Hair = new(() => Array.ConvertAll(RestaurantPalette.Hair, c => new Material(c, "Hair")));

    /// <summary>Plain white: the mesh's own vertex colours show.</summary>
    public static Material White => s_White.Value;
    public static Material HighScore => s_HighScore.Value;
    public static Material Ghost => s_Ghost.Value;
    public static Material Gold => s_Gold.Value;
    /// <summary>
    /// Wraps by the array's length and drops the sign: with three skins, 3 gives the first and -1
    /// gives the second. Shirt and Hair work alike.
    /// </summary>
    public static Material Skin(int i) => s_Skins.Value[Math.Abs(i) % s_Skins.Value.Length];
    public static Material Shirt(int i) => s_Shirts.Value[Math.Abs(i) % s_Shirts.Value.Length];
    public static Material Hair(int i) => s_Hair.Value[Math.Abs(i) % s_Hair.Value.Length];

    /// <summary>The tower's three themes: warm, fresh and berry rows in turn.</summary>
    public static IReadOnlyList<EndAreaBehaviour.Theme> TowerThemes => s_Themes.Value;

    /// <summary>
    /// All nine materials are made together when TowerThemes is first read. Each theme takes two
    /// tile shades and then the title colour, in that order.
    /// </summary>
    private static readonly Lazy<List<EndAreaBehaviour.Theme>> s_Themes = new(() => new List<EndAreaBehaviour.Theme>
    {
        new EndAreaBehaviour.Theme(new Material(new Color(1f, 0.62f, 0.36f), "TowerWarmA"), new Material(new Color(1f, 0.78f, 0.5f), "TowerWarmB"), new Material(new Color(0.93f, 0.3f, 0.32f), "TowerWarmTitle")),
        new EndAreaBehaviour.Theme(new Material(new Color(0.36f, 0.8f, 0.76f), "TowerFreshA"), new Material(new Color(0.56f, 0.9f, 0.78f), "TowerFreshB"), new Material(new Color(0.2f, 0.55f, 0.9f), "TowerFreshTitle")),
        new EndAreaBehaviour.Theme(new Material(new Color(0.95f, 0.52f, 0.75f), "TowerBerryA"), new Material(new Color(1f, 0.7f, 0.85f), "TowerBerryB"), new Material(new Color(0.62f, 0.36f, 0.88f), "TowerBerryTitle")),
    });
}
