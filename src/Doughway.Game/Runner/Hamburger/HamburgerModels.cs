using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The burger's models at every stage, built in code: a closed bun whose top lifts open on the
/// patty, with cheese (tier 1), lettuce and tomato (tier 2) and a double patty (tier 3), each
/// raw, grilled and burnt. A skin name picks the colours; <see cref="CreateSettings"/> is the one factory.
/// </summary>
public static class HamburgerModels
{
    public static readonly int[] AdditionalPrices = { 1, 3, 4, 6 };
    public static readonly int[] BonusPercentages = { 0, 0, 10, 20 };

    public static readonly IReadOnlyList<DishLook> Looks = new[]
    {
        new DishLook("Classic", HamburgerPalette.Bun, HamburgerPalette.Patty, HamburgerPalette.Cheese, HamburgerPalette.Lettuce),
        new DishLook("Dark", HamburgerPalette.DarkBun, HamburgerPalette.Patty, HamburgerPalette.Cheese, HamburgerPalette.Onion),
    };

    private static readonly Material[] s_Bakes =
    {
        new(PizzaPalette.RawTint, "BurgerRaw"),
        new(PizzaPalette.CookedTint, "BurgerGrilled"),
        new(PizzaPalette.BurntTint, "BurgerBurnt"),
    };

    public static Material BakeMaterial(int bakedCount) => s_Bakes[Math.Clamp(bakedCount, 0, 2)];

    public static ITemplate Model(FoodTier tier, int bakedCount, string? skin = null)
    {
        var look = DishLooks.Find(Looks, skin, "Hamburger");
        int t = (int)tier;
        string name = $"Burger{t}_{bakedCount}_{look.Name}";
        return new Template(name, world =>
        {
            var go = new GameObject(world, name);
            var r = go.AddComponent<MeshRenderer>().Set(HamburgerMeshes.Get(t, look, open: false), BakeMaterial(bakedCount));
            r.CastShadowDisc = true;
            go.AddComponent<DeformableModel>().PressedMesh = HamburgerMeshes.Get(t, look, open: true);
            return go;
        });
    }

    public static HamburgerSettings CreateSettings(string? skin = null) => new()
    {
        UncookedHamburgers = Stage(0, skin),
        CookedHamburgers = Stage(1, skin),
        BurntHamburgers = Stage(2, skin),
    };

    private static Pizza[] Stage(int bakes, string? skin)
    {
        var list = new Pizza[4];
        for (int t = 0; t < 4; t++) list[t] = new Pizza((FoodTier)t, Model((FoodTier)t, bakes, skin), AdditionalPrices[t], BonusPercentages[t]);
        return list;
    }
}
