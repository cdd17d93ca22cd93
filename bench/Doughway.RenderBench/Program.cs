using System.Diagnostics;
using Doughway.App;
using Doughway.App.Demo;
using Doughway.Engine;
using Doughway.Game;
using Doughway.RenderBench;
using Raylib_cs;

// Render benchmark: the demonstration scene (engine step + 3D + full interface) at 300 and 1,000
// objects, the idle-arcade restaurant with all four restaurants open (--scene restaurant for it
// alone), and a bare Raylib-cs loop drawing the same meshes with the same shader, measured in the
// same window without the frame limiter. Run under a display, e.g.:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project bench/Doughway.RenderBench -c Release
int frames = 600, warmup = 180;
// Frames measured in one turn before the next loop's turn.
const int Block = 50;
// The count that stands for the restaurant view instead of a number of demo objects.
const int RestaurantView = -1;
int[] counts = { 300, 1000, RestaurantView };
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames") frames = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    if (args[i] == "--warmup") warmup = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    if (args[i] == "--objects") counts = new[] { int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) };
    if (args[i] == "--scene" && args[i + 1] == "restaurant") counts = new[] { RestaurantView };
    // --flush-every N: hand the 3D view to the driver every N opaque triangles (0: only after the view).
    if (args[i] == "--flush-every") SceneRenderer.FlushEveryTriangles = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
}
// --level N (repeatable): the real game at level N instead of the demonstration scene, measured mid-run.
var levelRuns = new List<int>();
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--level") levelRuns.Add(int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture));
if (levelRuns.Count > 0) counts = Array.Empty<int>();
// --whole: each --level is played from the start tap to its end instead of 600 frames mid-run;
// --restaurant-ending: those levels end in the idle-arcade restaurant (a configuration that leaves it on).
bool whole = args.Contains("--whole");
bool idleArcade = args.Contains("--restaurant-ending");
bool listBatches = args.Contains("--batches");
// --shop: the game's shop screen (stand preview, tiles, interface) instead of the demonstration.
bool shop = args.Contains("--shop");
string? shots = null;
for (int i = 0; i < args.Length - 1; i++) if (args[i] == "--shots") shots = args[i + 1];
if (!DisplayCheck.HasDisplay()) { Console.Error.WriteLine(DisplayCheck.Message); return 2; }
// --startup N [--app PATH]: launch the built app N times and time its first full frame.
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] != "--startup") continue;
    int launches = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    int at = Array.IndexOf(args, "--app");
    string app = at >= 0 && at + 1 < args.Length ? args[at + 1] : StartupBench.DefaultApp();
    return StartupBench.Run(app, launches, Array.Empty<string>());
}
// --memory SECONDS [--app PATH] [--csv FILE]: the app's resident memory over an autoplayed session.
for (int i = 0; i < args.Length - 1; i++)
{
    if (args[i] != "--memory") continue;
    int seconds = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
    int at = Array.IndexOf(args, "--app"), csvAt = Array.IndexOf(args, "--csv");
    string app = at >= 0 && at + 1 < args.Length ? args[at + 1] : StartupBench.DefaultApp();
    string csv = csvAt >= 0 && csvAt + 1 < args.Length ? args[csvAt + 1] : "memory.csv";
    return MemoryBench.Run(app, seconds, csv, Array.Empty<string>());
}

