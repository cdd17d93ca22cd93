namespace Doughway.Game;

/// <summary>What the level result shows: the score screen, the chest opening, or the chest progress popup.</summary>
public enum LevelPassedPanelState
{
    Main = 0,
    ChestOpen = 1,
    ChestPopup = 2,
}
