/*
 * Takes a passed level through the result panel's Main, ChestOpen and ChestPopup states and back
 * to the main menu. Pass starts and ends the run, TapGet pays the money, and the flow goes on once
 * the flying money has landed; with the score first, the chest or the popup comes at that point.
 * AddChestPanel replaces the scene's chest opening with a fake, whose Finish calls ProgressPanel
 * on the result, so the test decides when the chest is done. Configuration pairs go in through the
 * fixture's constructor, which reads them there.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>The level result's states, with the chest before the score (the default) and after it.</summary>
public class ResultFlowTests
{
    /// <summary>
    /// Each pair is a configuration key and its value. A test passes one or several to override the
    /// fixture's defaults.
    /// </summary>
    private static readonly (string, object) ScoreFirst = ("showChestBeforeScore", 0);
    private static readonly (string, object) NoFoodUnlock = ("showEndFoodUnlock", 0);
    private static readonly (string, object) ChestPopup = ("showChestPopup", 1);

    // The scene's own chest opening makes way for one the test finishes.
    private static FakeChestPanel AddChestPanel(ResultFixture f)
    {
        var holder = f.Panel.m_ChestOpenLevelPassedPanel!;
        // The real opening is removed and a frame is run before the fake is added, so the holder
        // does not offer two. Callers do this before Pass, as a chest-first result looks for the
        // opening as soon as the level ends.
        if (holder.GetComponent<ChestOpenLevelPassedPanel>() is { } real) f.World.DestroyComponent(real);
        f.Step();
        return holder.AddComponent<FakeChestPanel>();
    }

    [Fact]
    public void A_level_without_a_chest_shows_the_score_fills_the_next_food_and_goes_on_when_the_money_lands()
    {
        // Level 5 is not a multiple of 4, so no chest is due, and it fills the donut from 0.4 to
        // 0.5.
        using var f = new ResultFixture(level: 5, coins: 100, endMoney: 120, video: false);
        f.Pass();

        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        Assert.Equal(5, f.Panel.CompletedLevel);
        Assert.Equal("LEVEL 5 COMPLETED", f.Panel.LevelCompletedText!.Text);
        Assert.True(f.Score.m_UnlockableParent!.ActiveInHierarchy);
        var donut = f.Score.m_LevelEndImages[(int)FoodType.Donut]!;
        Assert.True(donut.Transform.Parent!.GameObject.ActiveInHierarchy);
        Assert.Equal("40%", f.Score.m_Percentage!.Text);
        f.Seconds(0.6f);
        Assert.Equal(0.5f, donut.FillAmount, 3);
        Assert.Equal("50%", f.Score.m_Percentage.Text);

        f.TapGet();
        // The 100 + 120 coins are in the balance right after the tap, while the state changes only
        // when the money lands.
        Assert.Equal(220, f.Balance);
        Assert.Equal(GameState.LevelPassed, f.State); // held while the money flies
        Assert.True(f.UntilMainMenu());
        Assert.Equal(6, Registry.CurrentLevelNo);
    }

    [Fact]
    public void Chest_first_a_full_chest_opens_before_the_score_and_the_score_shows_the_next_chest()
    {
        // Level 4 completes a chest. The food unlock is switched off because the donut would still
        // be filling at this level, and the test needs the chest widget on the score instead.
        using var f = new ResultFixture(level: 4, endMoney: 50, video: false, config: NoFoodUnlock);
        var chest = AddChestPanel(f);
        f.Pass();

        Assert.Equal(LevelPassedPanelState.ChestOpen, f.Panel.State);
        Assert.Equal(1, chest.Prepared);
        Assert.False(f.Score.GameObject.ActiveSelf);
        Assert.True(chest.GameObject.ActiveSelf);

        chest.Finish();

        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        Assert.True(f.Score.GameObject.ActiveSelf);
        // The stored level is already the next one: its chest starts again at 0 %.
        Assert.Equal("0%", f.Score.ChestPercentageText!.Text);
        // The fill waits half a second before it runs, and 1.6 seconds covers both. One level of
        // the four in a chest gives 25 %.
        f.Seconds(1.6f);
        Assert.Equal("25%", f.Score.ChestPercentageText.Text);
        Assert.Equal(0.25f, f.Score.ChestProgress!.FillAmount, 3);

        f.TapGet();
        Assert.True(f.UntilMainMenu());
    }

    [Fact]
    public void Without_a_chest_opening_in_the_scene_the_result_passes_over_the_chest()
    {
        using var f = new ResultFixture(level: 4, video: false);
        f.Pass();

        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        Assert.True(f.Score.GameObject.ActiveSelf);
    }

    [Fact]
    public void Score_first_the_chest_opens_after_the_money_has_landed_and_then_the_next_level_follows()
    {
        using var f = new ResultFixture(level: 4, endMoney: 80, video: false, config: ScoreFirst);
        var chest = AddChestPanel(f);
        f.Pass();

        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        Assert.Equal(0, chest.Prepared);
        f.TapGet();
        // The landing of the money has no fixed time here, so the test steps until the chest
        // opens, for at most 200 frames.
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestOpen, 200));
        Assert.Equal(1, chest.Prepared);
        Assert.Equal(GameState.LevelPassed, f.State);

        chest.Finish();

        Assert.Equal(GameState.MainMenu, f.State);
        // The fixture's default 100 coins plus the 80 earned.
        Assert.Equal(180, f.Balance);
    }

    [Theory]
    // Score first the chest check uses the level just passed, as the chest's gift does.
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void Score_first_the_chest_check_and_the_gift_use_the_same_level(int level, bool opens)
    {
        using var f = new ResultFixture(level: level, video: false, config: ScoreFirst);
        var chest = AddChestPanel(f);
        f.Pass();

        // Level 3 tells the two possible levels apart: the stored level is already 4 by now, so a
        // check that used it would open a chest that is not due.
        Assert.Equal(opens, f.Panel.IsChestOpen);
        f.TapGet();
        // A fixed wait is used because the case without a chest has no chest state to wait for.
        f.Seconds(1.5f);
        Assert.Equal(opens ? 1 : 0, chest.Prepared);
        Assert.Equal(opens ? GameState.LevelPassed : GameState.MainMenu, f.State);
    }

    [Fact]
    public void When_every_item_is_owned_a_full_chest_stays_shut_and_the_chest_widgets_are_hidden()
    {
        // Level 44 is a multiple of 4, so a chest would be due, and it lies past the last food's
        // level 41, so the food widget has nothing to show either.
        using var f = new ResultFixture(level: 44, video: false);
        // Must be set before Pass so that the result sees it; the fixture clears it again in
        // Dispose.
        ShopOwnership.Current = new FakeShop { AllOwned = true };
        var chest = AddChestPanel(f);
        f.Pass();

        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        Assert.Equal(0, chest.Prepared);
        Assert.False(f.Score.ProgressParent!.ActiveInHierarchy);
        Assert.False(f.Score.m_UnlockableParent!.ActiveInHierarchy);
    }

    [Fact]
    public void Once_every_food_is_unlocked_the_score_shows_the_chest_widget_filling()
    {
        // Level 42 is past the last food's start at 41, so the chest widget takes the place of the
        // food one.
        using var f = new ResultFixture(level: 42, video: false);
        f.Pass();

        Assert.False(f.Score.m_UnlockableParent!.ActiveInHierarchy);
        Assert.True(f.Score.ProgressParent!.ActiveInHierarchy);
        // Level 42 is the second of its chest: 25 % → 50 %.
        Assert.Equal("25%", f.Score.ChestPercentageText!.Text);
        f.Seconds(0.4f);
        Assert.Equal("25%", f.Score.ChestPercentageText.Text); // the fill waits half a second
        f.Seconds(1.2f);
        Assert.Equal("50%", f.Score.ChestPercentageText.Text);
    }

    [Fact]
    public void Score_first_with_the_popup_on_the_chest_progress_pops_up_then_the_next_level_follows()
    {
        // Level 2 completes no chest, so after the money the panel goes to the popup and not to a
        // chest opening.
        using var f = new ResultFixture(level: 2, video: false, config: new[] { ScoreFirst, ChestPopup });
        f.Pass();
        f.TapGet();
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestPopup, 200));

        Assert.True(f.Panel.ProgressParent!.ActiveInHierarchy);
        Assert.True(f.Panel.TapToNextLevelButton!.GameObject.ActiveInHierarchy);
        Assert.Equal("25%", f.Panel.ChestPercentageText!.Text);
        f.Seconds(1.6f);
        Assert.Equal("50%", f.Panel.ChestPercentageText.Text);
        Assert.Equal(GameState.LevelPassed, f.State);
        // No tap is made: once the fill is done the popup closes by itself, within 2.2 seconds of
        // appearing.
        f.Seconds(0.6f);
        Assert.Equal(GameState.MainMenu, f.State);
    }

    [Fact]
    public void The_popup_waits_for_the_continue_tap_when_it_has_nothing_to_fill()
    {
        using var f = new ResultFixture(level: 2, video: false, config: new[] { ScoreFirst, ChestPopup });
        f.Pass();
        f.TapGet();
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestPopup, 200));
        f.Panel.ProgressPanel(); // nothing moves a popup on but the continue
        f.Seconds(0.1f);
        Assert.Equal(LevelPassedPanelState.ChestPopup, f.Panel.State);

        // Only 0.1 seconds have passed, too few for the popup to close by itself, so the main menu
        // that follows is the tap's doing.
        f.Tap(f.Panel.TapToNextLevelButton!);

        Assert.Equal(GameState.MainMenu, f.State);
    }

    [Fact]
    public void A_result_that_is_no_longer_on_screen_does_not_move_on()
    {
        using var f = new ResultFixture(level: 4, video: false, config: ScoreFirst);
        var chest = AddChestPanel(f);
        f.Pass();
        f.TapGet();
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestOpen, 200));
        chest.Finish();
        Assert.Equal(GameState.MainMenu, f.State);

        // Both late calls reach ProgressPanel, one directly and one through Finish. A stored level
        // of 5 and a single preparation show that neither advanced the game nor opened the chest
        // again.
        f.Panel.ProgressPanel();
        chest.Finish();

        Assert.Equal(GameState.MainMenu, f.State);
        Assert.Equal(1, chest.Prepared);
        Assert.Equal(5, Registry.CurrentLevelNo);
    }
}
