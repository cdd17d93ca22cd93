using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The pizza's model templates at every stage and the settings that tie them to tiers and values:
/// the dough ball (raw, cooked, burnt), the dough with a crust, and the topped pizzas of tiers
/// Type1 to Type3, each raw, cooked and burnt; the tomato layer and the saver.
/// </summary>
public static class PizzaModels
{
    /// <summary>What each tier's model adds to a pizza's value, and its earning bonus in percent.</summary>
    public static readonly int[] AdditionalPrices = { 1, 3, 4, 6 };
    public static readonly int[] BonusPercentages = { 0, 0, 10, 20 };

    private static readonly Material[] s_Bakes =
    {
        new(PizzaPalette.RawTint, "PizzaRaw"),
        new(PizzaPalette.CookedTint, "PizzaCooked"),
        new(PizzaPalette.BurntTint, "PizzaBurnt"),
    };

    /// <summary>The tomato layer's burnt look.</summary>
    public static readonly Material BurntTomato = new(new Color(0.38f, 0.2f, 0.16f), "TomatoBurnt");

    private static readonly Material s_Tomato = new(Color.White, "Tomato");
    private static readonly Material s_Saver = new(Color.White, "PizzaSaver");

    public static Material BakeMaterial(int bakedCount) => s_Bakes[Math.Clamp(bakedCount, 0, 2)];

    /// <summary>The dough ball of a bake state: it presses flat as its deformation weight rises.</summary>
    public static ITemplate DoughBall(int bakedCount) => new Template($"DoughBall{bakedCount}", world =>
    {
        var go = new GameObject(world, $"DoughBall{bakedCount}");
        var r = go.AddComponent<MeshRenderer>().Set(PizzaMeshes.DoughBall, BakeMaterial(bakedCount));
        r.CastShadowDisc = true;
        go.AddComponent<DeformableModel>().PressedMesh = PizzaMeshes.PressedDough;
        return go;
    });

    /// <summary>The plain dough with a crust (round thick until told otherwise).</summary>
    public static ITemplate CrustDough(int bakedCount) => new Template($"CrustDough{bakedCount}", world =>
    {
        var go = new GameObject(world, $"CrustDough{bakedCount}");
        AddCrust(go, bakedCount);
        return go;
    });

    /// <summary>A topped pizza of a tier (1..3) and bake state.</summary>
    public static ITemplate Topped(int tier, int bakedCount) => new Template($"Pizza{tier}_{bakedCount}", world =>
    {
        var go = new GameObject(world, $"Pizza{tier}_{bakedCount}");
        AddCrust(go, bakedCount);
        var top = new GameObject(world, "Toppings", go.Transform);
        var layers = PizzaMeshes.Toppings[tier - 1];
        var r = top.AddComponent<MeshRenderer>().Set(layers[0], BakeMaterial(bakedCount));
        var sauce = top.AddComponent<SauceAdjuster>();
        sauce.m_Meshes = layers;
        sauce.m_MeshFilter = r;
        return go;
    });

    private static void AddCrust(GameObject go, int bakedCount)
    {
        var crust = new GameObject(go.World, "Crust", go.Transform);
        var r = crust.AddComponent<MeshRenderer>().Set(PizzaMeshes.Crusts[0], BakeMaterial(bakedCount));
        r.CastShadowDisc = true;
        var dough = go.AddComponent<DoughAdjuster>();
        dough.m_MeshRenderer = r;
        dough.m_MeshFilter = r;
        dough.m_CrustMeshes = PizzaMeshes.Crusts;
    }

    /// <summary>The tomato layer the tomato machine hands out.</summary>
    public static readonly ITemplate TomatoLayer = new Template("TomatoLayer", world =>
    {
        var go = new GameObject(world, "TomatoLayer");
        var r = go.AddComponent<MeshRenderer>().Set(PizzaMeshes.Tomato[0], s_Tomato);
        var t = go.AddComponent<TomatoAdjuster>();
        t.m_MeshRenderer = r;
        t.m_MeshFilter = r;
        t.m_Meshes = PizzaMeshes.Tomato;
        t.m_Material = BurntTomato;
        return go;
    });

    public static readonly ITemplate Saver = new Template("PizzaSaver", world =>
    {
        var go = new GameObject(world, "PizzaSaver");
        go.AddComponent<MeshRenderer>().Set(PizzaMeshes.Saver, s_Saver);
        return go;
    });

    /// <summary>Fresh settings holding every stage: one entry per tier in each bake array, and the crust doughs by bake count.</summary>
    public static PizzaSettings CreateSettings()
    {
        var s = new PizzaSettings
        {
            UncookedPizzas = Stage(0),
            CookedPizzas = Stage(1),
            BurntPizzas = Stage(2),
            CrustDoughs = new[]
            {
                new Pizza(FoodTier.Dough, CrustDough(0), AdditionalPrices[0], BonusPercentages[0]),
                new Pizza(FoodTier.Dough, CrustDough(1), AdditionalPrices[0], BonusPercentages[0]),
                new Pizza(FoodTier.Dough, CrustDough(2), AdditionalPrices[0], BonusPercentages[0]),
            },
        };
        return s;
    }

    private static Pizza[] Stage(int bakes)
    {
        var list = new Pizza[4];
        list[0] = new Pizza(FoodTier.Dough, DoughBall(bakes), AdditionalPrices[0], BonusPercentages[0]);
        for (int t = 1; t <= 3; t++) list[t] = new Pizza((FoodTier)t, Topped(t, bakes), AdditionalPrices[t], BonusPercentages[t]);
        return list;
    }
}
