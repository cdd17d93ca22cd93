using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hot dog: a closed bun that is opened, takes ketchup, mustard and a flag pick (each once;
/// the sauces once more after its first upgrade from the plain bun), is grilled and maybe burnt,
/// and is upgraded to richer hot dogs once opened. Its model is replaced at every stage change.
/// </summary>
public sealed partial class HotDogBehaviour : SaucedDishBehaviour
{
    /// <summary>The models and values of every stage.</summary>
    public HotDogSettings? m_HotDogSettings;

    /// <summary>The current model instance, a child of the hot dog.</summary>
    internal Transform? m_HotDogTransform;
    /// <summary>Sauces taken while the hot dog was still a plain bun, kept after its first upgrade.</summary>
    internal List<Transform> m_OldSauces = new();

    /// <summary>Seconds the bun takes to open.</summary>
    public const float PressSeconds = 0.1f;
    /// <summary>Seconds a restaurant table's earning waits after the given delay.</summary>
    public const float IdleEarnExtraSeconds = 0.5f;

    public Transform? Model => m_HotDogTransform;
    public IReadOnlyList<Transform> OldSauces => m_OldSauces;

    protected override void Awake()
    {
        var model = Lookup(m_FoodTier, 0);
        m_HotDogTransform = SwapModel(m_HotDogTransform, model);
        Type = FoodType.Hotdog;
        m_Price += model?.AdditionalPrice ?? 0;
        base.Awake();
    }

    /// <summary>The level's set-up: the hot dog starts opened.</summary>
    public override void SetData(PizzaSetupData data) => m_IsOpened = data.IsOpened;

    /// <summary>The bun opens with its own sound.</summary>
    public override void GetOpened()
    {
        if (m_DoughOpened) return;
        FoodFeedback.Sound(World, "PlayHotdogOpenerSound");
        PressModel(m_HotDogTransform, PressSeconds, null);
        base.GetOpened();
    }

    /// <summary>Grilled once more (at most three times); at the second the sauces and their fittings burn.</summary>
    public override void GetBaked()
    {
        if (m_BakedCount > 2) return;
        base.GetBaked();
        ShowModel();
        if (m_BakedCount == 2) BurnSauces();
    }

    /// <summary>Once opened: one tier up (or to the given tier); from the plain bun the sauces may be taken again.</summary>
    public override void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        if (!m_DoughOpened || m_FoodTier == FoodTier.Type3) return;
        if (specificUpdate && m_FoodTier >= tier) return;
        if (m_FoodTier == FoodTier.Dough)
        {
            m_OldSauces = new List<Transform>();
            if (m_KetchupTransform != null) m_OldSauces.Add(m_KetchupTransform);
            if (m_MustardTransform != null) m_OldSauces.Add(m_MustardTransform);
            m_KetchupTransform = m_MustardTransform = null;
            m_HasKetchup = m_HasMustard = false;
        }
        var newTier = specificUpdate ? tier : m_FoodTier + 1;
        if (newTier > FoodTier.Type3) newTier = FoodTier.Type3;
        m_FoodTier = newTier;
        var model = ShowModel();
        AddPrice(model?.AdditionalPrice ?? 0);
        base.GetUpgraded(specificUpdate, tier);
    }

    private Pizza? Lookup(FoodTier tier, int bakes) => m_HotDogSettings?.GetHotDog(tier, bakes);

    private Pizza? ShowModel()
    {
        var model = Lookup(m_FoodTier, m_BakedCount);
        m_HotDogTransform = SwapModel(m_HotDogTransform, model);
        if (m_DoughOpened) FlattenModel(m_HotDogTransform);
        return model;
    }

    private void BurnSauces()
    {
        foreach (var layer in GameObject.GetComponentsInChildren<TomatoAdjuster>()) layer.Burn();
        DishSauces.Burn(m_KetchupTransform, m_BurntSauceMaterial);
        DishSauces.Burn(m_MustardTransform, m_BurntSauceMaterial);
        foreach (var old in m_OldSauces) DishSauces.Burn(old, m_BurntSauceMaterial);
    }

    /// <summary>The model the earnings look up their bonus in: tier and bake count.</summary>
    internal override Pizza? BonusModel => Lookup(m_FoodTier, m_BakedCount);
}
