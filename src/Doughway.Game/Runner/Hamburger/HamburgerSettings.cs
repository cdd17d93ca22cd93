using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The models and values of every hamburger stage, shared by all of them: per tier raw, cooked and
/// burnt. The shop writes the hand and shovel bonuses.
/// </summary>
public sealed class HamburgerSettings
{
    public Pizza[] UncookedHamburgers = Array.Empty<Pizza>();
    public Pizza[] CookedHamburgers = Array.Empty<Pizza>();
    public Pizza[] BurntHamburgers = Array.Empty<Pizza>();
    public int ShovelBonusPercentage;
    public int HandBonusPercentage;

    private bool m_Warned;

    /// <summary>The model of a tier and bake count (0 raw, 1 cooked, 2 or more burnt); null (with one log line) when the settings lack it.</summary>
    public Pizza? GetHamburger(FoodTier tier, int bakedCount)
    {
        var list = bakedCount <= 0 ? UncookedHamburgers : bakedCount == 1 ? CookedHamburgers : BurntHamburgers;
        var found = DishLookup.First(list, tier);
        if (found == null && !m_Warned)
        {
            m_Warned = true;
            Log.Error($"HamburgerSettings: no model for tier {tier}, {bakedCount} bakes; it shows nothing for it.");
        }
        return found;
    }
}
