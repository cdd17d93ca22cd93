using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hamburger: a closed bun that is opened, takes ketchup, mustard and a flag pick (each once),
/// is grilled and maybe burnt, and is upgraded to richer burgers once opened. Its model is
/// replaced at every stage change.
/// </summary>
public sealed partial class HamburgerBehaviour : SaucedDishBehaviour
{
    /// <summary>The models and values of every stage.</summary>
    public HamburgerSettings? m_HamburgerSettings;

    /// <summary>The current model instance, a child of the burger.</summary>
    internal Transform? m_HamburgerTransform;

    /// <summary>Seconds the bun takes to open.</summary>
    public const float PressSeconds = 0.1f;

    public Transform? Model => m_HamburgerTransform;

    protected override void Awake()
    {
        var model = Lookup(m_FoodTier, 0);
        m_HamburgerTransform = SwapModel(m_HamburgerTransform, model);
        Type = FoodType.Hamburger;
        m_Price += model?.AdditionalPrice ?? 0;
        base.Awake();
    }

    public override void GetOpened()
    {
        if (m_DoughOpened) return;
        PressModel(m_HamburgerTransform, PressSeconds, null);
        base.GetOpened();
    }

    /// <summary>Grilled once more (at most three times); at the second the sauces and their fittings burn.</summary>
    public override void GetBaked()
    {
        if (m_BakedCount > 2) return;
        base.GetBaked();
        ShowModel();
        if (m_BakedCount == 2)
        {
            foreach (var layer in GameObject.GetComponentsInChildren<TomatoAdjuster>()) layer.Burn();
            DishSauces.Burn(m_KetchupTransform, m_BurntSauceMaterial);
            DishSauces.Burn(m_MustardTransform, m_BurntSauceMaterial);
        }
    }

    /// <summary>Once opened: one tier up (or to the given tier), a richer burger worth its extra value.</summary>
    public override void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        if (!m_DoughOpened || m_FoodTier == FoodTier.Type3) return;
        if (specificUpdate && m_FoodTier >= tier) return;
        var newTier = specificUpdate ? tier : m_FoodTier + 1;
        if (newTier > FoodTier.Type3) newTier = FoodTier.Type3;
        m_FoodTier = newTier;
        var model = ShowModel();
        AddPrice(model?.AdditionalPrice ?? 0);
        base.GetUpgraded(specificUpdate, tier);
    }

    private Pizza? Lookup(FoodTier tier, int bakes) => m_HamburgerSettings?.GetHamburger(tier, bakes);

    private Pizza? ShowModel()
    {
        var model = Lookup(m_FoodTier, m_BakedCount);
        m_HamburgerTransform = SwapModel(m_HamburgerTransform, model);
        if (m_DoughOpened) FlattenModel(m_HamburgerTransform);
        return model;
    }

    /// <summary>The model the earnings look up their bonus in: tier and bake count.</summary>
    internal override Pizza? BonusModel => Lookup(m_FoodTier, m_BakedCount);
}