string load0 = LoadAverage();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Doughway render benchmark");
Raylib.SetTargetFPS(0);
var results = new List<FrameStats>();
// Processor time per frame over all threads, per scene: the app's, then its bare loop's.
var cpuAll = new List<(double App, double Bare3d, double BareSame)>();
using (var frame = new FrameRenderer(null))
{
    if (shop)
    {
        results.Add(ShopBench.Run(frame, frames, warmup));
        counts = Array.Empty<int>();
    }
    foreach (int n in counts)
    {
        var world = new World(12345);
        using (world.BeginConstruction())
        {
            if (n == RestaurantView) RestaurantScene.Build(world);
            else DemoScene.Build(world, n, compact: true);
        }
        string name = n == RestaurantView ? "restaurant, four restaurants open + interface" : $"demo, {n} objects + interface";
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var stepMs = new double[frames];
        var drawMs = new double[frames];
        var appTimes = new double[frames];
        var bare3dTimes = new double[frames];
        var sameTimes = new double[frames];
        // The app's warm-up, so its code is compiled and the scene is steady.
        for (int f = 0; f < warmup; f++) AppFrame(-1);

        // One more frame of the app, recorded: what its sky and interface hand to rlgl, and its picture.
        using var recorder = new DrawListRecorder(frame);
        FrameRenderer.ApplyScreen(world, box);
        world.Step(1f / 60f);
        frame.Tap = recorder;
        Raylib.BeginDrawing();
        frame.Draw(world, box);
        frame.Tap = null;
        var appShot = GrabFrame();
        Raylib.EndDrawing();
        var list = recorder.List;
        Console.WriteLine($"demo {n}: {frame.Scene.LastTriangles} triangles in {frame.Scene.LastBatches} calls; sky and interface recorded as {list.VertexCount} vertices in {list.DrawCount} draws over {list.Stretches.Count} hand-overs, {list.TextureCount} textures (at most {recorder.MostSlots} batch slots between reads)");
        if (listBatches)
            foreach (var b in frame.Scene.LastOpaque.Concat(frame.Scene.LastTransparent))
                Console.WriteLine($"  {b.Mesh.Source.Name,-22} x{b.Count,5}  {b.Mesh.VertexCount,4} vertices  {b.Mesh.IndexCount / 3,4} triangles each{(b.Key.Transparent ? "  transparent" : "")}");

        // The bare loops: what was drawn in that frame, without the engine, culling and interface code.
        using var bare = new BareLoop(frame.Scene);
        var cam = CameraSource.Live(world);
        var look = SceneRenderer.LookOf(world.Render, cam, cam.ViewProjection(Letterbox.CanvasW / Letterbox.CanvasH), world.Render.Fog);
        var target = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var fogColor = UiPainter.ToRl(world.Render.FogColor);
        var horizon = UiPainter.ToRl(world.Render.Fog ? world.Render.FogColor : world.Render.SkyHorizonColor);
        // The same picture, still, to compare with the app's.
        Raylib.BeginDrawing();
        SamePicture(0f, move: false);
        var bareShot = GrabFrame();
        Raylib.EndDrawing();
        Console.WriteLine($"demo {n}: same-picture check, {ComparePictures(appShot, bareShot)}");
        string tag = n == RestaurantView ? "restaurant" : $"demo-{n}";
        if (shots != null)
        {
            Raylib.ExportImage(appShot, Path.Combine(shots, $"{tag}.png"));
            Raylib.ExportImage(bareShot, Path.Combine(shots, $"{tag}-bare-same-picture.png"));
        }
        Raylib.UnloadImage(appShot);
        Raylib.UnloadImage(bareShot);
        for (int f = 0; f < warmup / 2; f++) { BareFrame(sameUi: false, f, null, 0); BareFrame(sameUi: true, f, null, 0); }

        // Measured in turns of a block each (app, 3D-only bare, same-picture bare), so the machine's
        // changing load weighs on all three alike.
        var appClock = new CpuSum();
        var bare3dClock = new CpuSum();
        var sameClock = new CpuSum();
        long appBytes = 0, bare3dBytes = 0, sameBytes = 0;
        for (int done = 0; done < frames; done += Block)
        {
            int count = Math.Min(Block, frames - done);
            // The clocks allocate when read: the allocation counter is read inside them.
            appClock.Start();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = done; f < done + count; f++) AppFrame(f);
            appBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            appClock.Stop(count);
            bare3dClock.Start();
            before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = done; f < done + count; f++) BareFrame(sameUi: false, f, bare3dTimes, f);
            bare3dBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            bare3dClock.Stop(count);
            sameClock.Start();
            before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = done; f < done + count; f++) BareFrame(sameUi: true, f, sameTimes, f);
            sameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            sameClock.Stop(count);
        }
        Console.WriteLine($"demo {n}: CPU per frame {appClock.ProcessMs:0.00} ms in all threads, {appClock.ThreadMs:0.00} ms on this one; bare 3D only {bare3dClock.ProcessMs:0.00} / {bare3dClock.ThreadMs:0.00} ms; bare same picture {sameClock.ProcessMs:0.00} / {sameClock.ThreadMs:0.00} ms");
        Console.WriteLine($"demo {n}: median engine step {Median(stepMs):0.00} ms, drawing calls {Median(drawMs):0.00} ms, the rest (finishing the frame, presenting) {Median(appTimes) - Median(stepMs) - Median(drawMs):0.00} ms");
        string what = n == RestaurantView ? "restaurant" : $"{n}";
        results.Add(FrameStats.From(name, frame.Scene.LastInstances, frame.Scene.LastBatches, appTimes, appBytes));
        results.Add(FrameStats.From($"bare loop, 3D batches only ({what})", bare.Instances, bare.Batches, bare3dTimes, bare3dBytes));
        results.Add(FrameStats.From($"bare loop, same picture ({what})", bare.Instances, bare.Batches, sameTimes, sameBytes));
        cpuAll.Add((appClock.ProcessMs, bare3dClock.ProcessMs, sameClock.ProcessMs));

        // One frame of the app; measured into slot f (none below 0).
        void AppFrame(int f)
        {
            long t0 = Stopwatch.GetTimestamp();
            FrameRenderer.ApplyScreen(world, box);
            world.Step(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            frame.Draw(world, box);
            long t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (f < 0) return;
            appTimes[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            stepMs[f] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            drawMs[f] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        }

        // The recorded sky, the 3D batches, the view handed to the driver as the app does, the recorded interface.
        void SamePicture(float time, bool move)
        {
            Raylib.ClearBackground(horizon);
            list.Replay(0, list.SceneAt);
            bare.Draw(look, box.GlViewport, target, time, move);
            GlFlush.Now();
            list.Replay(list.SceneAt, list.Stretches.Count);
        }

        // One frame of a bare loop: the 3D batches on the fog colour, or the same picture as the app.
        void BareFrame(bool sameUi, int f, double[]? into, int slot)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            if (sameUi) SamePicture(f / 60f, move: true);
            else
            {
                Raylib.ClearBackground(fogColor);
                bare.Draw(look, box.GlViewport, target, f / 60f);
            }
            Raylib.EndDrawing();
            if (into != null) into[slot] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
    }
    // The first whole level would otherwise also measure the game's code being compiled.
    if (whole && levelRuns.Count > 0) LevelRun(frame, levelRuns[0], 60, 1200, null);
    foreach (int level in levelRuns)
        results.Add(whole ? WholeLevelRun.Run(frame, level, idleArcade, shots) : LevelRun(frame, level, frames, warmup, shots));
}
Raylib.CloseWindow();

