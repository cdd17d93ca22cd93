using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// The window: opens it, steps the world with the real frame delta at 60 frames per second,
/// draws the 3D view and the interface letterboxed into the 9:16 canvas, maps mouse and keys,
/// plays sounds, tells the game about pause, focus and quit, and writes screenshots. Every
/// Raylib call happens on the thread that runs <see cref="Run"/>.
/// </summary>
public sealed class DesktopHost
{
    private static readonly RlColor Bars = new(18, 18, 28, 255);

    private readonly AppOptions m_Options;
    private readonly World m_World;
    private readonly InputMapper m_Input = new();
    private volatile bool m_QuitRequested;
    private bool m_Focused, m_EverFocused, m_Minimized;
    private int m_TargetFps = -1;

    public DesktopHost(AppOptions options, World world)
    {
        m_Options = options;
        m_World = world;
    }

    /// <summary>Asks the loop to end after the current frame (Ctrl+C, SIGTERM).</summary>
    public void RequestQuit() => m_QuitRequested = true;

    public int Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (m_Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = m_Options.Window ?? (540, 960);
        Raylib.InitWindow(w, h, "Doughway");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Doughway: the window could not be opened (no OpenGL 3.3?). Try --headless, or xvfb-run with Mesa's software GL.");
            return 3;
        }
        try
        {
            if (m_Options.Window == null) FitToMonitor();
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetExitKey(KeyboardKey.Null);
            m_World.App.IsHeadless = false;
            return Loop();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void FitToMonitor()
    {
        int mon = Raylib.GetCurrentMonitor();
        int mh = Raylib.GetMonitorHeight(mon), mw = Raylib.GetMonitorWidth(mon);
        if (mh <= 0 || mw <= 0) return;
        // Leave room for panels and the title bar; keep 9:16.
        int maxH = Math.Max(320, mh - 64), maxW = Math.Max(180, mw - 32);
        int height = Math.Min(960, Math.Min(maxH, maxW * 16 / 9));
        int width = height * 9 / 16;
        if (width != 540 || height != 960)
        {
            Raylib.SetWindowSize(width, height);
            Log.Info($"Window: {width}x{height} to fit a {mw}x{mh} monitor.");
        }
    }

    private int Loop()
    {
        using var shader = new LitShader();
        using var meshes = new MeshCache();
        using var textures = new TextureCache();
        using var scene = new SceneRenderer(meshes, shader, textures);
        using var fonts = FontSet.Load(m_Options.FontPath);
        using var sounds = new SoundBank(tryDevice: m_Options.ScreenshotPath == null || Environment.GetEnvironmentVariable("DOUGHWAY_AUDIO") == "1");
        SoundBank.PublishLengths(m_World.Audio);
        var painter = new UiPainter(fonts);
        var ui = new UiRenderer(painter);
        using var previews = new PreviewRenderer(scene);
        bool shooting = m_Options.ScreenshotPath != null;
        int frame = 0;
        int result = 0;
        m_Focused = Raylib.IsWindowFocused();
        m_EverFocused = m_Focused;

        while (!m_QuitRequested)
        {
            if (Raylib.WindowShouldClose()) break;
            ApplyFrameRate(shooting);
            ApplyRequestedResolution();
            // Screenshots step a fixed 1/60 s so the picture does not depend on the machine's speed.
            float dt = shooting ? 1f / 60f : Raylib.GetFrameTime();
            WatchFocus();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The game sees the letterboxed 9:16 view as its screen, so the canvas is exactly 1080 × 1920.
            m_World.Screen.Width = box.ViewW;
            m_World.Screen.Height = box.ViewH;
            m_World.Cameras.Aspect = Letterbox.CanvasW / Letterbox.CanvasH;
            m_Input.Update(m_World, box, dt);
            m_World.Step(dt);
            sounds.Update(m_World.Audio);

            Raylib.BeginDrawing();
            previews.Render(m_World, box, ui);
            Raylib.ClearBackground(Bars);
            DrawSky(box);
            var cam = CameraSource.Live(m_World);
            scene.Draw(m_World, cam, box.GlViewport, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            painter.Begin(box);
            ui.Draw(m_World);
            previews.DrawLoose(painter);
            frame++;
            if (shooting && frame >= m_Options.Frames)
            {
                int colours = ScreenshotWriter.Write(m_Options.ScreenshotPath!, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Console.WriteLine($"screenshot: {Path.GetFullPath(m_Options.ScreenshotPath!)} {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} colours={colours} instances={scene.LastInstances} batches={scene.LastBatches} ui={ui.LastElements}");
                if (colours < 0) result = 4;
                else if (m_Options.CheckScreenshot && colours < 64)
                {
                    Console.Error.WriteLine($"screenshot check failed: only {colours} distinct colours (the picture is nearly uniform)");
                    result = 5;
                }
                m_QuitRequested = true;
            }
            Raylib.EndDrawing();
        }
        // The game stores its pause time on quit: tell it before anything closes.
        m_World.App.RaiseQuit();
        return result;
    }

    private void ApplyFrameRate(bool shooting)
    {
        int want = shooting || m_Options.NoFrameLimit ? 0 : Math.Clamp(m_World.Time.TargetFrameRate <= 0 ? 60 : m_World.Time.TargetFrameRate, 10, 240);
        if (want == m_TargetFps) return;
        m_TargetFps = want;
        Raylib.SetTargetFPS(want);
    }

    private void ApplyRequestedResolution()
    {
        if (m_World.Screen.RequestedResolution is not { } r) return;
        m_World.Screen.RequestedResolution = null;
        if (r.W < 90 || r.H < 90) { Log.Warning($"Resolution {r.W}x{r.H} is too small; ignored."); return; }
        Raylib.SetWindowSize(r.W, r.H);
    }

    private void WatchFocus()
    {
        bool minimized = Raylib.IsWindowMinimized();
        bool focused = Raylib.IsWindowFocused();
        if (focused) m_EverFocused = true;
        if (minimized != m_Minimized)
        {
            m_Minimized = minimized;
            m_World.App.RaisePause(minimized || !focused);
        }
        else if (focused != m_Focused && m_EverFocused)
        {
            // A window that never had focus (a virtual display) is not "paused" by that.
            m_World.App.RaisePause(!focused || minimized);
        }
        m_Focused = focused;
    }

    private void DrawSky(in Letterbox box)
    {
        var rs = m_World.Render;
        var top = UiPainter.ToRl(rs.SkyColor);
        var horizon = UiPainter.ToRl(rs.Fog ? rs.FogColor : rs.SkyHorizonColor);
        Raylib.DrawRectangleGradientV((int)box.OffsetX, (int)box.OffsetY, box.ViewW, box.ViewH / 2 + 1, top, horizon);
        Raylib.DrawRectangle((int)box.OffsetX, (int)box.OffsetY + box.ViewH / 2, box.ViewW, box.ViewH - box.ViewH / 2, horizon);
    }

}
