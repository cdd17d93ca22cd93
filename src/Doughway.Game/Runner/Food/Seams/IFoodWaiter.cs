namespace Doughway.Game;

// SEAM (food branch): the idle-arcade waiter as the food items see it. The waiter
// (CharacterBehaviour, Restaurant/) implements it; it sits among the current level's children.
/// <summary>The waiter whose tray takes the stack at the level end in idle-arcade mode.</summary>
public interface IFoodWaiter
{
    /// <summary>Adds an item once and makes it jump onto the tray.</summary>
    void AddFood(FoodBehaviour food);
}
