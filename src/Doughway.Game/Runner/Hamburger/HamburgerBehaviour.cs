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

    protected override FoodType DishType => FoodType.Hamburger;

    protected override Pizza? Lookup(FoodTier tier, int bakes) => m_HamburgerSettings?.GetHamburger(tier, bakes);
}
