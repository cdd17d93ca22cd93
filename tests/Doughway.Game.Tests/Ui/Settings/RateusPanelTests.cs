/*
 * Follows the rating prompt from its opening to the player's answer. PromptedAt12 passes level 11,
 * so the main menu is entered on a listed level, and the tests then press stars, submit or later.
 * Submitting shows a thank-you for a short delay, after which the rating is kept, the event is
 * sent and a high rating opens the store. A second press ends that delay at once, and cancelling
 * drops the submission.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Settings;

public sealed class RateusPanelTests
{
    private static SettingsFixture PromptedAt12()
    {
        // Starting one level early matters: the prompt comes from passing into level 12, which is
        // in the fallback list 3, 12, 22.
        var f = new SettingsFixture(level: 11);
        f.PassLevel();
        Assert.Equal(12, Registry.CurrentLevelNo);
        Assert.True(f.Rateus.IsOpen, "the prompt opens on entering the main menu at level 12");
        return f;
    }

    [Fact]
    public void Entering_the_main_menu_on_a_listed_level_prompts_but_a_restart_of_it_does_not()
    {
        var f = PromptedAt12();
        f.Tap(f.Rateus.CancelButton!);
        Assert.False(f.Rateus.IsOpen);
        Assert.Contains("rate_us_later_tapped", f.Events);

        // The level is still 12 after the restart, so the level alone does not bring the prompt
        // back.
        f.Game.Manager.Restart();
        f.Game.Step();
        Assert.False(f.Rateus.IsOpen);
    }

    [Fact]
    public void Submit_waits_for_a_star_and_the_stars_up_to_the_pressed_one_light_up()
    {
        var f = PromptedAt12();
        Assert.False(f.Rateus.SubmitButton!.IsInteractable);
        Assert.Equal(RateusPanel.DisabledCaption, f.Rateus.SubmitButton.GetComponentInChildren<Label>()!.Color);
        // A tap on the disabled button must leave the prompt open.
        f.Tap(f.Rateus.SubmitButton);
        Assert.True(f.Rateus.IsOpen);

        // PressStar counts from zero, so 2 is the third star and three sprites light up.
        f.PressStar(2);
        var sprites = f.Rateus.StarButtons.Select(s => s.GetComponent<Image>()!.Sprite).ToArray();
        Assert.Equal(new[] { "star", "star", "star", "star_off", "star_off" }, sprites);
        Assert.True(f.Rateus.SubmitButton.IsInteractable);
        Assert.Equal(RateusPanel.EnabledCaption, f.Rateus.SubmitButton.GetComponentInChildren<Label>()!.Color);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_submitted_rating_is_kept_and_only_four_or_five_stars_open_the_store(int stars, bool storeOpened)
    {
        var f = PromptedAt12();
        // Turns a rating of 1 to 5 into the star's index.
        f.PressStar(stars - 1);
        f.Tap(f.Rateus.SubmitButton!);
        Assert.True(f.Rateus.ThankyouText!.ActiveSelf);
        Assert.False(f.Rateus.EnjoyingText!.ActiveSelf);
        Assert.False(Registry.RateusGiven); // the thank-you shows for a second first

        // The extra tenth of a second carries the clock past the end of the delay.
        f.Game.Host.StepSeconds(RateusPanel.SubmitDelay + 0.1f);
        Assert.False(f.Rateus.IsOpen);
        Assert.True(Registry.RateusGiven);
        Assert.Equal(1, f.Store.GetInt(Registry.RateusGivenKey, 0));
        Assert.Equal(1, f.Events.Count(e => e == "rate_us_submitted"));
        Assert.Equal(storeOpened ? 1 : 0, f.Browser.Opened.Count);
        if (storeOpened) Assert.Equal("https://doughway.game/store/" + f.World.App.Identifier, f.Browser.Opened[0]);
    }

    [Fact]
    public void Pressing_submit_twice_submits_once_at_the_second_press()
    {
        var f = PromptedAt12();
        f.PressStar(4);
        f.Tap(f.Rateus.SubmitButton!);
        f.Tap(f.Rateus.SubmitButton!);
        Assert.True(Registry.RateusGiven);
        Assert.False(f.Rateus.IsOpen);

        // This outlasts the delay begun by the first press, so a submission still pending from it
        // would show up as a second event or a second opened page.
        f.Game.Host.StepSeconds(2f);
        Assert.Equal(1, f.Events.Count(e => e == "rate_us_submitted"));
        Assert.Single(f.Browser.Opened);
    }

    [Fact]
    public void Later_after_a_submit_press_sends_and_keeps_nothing_and_the_prompt_comes_back_on_the_next_listed_level()
    {
        var f = PromptedAt12();
        f.PressStar(4);
        f.Tap(f.Rateus.SubmitButton!);
        f.Rateus.OnCancelButtonPressed();
        // Long enough for the delay to have run out, had cancelling not stopped it.
        f.Game.Host.StepSeconds(2f);
        Assert.DoesNotContain("rate_us_submitted", f.Events);
        Assert.False(Registry.RateusGiven);
        Assert.Empty(f.Browser.Opened);

        // Ten passes lead from level 12 to 22, the next level in the fallback list.
        for (int level = 12; level < 22; level++) f.PassLevel();
        Assert.Equal(22, Registry.CurrentLevelNo);
        Assert.True(f.Rateus.IsOpen);
    }

    [Fact]
    public void After_a_rating_the_prompt_never_returns()
    {
        var f = PromptedAt12();
        // Index 0 is a single star, so even the lowest rating ends the prompting.
        f.PressStar(0);
        f.Tap(f.Rateus.SubmitButton!);
        f.Game.Host.StepSeconds(1.5f);
        // The same ten passes reach level 22, where the prompt does open if no rating was kept.
        for (int level = 12; level < 22; level++) f.PassLevel();
        Assert.False(f.Rateus.IsOpen);
    }
}
