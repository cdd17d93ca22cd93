/*
 * Checks the two ways of taking the earnings on the result screen and that they are paid once.
 * Passed brings the game to a finished level with 100 coins and, by default, 120 earned, waiting
 * until the get button can be tapped. A get pays at once; a claim stops the needle, asks for a
 * video after half a second and pays the multiplied sum when it finishes. WaitingForReward, which
 * holds the way to the next level while a payment is pending, is followed throughout.
 */
namespace Doughway.Game.Tests.Ui.Result;

/// <summary>Taking the plain earnings or claiming them multiplied after a video, and the guards around a pending video.</summary>
public class ClaimAndGetTests
{
    private static ResultFixture Passed(int endMoney = 120, bool video = true)
    {
        var f = new ResultFixture(level: 2, coins: 100, endMoney: endMoney, video: video);
        f.Pass();
        f.Seconds(2.2f); // the get button is shown
        return f;
    }

    [Fact]
    public void Get_pays_the_plain_earnings_from_its_button_and_the_next_level_follows_when_they_land()
    {
        using var f = Passed();
        Assert.Equal("+120", f.Bar.m_GetText!.Text);

        f.TapGet();

        // The balance rises at the tap, 100 + 120, while the coins are still flying. The second
        // check below shows that their landing pays nothing more.
        Assert.Equal(220, f.Balance);
        Assert.True(f.Manager.WaitingForReward);
        Assert.False(f.Bar.m_ClaimButton!.GameObject.ActiveSelf);
        Assert.True(f.UntilMainMenu());
        Assert.Equal(220, f.Balance);
        Assert.Equal(0, f.Ads.Shown);
    }

    [Fact]
    public void Claim_stops_the_needle_asks_for_a_video_and_pays_the_earnings_times_the_multiplier()
    {
        using var f = Passed();
        // Read just before the tap while the needle moves; the claim has to hold on to this value.
        int multiplier = f.Bar.Multiplier;
        f.TapClaim();
        float stoppedAt = f.Bar.Rotation;

        Assert.False(f.Bar.ShouldMoveScale);
        Assert.True(f.Manager.WaitingForReward);
        Assert.Equal(120 * multiplier, f.Manager.CoinToReward);
        f.Seconds(0.45f);
        Assert.Equal(0, f.Ads.Shown); // asked half a second after the press
        f.Seconds(0.1f);
        Assert.Equal(1, f.Ads.Shown);
        // The needle stays where the press stopped it, so the multiplier can't change while the
        // video is awaited.
        Assert.Equal(stoppedAt, f.Bar.Rotation);

        f.Ads.End(RewardedVideoResult.Finished);

        Assert.Equal(100 + 120 * multiplier, f.Balance);
        Assert.True(f.UntilMainMenu());
        Assert.Equal(100 + 120 * multiplier, f.Balance);
    }

    [Fact]
    public void Get_is_refused_for_5_s_after_a_claim_whose_video_never_comes_then_pays_the_plain_earnings()
    {
        using var f = Passed();
        f.TapClaim();
        f.Seconds(1f);

        // This tap and the next come about 1 s and 3 s after the claim, inside the 5 s guard, and
        // leave the balance at 100.
        f.TapGet();
        f.Seconds(2f);
        f.TapGet();
        Assert.Equal(100, f.Balance);
        Assert.Equal(GameState.LevelPassed, f.State);

        // Brings the total to about 5.2 s, just past the guard.
        f.Seconds(2.2f);
        f.TapGet();

        Assert.Equal(220, f.Balance);
        Assert.True(f.UntilMainMenu());
    }

    [Fact]
    public void The_continue_tap_is_held_while_a_claim_video_is_pending()
    {
        using var f = Passed();
        f.TapClaim();
        f.Seconds(1f);

        // Both ways forward are tried, the interface's handler and the panel's own method.
        f.Gui.OnLevelPassedClicked();
        f.Panel.ProgressGame();

        Assert.Equal(GameState.LevelPassed, f.State);
        // Passing level 2 has already raised the number to 3, and the held taps must not raise it
        // again.
        Assert.Equal(3, Registry.CurrentLevelNo);
    }

