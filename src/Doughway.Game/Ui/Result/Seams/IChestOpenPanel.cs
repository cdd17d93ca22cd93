namespace Doughway.Game;

/// <summary>
/// The chest opening shown inside the level result (its <c>ChestOpen</c> state), looked for on the
/// result's chest sub-panel object. Nothing implements this yet, so the result passes over the chest.
/// </summary>
public interface IChestOpenPanel
{
    /// <summary>Prepares the chest for the level just passed; the panel calls the result's ProgressPanel when it is done.</summary>
    void UpdatePanel();
}
