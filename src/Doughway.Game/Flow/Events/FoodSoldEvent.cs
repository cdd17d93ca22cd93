namespace Doughway.Game;

/// <summary>Carries the stack item a seller gate bought.</summary>
public sealed class FoodSoldEvent : GameEvent<FoodData>
{
}
