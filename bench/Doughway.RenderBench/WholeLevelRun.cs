using System.Diagnostics;
using Doughway.App;
using Doughway.Engine;
using Doughway.Game;
using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>
/// The real game drawn through one whole level with the autoplay: from the start tap, through the
/// run, the gates and the finish, to the end of the level (the customer line, or the idle-arcade
/// restaurant where the waiter serves, collects and walks out), every frame measured.
/// </summary>
internal static class WholeLevelRun
{
    /// <summary>Game seconds after which a level that has not ended is measured as it stands.</summary>
    public const float BudgetSeconds = 240f;

    public static FrameStats Run(FrameRenderer frame, int level, bool idleArcade, string? shots)
    {
        var store = new MemoryStore();
        store.SetInt(Registry.CurrentLevelKey, level);
        var world = new World(12345) { Store = store };
        GameApp.Create(world, new GameServices { RemoteConfig = idleArcade ? new ReadConfiguration() : null });
        if (GameManager.Instance is { } manager) EveryLevelPlayable.UpTo(manager, level);
        var driver = AutoplayDriver.Attach(world);
        bool finished = false;
        string result = "";
        driver.LevelFinished += r => { finished = true; result = r.Result; };
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var times = new List<double>(8192);
        long bytes = 0;
        int most = 0, budget = (int)(BudgetSeconds * 60f);
        var cpu = new CpuClock();
        bool measuring = false;
        for (int f = 0; f < budget && !finished; f++)
        {
            // The menu before the start tap is not part of the level.
            if (!measuring && GameManager.Instance?.GameState == GameState.Playing)
            {
                measuring = true;
                cpu.Start();
                bytes = GC.GetAllocatedBytesForCurrentThread();
            }
            long t0 = Stopwatch.GetTimestamp();
            AppFrame.StepAndDraw(frame, world, box);
            if (!measuring) continue;
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            most = Math.Max(most, frame.Scene.LastInstances);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        cpu.Stop(Math.Max(1, times.Count));
        if (shots != null) SaveShot(Path.Combine(shots, $"whole-{level}{(idleArcade ? "-restaurant" : "")}.png"));
        string ending = idleArcade ? "restaurant" : "customer line";
        string dish = GameManager.Instance?.CurrentLevel?.Type.ToString() ?? "?";
        Console.WriteLine($"whole level {level} ({dish}, {ending}): {times.Count} frames, {(finished ? result : "not ended")}, up to {most} instances; CPU per frame {cpu.ProcessMs:0.00} ms in all threads, {cpu.ThreadMs:0.00} ms on this one");
        var stats = FrameStats.From($"whole level {level} ({dish}, {ending})", most, frame.Scene.LastBatches, times.Count > 0 ? times.ToArray() : new[] { 0.0 }, bytes);
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
        EventManager.Reset();
        return stats;
    }

    private static void SaveShot(string path)
    {
        var img = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
    }
}
