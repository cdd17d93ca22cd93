/*
 * Checks the panels that GuiBuilder creates and how they follow the game state. A started
 * GuiFixture supplies the interface; the tests set GameManager.GameState or tap buttons, then look
 * at which objects are active, what the labels say and where things sit on the canvas. Animated
 * parts are sampled frame by frame over two seconds, and the range of the samples is compared. The
 * settings and frame-rate tests also depend on the order and spacing of the input.
 */
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Ui;

public class GuiPanelTests
{
    /// <summary>
    /// Loading has no panel, so its null name matches none and the four must be hidden. The
    /// settings button is away only while playing, which is when the restart button shows.
    /// </summary>
    [Theory]
    [InlineData(GameState.MainMenu, "MainMenuPanel", true, false)]
    [InlineData(GameState.Playing, "PlayPanel", false, true)]
    [InlineData(GameState.LevelPassed, "LevelPassedPanel", true, false)]
    [InlineData(GameState.GameOver, "GameoverPanel", true, false)]
    [InlineData(GameState.Loading, null, true, false)]
    public void Each_state_shows_exactly_its_panel(GameState state, string? panel, bool settingsShown, bool restartShown)
    {
        using var f = new GuiFixture().Started();

        f.GameManager.GameState = state;

        var panels = new Component?[] { f.Gui.MainMenuPanel, f.Gui.PlayPanel, f.Gui.LevelPassedPanel, f.Gui.GameoverPanel };
        // Comparing the two booleans checks both directions: the named panel is active and the
        // other three are not.
        foreach (var p in panels) Assert.Equal(p!.Name == panel, p.GameObject.ActiveSelf);
        Assert.Equal(settingsShown, f.Gui.SettingsButton!.GameObject.ActiveSelf);
        Assert.Equal(restartShown, f.Gui.RestartButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "LEVEL 1")]
    [InlineData(7, "LEVEL 7")]
    [InlineData(123, "LEVEL 123")]
    public void The_menu_level_label_has_the_same_form_as_the_run_label(int level, string text)
    {
        using var f = new GuiFixture(level: level).Started();
        Assert.Equal(text, f.Gui.LevelText!.Text);
    }

    [Fact]
    public void Entering_a_run_writes_the_plain_level_and_the_result_its_completed_title()
    {
        using var f = new GuiFixture(level: 7).Started();

        f.GameManager.GameState = GameState.Playing;
        Assert.Equal("LEVEL 7", f.Gui.PlayPanel!.LevelText!.Text);

        f.GameManager.GameState = GameState.LevelPassed;
        Assert.Equal("LEVEL 7 COMPLETED", f.Gui.LevelPassedPanel!.LevelCompletedText!.Text);
        f.Host.StepSeconds(6); // the result counts up its earnings before the buttons show
        // ActiveInHierarchy also needs the parents to be active, so the button is really on view
        // and not just switched on inside a hidden panel.
        Assert.True(f.Gui.ClaimScaleBehaviour!.m_GetButton!.ActiveInHierarchy);
    }

    [Fact]
    public void Every_panel_of_the_scene_is_a_real_object_under_the_canvas()
    {
        using var f = new GuiFixture().Started();
        // Find throws when no object has the name, so a missing panel fails here, and the root
        // comparison catches one built outside the canvas.
        foreach (var name in new[] { "MainMenuPanel", "StartArea", "TapToStartText", "PlayPanel", "LevelPassedPanel", "TapToNextLevelButton",
                     "GameoverPanel", "TapToRestartButton", "SettingsButton", "SettingsPanel", "MoneyCounter", "CoinIcon", "CoinText",
                     "FpsButton", "FpsText", "RateusPanel", "ShopPanel", "PaintPanel", "OfflineEarningPanel", "OnlineEarningPanel",
                     "RestaurantRewardedPanel", "RestaurantTipBoxRewardedPanel", "Joystick", "BistroPopup", "MoneyTemplate" })
            Assert.Same(f.Gui.Transform, f.Find(name).Transform.Root);
        Assert.Same(f.Gui, GuiManager.Instance);
        Assert.Equal("TAP TO START", f.Gui.MainMenuPanel!.TapToStartText!.Text);
    }

    [Fact]
    public void The_coin_counter_sits_top_centre_with_the_level_label_below_it()
    {
        using var f = new GuiFixture().Started();
        // Bounds are read without another frame, so the layout is brought up to date first.
        f.World.Ui.UpdateLayout();
        var counter = f.Find("MoneyCounter").GetComponent<UiRect>()!.CanvasBounds;
        var level = f.Gui.LevelText!.GetComponent<UiRect>()!.CanvasBounds;
        var start = f.Gui.MainMenuPanel!.TapToStartText!.GetComponent<UiRect>()!.CanvasBounds;

        Assert.Equal(540f, counter.Center.X, 1);
        Assert.True(counter.Top < 100f);
        // Y grows downwards on the canvas, so a larger Top means lower on the screen.
        Assert.True(level.Top >= counter.Bottom);
        // The limit works out as 1280 - 100 = 1180, a little above the lower third of a 1920-high
        // canvas.
        Assert.True(start.Top > 1920f * 2 / 3 - 100f); // the start prompt sits in the thumb's reach
    }