Console.WriteLine();
Console.WriteLine($"{(whole ? "whole levels" : $"{frames} frames after {warmup} warm-up frames")}, 540x960, no frame limiter; {Environment.ProcessorCount} cores, load average {load0} before, {LoadAverage()} after");
Console.WriteLine("| run | instances drawn | draw calls | median ms | p99 ms | mean ms | managed bytes / frame |");
Console.WriteLine("|---|---|---|---|---|---|---|");
foreach (var r in results) Console.WriteLine(r.Row());
// Per scene three rows: the app, the bare loop with the 3D batches only, the bare loop with the same picture.
for (int i = 0; i + 2 < results.Count && levelRuns.Count == 0 && !shop; i += 3)
{
    var (app, bare3d, same) = (results[i], results[i + 1], results[i + 2]);
    var cpu = cpuAll[i / 3];
    Console.WriteLine($"{app.Name}: processor time over all threads {cpu.App:0.0} ms = {cpu.App / cpu.Bare3d:0.00}x the 3D-only bare loop's {cpu.Bare3d:0.0} ms, {cpu.App / cpu.BareSame:0.00}x the same-picture bare loop's {cpu.BareSame:0.0} ms");
    Console.WriteLine($"{app.Name}: p99 {app.P99Ms / bare3d.P99Ms:0.00}x / {app.P99Ms / same.P99Ms:0.00}x, median {app.MedianMs / bare3d.MedianMs:0.00}x / {app.MedianMs / same.MedianMs:0.00}x (3D-only bare / same-picture bare)");
}
return 0;

