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
    /// <summary>Sauces taken while the hot dog was still a plain bun, kept after its first upgrade.</summary>
    internal List<Transform> m_OldSauces = new();

    /// <summary>Seconds a restaurant table's earning waits after the given delay.</summary>
    public const float IdleEarnExtraSeconds = 0.5f;

    public IReadOnlyList<Transform> OldSauces => m_OldSauces;

    protected override FoodType DishType => FoodType.Hotdog;

    protected override Pizza? Lookup(FoodTier tier, int bakes) => m_HotDogSettings?.GetHotDog(tier, bakes);

    /// <summary>The level's set-up: the hot dog starts opened.</summary>
    public override void SetData(PizzaSetupData data) => m_IsOpened = data.IsOpened;

    /// <summary>The bun opens with its own sound.</summary>
    public override void GetOpened()
    {
        if (!m_DoughOpened) FoodFeedback.Sound(World, "PlayHotdogOpenerSound");
        base.GetOpened();
    }

    /// <summary>From the plain bun the sauces may be taken again: the ones it has are kept as old sauces.</summary>
    protected override void BeforeUpgrade()
    {
        if (m_FoodTier != FoodTier.Dough) return;
        m_OldSauces = new List<Transform>();
        if (m_KetchupTransform != null) m_OldSauces.Add(m_KetchupTransform);
        if (m_MustardTransform != null) m_OldSauces.Add(m_MustardTransform);
        m_KetchupTransform = m_MustardTransform = null;
        m_HasKetchup = m_HasMustard = false;
    }

    protected override void BurnSauces()
    {
        base.BurnSauces();
        foreach (var old in m_OldSauces) DishSauces.Burn(old, m_BurntSauceMaterial);
    }
}
