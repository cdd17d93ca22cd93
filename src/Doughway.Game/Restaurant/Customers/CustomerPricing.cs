namespace Doughway.Game;

/// <summary>
/// What a customer's next step costs and what a bought customer pays out. Buying costs the base
/// price; each upgrade costs (base + 5000) times 1, 1.5, 2, … by level, rounded down to hundreds
/// above 1000. Each level adds a fifth of the base multiplier.
/// </summary>
public static class CustomerPricing
{
    /// <summary>Added to the base price for every upgrade after buying.</summary>
    public const int UpgradeBase = 5000;

    /// <summary>
    /// The price of the next step from <paramref name="level"/> (0 = not bought). Worked in single
    /// precision as the game always has, but wide enough that a very high level or base price
    /// gives the largest price instead of wrapping round; never below 0.
    /// </summary>
    public static int NextPrice(int level, int basePrice)
    {
        float factor = level >= 1 ? 1f + 0.5f * (level - 1) : 1f;
        long b = level >= 1 ? (long)basePrice + UpgradeBase : basePrice;
        float p = factor * b;
        long price;
        if (float.IsNaN(p) || p <= 0f) price = 0;
        else if (p >= int.MaxValue) price = int.MaxValue;
        else price = (long)p;
        if (price > 1000) price = price / 100 * 100;
        return (int)Math.Clamp(price, 0, int.MaxValue);
    }

    /// <summary>The multiplier at <paramref name="level"/>: the base times (1 + 0.2 × (level − 1)).</summary>
    public static float Multiplier(float baseMultiplier, int level) => baseMultiplier * (1f + 0.2f * (level - 1));
}
