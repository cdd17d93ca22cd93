/*
 * Covers how long telemetry data and its sender live: when queued events reach the disk, what
 * happens when a file or service fails, and how Analytics.Instance finds or makes its object. The
 * writing tests use AnalyticsFixture, while several others build a bare HeadlessHost and install
 * their own services. Analytics.Instance follows the world last given to AnalyticsServices, so
 * that step has to come before its first use.
 */
using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Game.Tests.Telemetry;

public class AnalyticsLifetimeTests
{
    [Fact]
    public void Events_wait_in_memory_until_the_app_pauses()
    {
        using var f = new AnalyticsFixture();
        f.Analytics.SendSettingsTapped();
        f.Host.Step(10);

        // Reads the file directly, because the fixture's Lines would flush and hide the waiting.
        Assert.Empty(AnalyticsFixture.ReadFile(f.Desktop.AnalyticsFile.Path));
        Assert.Equal(1, f.Desktop.AnalyticsFile.PendingCount);

        f.World.App.RaisePause(true);

        Assert.Equal(new[] { "settings_tapped" }, AnalyticsFixture.Names(AnalyticsFixture.ReadFile(f.Desktop.AnalyticsFile.Path)));
        Assert.Equal(0, f.Desktop.AnalyticsFile.PendingCount);
    }

    [Fact]
    public void Quitting_writes_what_is_left_including_the_last_playing_time_events()
    {
        using var f = new AnalyticsFixture(frameDelta: 0.25f);
        f.Host.Step();
        // Init runs again after the counter is set, and the 60 seconds played then carry it from
        // 19 to 20. At 0.25 seconds a frame that is 240 frames.
        Registry.TimeSpentInApp = 19;
        f.Analytics.Init();
        f.Analytics.SendRestartTapped();
        f.Host.StepSeconds(60);

        f.World.App.RaiseQuit();

        // The playing time event goes to the social file, so the main file holds only the restart.
        Assert.Equal(new[] { "ingame_restart_tapped" }, AnalyticsFixture.Names(AnalyticsFixture.ReadFile(f.Desktop.AnalyticsFile.Path)));
        Assert.Contains("time_spent_20", AnalyticsFixture.Names(AnalyticsFixture.ReadFile(f.Desktop.SocialAppEventsFile.Path)));
    }

    [Fact]
    public void Lines_are_written_in_the_background_when_a_batch_fills_and_keep_their_order()
    {
        using var f = new AnalyticsFixture();
        // Five more than one batch: the full batch is handed to the background writer and the rest
        // waits for the flush in Lines. The amounts count up from 1, so a lost, doubled or swapped
        // line breaks the sequence.
        for (int i = 0; i < JsonLinesFile.BatchSize + 5; i++) f.Analytics.SendCurrencyEarned(i + 1);

        var lines = f.Lines(f.Desktop.AnalyticsFile);
        Assert.Equal(Enumerable.Range(1, JsonLinesFile.BatchSize + 5),
            lines.Select(l => l.GetProperty("parameters").GetProperty("currencyname_count").GetInt32()));
    }

    [Fact]
    public void An_unwritable_file_is_reported_once_and_never_stops_the_game()
    {
        // An ordinary file stands where the path needs a folder, so opening the log beneath it
        // must fail.
        var blocker = Path.Combine(Path.GetTempPath(), "doughway-blocked-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            var file = new JsonLinesFile(Path.Combine(blocker, "analytics.jsonl"), new ManualRealClock());
            file.Write("settings_tapped", AnalyticsEvent.NoParameters, 1);
            file.Flush();
            file.Write("settings_tapped", AnalyticsEvent.NoParameters, 1);
            file.Flush();
            // Both flushes fail but only one message may appear. The random name in the filter
            // keeps messages from other tests out of the count.
            Assert.Equal(1, Log.Recent.Snapshot().Count(l => l.Text.Contains(blocker, StringComparison.Ordinal) && l.Text.Contains("cannot be written", StringComparison.Ordinal)));
        }
        finally { File.Delete(blocker); }
    }

    [Fact]
    public void A_failing_service_is_swallowed()
    {
        var host = new HeadlessHost();
        GameTestStore.Bind(host.World);
        // Only the main service throws; the silent ones keep other failures out of the result.
        AnalyticsServices.Install(host.World, new AnalyticsServices(new ThrowingAnalytics(), SilentAnalyticsServices.Instance,
            SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance));

        var a = Analytics.Instance;
        a.SendStartLevel();
        a.SendSettingsTapped();
        // The property getter throws as well, and the sender has to turn that into false.
        Assert.False(a.IsServiceRunning);
        Assert.Contains("the event is dropped", string.Join("\n", Log.Recent.Snapshot().Select(l => l.Text)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_sender_makes_its_own_object_once_and_keeps_it_across_scenes()
    {
        var host = new HeadlessHost();
        GameTestStore.Bind(host.World);
        AnalyticsServices.UseWorld(host.World);
        host.World.Scenes.Register("Game", w => _ = new GameObject(w, "Level"));

        var a = Analytics.Instance;
        Assert.Equal("Analytics", a.GameObject.Name);
        Assert.Same(a, Analytics.Instance);

        // Loading replaces the scene, so an ordinary object would be gone after the next step; the
        // sender must survive it.
        host.World.Scenes.Load("Game");
        host.Step();
        Assert.False(a.IsDestroyed);
        Assert.Same(a, Analytics.Instance);

        // A second sender made by hand gives way to the first.
        var extra = new GameObject(host.World, "Analytics (2)").AddComponent<Analytics>();
        host.Step();
        Assert.True(extra.IsDestroyed);
        Assert.Same(a, Analytics.Instance);
    }

    [Fact]
    public void The_sender_works_at_once_when_first_used_while_a_scene_is_being_built()
    {
        using var f = new AnalyticsFixture();
        // Removes the sender the fixture made, so that the next use of Instance has to create one
        // during construction.
        f.World.DestroyImmediate(f.Analytics.GameObject);

        using (f.World.BeginConstruction())
        {
            Analytics.Instance.Init();
            Analytics.Instance.SendSettingsTapped();
        }
        f.Host.Step();

        // Instance was read twice before construction ended, and both reads must have led to the
        // same object.
        Assert.Single(f.World.AllObjects(), o => o.Name == "Analytics");
        Assert.Equal(new[] { "settings_tapped" }, AnalyticsFixture.Names(f.Lines(f.Desktop.AnalyticsFile)));
    }

    [Fact]
    public void A_new_world_gets_its_own_sender()
    {
        var first = new HeadlessHost();
        AnalyticsServices.UseWorld(first.World);
        var a = Analytics.Instance;

        var second = new HeadlessHost();
        // Switching worlds is enough for Instance to stop returning the first world's sender and
        // make one in the second.
        AnalyticsServices.UseWorld(second.World);
        var b = Analytics.Instance;

        Assert.NotSame(a, b);
        Assert.Same(second.World, b.World);
    }

    /// <summary>
    /// Throws from its properties as well as its methods, so any unguarded access by the sender
    /// surfaces as a test failure.
    /// </summary>
    private sealed class ThrowingAnalytics : IAnalyticsService
    {
        public bool IsRunning => throw new InvalidOperationException("down");
        public string UserId => throw new InvalidOperationException("down");
        public void LogEvent(AnalyticsEvent e) => throw new InvalidOperationException("down");
        public void LevelStart(int level, string levelName) => throw new InvalidOperationException("down");
        public void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters) => throw new InvalidOperationException("down");
        public void LevelFail(int level, string levelName) => throw new InvalidOperationException("down");
    }
}
