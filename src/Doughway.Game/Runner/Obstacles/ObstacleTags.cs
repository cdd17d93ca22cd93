namespace Doughway.Game;

/// <summary>The tags the food items react to.</summary>
public static class ObstacleTags
{
    public const string Obstacle = "Obstacle";
    public const string EmptyArea = "EmptyArea";
    public const string Hand = "Hand";
    public const string Food = "Pizza";
}
