using System.Diagnostics;
using System.Globalization;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Bench;

/// <summary>
/// The whole game headless: the start-up scene, the game scene, the level files and the
/// interface, with the autoplay playing levels 1..N at 60 frames per second of game time (menu,
/// run, finish line and result screen of each), once ending in the customer line (no
/// configuration service) and once in the idle-arcade restaurant (a configuration that leaves it
/// on: the waiter serves, collects and pays for tables). Every level file is played in turn (`--levels 60` plays all
/// sixty, the replay levels included). Per level: frames, wall time, speed over real time and
/// the managed bytes allocated per frame.
/// </summary>
public static class LevelBenchmark
{
    public const double TargetSpeedUp = 600.0;
    public const double TargetBytesPerFrame = 1024.0;

    /// <summary>
    /// Plays <paramref name="warmLevels"/> levels in a world of their own first (0: none), so the
    /// measured run sees the game's code compiled and promoted to its optimised tier, as a
    /// player's session does within its first minutes: the runtime optimises a method only after
    /// no new code has been compiled for a while and then one method at a time in the background,
    /// and a run hundreds of times faster than real time gets there only after some 20 to 30
    /// levels (about 7 s of wall time).
    /// </summary>
    public static int Run(int levels, int warmLevels, bool allocationTypes = false, bool phases = false, bool shipped = false)
    {
        using var sampler = allocationTypes ? new AllocationSampler() : null;
        int result = 0;
        foreach (bool idleArcade in shipped ? new[] { true } : new[] { false, true })
        {
            Console.WriteLine(shipped ? "--- the shipped configuration (idle-arcade restaurant) ---" : idleArcade ? "--- idle-arcade restaurant ---" : "--- customer line ---");
            if (warmLevels > 0)
            {
                var warm = Play(warmLevels, print: false, Config(idleArcade, shipped), null);
                var first = Total(warm.Take(Math.Min(levels, warm.Count)).ToList());
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"warm-up: {warmLevels} levels first; its first {Math.Min(levels, warm.Count)} (code still being compiled) ran at {first.SpeedUp:0} x real time, {first.MicrosPerFrame:0.0} us/frame"));
            }
            sampler?.Start();
            var profile = phases ? new PhaseProfile() : null;
            var rows = Play(levels, print: true, Config(idleArcade, shipped), profile);
            sampler?.Stop();
            profile?.Print(levels);
            if (rows.Count != levels) result = 2;
        }
        sampler?.Print(25);
        return result;
    }

    private static string FreshDataFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "doughway-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static LevelRow Total(List<LevelRow> rows)
        => new(0, "", rows.Sum(r => r.Frames), rows.Sum(r => r.Seconds), rows.Sum(r => r.Bytes));

    private static Func<IRemoteConfigService?> Config(bool idleArcade, bool shipped)
        => () => shipped ? ReadConfiguration.Shipped() : idleArcade ? new ReadConfiguration() : null;

    private static List<LevelRow> Play(int levels, bool print, Func<IRemoteConfigService?> config, PhaseProfile? profile)
    {
        var store = new MemoryStore();
        store.SetInt(Registry.CurrentLevelKey, 1);
        store.SetInt(Registry.LastOpenedCustomerIndexKey, 0);
        var world = new World(11, new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local))) { Store = store };
        // Every session starts as a first start, in a data folder of its own: what earlier runs or
        // tests left in the shared temporary folder (a painted logo, say) never changes the figures.
        world.App.PersistentDataPath = FreshDataFolder();
        GameApp.Create(world, new GameServices { RemoteConfig = config() });
        // Level n is the n-th level file, the replay levels beyond the first 45 too.
        if (GameManager.Instance is { } manager) EveryLevelPlayable.UpTo(manager, levels);
        AutoplayDriver.Attach(world);
        if (profile != null) profile.World = world;

        var rows = new List<LevelRow>(levels);
        int lastFrame = world.Time.FrameCount;
        long lastTicks = Stopwatch.GetTimestamp();
        long lastBytes = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        void LevelDone(AutoplayLevelReport report)
        {
            long ticks = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int frame = world.Time.FrameCount;
            rows.Add(new LevelRow(report.Level, report.Result, frame - lastFrame,
                (double)(ticks - lastTicks) / Stopwatch.Frequency, bytes - lastBytes));
            lastFrame = frame;
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
            lastTicks = Stopwatch.GetTimestamp();
        }

        // The game's start-up (the start-up and game scenes, the first level) runs in level 1's first
        // frames, once a session: counted in level 1's row, and shown apart.
        long startBytes = lastBytes;
        int startFrames = -1;
        long startUpBytes = 0;
        void AfterStep()
        {
            profile?.AfterStep();
            if (startFrames >= 0 || GameManager.Instance?.GameState != GameState.MainMenu) return;
            startFrames = world.Time.FrameCount - lastFrame;
            startUpBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        }

        AutoplayRunner.PlayLevels(world, levels, _ => { }, LevelDone,
            beforeStep: profile == null ? null : profile.BeforeStep, afterStep: AfterStep);
        int collections = GC.CollectionCount(0) - gen0;
        if (print) Print(rows, collections, startFrames, startUpBytes);
        Directory.Delete(world.App.PersistentDataPath, recursive: true);
        return rows;
    }

    private static void Print(List<LevelRow> rows, int collections, int startFrames, long startUpBytes)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"Whole-level benchmark: autoplay, 1/60 s per frame, .NET {Environment.Version}, {Environment.ProcessorCount} cores");
        Console.WriteLine("level  result   frames   wall ms   x real   us/frame   bytes/frame");
        foreach (var r in rows)
            Console.WriteLine(string.Create(inv, $"{r.Level,5}  {r.Result,-7} {r.Frames,7} {r.Seconds * 1000,9:0.0} {r.SpeedUp,8:0} {r.MicrosPerFrame,10:0.0} {r.BytesPerFrame,13:0}"));
        var total = Total(rows);
        int frames = total.Frames;
        double seconds = total.Seconds;
        Console.WriteLine(string.Create(inv, $"total  {rows.Count,2} lvls {frames,7} {seconds * 1000,9:0.0} {total.SpeedUp,8:0} {total.MicrosPerFrame,10:0.0} {total.BytesPerFrame,13:0}   ({collections} gen-0 collections)"));
        if (startFrames > 0)
            Console.WriteLine(string.Create(inv,
                $"game start-up (its first {startFrames} frames, before the first main menu): {startUpBytes / 1048576.0:0.0} MB; the levels without it: {(total.Bytes - startUpBytes) / (double)Math.Max(1, frames - startFrames):0} bytes/frame"));
        bool ok = total.SpeedUp >= TargetSpeedUp && total.BytesPerFrame < TargetBytesPerFrame;
        Console.WriteLine(ok
            ? $"target met: at least {TargetSpeedUp:0} x real time and under {TargetBytesPerFrame:0} bytes per frame"
            : $"TARGET MISSED (at least {TargetSpeedUp:0} x real time and under {TargetBytesPerFrame:0} bytes per frame)");
    }
}
