/*
 * Builds a fixed interface scene in a headless world and steps it in three passes: a warm-up, a
 * pass whose allocated bytes are counted, and a pass timed frame by frame. Run calls Build once,
 * then sends every pass through Frame, which moves the pointer and steps the same world, so state
 * carries over from pass to pass. The frame count must be above zero, because the byte total is
 * divided by it.
 */
using System.Diagnostics;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>
/// A frame of a busy interface: a screen canvas with panels, buttons and labels, a shop page
/// scroller, a joystick under a held and moving finger, and world canvases over tables, timed
/// frame by frame with the managed bytes allocated per frame.
/// </summary>
public static class UiBenchmark
{
    public static int Run(int frames, int warmup)
    {
        var host = new HeadlessHost(seed: 12345);
        var world = host.World;
        int elements = Build(world);
        Console.WriteLine($"UI frame benchmark: {elements} elements on {world.Ui.Canvases.Count} canvases; a finger held and moving.");

        for (int i = 0; i < warmup; i++) Frame(world, i, host.FrameDelta);

        // Bytes are counted in a pass of their own, before the array of timings is allocated, so
        // neither that array nor the clock calls enter the figure. The counter sees this thread's
        // allocations only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame(world, i, host.FrameDelta);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var ms = new double[frames];
        // Milliseconds per Stopwatch tick: at a frequency of 10,000,000 a tick is 0.0001 ms.
        double tick = 1000.0 / Stopwatch.Frequency;
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(world, i, host.FrameDelta);
            ms[i] = (Stopwatch.GetTimestamp() - t0) * tick;
        }
        var stats = FrameStats.From(ms);
        Console.WriteLine($"median frame       {stats.MedianMs:0.000} ms");
        Console.WriteLine($"p99 frame          {stats.P99Ms:0.000} ms");
        Console.WriteLine($"allocated          {(double)allocated / frames:0.#} bytes per frame ({allocated} bytes in {frames} frames)");
        return 0;
    }

    private static void Frame(World world, int i, float dt)
    {
        // The finger circles on the joystick area, never lifting.
        float a = i * 0.05f;
        // At 0.05 radians a frame the circle takes about 126 frames. Each pass restarts i at 0, so
        // the pointer then jumps back to (660, 1500).
        world.Input.SetPointer(new Vector2(540 + MathF.Cos(a) * 120, 1500 + MathF.Sin(a) * 120));
        world.Step(dt);
    }

    /// <summary>
    /// Places 130 buttons itself (10 x 8 on panels, 5 x 6 on shop pages, 20 on tables) and returns
    /// the elements held by all canvases, counted after one step of the world.
    /// </summary>
    private static int Build(World world)
    {
        new GameObject(world, "Cam").AddComponent<VirtualCamera>().Priority = 10;
        var canvas = UiFactory.CreateCanvas(world, "Canvas");
        UiFactory.CreateJoystick(canvas.Transform);
        for (int p = 0; p < 10; p++)
        {
            var panel = UiFactory.CreateImage(canvas.Transform, $"Panel{p}", "panel");
            panel.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, 0, 40 + p * 60, 900, 50);
            panel.RaycastTarget = false;
            for (int b = 0; b < 8; b++)
            {
                var button = UiFactory.CreateButton(panel.Transform, $"B{b}", $"{b * 10} <sprite name=coin>");
                button.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, 10 + b * 110, 0, 100, 40);
            }
        }
        var shop = UiFactory.CreateRect(canvas.Transform, "Shop").Place(UiAnchor.Center, 0, 0, 900, 400);
        var scroller = UiFactory.CreatePageScroller(shop.Transform);
        for (int p = 0; p < 5; p++)
        {
            var page = scroller.AddPage();
            // Three tiles to a row: t = 4 is column 1, row 1, so it lands at (310, 210).
            for (int t = 0; t < 6; t++)
                UiFactory.CreateButton(page.Transform, $"Tile{t}").GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, 20 + t % 3 * 290, 20 + t / 3 * 190, 270, 170);
        }
        for (int t = 0; t < 20; t++)
        {
            var table = new GameObject(world, $"Table{t}");
            table.Transform.Position = new Vector3(t % 4 - 1.5f, 0, 8 + t);
            var board = UiFactory.CreateWorldCanvas(world, $"Board{t}", new Vector2(200, 80), table.Transform, new Vector3(0, 1, 0));
            UiFactory.CreateButton(board.Transform, "Buy", "250").GetComponent<UiRect>()!.Stretch();
        }
        world.Step(1f / 60f);
        int n = 0;
        foreach (var c in world.Ui.Canvases) n += c.Elements.Count;
        return n;
    }
}
