namespace Doughway.Game;

/// <summary>One food item of the player's stack, as the stack events hand it over.</summary>
/// <param name="FoodBehaviour">The item concerned.</param>
/// <param name="Index">The item's position in the player's stack.</param>
/// <param name="ShouldSlowDown">The loss slows the player down (a thief took the item).</param>
/// <param name="ShouldSetBack">The loss pushes the player back (the item hit an obstacle).</param>
public record struct FoodData(FoodBehaviour FoodBehaviour, int Index, bool ShouldSlowDown = false, bool ShouldSetBack = false);
