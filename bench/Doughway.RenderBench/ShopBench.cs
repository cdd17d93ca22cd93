using System.Diagnostics;
using Doughway.App;
using Doughway.Engine;
using Doughway.Game;
using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>
/// The real game scene with the shop screen open: its turning 3D stand drawn into the screen's
/// picture, the tiles and the main view behind, measured frame by frame like the demonstration.
/// </summary>
public static class ShopBench
{
    public static FrameStats Run(FrameRenderer frame, int frames, int warmup)
    {
        var world = new World(12345) { Store = new MemoryStore() };
        GameApp.Create(world, new GameServices());
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        for (int i = 0; i < 600 && GameManager.Instance is not { FirstUpdate: false }; i++) world.Step(1f / 60f);
        GuiManager.Instance?.OpenShop();
        if (GuiManager.Instance is not { ShopOpen: true }) Console.WriteLine("shop: the shop screen did not open");

        var times = new double[frames];
        long bytes = 0;
        for (int f = 0; f < warmup + frames; f++)
        {
            if (f == warmup) bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            AppFrame.StepAndDraw(frame, world, box);
            if (f >= warmup) times[f - warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var stats = FrameStats.From("shop screen with its 3D stand", frame.Scene.LastInstances, frame.Scene.LastBatches, times, bytes);
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
        return stats;
    }
}
