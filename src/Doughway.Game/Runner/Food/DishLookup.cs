namespace Doughway.Game;

/// <summary>The settings lookups of the dishes: the first model of a tier in a list.</summary>
public static class DishLookup
{
    /// <summary>The first entry whose tier is <paramref name="tier"/>, or null when none is.</summary>
    public static Pizza? First(Pizza[]? list, FoodTier tier)
    {
        if (list == null) return null;
        foreach (var p in list)
            if (p != null && p.FoodTier == tier) return p;
        return null;
    }
}
