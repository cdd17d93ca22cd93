namespace Doughway.Game;

/// <summary>Where the game's flow stands; stored and compared as an integer.</summary>
public enum GameState
{
    /// <summary>A level is built and waits for the start tap.</summary>
    MainMenu = 0,
    /// <summary>A failed level is being rebuilt (one frame).</summary>
    Loading = 1,
    Playing = 2,
    /// <summary>The run ended well; the result panel is up.</summary>
    LevelPassed = 3,
    /// <summary>The run failed; the restart panel is up.</summary>
    GameOver = 4,
}