// The game at a level with the autoplay running it: the menu and the start (the warm-up frames), then the run.
static FrameStats LevelRun(FrameRenderer frame, int level, int frames, int warmup, string? shots)
{
    var store = new MemoryStore();
    store.SetInt(Registry.CurrentLevelKey, level);
    var world = new World(12345) { Store = store };
    GameApp.Create(world, new GameServices(), GameScenes.Game);
    if (GameManager.Instance is { } manager) EveryLevelPlayable.UpTo(manager, level);
    AutoplayDriver.Attach(world);
    var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    var times = new double[frames];
    long bytes = 0;
    int most = 0;
    for (int f = 0; f < warmup + frames; f++)
    {
        if (f == warmup) bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        AppFrame.StepAndDraw(frame, world, box);
        if (f >= warmup)
        {
            times[f - warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            most = Math.Max(most, frame.Scene.LastInstances);
        }
    }
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    if (shots != null) SaveShot(Path.Combine(shots, $"level-{level}.png"));
    Console.WriteLine($"level {level}: {frame.Scene.LastTriangles} triangles in {frame.Scene.LastBatches} calls, up to {most} instances");
    var stats = FrameStats.From($"level {level} ({GameManager.Instance?.CurrentLevel?.Type}), run + interface", frame.Scene.LastInstances, frame.Scene.LastBatches, times, bytes);
    foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
    EventManager.Reset();
    return stats;
}

// For an even count this takes the upper of the two middle values, index 300 of 600, while
// FrameStats takes index 299.
static double Median(double[] v)
{
    var s = (double[])v.Clone();
    Array.Sort(s);
    return s[s.Length / 2];
}

// The frame being drawn, once everything batched has gone to the driver (call before EndDrawing).
static Raylib_cs.Image GrabFrame()
{
    Rlgl.DrawRenderBatchActive();
    return Raylib.LoadImageFromScreen();
}

// How far two pictures of the same size differ: the share of pixels off by more than 8 of 255 in a channel, and the largest difference.
static unsafe string ComparePictures(Raylib_cs.Image a, Raylib_cs.Image b)
{
    if (a.Width != b.Width || a.Height != b.Height) return $"sizes differ ({a.Width}x{a.Height}, {b.Width}x{b.Height})";
    var ca = Raylib.LoadImageColors(a);
    var cb = Raylib.LoadImageColors(b);
    int n = a.Width * a.Height, off = 0, most = 0;
    for (int i = 0; i < n; i++)
    {
        int d = Math.Max(Math.Abs(ca[i].R - cb[i].R), Math.Max(Math.Abs(ca[i].G - cb[i].G), Math.Abs(ca[i].B - cb[i].B)));
        if (d > 8) off++;
        most = Math.Max(most, d);
    }
    Raylib.UnloadImageColors(ca);
    Raylib.UnloadImageColors(cb);
    return $"{100.0 * off / n:0.000} % of pixels differ by more than 8/255 (largest difference {most})";
}

// The last frame drawn, as a PNG, to see what was measured.
static void SaveShot(string path)
{
    var img = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(img, path);
    Raylib.UnloadImage(img);
}

// The machine's load (other processes share the software rasteriser's cores), for reading the figures.
static string LoadAverage()
{
    // The first three fields are the 1, 5 and 15 minute averages. A system without this file ends
    // in the catch, as the missing-file exceptions derive from IOException.
    try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
    catch (IOException) { return "unknown"; }
}
