namespace Doughway.Game;

/// <summary>Carries the food item the player picked up.</summary>
public sealed class FoodCollectedEvent : GameEvent<FoodBehaviour>
{
}
