namespace Doughway.Game;

/// <summary>
/// The chest opening shown inside the level result (its <c>ChestOpen</c> state). The chest
/// opening's panel implements it and sits on the result's chest sub-panel object; until it does,
/// the result passes over the chest.
/// </summary>
public interface IChestOpenPanel
{
    /// <summary>Prepares the chest for the level just passed; the panel calls the result's ProgressPanel when it is done.</summary>
    void UpdatePanel();
}
