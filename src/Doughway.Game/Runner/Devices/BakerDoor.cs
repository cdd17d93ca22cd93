namespace Doughway.Game;

/// <summary>The oven: cooks an item on its first pass, burns it on every further one.</summary>
public sealed class BakerDoor : Door
{
    public override void ProcessDoor(FoodBehaviour food) => food.GetBaked();
}
