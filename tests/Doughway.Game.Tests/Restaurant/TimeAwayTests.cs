/*
 * Checks how long a player counts as having been away, and what money is offered for it. The
 * theory feeds TimeAway.Since plain dates. The other tests go through the running game:
 * RaisePause(true) leaves a pause date in the static Registry, RaisePause(false) judges it, and
 * offers arrive through the manager's event. ReadTheComputersClock swaps the clock between those
 * two calls, so its place in the order decides which clock writes the date and which one reads it.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TimeAwayTests
{
    /// <summary>The computer's clock as a window reads it, held still.</summary>
    private sealed class ComputerClock(DateTime utc, TimeSpan offset) : IRealClock
    {
        public DateTime UtcNow => DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        /// <summary>
        /// The kind is only a label, so the machine's own time zone plays no part. With the
        /// two-hour offset used below, mixing up local and UTC readings would shift a time away by
        /// two hours.
        /// </summary>
        public DateTime LocalNow => DateTime.SpecifyKind(utc + offset, DateTimeKind.Local);
    }

    private static readonly DateTime s_Now = new(2027, 1, 1, 1, 0, 0, DateTimeKind.Utc);

    [Theory]
    // hours since the pause (negative: the pause lies ahead), who wrote it, who reads now → hours counted, trust
    [InlineData(2.0, false, false, 2.0, PauseDateTrust.Trusted)]
    [InlineData(2.0, true, true, 2.0, PauseDateTrust.Trusted)]
    [InlineData(2.0, false, true, 2.0, PauseDateTrust.Trusted)]
    [InlineData(8760.0, true, false, 0.0, PauseDateTrust.FromSimulatedClock)]
    [InlineData(-0.05, false, false, 0.0, PauseDateTrust.Trusted)]
    [InlineData(-30.0, false, false, 0.0, PauseDateTrust.InTheFuture)]
    [InlineData(720.0, false, false, 720.0, PauseDateTrust.Trusted)]
    [InlineData(8760.0, false, false, 720.0, PauseDateTrust.TooLongAgo)]
    public void A_pause_date_counts_only_as_far_as_it_can_be_believed(double hoursAgo, bool writtenSimulated, bool readSimulated, double counted, PauseDateTrust trust)
    {
        // -0.05 hours puts the pause 3 minutes ahead, which is within the tolerance: it counts as
        // zero but stays Trusted, while 30 hours ahead does not. At the other end 8760 hours (365
        // days) are cut to 720 (30 days).
        var (away, got) = TimeAway.Since(s_Now.AddHours(-hoursAgo), s_Now, writtenSimulated, readSimulated,
            ConfigDefaults.PauseDateFutureTolerance, ConfigDefaults.LongestTimeAway);
        Assert.Equal(trust, got);
        Assert.Equal(counted, away.TotalHours, 3);
    }

    private static (GameFixture Game, List<ulong> Offers) Game()
    {
        var config = new FakeRemoteConfig { IsRunning = true }.Set("menuUpgradesActive", 1);
        var game = new GameFixture(remoteConfig: config).Started();
        var offers = new List<ulong>();
        // Subscribed after Started(), so the list holds only offers made from here on.
        game.Manager.OfflineEarningOffered += offers.Add;
        return (game, offers);
    }

    private static void ReadTheComputersClock(GameFixture game, DateTime utc)
    {
        var clock = new ComputerClock(utc, TimeSpan.FromHours(2));
        // The world and the static Registry get the same clock object, so both see the same
        // instant.
        game.World.Time.RealClock = clock;
        Registry.Clock = clock;
    }

    [Fact]
    public void A_pause_date_stored_by_a_headless_run_offers_no_offline_money_to_a_window_a_year_later()
    {
        var (game, offers) = Game();
        game.World.App.RaisePause(true); // the headless run stops on its own clock
        Assert.True(Registry.PauseDateSimulated);

        using var log = new LogCapture();
        ReadTheComputersClock(game, game.Clock.UtcNow.AddDays(365));
        game.World.App.RaisePause(false);

        Assert.Empty(offers);
        Assert.Single(log.Lines(LogLevel.Info), l => l.Contains("simulated clock", StringComparison.Ordinal));

        // The window's own pause is believed again on its next return.
        game.World.App.RaisePause(true);
        Assert.False(Registry.PauseDateSimulated);
        // Both frozen clocks are counted from game.Clock, so pause and return lie exactly two
        // hours apart.
        ReadTheComputersClock(game, game.Clock.UtcNow.AddDays(365).AddHours(2));
        game.World.App.RaisePause(false);
        Assert.Equal(new[] { OfflineEarning.GetOfflineResult(2.0) }, offers);
    }

    [Fact]
    public void A_pause_date_in_the_future_offers_nothing_and_one_far_back_pays_the_longest_time_away()
    {
        var (game, offers) = Game();
        ReadTheComputersClock(game, s_Now);
        using var log = new LogCapture();

        game.World.App.RaisePause(true);
        // The date must be replaced between pause and return, because the pause itself writes one.
        Registry.PauseDate = s_Now.AddDays(3);
        game.World.App.RaisePause(false);
        Assert.Empty(offers);
        Assert.Single(log.Warnings, l => l.Contains("lies after now", StringComparison.Ordinal));

        game.World.App.RaisePause(true);
        Registry.PauseDate = s_Now.AddYears(-4);
        game.World.App.RaisePause(false);
        Assert.Equal(new[] { OfflineEarning.GetOfflineResult(ConfigDefaults.LongestTimeAway.TotalHours) }, offers);
        // Four years back from s_Now is 1461 days, or 4 * 8766 = 35064 hours. Paying less than
        // that shows that the limit really lowers the sum.
        Assert.True(offers[0] < OfflineEarning.GetOfflineResult(4 * 8766.0));
    }
}
