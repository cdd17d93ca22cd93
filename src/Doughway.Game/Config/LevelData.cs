namespace Doughway.Game;

/// <summary>The level record built from "levelConfig": order, level set, food starts and loop start.</summary>
public sealed class LevelData
{
    /// <summary>Level numbers in play order, or null when the order text did not parse.</summary>
    public IReadOnlyList<int>? LevelOrder { get; init; }
    public string? LevelSet { get; init; }
    /// <summary>First level of each food or accessory category, in the order written, or null.</summary>
    public IReadOnlyDictionary<string, int>? FoodStarts { get; init; }
    public int LoopLevelStart { get; init; }
}
