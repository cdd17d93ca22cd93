/*
 * Checks where the start prompt sits, how it moves over time and how it starts the run. Menu picks
 * the kind of prompt and calls AnimateStart, after which the tests step the game and compare font
 * sizes or hand positions with the expected moments of the motion. The last two tests take other
 * routes: one puts a running special event in place before the game is built, and one lets the
 * return to the menu start the prompt by itself.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Ui.Result;

namespace Doughway.Game.Tests.Ui.Menu;

/// <summary>The main menu's start prompt in both kinds: the pulsing caption and the sliding hand.</summary>
public class StartPromptTests
{
    /// <summary>
    /// Stands in for the special event. The menu sees an event whose activity is set by the test,
    /// and configuration calls have no effect.
    /// </summary>
    private sealed class Events : ITimedQuestController, ITimedQuestActivity
    {
        public bool IsActive { get; set; }
        public void LoadConfig(SpecialEventConfig config) { }
        public void Clear() { }
    }

    private static MainMenuPanel Menu(ResultFixture f, MainMenuType type)
    {
        var menu = f.Gui.MainMenuPanel!;
        menu.MainMenuType = type;
        // The kind is set first, because AnimateStart chooses what to show and move from it.
        menu.AnimateStart();
        return menu;
    }

    [Fact]
    public void Tap_to_start_shows_the_caption_low_on_the_screen_breathing_between_86_and_100()
    {
        using var f = new ResultFixture(level: 1, video: false);
        var menu = Menu(f, MainMenuType.TapToStart);
        var rect = menu.TapToStartText!.GetComponent<UiRect>()!;

        Assert.True(menu.TapToStartText.GameObject.ActiveInHierarchy);
        Assert.False(menu.HoldMoveContainer!.ActiveSelf);
        Assert.Equal("TAP TO START", menu.TapToStartText.Text);
        Assert.Equal(new Vector2(0f, -400f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(600f, 200f), rect.SizeDelta);
        // Refreshes the layout before the bounds are read, without stepping the game, so the pulse
        // is still at its first size of 86 below.
        f.World.Ui.UpdateLayout();
        // The limit works out at 1180 of the 1920 canvas units.
        Assert.True(rect.CanvasBounds.Top > 1920f * 2f / 3f - 100f, "in the thumb's reach");

        Assert.Equal(86f, menu.TapToStartText.FontSize);
        var sizes = new List<float>();
        // The size is sampled after each of 120 steps. At 60 steps a second, 0.9 s is the 54th
        // step, which is index 53, in the middle of the range allowed for the peak.
        for (int i = 0; i < 120; i++) { f.Step(); sizes.Add(menu.TapToStartText.FontSize); }
        Assert.InRange(sizes.Max(), 99.5f, 100f);
        Assert.InRange(sizes.Min(), 86f, 86.5f);
        Assert.InRange(sizes.IndexOf(sizes.Max()), 50, 56); // the top of the breath after 0.9 s
    }

    [Fact]
    public void Hold_and_move_slides_the_hand_evenly_from_the_left_to_400_and_back()
    {
        using var f = new ResultFixture(level: 1, video: false);
        var menu = Menu(f, MainMenuType.HoldMove);
        var hand = menu.HoldMoveHand!;

        Assert.False(menu.TapToStartText!.GameObject.ActiveSelf);
        Assert.True(menu.HoldMoveContainer!.ActiveInHierarchy);
        Assert.Equal(new Vector2(-305f, -96.5f), hand.AnchoredPosition);

        f.Seconds(0.75f);
        // Half of the 1.5 s crossing gives the midpoint, (-305 + 400) / 2 = 47.5, which an eased
        // motion could also hit; the end points follow at 1.5 s and 3 s.
        Assert.Equal((-305f + 400f) / 2f, hand.AnchoredPosition.X, 0);
        f.Seconds(0.75f);
        Assert.Equal(400f, hand.AnchoredPosition.X, 0);
        f.Seconds(1.5f);
        Assert.Equal(-305f, hand.AnchoredPosition.X, 0);
        Assert.Equal(-96.5f, hand.AnchoredPosition.Y);
    }

    [Fact]
    public void Showing_the_prompt_again_restarts_its_motion_instead_of_stacking_it()
    {
        using var f = new ResultFixture(level: 1, video: false);
        var menu = Menu(f, MainMenuType.HoldMove);
        // The hand is about a third of the way across when the prompt is shown again.
        f.Seconds(0.5f);
        menu.AnimateStart();

        Assert.Equal(-305f, menu.HoldMoveHand!.AnchoredPosition.X);
        // A single fresh motion is at its midpoint after 0.75 s. An older one still running would
        // pull the hand away from 47.5.
        f.Seconds(0.75f);
        Assert.Equal(47.5f, menu.HoldMoveHand.AnchoredPosition.X, 0);
    }

    [Fact]
    public void While_a_special_event_runs_the_caption_sits_lower_and_narrower()
    {
        var events = new Events { IsActive = true };
        // The factory is static and is set before the fixture is built, so that the game is
        // created with the event.
        GameManager.SpecialEventControllerFactory = _ => events;
        try
        {
            using var f = new ResultFixture(level: 1, video: false);
            var rect = Menu(f, MainMenuType.TapToStart).TapToStartText!.GetComponent<UiRect>()!;

            Assert.Equal(new Vector2(0f, -115f), rect.AnchoredPosition);
            Assert.Equal(new Vector2(450f, 200f), rect.SizeDelta);
        }
        finally
        {
            // Cleared even when an assertion fails, or later tests would also run with the event.
            // The fixture, declared inside the try, is disposed before this.
            GameManager.SpecialEventControllerFactory = null;
        }
    }

    [Fact]
    public void Returning_to_the_menu_starts_the_prompt_and_a_tap_anywhere_starts_the_run()
    {
        using var f = new ResultFixture(level: 1, video: false);
        // Leaving for Playing first makes the next assignment a real change back to the menu.
        f.Manager.GameState = GameState.Playing;
        f.Manager.GameState = GameState.MainMenu;
        f.Step();
        // No kind was chosen and AnimateStart was not called here, so the menu itself has started
        // the hand, the prompt it uses by default.
        Assert.True(f.Gui.MainMenuPanel!.HoldMoveHand!.IsTweening());

        f.Host.Tap(new Vector2(540f, 900f));

        Assert.Equal(GameState.Playing, f.State);
    }
}
