/*
 * Checks keyboard control of the menu through ButtonFocus. Its Update takes the ring movement, the
 * Enter press and whether the pointer was used, and returns the point to tap or null. It does not
 * press anything itself: each test passes the point on to the host's Tap and steps the game before
 * looking at the result. The focused button is remembered between calls and shown by Ring.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Flow;
using Doughway.Platform;

namespace Doughway.Game.Tests.Desktop;

public sealed class ButtonFocusTests
{
    private static (GameFixture Game, ButtonFocus Focus, GuiManager Gui) Menu()
    {
        var game = new GameFixture().Started();
        game.Step(5);
        return (game, new ButtonFocus(), GuiManager.Instance!);
    }

    /// <summary>
    /// Layout is updated first so that the centre matches what is on screen now.
    /// </summary>
    private static Vector2 CenterOf(GameFixture game, Component c)
    {
        game.World.Ui.UpdateLayout();
        return c.GetComponent<UiRect>()!.CanvasCenter;
    }

    [Fact]
    public void Enter_with_no_ring_presses_the_main_button_and_the_run_starts()
    {
        var (game, focus, _) = Menu();
        var tap = focus.Update(game.World, move: 0, press: true, pointerUsed: false);
        Assert.NotNull(tap);
        game.Host.Tap(tap!.Value);
        game.Step(2);
        Assert.Equal(GameState.Playing, game.Manager.GameState);
    }

    [Fact]
    public void Enter_during_a_run_never_presses_the_restart_corner()
    {
        var (game, focus, gui) = Menu();
        game.Host.Tap(focus.Update(game.World, move: 0, press: true, pointerUsed: false)!.Value);
        game.Step(10);
        Assert.Equal(GameState.Playing, game.Manager.GameState);
        Assert.True(gui.RestartButton!.GameObject.ActiveInHierarchy);
        // Remembers how many events the start of the run produced, so that only later ones are
        // searched for a restart.
        var events = game.Analytics.Events.Count;

        // Either answer is accepted, no tap or a tap elsewhere, as long as the run goes on and no
        // restart is recorded.
        if (focus.Update(game.World, move: 0, press: true, pointerUsed: false) is { } tap) game.Host.Tap(tap);
        game.Step(5);
        Assert.Equal(GameState.Playing, game.Manager.GameState);
        Assert.DoesNotContain("ingame_restart_tapped", game.Analytics.Events.Skip(events));
    }

    [Fact]
    public void Tab_moves_the_ring_in_reading_order_and_Enter_presses_the_focused_button()
    {
        var (game, focus, gui) = Menu();
        var settings = CenterOf(game, gui.SettingsButton!);

        Assert.Null(focus.Update(game.World, move: 1, press: false, pointerUsed: false));
        var ring = focus.Ring!.Value;
        // The ring may be larger than the button, so only the centres are compared, to one decimal
        // place.
        Assert.Equal(settings.X, (ring.Min.X + ring.Max.X) / 2, 1);
        Assert.Equal(settings.Y, (ring.Min.Y + ring.Max.Y) / 2, 1);

        var tap = focus.Update(game.World, move: 0, press: true, pointerUsed: false);
        game.Host.Tap(tap!.Value);
        game.Step(2);
        Assert.True(gui.SettingsPanelActive);
    }

    [Fact]
    public void The_start_area_under_an_open_panel_takes_neither_the_ring_nor_Enter_and_the_mouse_hides_the_ring()
    {
        var (game, focus, gui) = Menu();
        game.Host.Tap(CenterOf(game, gui.SettingsButton!));
        game.Step(2);
        Assert.True(gui.SettingsPanelActive);

        for (int i = 0; i < 6; i++)
        {
            focus.Update(game.World, move: 1, press: false, pointerUsed: false);
            var r = focus.Ring!.Value;
            // The start area is told apart by its size. A ring as wide as the canvas and 0.6 of
            // its height would fail, as it covers more than half.
            Assert.True((r.Max.X - r.Min.X) * (r.Max.Y - r.Min.Y) < game.World.Ui.CanvasSize.X * game.World.Ui.CanvasSize.Y * 0.5f);
        }
        focus.Update(game.World, move: 0, press: false, pointerUsed: true);
        Assert.Null(focus.Ring);

        // Without a ring, Enter normally presses the main button and starts the run. With the
        // settings panel open it must not, so the game has to stay in the main menu.
        if (focus.Update(game.World, move: 0, press: true, pointerUsed: false) is { } tap) game.Host.Tap(tap);
        game.Step(2);
        Assert.Equal(GameState.MainMenu, game.Manager.GameState);
    }
}
