/*
 * Pins down what the Analytics send methods write: event names, parameters, level, and which
 * services receive them. Each test makes its own AnalyticsFixture, sets the level or counters in
 * Registry, calls the sender, and then reads the files of the main, secondary, social and
 * attribution services back as parsed JSON. Reading through the fixture flushes first, so no test
 * has to wait for a write. Simple events share one table-driven test; events that depend on
 * earlier calls, elapsed time or milestones have tests of their own.
 */
using System.Text.Json;
using Doughway.Game;

namespace Doughway.Game.Tests.Telemetry;

public class AnalyticsEventTests
{
    /// <summary>
    /// Turns a word from the table into a call, since attribute arguments must be constants and
    /// cannot hold a delegate. An unknown word throws, so a mistyped row fails instead of sending
    /// nothing. A new row in the table needs a matching case here.
    /// </summary>
    private static void Run(Analytics a, string call)
    {
        switch (call)
        {
            case "settings": a.SendSettingsTapped(); break;
            case "restart": a.SendRestartTapped(); break;
            case "currency": a.SendCurrencyEarned(500); break;
            case "rateSubmit": a.SendRateSubmit(4); break;
            case "rateCancel": a.SendRateCancel(); break;
            // Both arguments become part of the event name, giving GiftBox_hand03_accepted with no
            // parameters.
            case "gift": a.SendGiftBoxEvent("hand03", "accepted"); break;
            // Takes the reason as text, while the failed and skipped calls take a RewardReason;
            // both forms end up between rw_ and the suffix of the name.
            case "shown": a.SendRewardedShown("ExtraDough"); break;
            case "failed": a.SendRewardedFailed(RewardReason.TipBox); break;
            case "skipped": a.SendRewardedSkipped(RewardReason.CoinRewardX); break;
            case "customer": a.SendCustomerBought(); break;
            case "table": a.SendTableBought(); break;
            case "bistro": a.SendBistroOpen(); break;
            case "sfxOff": a.SendSoundDisabled(); break;
            case "vibrationOn": a.SendVibrationEnabled(); break;
            // Empty texts are replaced by the words header and body, as the matching row expects.
            case "pushEmpty": a.SendNotificationOpenedEvent("", ""); break;
            case "push": a.SendNotificationOpenedEvent("Hot pizza", "Come back"); break;
            // The argument is itself the event name, so it is sent unchanged.
            case "consent": a.SendNotificationConsentEvent("push_notification_Authorized"); break;
            case "pushId": a.SendNotificationIDAndToken("p-1", "t-9"); break;
            default: throw new ArgumentException(call);
        }
    }

    /// <summary>
    /// Parameters are compared as raw JSON text, so their order, spacing and number format count as
    /// part of the contract. An event without parameters must still write an empty object.
    /// </summary>
    [Theory]
    [InlineData("settings", "settings_tapped", "{}")]
    [InlineData("restart", "ingame_restart_tapped", "{}")]
    [InlineData("currency", "currencyname_earned", "{\"currencyname_count\":500}")]
    [InlineData("rateSubmit", "rate_us_submitted", "{\"star\":4}")]
    [InlineData("rateCancel", "rate_us_later_tapped", "{}")]
    [InlineData("gift", "GiftBox_hand03_accepted", "{}")]
    [InlineData("shown", "rw_ExtraDough_impression", "{}")]
    [InlineData("failed", "rw_TipBox_ad_failed", "{}")]
    [InlineData("skipped", "rw_CoinRewardX_ad_skipped", "{}")]
    [InlineData("customer", "CustomerBought", "{}")]
    [InlineData("table", "TableBought", "{}")]
    [InlineData("bistro", "BistroOpen", "{}")]
    [InlineData("sfxOff", "sfx_disabled", "{}")]
    [InlineData("vibrationOn", "vibration_enabled", "{}")]
    [InlineData("pushEmpty", "push_notification_tapped", "{\"header\":\"header\",\"body\":\"body\"}")]
    [InlineData("push", "push_notification_tapped", "{\"header\":\"Hot pizza\",\"body\":\"Come back\"}")]
    [InlineData("consent", "push_notification_Authorized", "{}")]
    [InlineData("pushId", "ringpost_id", "{\"player_ringpost_id\":\"p-1\",\"player_ringpost_token\":\"t-9\"}")]
    public void Event_reaches_analytics_and_secondary_with_its_name_parameters_and_level(string call, string name, string parameters)
    {
        using var f = new AnalyticsFixture();
        Registry.CurrentLevelNo = 3;

        Run(f.Analytics, call);

        foreach (var file in new[] { f.Desktop.AnalyticsFile, f.Desktop.SecondaryFile })
        {
            // Exactly one line may carry the name in each file, so both a missing copy and a
            // doubled one fail.
            var line = Assert.Single(f.Lines(file), l => l.GetProperty("name").GetString() == name);
            Assert.Equal(parameters, line.GetProperty("parameters").GetRawText());
            Assert.Equal(3, line.GetProperty("level").GetInt32());
            // The exact match works because the time comes from the test host's fixed clock, not
            // from the machine.
            Assert.Equal("2026-01-01T12:00:00.000Z", line.GetProperty("timestamp").GetString());
        }
    }

