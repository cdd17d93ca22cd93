using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The base of every gate along the track. A gate object is tagged "Door" and carries exactly one
/// gate component; carried items call it once each as they pass, and the runner once per level.
/// </summary>
public class Door : Behaviour
{
    /// <summary>The gate's effect on an item that passes through it.</summary>
    public virtual void ProcessDoor(FoodBehaviour food) { _ = food; }

    /// <summary>The gate's effect on the runner itself; no gate has one.</summary>
    public virtual void ProcessDoor(PlayerBehaviour player) { _ = player; }
}
