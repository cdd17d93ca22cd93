using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The food templates a level places: "Prefabs/Dough" (a closed dough ball), "Prefabs/Pizza" (an
/// opened pizza with a thick crust) and "Prefabs/PizzaBox" (a box that takes a pizza at the end);
/// the other dishes' templates come from <see cref="DishPrefabs"/>.
/// </summary>
public static class FoodPrefabs
{
    public const string Dough = "Prefabs/Dough";
    public const string Pizza = "Prefabs/Pizza";
    public const string PizzaBox = "Prefabs/PizzaBox";

    /// <summary>The pizza settings every pizza shares (the shop writes the hand and shovel bonuses here).</summary>
    public static PizzaSettings PizzaSettings { get; } = PizzaModels.CreateSettings();

    /// <summary>A food item's trigger: wide enough to be touched by the runner and by its neighbours.</summary>
    public static readonly Vector3 ItemTriggerSize = new(0.4f, 0.3f, 0.4f);

    public static readonly ITemplate DoughTemplate = PizzaTemplate("Dough", opened: false);
    public static readonly ITemplate PizzaTemplateOpened = PizzaTemplate("Pizza", opened: true);
    public static readonly ITemplate PizzaBoxTemplate = new Template("PizzaBox", PizzaBoxModel.Build);

    public static void Register(Resources resources)
    {
        resources.Register(Dough, DoughTemplate);
        resources.Register(Pizza, PizzaTemplateOpened);
        resources.Register(PizzaBox, PizzaBoxTemplate);
        DishPrefabs.Register(resources);
    }

    /// <summary>The template of a food type's starting item (the runner's extra dough, a level's food).</summary>
    public static ITemplate? ForType(FoodType type) => type == FoodType.Pizza ? DoughTemplate : DishPrefabs.DoughOf(type);

    private static ITemplate PizzaTemplate(string name, bool opened) => new Template(name, world =>
    {
        var go = new GameObject(world, name) { Tag = "Pizza" };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = ItemTriggerSize;
        trigger.Center = new Vector3(0f, 0.12f, 0f);
        var pizza = go.AddComponent<PizzaBehaviour>();
        pizza.m_PizzaSettings = PizzaSettings;
        pizza.m_PizzaSaverTemplate = PizzaModels.Saver;
        pizza.m_BakingParticles = new[] { FoodEffects.CookPuff, FoodEffects.BurnSmoke };
        pizza.m_Offset = 0.45f;
        pizza.m_Lerp = 0.5f;
        pizza.m_VerticalOffset = 0.06f;
        if (opened)
        {
            pizza.m_IsOpened = true;
            pizza.m_CrustType = CrustType.Thick;
        }
        return go;
    });
}
