using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hot dog and the hamburger: a closed bun that is opened (pressed flat), takes ketchup and
/// mustard from the sprinklers and a flag pick from the flag machine (each once), is grilled and
/// maybe burnt (the sauces and their fittings burn at the second bake), and is upgraded to richer
/// ones once opened. Its model is replaced at every stage change.
/// </summary>
public abstract class SaucedDishBehaviour : DishBehaviour
{
    /// <summary>The look the sauces take when the dish burns.</summary>
    public Material? m_BurntSauceMaterial;

    /// <summary>Seconds the bun takes to open.</summary>
    public const float PressSeconds = 0.1f;

    /// <summary>The current model instance, a child of the dish.</summary>
    internal Transform? m_ModelTransform;
    internal Transform? m_KetchupTransform, m_MustardTransform;
    internal bool m_HasKetchup, m_HasMustard, m_HasFlag;
    internal Transform? m_Flag;

    public bool HasKetchup => m_HasKetchup;
    public bool HasMustard => m_HasMustard;
    public bool HasFlag => m_HasFlag;
    public Transform? Ketchup => m_KetchupTransform;
    public Transform? Mustard => m_MustardTransform;
    public Transform? Model => m_ModelTransform;

    /// <summary>The dish's kind, set when it wakes.</summary>
    protected abstract FoodType DishType { get; }

    /// <summary>The model of a tier and bake count (0 raw, 1 cooked, 2 or more burnt), from the dish's settings.</summary>
    protected abstract Pizza? Lookup(FoodTier tier, int bakes);

    /// <summary>The model the earnings look up their bonus in: tier and bake count.</summary>
    internal override Pizza? BonusModel => Lookup(m_FoodTier, m_BakedCount);

    protected override void Awake()
    {
        var model = Lookup(m_FoodTier, 0);
        m_ModelTransform = SwapModel(m_ModelTransform, model);
        Type = DishType;
        m_Price += model?.AdditionalPrice ?? 0;
        base.Awake();
    }

    public override void GetOpened()
    {
        if (m_DoughOpened) return;
        PressModel(m_ModelTransform, PressSeconds, null);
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

    /// <summary>The tomato layers and both sauces take their burnt look.</summary>
    protected virtual void BurnSauces()
    {
        foreach (var layer in GameObject.GetComponentsInChildren<TomatoAdjuster>()) layer.Burn();
        DishSauces.Burn(m_KetchupTransform, m_BurntSauceMaterial);
        DishSauces.Burn(m_MustardTransform, m_BurntSauceMaterial);
    }

    /// <summary>Once opened: one tier up (or to the given tier), a richer dish worth its extra value.</summary>
    public override void GetUpgraded(bool specificUpdate, FoodTier tier)
    {
        if (!m_DoughOpened || m_FoodTier == FoodTier.Type3) return;
        if (specificUpdate && m_FoodTier >= tier) return;
        BeforeUpgrade();
        var newTier = specificUpdate ? tier : m_FoodTier + 1;
        if (newTier > FoodTier.Type3) newTier = FoodTier.Type3;
        m_FoodTier = newTier;
        var model = ShowModel();
        AddPrice(model?.AdditionalPrice ?? 0);
        base.GetUpgraded(specificUpdate, tier);
    }

    /// <summary>Called as an upgrade starts, on the tier it leaves.</summary>
    protected virtual void BeforeUpgrade() { }

    private Pizza? ShowModel()
    {
        var model = Lookup(m_FoodTier, m_BakedCount);
        m_ModelTransform = SwapModel(m_ModelTransform, model);
        if (m_DoughOpened) FlattenModel(m_ModelTransform);
        return model;
    }

    /// <summary>The sauce a sprinkler puts on this dish at its present stage.</summary>
    protected virtual ITemplate? SauceTemplate(SprinklerBehaviour machine) => machine.SauceTemplate;

    /// <summary>The sprinklers and the flag machine.</summary>
    protected override void TakeFromMachine(Collider other)
    {
        if (other.Tag == "Sprinkler") TakeSauce(other);
        else if (other.Tag == "FlagMachine") TakeFlag(other);
    }

    // Ketchup or mustard, once each; a burnt dish still gains from a sauce.
    private void TakeSauce(Collider other)
    {
        if (!m_DoughOpened) return;
        var machine = other.GetComponent<SprinklerBehaviour>();
        if (machine == null) return;
        bool mustard;
        if (machine.Type == SprinklerType.Mustard && !m_HasMustard) mustard = true;
        else if (machine.Type == SprinklerType.Ketchup && !m_HasKetchup) mustard = false;
        else return;
        FoodFeedback.Sound(World, "PlaySprinklerSound");
        var template = SauceTemplate(machine);
        var sauce = template != null ? World.Instantiate(template, Transform).Transform : null;
        if (mustard) { m_HasMustard = true; m_MustardTransform = sauce; }
        else { m_HasKetchup = true; m_KetchupTransform = sauce; }
        AddPrice(1);
        FoodFeedback.Haptic(World, "HapticTomato");
    }

    private void TakeFlag(Collider other)
    {
        if (m_HasFlag) return;
        m_HasFlag = true;
        var machine = other.GetComponent<FlagMachineBehaviour>();
        if (machine == null) return;
        if (machine.GetFlagTemplate() is { } template) m_Flag = World.Instantiate(template, Transform).Transform;
        if (!IsBurnt) AddPrice(2);
        FoodFeedback.Haptic(World, "HapticPizzaSaver");
    }
}
