namespace Doughway.Game;

/// <summary>
/// One level as its file describes it: the food kind, an optional theme, the track pieces under
/// "Platform", the starting food and every placed device, obstacle, stealer and gap.
/// </summary>
public sealed class LevelFile
{
    /// <summary>The file the level was read from (for log lines).</summary>
    public string Source = "";
    public FoodType Food;
    /// <summary>The colour theme by food kind; the food kind's own theme when absent.</summary>
    public FoodType? Theme;
    /// <summary>The children of "Platform", in order; their active count places the level end.</summary>
    public List<LevelFileEntity> Platform = new();
    /// <summary>The food template's prefab name ("Dough" for a pizza level when absent).</summary>
    public string? FoodPrefab;
    /// <summary>The starting food, in order.</summary>
    public List<LevelFileFoodItem> StartFood = new();
    /// <summary>Whether any starting item states its set-up; then every item is handed one.</summary>
    public bool HasFoodSetup;
    public List<LevelFileEntity> Entities = new();
}