    [Fact]
    public void The_start_prompt_shows_the_hold_and_move_hand_and_the_restart_button_pulses()
    {
        using var f = new GuiFixture().Started();
        var menu = f.Gui.MainMenuPanel!;
        Assert.Equal(MainMenuType.HoldMove, menu.MainMenuType);
        Assert.True(menu.HoldMoveContainer!.ActiveInHierarchy);
        var xs = new List<float>();
        // The hand's position is sampled on 120 frames, which is two seconds, to catch both ends
        // of its movement.
        for (int i = 0; i < 120; i++) { f.Host.Step(); xs.Add(menu.HoldMoveHand!.AnchoredPosition.X); }
        // The ranges allow for samples that miss the exact ends: up to 30 units at the start and 1
        // at the far end. They also fail if the hand overshoots either one.
        Assert.InRange(xs.Min(), MainMenuPanel.HandStart.X, MainMenuPanel.HandStart.X + 30f);
        Assert.InRange(xs.Max(), MainMenuPanel.HandEndX - 1f, MainMenuPanel.HandEndX);

        f.GameManager.GameState = GameState.GameOver;
        var button = f.Gui.GameoverPanel!.TapToRestartButton!.Transform;
        var scales = new List<float>();
        for (int i = 0; i < 120; i++) { f.Host.Step(); scales.Add(button.LocalScale.X); }
        // The pulse runs between scale 1 and 1.2, with 0.01 of room because a frame need not fall
        // exactly on a turning point.
        Assert.InRange(scales.Max(), 1.19f, 1.2f);
        Assert.InRange(scales.Min(), 1f, 1.01f);
    }

    [Fact]
    public void Settings_open_over_everything_and_close_again()
    {
        using var f = new GuiFixture().Started();

        // The tap goes through the host's input at the button's centre, so it also tests which
        // object receives it.
        f.Tap(f.Gui.SettingsButton!);
        Assert.True(f.Gui.SettingsPanelActive);
        Assert.False(f.Gui.SettingsButton!.GameObject.ActiveSelf);
        Assert.Equal(GameState.MainMenu, f.GameManager.GameState); // the tap did not fall through to the start area

        f.Tap(f.Gui.SettingsPanel!.CloseButton!);
        Assert.False(f.Gui.SettingsPanelActive);
        Assert.True(f.Gui.SettingsButton.GameObject.ActiveSelf);
        f.Desktop.Flush();
        Assert.Contains("settings_tapped", File.ReadAllText(f.Desktop.AnalyticsFile.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_back_key_closes_the_settings_and_then_does_nothing()
    {
        using var f = new GuiFixture().Started();
        f.Tap(f.Gui.SettingsButton!);
        Assert.True(f.Gui.SettingsPanelActive);

        // The key is held for one frame and released for the next, which makes a single full
        // press.
        f.Host.Input.SetKey(Doughway.Engine.Key.Escape, true);
        f.Host.Step();
        f.Host.Input.SetKey(Doughway.Engine.Key.Escape, false);
        f.Host.Step();
        Assert.False(f.Gui.SettingsPanelActive);
        Assert.True(f.Gui.SettingsButton!.GameObject.ActiveSelf);
        // False means there was no open screen left to close.
        Assert.False(f.Gui.CloseTopScreen());
        Assert.Equal(GameState.MainMenu, f.GameManager.GameState);
    }

    [Fact]
    public void Ten_quick_presses_toggle_the_frame_rate_label_and_a_pause_starts_the_count_again()
    {
        using var f = new GuiFixture().Started();

        // Nine presses one frame apart stop just short of the ten that toggle the label.
        for (int i = 0; i < 9; i++) { f.Gui.FpsButtonPressed(); f.Host.Step(); }
        Assert.False(f.Gui.FpsShown);

        // The half-second gap breaks the series. Had the count gone on, the next press would be
        // the tenth and would show the label.
        f.Host.StepSeconds(0.5f);
        f.Gui.FpsButtonPressed();
        Assert.False(f.Gui.FpsShown); // the count started again at one

        // The press after the gap counted as one, so nine more make ten.
        for (int i = 0; i < 9; i++) { f.Host.Step(); f.Gui.FpsButtonPressed(); }
        Assert.True(f.Gui.FpsShown);

        f.Host.Step(2);
        // Cutting off the fraction can turn a value just under 60 into 59, so both are accepted.
        Assert.Matches("^(59|60) FPS$", f.Gui.m_FpsText!.Text); // the integer part of 1 / frame time
    }
}