    [Fact]
    public void A_video_that_finishes_after_a_late_get_pays_nothing_more()
    {
        using var f = Passed();
        f.TapClaim();
        // The guard has run out but the video asked for by the claim is still open, so its result
        // arrives after the plain earnings were paid.
        f.Seconds(5.2f);
        f.TapGet();
        Assert.Equal(220, f.Balance);

        f.Ads.End(RewardedVideoResult.Finished);
        f.Seconds(2f);

        Assert.Equal(220, f.Balance);
        Assert.Equal(GameState.MainMenu, f.State);
        Assert.Equal(3, Registry.CurrentLevelNo);
        Assert.False(f.Manager.WaitingForReward);
    }

    [Fact]
    public void A_get_during_the_claim_payout_pays_nothing_more()
    {
        using var f = Passed();
        f.TapClaim();
        // Being past the 5 s guard matters: what refuses the get below is the payout itself, not
        // the timer.
        f.Seconds(6f); // a long video
        f.Ads.End(RewardedVideoResult.Finished);
        int paid = f.Balance;

        // Called directly, so the refusal is tested in the methods even if the buttons are hidden.
        f.Bar.Get();
        f.Bar.Claim();

        Assert.Equal(paid, f.Balance);
        Assert.True(f.UntilMainMenu());
        Assert.Equal(paid, f.Balance);
    }

    [Theory]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    public void A_skipped_or_failed_video_leaves_the_needle_stopped_and_the_player_free_to_claim_or_get(RewardedVideoResult result)
    {
        using var f = Passed();
        f.TapClaim();
        f.Seconds(0.6f);
        float stoppedAt = f.Bar.Rotation;
        int multiplier = f.Bar.Multiplier;

        f.Ads.End(result);
        f.Seconds(0.5f);

        // An ended video releases the wait straight away, so the new claim below needs no 5 s
        // pause.
        Assert.False(f.Manager.WaitingForReward);
        Assert.Equal(stoppedAt, f.Bar.Rotation);
        Assert.Equal(100, f.Balance);
        f.TapClaim();
        f.Seconds(0.6f);
        Assert.Equal(2, f.Ads.Shown);
        f.Ads.End(RewardedVideoResult.Finished);
        // The second claim pays with the multiplier of the first, as the needle has not moved in
        // between.
        Assert.Equal(100 + 120 * multiplier, f.Balance);
    }

    [Fact]
    public void Nothing_to_pay_finishes_at_once_and_never_locks_the_result()
    {
        // With no earnings there are no coins to wait for, so three steps are enough to reach the
        // menu. A wait for a landing that never comes would lock the result.
        using var f = Passed(endMoney: 0, video: false);
        Assert.Equal("+0", f.Bar.m_GetText!.Text);

        f.TapGet();
        f.Step(3);

        Assert.Equal(GameState.MainMenu, f.State);
        Assert.False(f.Manager.WaitingForReward);
        Assert.Equal(100, f.Balance);
    }

    [Fact]
    public void A_claim_pressed_twice_asks_for_one_video()
    {
        using var f = Passed();
        f.Bar.Claim();
        // No step passes between the calls, so the second one arrives before the first has asked
        // for its video.
        f.Bar.Claim();
        f.Seconds(1f);

        Assert.Equal(1, f.Ads.Shown);
    }

    [Fact]
    public void The_next_result_starts_afresh()
    {
        using var f = Passed();
        f.TapGet();
        Assert.True(f.UntilMainMenu());

        // A different sum shows that the second result pays its own earnings: 100 + 120 + 70 =
        // 290.
        f.Runner.EndMoney = 70;
        f.Pass();
        f.Seconds(2.2f);

        // The paid mark has to be cleared, or the get below would be refused as a second payment.
        Assert.False(f.Bar.Paid);
        Assert.True(f.Bar.ShouldMoveScale);
        Assert.True(f.Bar.m_ClaimButton!.GameObject.ActiveSelf);
        Assert.True(f.Bar.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(2, f.Bar.Multiplier);
        f.TapGet();
        Assert.Equal(100 + 120 + 70, f.Balance);
    }
}
