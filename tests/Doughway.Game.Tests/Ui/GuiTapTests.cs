/*
 * Drives the interface by taps and by direct handler calls, and checks the game state that
 * follows. One test walks the whole loop from menu to run to result and back, then once more
 * through a lost run. The others cover taps that must be ignored and the restart button inside a
 * run, whose event is read back from the analytics file.
 */
using Doughway.Game;

namespace Doughway.Game.Tests.Ui;

public class GuiTapTests
{
    [Fact]
    public void Start_continue_and_restart_taps_drive_the_game_through_its_states()
    {
        using var f = new GuiFixture().Started();

        f.Host.Tap(new System.Numerics.Vector2(540f, 1000f)); // anywhere on the start area
        Assert.Equal(GameState.Playing, f.GameManager.GameState);

        f.GameManager.ProgressGame(); // the run ends well
        Assert.Equal(GameState.LevelPassed, f.GameManager.GameState);
        f.Host.StepSeconds(6); // the result counts up its earnings before the buttons show
        f.Tap(f.Gui.ClaimScaleBehaviour!.m_GetButton!.Transform); // the result is left by taking the earnings
        // The return to the menu is not immediate after the tap, so two steps pass before the
        // state is read.
        f.Host.Step(2);
        Assert.Equal(GameState.MainMenu, f.GameManager.GameState);

        f.Tap(f.Gui.MainMenuPanel!.StartArea!);
        f.GameManager.GameOver();
        Assert.Equal(GameState.GameOver, f.GameManager.GameState);
        f.Tap(f.Gui.GameoverPanel!.TapToRestartButton!);
        f.Host.Step(2);
        Assert.Equal(GameState.MainMenu, f.GameManager.GameState);
    }

    [Fact]
    public void The_continue_tap_is_ignored_while_a_reward_is_paid()
    {
        using var f = new GuiFixture().Started();
        f.GameManager.GameState = GameState.Playing;
        f.GameManager.ProgressGame();
        // The flag is set by hand to hold the payout open; without it the tap would be free to
        // move on from the result.
        f.GameManager.WaitingForReward = true;

        f.Tap(f.Gui.LevelPassedPanel!.TapToNextLevelButton!);

        Assert.Equal(GameState.LevelPassed, f.GameManager.GameState);
    }

    [Theory]
    [InlineData(GameState.Playing)]
    [InlineData(GameState.LevelPassed)]
    [InlineData(GameState.GameOver)]
    public void A_state_button_pressed_in_another_state_is_ignored(GameState state)
    {
        using var f = new GuiFixture().Started();
        f.GameManager.GameState = state;

        // The handlers are called directly, so their own state check is tested rather than the
        // visibility of a button. A row leaves out the handler that may act in its state: GameOver
        // calls start and continue but not restart.
        if (state != GameState.Playing) f.Gui.OnMainMenuStartClicked();
        if (state != GameState.LevelPassed) f.Gui.OnLevelPassedClicked();
        if (state != GameState.GameOver) f.Gui.OnGameOverRestartClicked();

        Assert.Equal(state, f.GameManager.GameState);
    }

    [Fact]
    public void The_in_run_restart_button_reports_the_tap_and_restarts()
    {
        using var f = new GuiFixture().Started();
        f.Tap(f.Gui.MainMenuPanel!.StartArea!);

        f.Tap(f.Gui.RestartButton!);

        Assert.Equal(GameState.MainMenu, f.GameManager.GameState);
        Assert.True(f.Gui.CurrentLevelRestarted);
        // Events are flushed to the file first, since the next line reads it from disk.
        f.Desktop.Flush();
        Assert.Contains("ingame_restart_tapped", File.ReadAllText(f.Desktop.AnalyticsFile.Path), StringComparison.Ordinal);
    }
}