    [Fact]
    public void Level_start_pass_and_fail_write_level_records_and_secondary_copies()
    {
        using var f = new AnalyticsFixture();
        Registry.CurrentLevelNo = 4;

        f.Analytics.SendStartLevel();
        // Placed between start and pass so that it becomes the reported duration of 12.5 seconds,
        // checked to one decimal.
        f.Host.StepSeconds(12.5f);
        f.Analytics.SendPassLevel();
        f.Analytics.SendFailLevel();

        var a = f.Lines(f.Desktop.AnalyticsFile);
        Assert.Equal(new[] { "level_start", "level_complete", "level_fail" }, AnalyticsFixture.Names(a));
        // The main service gets the level name as text, while the secondary service gets the level
        // as a number among its parameters.
        Assert.Equal("4", a[0].GetProperty("parameters").GetProperty("level_name").GetString());
        Assert.Equal(12.5, a[1].GetProperty("parameters").GetProperty("duration").GetDouble(), 1);
        Assert.All(a, l => Assert.Equal(4, l.GetProperty("level").GetInt32()));

        var s = f.Lines(f.Desktop.SecondaryFile);
        // The secondary copies use their own names, such as level_started for level_start, so the
        // two lists must not be merged.
        Assert.Equal(new[] { "level_started", "level_completed", "level_failed" }, AnalyticsFixture.Names(s));
        Assert.Equal(4, s[1].GetProperty("parameters").GetProperty("level").GetInt32());
        Assert.Equal(12.5, s[1].GetProperty("parameters").GetProperty("duration").GetDouble(), 1);
    }

    [Fact]
    public void A_start_after_a_failure_reports_the_retry_and_a_pass_resets_it()
    {
        using var f = new AnalyticsFixture();
        Registry.CurrentLevelNo = 7;

        // Of the three starts, only the second follows a failure and so reports a retry of 1. The
        // pass then sets the counter back to 0, which is why the third start sends no RetryLevel.
        f.Analytics.SendStartLevel();
        f.Analytics.SendFailLevel();
        f.Analytics.SendStartLevel();
        f.Analytics.SendPassLevel();
        f.Analytics.SendStartLevel();

        var retries = f.Lines(f.Desktop.AnalyticsFile).Where(l => l.GetProperty("name").GetString() == "RetryLevel").ToList();
        var retry = Assert.Single(retries);
        Assert.Equal("{\"Retry\":1}", retry.GetProperty("parameters").GetRawText());
        Assert.Single(f.Lines(f.Desktop.SecondaryFile), l => l.GetProperty("name").GetString() == "RetryLevel");
        Assert.Equal(0, f.Analytics.RetryLevelCounter);
    }

