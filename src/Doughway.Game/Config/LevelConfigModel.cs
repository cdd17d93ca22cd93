namespace Doughway.Game;

/// <summary>The "levelConfig" JSON object as sent; its members are compact texts.</summary>
public sealed class LevelConfigModel
{
    public string? LevelOrder { get; set; }
    public string? LevelSet { get; set; }
    public string? FoodStarts { get; set; }
    public int LoopStartLevel { get; set; }
}
