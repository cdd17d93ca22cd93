namespace Doughway.Game;

/// <summary>Carries one item of the player's stack (its loss, or its arrival at an end).</summary>
public sealed class FoodDiedEvent : GameEvent<FoodData>
{
}
