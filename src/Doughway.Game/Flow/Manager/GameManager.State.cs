using Doughway.Engine;

namespace Doughway.Game;

// The game's flow: MainMenu -> Playing -> LevelPassed -> MainMenu; GameOver -> Loading -> MainMenu.
public sealed partial class GameManager
{
    /// <summary>The current state; setting it sends the state's analytics, then raises <see cref="GameStateChanged"/>.</summary>
    public GameState GameState
    {
        get => m_GameState;
        set
        {
            m_GameState = value;
            switch (value)
            {
                case GameState.GameOver: Analytics.Instance.SendFailLevel(); break;
                case GameState.LevelPassed: Analytics.Instance.SendPassLevel(); break;
                case GameState.Playing: Analytics.Instance.SendStartLevel(); break;
            }
            GameStateChanged?.Invoke(value);
        }
    }

    /// <summary>Advances the game one step: start tap, end of the run, continue tap, restart tap.</summary>
    public void ProgressGame()
    {
        switch (m_GameState)
        {
            case GameState.MainMenu:
                GameState = GameState.Playing;
                break;
            case GameState.Playing:
                // The pass analytics above still carry the number of the level just played.
                GameState = GameState.LevelPassed;
                Registry.CurrentLevelNo += 1;
                Registry.Save();
                break;
            case GameState.LevelPassed:
                if (WaitingForReward) return;
                DestroyLevel();
                GoTo(Registry.CurrentLevelNo, -1);
                GameState = GameState.MainMenu;
                break;
            case GameState.GameOver:
                StartCoroutine(RebuildFailedLevel());
                break;
        }
    }

    /// <summary>Ends the run as failed; only while playing.</summary>
    public void GameOver()
    {
        if (m_GameState == GameState.Playing) GameState = GameState.GameOver;
    }

    /// <summary>Rebuilds the current level and returns to the main menu.</summary>
    public void Restart()
    {
        int levelNo = Registry.CurrentLevelNo;
        GoTo(levelNo, StoredReplayIndex(levelNo));
        InterfaceMarkLevelRestarted();
        GameState = GameState.MainMenu;
    }

    private IEnumerator<object?> RebuildFailedLevel()
    {
        GameState = GameState.Loading;
        yield return null;
        DestroyLevel();
        int levelNo = Registry.CurrentLevelNo;
        // A replayed level beyond the list is the same one again.
        GoTo(levelNo, StoredReplayIndex(levelNo));
        GameState = GameState.MainMenu;
    }

    private void DestroyLevel()
    {
        if (CurrentLevel != null) World.Destroy(CurrentLevel.GameObject);
        if (m_LevelEnd != null) World.Destroy(m_LevelEnd);
        CurrentLevel = null;
        m_LevelEnd = null;
    }
}
