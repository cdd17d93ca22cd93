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
var cpuAll = new List<(double App, double Bare)>();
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
        var times = new double[frames];
        var stepMs = new double[frames];
        var drawMs = new double[frames];
        long bytes = 0;
        var cpu = new CpuClock();
        for (int f = 0; f < warmup + frames; f++)
        {
            if (f == warmup) { cpu.Start(); bytes = GC.GetAllocatedBytesForCurrentThread(); }
            long t0 = Stopwatch.GetTimestamp();
            FrameRenderer.ApplyScreen(world, box);
            world.Step(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            frame.Draw(world, box);
            long t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (f >= warmup)
            {
                times[f - warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                stepMs[f - warmup] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                drawMs[f - warmup] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            }
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        cpu.Stop(frames);
        Console.WriteLine($"demo {n}: CPU per frame {cpu.ProcessMs:0.00} ms in all threads, {cpu.ThreadMs:0.00} ms on this one");
        double appCpu = cpu.ProcessMs;
        Console.WriteLine($"demo {n}: median engine step {Median(stepMs):0.00} ms, drawing calls {Median(drawMs):0.00} ms, the rest (finishing the frame, presenting) {Median(times) - Median(stepMs) - Median(drawMs):0.00} ms");
        if (shots != null) SaveShot(Path.Combine(shots, n == RestaurantView ? "restaurant.png" : $"demo-{n}.png"));
        Console.WriteLine($"demo {n}: {frame.Scene.LastTriangles} triangles in {frame.Scene.LastBatches} calls");
        if (listBatches)
            foreach (var b in frame.Scene.LastOpaque.Concat(frame.Scene.LastTransparent))
                Console.WriteLine($"  {b.Mesh.Source.Name,-22} x{b.Count,5}  {b.Mesh.VertexCount,4} vertices  {b.Mesh.IndexCount / 3,4} triangles each{(b.Key.Transparent ? "  transparent" : "")}");
        results.Add(FrameStats.From(name, frame.Scene.LastInstances, frame.Scene.LastBatches, times, bytes));

        // The bare loop: what was drawn in the app's last frame, without the engine and the interface.
        using var bare = new BareLoop(frame.Scene);
        var cam = CameraSource.Live(world);
        var look = SceneRenderer.LookOf(world.Render, cam, cam.ViewProjection(Letterbox.CanvasW / Letterbox.CanvasH), world.Render.Fog);
        bytes = 0;
        cpu = new CpuClock();
        for (int f = 0; f < warmup + frames; f++)
        {
            if (f == warmup) { cpu.Start(); bytes = GC.GetAllocatedBytesForCurrentThread(); }
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(UiPainter.ToRl(world.Render.FogColor));
            bare.Draw(look, box.GlViewport, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), f / 60f);
            Raylib.EndDrawing();
            if (f >= warmup) times[f - warmup] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        cpu.Stop(frames);
        Console.WriteLine($"bare {n}: CPU per frame {cpu.ProcessMs:0.00} ms in all threads, {cpu.ThreadMs:0.00} ms on this one");
        cpuAll.Add((appCpu, cpu.ProcessMs));
        results.Add(FrameStats.From(n == RestaurantView ? "bare Raylib-cs loop, same meshes (restaurant)" : $"bare Raylib-cs loop, same meshes ({n})", bare.Instances, bare.Batches, times, bytes));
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
for (int i = 0; i + 1 < results.Count && levelRuns.Count == 0; i += 2)
    Console.WriteLine($"{results[i].Name}: p99 {results[i].P99Ms / results[i + 1].P99Ms:0.00}x, median {results[i].MedianMs / results[i + 1].MedianMs:0.00}x the bare loop"
        + (i / 2 < cpuAll.Count ? $", processor time over all threads {cpuAll[i / 2].App:0.0} ms = {cpuAll[i / 2].App / cpuAll[i / 2].Bare:0.00}x the bare loop's {cpuAll[i / 2].Bare:0.0} ms" : ""));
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
        FrameRenderer.ApplyScreen(world, box);
        world.Step(1f / 60f);
        Raylib.BeginDrawing();
        frame.Draw(world, box);
        Raylib.EndDrawing();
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

static double Median(double[] v)
{
    var s = (double[])v.Clone();
    Array.Sort(s);
    return s[s.Length / 2];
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
    try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
    catch (IOException) { return "unknown"; }
}
