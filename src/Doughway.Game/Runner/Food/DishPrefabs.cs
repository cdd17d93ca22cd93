/*
 * Builds the templates for three dishes, each in a closed and an opened form, and files them under
 * resource paths. All six go through one generic factory, which makes the tagged object and its
 * trigger, then adds the food component and fills its fields inside a construction scope. A small
 * setup delegate per dish supplies that dish's shared settings. Register has to run before a
 * template can be found by path, while DoughOf returns the same closed templates directly.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The donut, hot dog and hamburger templates a level places: "Prefabs/DonutDough",
/// "Prefabs/HotdogDough" and "Prefabs/HamburgerDough" (closed), and "Prefabs/Donut",
/// "Prefabs/Hotdog" and "Prefabs/Hamburger" (starting opened). Each dish's settings are shared
/// by all its items; the shop writes their bonuses and looks there.
/// </summary>
public static class DishPrefabs
{
    /// <summary>
    /// Keys for Register; the template and object names leave out the "Prefabs/" part.
    /// </summary>
    public const string DonutDough = "Prefabs/DonutDough", Donut = "Prefabs/Donut";
    public const string HotdogDough = "Prefabs/HotdogDough", Hotdog = "Prefabs/Hotdog";
    public const string HamburgerDough = "Prefabs/HamburgerDough", Hamburger = "Prefabs/Hamburger";

    /// <summary>
    /// Created once and get-only: bonuses change inside this object, so the items holding it see
    /// the new values.
    /// </summary>
    public static DonutSettings DonutSettings { get; } = DonutModels.CreateSettings();
    public static HotDogSettings HotDogSettings { get; } = HotDogModels.CreateSettings();
    public static HamburgerSettings HamburgerSettings { get; } = HamburgerModels.CreateSettings();

    public static readonly ITemplate DonutDoughTemplate = Item<DonutBehaviour>("DonutDough", opened: false, d => d.m_DonutSettings = DonutSettings);
    public static readonly ITemplate DonutTemplate = Item<DonutBehaviour>("Donut", opened: true, d => d.m_DonutSettings = DonutSettings);
    public static readonly ITemplate HotdogDoughTemplate = Item<HotDogBehaviour>("HotdogDough", opened: false, HotDog);
    public static readonly ITemplate HotdogTemplate = Item<HotDogBehaviour>("Hotdog", opened: true, HotDog);
    public static readonly ITemplate HamburgerDoughTemplate = Item<HamburgerBehaviour>("HamburgerDough", opened: false, Burger);
    public static readonly ITemplate HamburgerTemplate = Item<HamburgerBehaviour>("Hamburger", opened: true, Burger);

    public static void Register(Resources resources)
    {
        resources.Register(DonutDough, DonutDoughTemplate);
        resources.Register(Donut, DonutTemplate);
        resources.Register(HotdogDough, HotdogDoughTemplate);
        resources.Register(Hotdog, HotdogTemplate);
        resources.Register(HamburgerDough, HamburgerDoughTemplate);
        resources.Register(Hamburger, HamburgerTemplate);
    }

    /// <summary>The closed starting item of a dish other than the pizza (null for the pizza).</summary>
    public static ITemplate? DoughOf(FoodType type) => type switch
    {
        FoodType.Donut => DonutDoughTemplate,
        FoodType.Hotdog => HotdogDoughTemplate,
        FoodType.Hamburger => HamburgerDoughTemplate,
        _ => null,
    };

    private static void HotDog(HotDogBehaviour h)
    {
        h.m_HotDogSettings = HotDogSettings;
        h.m_BurntSauceMaterial = HotDogModels.BurntSauce;
    }

    private static void Burger(HamburgerBehaviour h)
    {
        h.m_HamburgerSettings = HamburgerSettings;
        // The hamburger takes its burnt sauce material from the hot dog's models, so a change
        // there shows on both dishes.
        h.m_BurntSauceMaterial = HotDogModels.BurntSauce;
    }

    /// <summary>
    /// The delegate needs a world, so initialising the static fields builds no game object.
    /// </summary>
    private static ITemplate Item<T>(string name, bool opened, Action<T> setUp) where T : FoodBehaviour, new() => new Template(name, world =>
    {
        // Every dish carries the "Pizza" tag, because FoodBehaviour's trigger switch uses it to
        // let a loose item join the stack when a carried one touches it.
        var go = new GameObject(world, name) { Tag = "Pizza" };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = FoodPrefabs.ItemTriggerSize;
        trigger.Center = new Vector3(0f, 0.12f, 0f);
        // Settings first: the dish's creation picks its model from them.
        using (world.BeginConstruction())
        {
            var food = go.AddComponent<T>();
            setUp(food);
            food.m_BakingParticles = new[] { FoodEffects.CookPuff, FoodEffects.BurnSmoke };
            food.m_Offset = 0.45f;
            // Share of the sideways gap closed per position update: an item at x 0 following one
            // at x 1 moves to 0.5, then 0.75.
            food.m_Lerp = 0.5f;
            // Height step on the waiter's tray: JumpToChef multiplies it by the index, so index 3
            // rests at 0.36.
            food.m_VerticalOffset = 0.12f;
            food.m_IsOpened = opened;
        }
        return go;
    });
}
