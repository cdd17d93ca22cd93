using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The hot dog and the hamburger: a bun that takes ketchup and mustard from the sprinklers and a
/// flag pick from the flag machine (each once), hops into its tray at the platform end, is caught
/// by the policeman, and is thrown away at the level end once burnt (unless burnt dishes may finish).
/// </summary>
public abstract class SaucedDishBehaviour : DishBehaviour
{
    /// <summary>The look the sauces take when the dish burns.</summary>
    public Material? m_BurntSauceMaterial;

    internal Transform? m_KetchupTransform, m_MustardTransform;
    internal bool m_HasKetchup, m_HasMustard, m_HasFlag;
    internal Transform? m_Flag;

    public bool HasKetchup => m_HasKetchup;
    public bool HasMustard => m_HasMustard;
    public bool HasFlag => m_HasFlag;
    public Transform? Ketchup => m_KetchupTransform;
    public Transform? Mustard => m_MustardTransform;

    /// <summary>The sauce a sprinkler puts on this dish at its present stage.</summary>
    protected virtual ITemplate? SauceTemplate(SprinklerBehaviour machine) => machine.SauceTemplate;

    /// <summary>The shared reaction, then the sprinklers, the flag machine, the box and the policeman (only while carried).</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!m_IsCollected || IgnoresTriggers) return;
        switch (other.Tag)
        {
            case "Sprinkler":
                TakeSauce(other);
                break;
            case "FlagMachine":
                TakeFlag(other);
                break;
            case "PizzaBox":
                HopIntoTray(other);
                break;
            case "Hand":
                TryGetCaught(other);
                break;
        }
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

    /// <summary>Boxed at the platform end.</summary>
    public override void GoToEndPizzaBox(PizzaBoxBehaviour box) => SettleInTray(box);

    /// <summary>At the level end a burnt dish is thrown away to a random side (unless burnt dishes may finish).</summary>
    public override void LevelEndReached(Collider other)
    {
        ThrowAwayIfBurnt(other);
        base.LevelEndReached(other);
    }
}
