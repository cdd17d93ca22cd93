using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A thief's hand touched a food item.</summary>
/// <param name="PizzaBehaviour">The item taken (any food kind, despite the name).</param>
/// <param name="Collider">The thief's hand that touched it.</param>
public record struct FoodStolenData(FoodBehaviour PizzaBehaviour, Collider Collider);