    /// <summary>
    /// Level 60 is a milestone without an attribution token: its event still reaches the other
    /// three services, while the attribution file stays empty.
    /// </summary>
    [Theory]
    [InlineData(20, "ybl6hc")]
    [InlineData(150, "3dz1ba")]
    [InlineData(60, null)]
    public void A_milestone_level_start_reaches_every_service(int level, string? token)
    {
        using var f = new AnalyticsFixture();
        f.Host.Step(); // first frame: the social service starts
        Registry.CurrentLevelNo = level;

        f.Analytics.SendStartLevel();

        string name = "level_started_" + level;
        // Contains is used because the files hold other lines too, such as the ordinary level
        // start and the social service's activate_app.
        Assert.Contains(name, AnalyticsFixture.Names(f.Lines(f.Desktop.AnalyticsFile)));
        Assert.Contains(name, AnalyticsFixture.Names(f.Lines(f.Desktop.SecondaryFile)));
        Assert.Contains(name, AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
        var attribution = AnalyticsFixture.Names(f.Lines(f.Desktop.AttributionFile));
        if (token == null) Assert.Empty(attribution);
        else Assert.Equal(new[] { token }, attribution);
    }

    [Fact]
    public void A_level_that_is_no_milestone_sends_no_milestone_event()
    {
        using var f = new AnalyticsFixture();
        f.Host.Step();
        Registry.CurrentLevelNo = 25;

        f.Analytics.SendStartLevel();

        Assert.DoesNotContain(f.Lines(f.Desktop.AnalyticsFile), l => l.GetProperty("name").GetString()!.StartsWith("level_started_", StringComparison.Ordinal));
        // The activate_app line comes from the social service starting in the first frame, so it
        // is there even though no milestone was sent.
        Assert.Equal(new[] { "activate_app" }, AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
        Assert.Empty(f.Lines(f.Desktop.AttributionFile));
    }

    [Fact]
    public void The_fifth_finished_video_is_a_milestone_and_the_count_is_stored()
    {
        using var f = new AnalyticsFixture();
        f.Host.Step();
        // Starts one short, so the next finished video is the fifth and crosses the milestone.
        Registry.RewardedWatchedCount = 4;

        f.Analytics.SendRewardedGiven(RewardReason.ExtraDough);

        Assert.Equal(5, Registry.RewardedWatchedCount);
        // The whole list is compared, so the completed event has to come before the milestone it
        // causes.
        Assert.Equal(new[] { "rw_ExtraDough_ad_completed", "rewarded_watched_5" }, AnalyticsFixture.Names(f.Lines(f.Desktop.AnalyticsFile)));
        Assert.Contains("rewarded_watched_5", AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
        Assert.Equal(new[] { "0v5kcv" }, AnalyticsFixture.Names(f.Lines(f.Desktop.AttributionFile)));

        // The sixth video adds no attribution line, which shows that the milestone fires on
        // reaching 5 and not on everything above it.
        f.Analytics.SendRewardedGiven(RewardReason.ExtraDough);
        Assert.Equal(new[] { "0v5kcv" }, AnalyticsFixture.Names(f.Lines(f.Desktop.AttributionFile)));
    }

    [Fact]
    public void Shop_item_buy_sends_fewer_parameters_to_analytics_than_to_the_secondary_service()
    {
        using var f = new AnalyticsFixture();
        Registry.CurrentLevelNo = 9;

        f.Analytics.SendShopItemBuy("Hand", 2, "hand03", "watchAd");

        Assert.Equal("{\"Item\":\"hand03\",\"Category\":\"Hand\"}", Single(f, f.Desktop.AnalyticsFile, "ShopBuyItem").GetProperty("parameters").GetRawText());
        // Level is no argument of the call: the 9 is taken from Registry. Level and Method go to
        // the secondary service only.
        Assert.Equal("{\"Level\":9,\"Item\":\"hand03\",\"Category\":\"Hand\",\"Method\":\"watchAd\"}",
            Single(f, f.Desktop.SecondaryFile, "ShopBuyItem").GetProperty("parameters").GetRawText());
    }

    [Fact]
    public void Shop_close_reports_the_real_seconds_since_opening()
    {
        using var f = new AnalyticsFixture();
        f.Analytics.SendShopOpen();
        f.World.Time.TimeScale = 0.5f; // the shop duration is real time, not game time
        // At half speed, 12 real seconds are only 6 seconds of game time, so a duration measured
        // on the wrong clock would read 6.
        f.Host.StepSeconds(12f);
        f.Analytics.SendShopClose();

        double duration = Single(f, f.Desktop.AnalyticsFile, "ShopClose").GetProperty("parameters").GetProperty("duration").GetDouble();
        Assert.Equal(12.0, duration, 1);
    }

    [Fact]
    public void Without_crash_reporting_started_no_secondary_copy_is_sent()
    {
        using var f = new AnalyticsFixture(crashReporting: false);
        f.Analytics.SendSettingsTapped();

        Assert.Single(f.Lines(f.Desktop.AnalyticsFile));
        // The secondary service is still installed and able to write here, so the empty file shows
        // that the sender held the copy back.
        Assert.Empty(f.Lines(f.Desktop.SecondaryFile));
    }

    /// <summary>
    /// Flushes through Lines and fails unless exactly one line has the name, so callers can read
    /// its parameters straight away.
    /// </summary>
    private static JsonElement Single(AnalyticsFixture f, Doughway.Platform.JsonLinesFile file, string name)
        => Assert.Single(f.Lines(file), l => l.GetProperty("name").GetString() == name);
}
