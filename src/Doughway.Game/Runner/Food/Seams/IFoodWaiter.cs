namespace Doughway.Game;

// The idle-arcade waiter as the food items see it, looked for among the current level's
// children; nothing implements this yet.
/// <summary>The waiter whose tray takes the stack at the level end in idle-arcade mode.</summary>
public interface IFoodWaiter
{
    /// <summary>Adds an item once and makes it jump onto the tray.</summary>
    void AddFood(FoodBehaviour food);
}
