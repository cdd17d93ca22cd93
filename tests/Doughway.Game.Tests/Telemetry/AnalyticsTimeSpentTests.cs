/*
 * Checks how playing time is added to the stored minutes and when a milestone is reported. Start
 * stores a number of minutes, runs Init and steps one frame; a test then steps simulated time and
 * triggers a check by sending an event, pausing or quitting. The results are read from
 * Registry.TimeSpentInApp and from the event files of the desktop analytics. The last test covers
 * GetClosest, the lookup of the step for a value, on its own.
 */
using Doughway.Game;

namespace Doughway.Game.Tests.Telemetry;

public class AnalyticsTimeSpentTests
{
    // Quarter-second frames keep minutes of play cheap to step.
    private static AnalyticsFixture Start(int storedMinutes)
    {
        // The stored minutes go in before Init, so the session begins with them already in place.
        var f = new AnalyticsFixture(frameDelta: 0.25f);
        Registry.TimeSpentInApp = storedMinutes;
        f.Analytics.Init();
        f.Host.Step(); // the social service starts on the first frame
        return f;
    }

    [Fact]
    public void Crossing_a_playing_time_milestone_is_reported_once_and_the_total_stored()
    {
        using var f = Start(storedMinutes: 35);

        f.Host.StepSeconds(6 * 60);
        // Sending an event runs the check: 35 stored minutes plus 6 played make 41, which passes
        // 40.
        f.Analytics.SendCurrencyEarned(10);

        Assert.Equal(41, Registry.TimeSpentInApp);
        Assert.Contains("time_spent_40", AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
        // The attribution file names the milestone by its token, and the exact match shows that
        // nothing else was written there.
        Assert.Equal(new[] { "00z4q1" }, AnalyticsFixture.Names(f.Lines(f.Desktop.AttributionFile)));

        f.Host.StepSeconds(60);
        f.Analytics.SendCurrencyEarned(10);

        Assert.Equal(42, Registry.TimeSpentInApp); // stored, with no second report
        Assert.Single(f.Lines(f.Desktop.SocialAppEventsFile), l => l.GetProperty("name").GetString() == "time_spent_40");
    }

    [Fact]
    public void Every_check_during_play_stores_the_time_so_far_so_a_crash_loses_at_most_a_minute()
    {
        using var f = Start(storedMinutes: 2);

        f.Host.StepSeconds(3 * 60);
        f.Analytics.SendCurrencyEarned(10); // no milestone is crossed
        Assert.Equal(5, Registry.TimeSpentInApp);
        // Reading the store by key shows that the total got past the Registry property into the
        // saved data.
        Assert.Equal(5, f.World.Store.GetInt(Registry.TimeSpentInAppKey));

        f.Host.StepSeconds(2 * 60);
        f.Analytics.SendStartLevel();
        Assert.Equal(7, Registry.TimeSpentInApp);
        Assert.DoesNotContain("time_spent_10", AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
    }

    [Fact]
    public void Checks_within_the_same_minute_do_nothing()
    {
        using var f = Start(storedMinutes: 9);

        f.Host.StepSeconds(20);
        // Nine stored minutes put the total one short of a milestone, so a minute wrongly added
        // for these 20 seconds would show up as time_spent_10.
        f.Analytics.SendCurrencyEarned(10); // rounds to 0 minutes: too soon
        Assert.Equal(9, Registry.TimeSpentInApp);
        Assert.DoesNotContain("time_spent_10", AnalyticsFixture.Names(f.Lines(f.Desktop.SocialAppEventsFile)));
    }

    [Fact]
    public void Pausing_and_quitting_add_the_playing_time_of_short_sessions()
    {
        using var f = Start(storedMinutes: 2);

        f.Host.StepSeconds(3 * 60);
        f.World.App.RaisePause(true);
        Assert.Equal(5, Registry.TimeSpentInApp);

        f.World.App.RaisePause(false);
        f.Host.StepSeconds(2 * 60);
        // The quit may add only the time since the pause: 2 + 3 + 2 = 7. Counting the first three
        // minutes again would give 10.
        f.World.App.RaiseQuit();
        Assert.Equal(7, Registry.TimeSpentInApp);
    }

    [Fact]
    public void A_milestone_crossed_before_a_pause_is_still_reported()
    {
        using var f = Start(storedMinutes: 8);

        f.Host.StepSeconds(3 * 60);
        f.World.App.RaisePause(true); // no check ran during play: the pause reports it

        Assert.Equal(11, Registry.TimeSpentInApp);
        Assert.Contains("time_spent_10", AnalyticsFixture.Names(AnalyticsFixture.ReadFile(f.Desktop.SocialAppEventsFile.Path)));
        Assert.Equal(new[] { "11nmy6" }, AnalyticsFixture.Names(AnalyticsFixture.ReadFile(f.Desktop.AttributionFile.Path)));
    }

    /// <summary>
    /// A value below the first step gives -1, as 9 does. 59 still gives 40 because the next step is
    /// 60, and 250 stays at the last step, 100.
    /// </summary>
    [Theory]
    [InlineData(9, -1)]
    [InlineData(10, 10)]
    [InlineData(41, 40)]
    [InlineData(59, 40)]
    [InlineData(250, 100)]
    public void GetClosest_takes_the_largest_step_not_above_the_value(int value, int expected)
        => Assert.Equal(expected, Analytics.GetClosest(value, new[] { 10, 20, 30, 40, 60, 100 }));
}
