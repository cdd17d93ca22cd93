using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The food-unlock progress of the result and the main menu. Only the four foods count (the
/// unlock table may also hold accessory categories), taken in the order of their start levels.
/// </summary>
public static class FoodUnlock
{
    /// <summary>The four foods of the unlock table with their start levels, in ascending start order.</summary>
    public static List<KeyValuePair<FoodType, int>> SortedFoods(IReadOnlyDictionary<string, int>? foodStarts)
    {
        var pairs = new List<KeyValuePair<FoodType, int>>(4);
        if (foodStarts == null) return pairs;
        foreach (var (name, start) in foodStarts)
            if (TryFood(name, out var food)) pairs.Add(new KeyValuePair<FoodType, int>(food, start));
        // Same start level: the food order (Pizza, Donut, Hotdog, Hamburger) decides, so the result never depends on the table's order.
        pairs.Sort((a, b) => a.Value != b.Value ? a.Value.CompareTo(b.Value) : a.Key.CompareTo(b.Key));
        return pairs;
    }

    /// <summary>The food name as the unlock table writes it ("Pizza", "Donut", "Hotdog", "Hamburger").</summary>
    public static bool TryFood(string name, out FoodType food)
    {
        switch (name)
        {
            case "Pizza": food = FoodType.Pizza; return true;
            case "Donut": food = FoodType.Donut; return true;
            case "Hotdog": food = FoodType.Hotdog; return true;
            case "Hamburger": food = FoodType.Hamburger; return true;
            default: food = default; return false;
        }
    }

    /// <summary>Some food is still locked after level <paramref name="level"/>: the last one starts beyond the next level.</summary>
    public static bool SomeLocked(IReadOnlyList<KeyValuePair<FoodType, int>> sorted, int level)
        => sorted.Count > 0 && sorted[^1].Value - 1 >= level;

    /// <summary>
    /// The step of level <paramref name="level"/> towards the first food still locked; false when
    /// every food is unlocked. With starts 11, 21, 31, 41, level 5 fills the donut from 40 % to 50 %.
    /// </summary>
    public static bool TryStep(IReadOnlyList<KeyValuePair<FoodType, int>> sorted, int level, out FoodUnlockStep step)
    {
        step = default;
        if (!SomeLocked(sorted, level)) return false;

        int c = 0;
        while (sorted[c].Value - 1 < level) c++;
        int b = c >= 1 ? sorted[c - 1].Value - 1 : 0;
        int n = sorted[c].Value;
        int span = n - b - 1;
        if (span <= 0)
        {
            // Two foods on the same level: nothing to fill between them.
            Log.Warning($"Food {sorted[c].Key} starts at {n}, right after the one before it; its picture shows full.");
            step = new FoodUnlockStep(sorted[c].Key, c, 1f, 1f);
            return true;
        }
        step = new FoodUnlockStep(sorted[c].Key, c, Mathf.Clamp01((float)(level - b - 1) / span), Mathf.Clamp01((float)(level - b) / span));
        return true;
    }
}
