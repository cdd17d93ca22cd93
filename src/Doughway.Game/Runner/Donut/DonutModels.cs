using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The donut's models at every stage, built in code: a soft dough ball, the fried ring with its
/// hole, pink icing (tier 1), chocolate with sprinkles (tier 2) and a drizzled, crowned donut
/// (tier 3), each raw, cooked and burnt. A skin name picks the colours, so a shop skin can swap
/// the look; <see cref="CreateSettings"/> is the one factory.
/// </summary>
public static class DonutModels
{
    /// <summary>What each tier's model adds to a donut's value, and its earning bonus in percent.</summary>
    public static readonly int[] AdditionalPrices = { 1, 3, 4, 6 };
    public static readonly int[] BonusPercentages = { 0, 0, 10, 20 };

    /// <summary>The looks a skin can name; the first is the default.</summary>
    public static readonly IReadOnlyList<DishLook> Looks = new[]
    {
        new DishLook("Classic", DonutPalette.Dough, DonutPalette.Pink, DonutPalette.Chocolate, DonutPalette.Vanilla),
        new DishLook("Berry", DonutPalette.Dough, DonutPalette.Berry, DonutPalette.Pink, DonutPalette.Vanilla),
        new DishLook("Mint", DonutPalette.Dough, DonutPalette.Mint, DonutPalette.Chocolate, DonutPalette.Caramel),
    };

    private static readonly Material[] s_Bakes =
    {
        new(PizzaPalette.RawTint, "DonutRaw"),
        new(PizzaPalette.CookedTint, "DonutFried"),
        new(PizzaPalette.BurntTint, "DonutBurnt"),
    };

    public static Material BakeMaterial(int bakedCount) => s_Bakes[Math.Clamp(bakedCount, 0, 2)];

    /// <summary>The model of a tier, hole and bake state in a look.</summary>
    public static ITemplate Model(FoodTier tier, bool hole, int bakedCount, string? skin = null)
    {
        var look = DishLooks.Find(Looks, skin, "Donut");
        int t = (int)tier;
        string name = $"Donut{(hole ? "Ring" : "Ball")}{t}_{bakedCount}_{look.Name}";
        return new Template(name, world =>
        {
            var go = new GameObject(world, name);
            var r = go.AddComponent<MeshRenderer>().Set(hole ? DonutMeshes.Ring(t, look) : DonutMeshes.Ball(t, look), BakeMaterial(bakedCount));
            r.CastShadowDisc = true;
            // A closed dough presses flat before the ring takes its place.
            if (!hole) go.AddComponent<DeformableModel>().PressedScale = new Vector3(1.2f, 0.55f, 1.2f);
            return go;
        });
    }

    /// <summary>Fresh settings holding every stage in the look of <paramref name="skin"/>: one entry per tier in each array.</summary>
    public static DonutSettings CreateSettings(string? skin = null) => new()
    {
        UncookedDonuts = Stage(hole: false, 0, skin),
        CookedDonuts = Stage(hole: false, 1, skin),
        BurntDonuts = Stage(hole: false, 2, skin),
        UncookedDonutsWithHole = Stage(hole: true, 0, skin),
        CookedDonutsWithHole = Stage(hole: true, 1, skin),
        BurntDonutsWithHole = Stage(hole: true, 2, skin),
    };

    private static Pizza[] Stage(bool hole, int bakes, string? skin)
    {
        var list = new Pizza[4];
        for (int t = 0; t < 4; t++) list[t] = new Pizza((FoodTier)t, Model((FoodTier)t, hole, bakes, skin), AdditionalPrices[t], BonusPercentages[t]);
        return list;
    }
}
