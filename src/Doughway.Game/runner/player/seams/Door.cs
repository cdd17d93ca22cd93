using Doughway.Engine;

namespace Doughway.Game;

// SEAM (runner branch): the gate base the runner calls into, until runner/devices/Door.cs lands
// from the food branch. Delete this file when it does.
public class Door : Behaviour
{
    /// <summary>The gate's effect on a carried item that passes through it.</summary>
    public virtual void ProcessDoor(FoodBehaviour food) { _ = food; }

    /// <summary>The gate's effect on the runner itself; no gate has one.</summary>
    public virtual void ProcessDoor(PlayerBehaviour player) { _ = player; }
}
