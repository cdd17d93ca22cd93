namespace Doughway.Game;

/// <summary>The shop's formulas: prices, video counts, level locks, random-unlock prices and tile pages.</summary>
public static class ShopRules
{
    /// <summary>
    /// Money price: multiplier × base, cut to an integer, then cut to tens (base 100 at 1.2 costs
    /// 120, base 95 costs 110). Worked out in 64 bits and kept within 0..int.MaxValue; a tiny
    /// allowance keeps a product such as 0.7 × 10 from landing just under its integer.
    /// </summary>
    public static int Price(int basePrice, float multiplier)
    {
        double raw = Math.Floor((double)multiplier * basePrice + 1e-4);
        long whole = (long)Math.Clamp(raw, 0d, int.MaxValue);
        return (int)(whole / 10 * 10);
    }

    /// <summary>
    /// Videos needed: multiplier × base count rounded to the nearest integer, halves to the even
    /// one; a base above 0 never needs fewer than 1 (0.4 × 1 gives 1, 0.4 × 5 gives 2).
    /// </summary>
    public static int AdCount(int baseCount, float multiplier)
    {
        double raw = Math.Round((double)(float)(multiplier * baseCount), MidpointRounding.ToEven);
        int count = (int)Math.Clamp(raw, int.MinValue, int.MaxValue);
        if (baseCount > 0 && count <= 0) count = 1;
        return count;
    }

    /// <summary>The name a category is looked up by in the food start levels.</summary>
    public static string CategoryName(ShopItemCategory category) => category.ToString();

    /// <summary>
    /// A pizza item is never locked; any other is locked while <paramref name="level"/> is below its
    /// category's start level. With no start table, or no entry for the category, nothing is locked.
    /// </summary>
    public static bool IsLocked(ShopItemCategory category, IReadOnlyDictionary<string, int>? foodStarts, int level)
    {
        if (category == ShopItemCategory.Pizza || foodStarts == null) return false;
        return foodStarts.TryGetValue(CategoryName(category), out int start) && level < start;
    }

    /// <summary>The start level of the category, or 1 (always 1 for a pizza item).</summary>
    public static int UnlockLevel(ShopItemCategory category, IReadOnlyDictionary<string, int>? foodStarts)
    {
        if (category == ShopItemCategory.Pizza || foodStarts == null) return 1;
        return foodStarts.TryGetValue(CategoryName(category), out int start) ? start : 1;
    }

    /// <summary>The price group of a slot: food tiers 3 and 2 have their own, every other food tier is Food1.</summary>
    public static ShopUnlockKey UnlockKey(ShopItemCategory category, int tier) => category switch
    {
        ShopItemCategory.Hand => ShopUnlockKey.Hand,
        ShopItemCategory.Shovel => ShopUnlockKey.Shovel,
        _ => tier == 3 ? ShopUnlockKey.Food3 : tier == 2 ? ShopUnlockKey.Food2 : ShopUnlockKey.Food1,
    };

    /// <summary>
    /// Random-unlock price: base + rise × (owned in the slot − 1), where the first owned item adds
    /// nothing and owning none never brings the price below the base. Clamped to the int range.
    /// </summary>
    public static int UnlockPrice(ShopUnlockData data, int ownedInSlot)
    {
        long price = (long)data.Price + (long)data.PriceIncrease * Math.Max(0, ownedInSlot - 1);
        return (int)Math.Clamp(price, int.MinValue, int.MaxValue);
    }

    /// <summary>The random unlock's price when paid with a video: the price ÷ the multiplier, cut (a multiplier below 1 counts as the default).</summary>
    public static int WatchAndRewardCoinPrice(int unlockPrice, float multiplier)
    {
        if (!(multiplier >= 1f)) multiplier = ConfigDefaults.WatchAndRewardCoinMultiplier;
        return (int)(unlockPrice / multiplier);
    }

    /// <summary>
    /// Tiles per page for a canvas <paramref name="width"/> wide: columns = floor((width − margins +
    /// spacing) ÷ (spacing + cell)), two rows; the page buttons share what is left at the sides.
    /// At least one column, so a narrow canvas still shows tiles.
    /// </summary>
    public static (int PageItemCount, float PageButtonWidth) PageLayout(float width, float margins, float spacing, float cell)
    {
        int columns = Math.Max(1, (int)MathF.Floor((width - margins + spacing) / (spacing + cell)));
        float button = Math.Max(0f, (width - (spacing + cell) * columns - spacing) * 0.5f);
        return (2 * columns, button);
    }

    /// <summary>Pages for <paramref name="count"/> tiles: 13 tiles at 6 a page make 3, 12 make 2; no tiles still make one empty page.</summary>
    public static int PageCount(int count, int perPage) => count <= 0 || perPage <= 0 ? 1 : (count - 1) / perPage + 1;
}
