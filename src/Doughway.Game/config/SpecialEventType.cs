namespace Doughway.Game;

/// <summary>What a special event counts.</summary>
public enum SpecialEventType
{
    FoodServed = 0,
    MoneyEarned = 1,
}
