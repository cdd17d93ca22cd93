namespace Doughway.Game;

/// <summary>
/// The main menu's formulas: the price of an upgrade level, the food-unlock step of a level and
/// the attention badges.
/// </summary>
public static class MenuUpgradeRule
{
    /// <summary>
    /// Price at level n: base + n × ((n × 20 + 100) ÷ 100) × step, integer division, so the middle
    /// factor is 1 for levels 0–4, 2 for 5–9, 3 for 10–14. With base 100 and step 50: 100, 300
    /// (level 4), 600 (level 5), 1000 (level 9), 1600 (level 10). Worked out wide and
    /// clamped to the int range, so high levels never wrap to a negative price; a level below 0
    /// counts as 0.
    /// </summary>
    public static int Price(int basePrice, int additionalPrice, int level)
    {
        long n = Math.Max(0, level);
        long factor = (n * 20 + 100) / 100;
        Int128 price = (Int128)basePrice + (Int128)(n * factor) * additionalPrice;
        return (int)Int128.Clamp(price, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Where level <paramref name="level"/> stands between two foods, for the step bars:
    /// <c>next</c> is the first food still to come (its index in the start order) and <c>step</c>
    /// the 1-based step of this level in that band. False when every food is unlocked. With the
    /// starts 11, 21, 31, 41 level 14 is step 4 towards the second food.
    /// </summary>
    public static bool TryBarStep(IReadOnlyList<KeyValuePair<FoodType, int>> sorted, int level, out int next, out int step)
    {
        next = 0;
        step = 0;
        if (!FoodUnlock.SomeLocked(sorted, level)) return false;
        while (sorted[next].Value - 1 < level) next++;
        int start = next > 0 ? sorted[next - 1].Value - 1 : 0;
        step = level - start;
        return true;
    }

    /// <summary>The marker's x over step bar <paramref name="bar"/> (0-based): 50 apart from −225.</summary>
    public static float MarkerX(int bar) => bar * 50f - 225f;

    /// <summary>Attention badges of the shop, bistro and logo buttons: levels above 1 divisible by 3, 5 and 7.</summary>
    public static (bool Shop, bool Bistro, bool Logo) Badges(int level) =>
        level > 1 ? (level % 3 == 0, level % 5 == 0, level % 7 == 0) : (false, false, false);
}
