namespace Doughway.Game;

/// <summary>Carries the item a thief's hand touched.</summary>
public sealed class FoodStolenEvent : GameEvent<FoodStolenData>
{
}
