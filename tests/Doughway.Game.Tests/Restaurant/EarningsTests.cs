/*
 * Checks the money earned besides serving: the online reward that fills while playing, the offline
 * reward for time away, and the videos that multiply them. The tests let simulated time pass or
 * move the pause date back, then claim through the widget or its panel and read the balance. A
 * panel can be asked to pay more than once, so several tests claim twice and expect a single
 * payment. The last test follows a table's video progress in its own panel.
 */
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class EarningsTests
{
    private static OnlineEarning Widget(IdleArcadeFixture f) => f.Gui.GetComponentInChildren<OnlineEarning>(true)!;

    [Fact]
    public void Online_earning_adds_ten_every_ten_seconds_and_a_claim_before_it_is_full_pays_at_once()
    {
        using var f = new IdleArcadeFixture(coins: 5);
        var widget = Widget(f);
        Assert.True(widget.IsActiveAndEnabled);
        // Four full periods of ten seconds give 40; the extra 0.2 keeps the check clear of the
        // fourth tick.
        f.Host.StepSeconds(40.2f);
        Assert.Equal(40, widget.Reward);
        Assert.Equal("40", widget.m_RewardText!.Text);
        widget.ClaimMoney();
        // The 5 starting coins plus the 40 earned. Below the full amount the claim pays directly
        // and leaves the panel closed.
        Assert.Equal(45, f.Coins);
        Assert.Equal(0, widget.Reward);
        Assert.False(widget.m_OnlineEarningPanel!.IsOpen);
    }

    [Fact]
    public void A_full_online_earning_opens_its_panel_which_pays_once_per_opening()
    {
        using var f = new IdleArcadeFixture();
        var widget = Widget(f);
        f.Host.StepSeconds(150f);
        // At ten per ten seconds this would be 150, so the reward stops at 100. Once full,
        // claiming opens the panel and does not pay yet.
        Assert.Equal(100, widget.Reward);
        Assert.True(widget.IsFull);
        widget.ClaimMoney();
        var panel = widget.m_OnlineEarningPanel!;
        Assert.True(panel.IsOpen);
        Assert.Equal("CLAIM 2X", panel.m_ClaimText!.Text);
        panel.GetReward();
        // The second call stands for a double press before the panel has closed.
        panel.GetReward();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(100, f.Coins);
        Assert.False(panel.IsOpen);
        Assert.Equal(0, widget.Reward);
    }

    [Fact]
    public void The_online_video_claim_pays_the_multiple_once()
    {
        using var f = new IdleArcadeFixture();
        var widget = Widget(f);
        f.Host.StepSeconds(101f);
        widget.ClaimMoney();
        var panel = widget.m_OnlineEarningPanel!;
        f.Host.Step();
        panel.WatchToClaimReward();
        f.Ads.Finish();
        // The video has already paid 2 * 100, so this plain claim must not add another 100.
        panel.GetReward();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(200, f.Coins);
    }

    [Fact]
    public void Returning_after_ten_hours_offers_the_offline_money_and_its_video_doubles_it_once()
    {
        using var f = new IdleArcadeFixture(config: c => c.Set("menuUpgradesActive", 1));
        // Taken from the world's own clock, the one the registry was set up with, so the absence
        // is exactly ten hours.
        Registry.PauseDate = f.World.Time.RealClock.LocalNow.AddHours(-10);
        f.Manager.NotifyOffline();
        var panel = f.Gui.GetComponentInChildren<OfflineEarningPanel>(true)!;
        Assert.True(panel.IsOpen);
        Assert.Equal(540, panel.m_Earnings);
        Assert.Equal("540", panel.m_RewardText!.Text);
        f.Host.Step();
        panel.WatchToClaimReward();
        f.Ads.Finish();
        panel.GetReward();
        f.Host.StepSeconds(0.5f);
        // Twice the 540 offered; the plain claim after the video adds nothing.
        Assert.Equal(1080, f.Coins);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void The_table_video_panel_opens_with_the_old_video_interface_and_shows_the_progress()
    {
        // The setting is made before the world is built, so the game starts with the old
        // interface.
        using var f = new IdleArcadeFixture(config: c => c.Set("useNewRewardedUi", 0));
        var table = f.Table("Pizza_Regular_Table_2");
        Assert.True(table.OpenRewardedPanel());
        var panel = f.Gui.RestaurantRewardedPanel!.GetComponent<RestaurantRewardedPanel>()!;
        Assert.True(panel.IsOpen);
        Assert.Equal("0/2", panel.m_ButtonText!.Text);
        panel.WatchRewardedForUpgrade();
        f.Ads.Finish();
        f.Host.Step();
        Assert.Equal("1/2", panel.m_ButtonText.Text);
        // The panel's "1/2" has to agree with the count kept by the table itself.
        Assert.Equal(1, table.WatchedRewardedCount);
    }
}
