using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The models and values of every donut stage, shared by all donuts: per tier raw, cooked and
/// burnt, without and with the hole. The shop writes the hand and shovel bonuses and the sprinkle
/// colour the sprinkle gates show.
/// </summary>
public sealed class DonutSettings : ISprinkleSettings
{
    public Pizza[] UncookedDonuts = Array.Empty<Pizza>();
    public Pizza[] CookedDonuts = Array.Empty<Pizza>();
    public Pizza[] BurntDonuts = Array.Empty<Pizza>();
    public Pizza[] UncookedDonutsWithHole = Array.Empty<Pizza>();
    public Pizza[] CookedDonutsWithHole = Array.Empty<Pizza>();
    public Pizza[] BurntDonutsWithHole = Array.Empty<Pizza>();
    public int ShovelBonusPercentage;
    public int HandBonusPercentage;
    /// <summary>The colour of the sprinkle gates' particles.</summary>
    public Color SprinkleColor { get; set; } = DonutPalette.Sprinkles[0];

    private bool m_Warned;

    /// <summary>
    /// The model of a tier, hole and bake count (0 raw, 1 cooked, 2 or more burnt): the first entry
    /// of that tier; null (with one log line) when the settings lack it.
    /// </summary>
    public Pizza? GetDonut(FoodTier tier, bool opened, int bakedCount)
    {
        var list = bakedCount <= 0
            ? (opened ? UncookedDonutsWithHole : UncookedDonuts)
            : bakedCount == 1 ? (opened ? CookedDonutsWithHole : CookedDonuts)
            : (opened ? BurntDonutsWithHole : BurntDonuts);
        var found = DishLookup.First(list, tier);
        if (found == null && !m_Warned)
        {
            m_Warned = true;
            Log.Error($"DonutSettings: no model for tier {tier}, hole {opened}, {bakedCount} bakes; the donut shows nothing for it.");
        }
        return found;
    }
}
