/*
 * Steps the bench scene in three passes: warm-up, an allocation count, then timing. They share one
 * world, so each pass carries on from where the last one left it, and the trigger totals printed
 * at the end cover all three. Pinning comes first, so the scene is already built under the chosen
 * affinity.
 */
using System.Diagnostics;
using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>
/// One headless frame of a runner-sized world, timed frame by frame on one core, with the
/// managed bytes allocated per frame in steady state.
/// </summary>
public static class EngineBenchmark
{
    public static int Run(int frames, int warmup, bool allCores, bool inputSource)
    {
        string pinned = allCores ? "all cores" : PinToOneCore();
        var host = new HeadlessHost(seed: 12345);
        var world = host.World;
        var scene = BenchScene.Build(world);
        if (inputSource) world.Input.Source = new HeldPointerSource();

        int behaviours = world.AllObjects().Sum(o => o.Components.Count(c => c is Behaviour));
        Console.WriteLine($"Engine frame benchmark: {world.LiveObjectCount} objects, {behaviours} behaviours, " +
                          $"{world.Physics.ColliderCount} trigger colliders, {world.Tweens.ActiveCount} running tweens; frame delta {host.FrameDelta:0.#####} s; {pinned}" +
                          (inputSource ? "; input through an input source." : "."));

        // With the defaults of Program this is 1,500 steps, followed by 5,000 for allocation and
        // 5,000 for timing.
        for (int i = 0; i < warmup; i++) world.Step(host.FrameDelta);

        // Allocation: a pass of its own so the timing code does not count.
        int gen0 = GC.CollectionCount(0);
        // This counter covers only the current thread, whereas the gen-0 count is for the whole
        // process.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) world.Step(host.FrameDelta);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections = GC.CollectionCount(0) - gen0;

        // Allocated before the timed loop. frames must be at least 1, since FrameStats.From reads
        // the last element.
        var ms = new double[frames];
        double tick = 1000.0 / Stopwatch.Frequency;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(host.FrameDelta);
            ms[i] = (Stopwatch.GetTimestamp() - t0) * tick;
        }
        var stats = FrameStats.From(ms);

        Console.WriteLine($"frames measured    {frames} (after {warmup} warm-up frames)");
        Console.WriteLine($"median frame       {stats.MedianMs:0.000} ms");
        Console.WriteLine($"p99 frame          {stats.P99Ms:0.000} ms");
        Console.WriteLine($"mean / worst       {stats.MeanMs:0.000} / {stats.MaxMs:0.000} ms");
        Console.WriteLine($"allocated          {(double)allocated / frames:0.#} bytes per frame ({allocated} bytes in {frames} frames, {collections} gen-0 collections)");
        Console.WriteLine($"trigger events     {scene.Runner.Enters} enters, {scene.Runner.Exits} exits at the runner (now at z {scene.Runner.Transform.Position.Z:0.0})");
        Console.WriteLine($"still running      {world.Tweens.ActiveCount} tweens, {world.Physics.OverlappingPairCount} overlapping pairs, {world.LiveObjectCount} objects");
        // A single byte allocated in the whole pass misses the target, even when the printed
        // per-frame figure rounds to 0. A miss changes only the text; the exit code stays 0.
        bool ok = stats.MedianMs < 0.5 && allocated == 0;
        Console.WriteLine(ok ? "target met: median under 0.5 ms, no allocation per frame" : "TARGET MISSED (median under 0.5 ms and 0 bytes per frame)");
        return 0;
    }

    /// <summary>
    /// Failing to pin does not stop the run: the expected exceptions become part of the printed
    /// heading, so a reader can tell under which conditions the figures were taken.
    /// </summary>
    private static string PinToOneCore()
    {
        try
        {
            if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            {
                // The value is a bit mask, so 1 allows only the first logical processor.
                Process.GetCurrentProcess().ProcessorAffinity = 1;
                return "pinned to one core";
            }
        }
        catch (Exception e) when (e is PlatformNotSupportedException or System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"not pinned ({e.Message})";
        }
        return "not pinned (unsupported here)";
    }
}
