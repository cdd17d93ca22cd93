using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hot dog's models at every stage, built in code: a closed bun that opens on a sausage, with
/// onions (tier 1), cheese (tier 2) and bacon on a longer sausage (tier 3), each raw, grilled and
/// burnt. A skin name picks the colours; <see cref="CreateSettings"/> is the one factory.
/// </summary>
public static class HotDogModels
{
    public static readonly int[] AdditionalPrices = { 1, 3, 4, 6 };
    public static readonly int[] BonusPercentages = { 0, 0, 10, 20 };

    public static readonly IReadOnlyList<DishLook> Looks = new[]
    {
        new DishLook("Classic", HotDogPalette.Bun, HotDogPalette.Sausage, HotDogPalette.Onion, HotDogPalette.Cheese),
        new DishLook("Chili", HotDogPalette.SeededBun, HotDogPalette.Sausage, HotDogPalette.Chili, HotDogPalette.Cheese),
        new DishLook("Garden", HotDogPalette.Bun, HotDogPalette.Sausage, HotDogPalette.Relish, HotDogPalette.Onion),
    };

    private static readonly Material[] s_Bakes =
    {
        new(PizzaPalette.RawTint, "HotDogRaw"),
        new(PizzaPalette.CookedTint, "HotDogGrilled"),
        new(PizzaPalette.BurntTint, "HotDogBurnt"),
    };

    /// <summary>The sauces' look on a burnt hot dog or burger.</summary>
    public static readonly Material BurntSauce = new(new Color(0.3f, 0.18f, 0.12f), "SauceBurnt");

    public static Material BakeMaterial(int bakedCount) => s_Bakes[Math.Clamp(bakedCount, 0, 2)];

    /// <summary>The model of a tier and bake state in a look: closed at rest, opened at full deformation.</summary>
    public static ITemplate Model(FoodTier tier, int bakedCount, string? skin = null)
    {
        var look = DishLooks.Find(Looks, skin, "HotDog");
        int t = (int)tier;
        string name = $"HotDog{t}_{bakedCount}_{look.Name}";
        return new Template(name, world =>
        {
            var go = new GameObject(world, name);
            var r = go.AddComponent<MeshRenderer>().Set(HotDogMeshes.Get(t, look, open: false), BakeMaterial(bakedCount));
            r.CastShadowDisc = true;
            go.AddComponent<DeformableModel>().PressedMesh = HotDogMeshes.Get(t, look, open: true);
            return go;
        });
    }

    public static HotDogSettings CreateSettings(string? skin = null) => new()
    {
        UncookedHotdogs = Stage(0, skin),
        CookedHotdogs = Stage(1, skin),
        BurntHotdogs = Stage(2, skin),
    };

    private static Pizza[] Stage(int bakes, string? skin)
    {
        var list = new Pizza[4];
        for (int t = 0; t < 4; t++) list[t] = new Pizza((FoodTier)t, Model((FoodTier)t, bakes, skin), AdditionalPrices[t], BonusPercentages[t]);
        return list;
    }
}
