using Doughway.Engine;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// The window: opens it, steps the world with the real frame delta at 60 frames per second,
/// draws the 3D view and the interface letterboxed into the 9:16 canvas, maps mouse and keys,
/// plays sounds, tells the game about pause, focus and quit, and writes screenshots. Every
/// Raylib call happens on the thread that runs <see cref="Run"/>.
/// </summary>
public sealed partial class DesktopHost
{
    private readonly AppOptions m_Options;
    private readonly World m_World;
    private readonly InputMapper m_Input = new();
    private volatile bool m_QuitRequested;
    private bool m_Focused, m_EverFocused, m_Minimized;
    private int m_TargetFps = -1;

    /// <param name="prepare">Builds the game in the world; run on a start-up thread while the window opens.</param>
    public DesktopHost(AppOptions options, World world, Action? prepare = null)
    {
        m_Options = options;
        m_World = world;
        m_Prepare = prepare;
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
        NativeHeap.Tune();
        var (w, h) = m_Options.Window ?? (540, 960);
        StartPreparing(Letterbox.Fit(w, h));
        try { return OpenAndRun(w, h); }
        finally { FinishPreparing(rethrow: false); }
    }

    private int OpenAndRun(int w, int h)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (m_Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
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
            using var frames = new FrameRenderer(m_Options.FontPath);
            using var sounds = new SoundBank(tryDevice: m_Options.ScreenshotPath == null || Environment.GetEnvironmentVariable("DOUGHWAY_AUDIO") == "1");
            return Loop(frames, sounds);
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

    private int Loop(FrameRenderer frames, SoundBank sounds)
    {
        bool shooting = m_Options.ScreenshotPath != null;
        int frame = 0;
        int result = 0;
        m_Focused = Raylib.IsWindowFocused();
        m_EverFocused = m_Focused;

        // A replay steps the recorded frames with the recorded input, focus and screen.
        var replay = GameEntry.Session as Replay.SessionReplayer;
        var recorder = GameEntry.Session as Replay.SessionRecorder;
        while (!m_QuitRequested)
        {
            if (Raylib.WindowShouldClose()) break;
            if (StillPreparing(frames)) continue;
            ApplyFrameRate(shooting);
            ApplyRequestedResolution();
            // Screenshots step a fixed 1/60 s so the picture does not depend on the machine's speed.
            float dt = shooting ? 1f / 60f : Raylib.GetFrameTime();
            if (replay == null) WatchFocus();
            HandleWindowKeys();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            FrameRenderer.ApplyScreen(m_World, box);
            if (replay != null)
            {
                if (!replay.HasNext) break;
                dt = replay.BeginFrame();
                ReplayWindowSize(replay);
            }
            recorder?.NoteWindow(box.WindowW, box.WindowH);
            // Without focus, or minimised, the game stands still and is silent.
            bool paused = FollowPause();
            if (!paused || replay != null)
            {
                if (replay == null) m_Input.Update(m_World, box, dt);
                recorder?.NoteStick(m_Input.StickPushed);
                m_World.Step(dt);
            }
            sounds.Update(m_World.Audio);

            Raylib.BeginDrawing();
            if (LoadingCard.Showing(m_World)) LoadingCard.Draw(frames.Painter, box, Raylib.GetTime());
            else
            {
                frames.Draw(m_World, box);
                DrawFocusRing(box);
            }
            frame++;
            // A replay with a screenshot shoots its last frame at the latest.
            if (shooting && (frame >= m_Options.Frames || replay is { HasNext: false }))
            {
                result = Shoot(frames);
                m_QuitRequested = true;
            }
            Raylib.EndDrawing();
            if (!m_FirstFullFrame) NoteFirstFullFrame(frames, frame);
        }
        // The game stores its pause time on quit: tell it before anything closes.
        m_World.App.RaiseQuit();
        m_Keeper?.Save();
        return result;
    }

    private int Shoot(FrameRenderer frames)
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        int colours = ScreenshotWriter.Write(m_Options.ScreenshotPath!, w, h);
        Console.WriteLine($"screenshot: {Path.GetFullPath(m_Options.ScreenshotPath!)} {w}x{h} colours={colours} instances={frames.Scene.LastInstances} batches={frames.Scene.LastBatches} ui={frames.Ui.LastElements}");
        if (colours < 0) return 4;
        if (m_Options.CheckScreenshot && colours < 64)
        {
            Console.Error.WriteLine($"screenshot check failed: only {colours} distinct colours (the picture is nearly uniform)");
            return 5;
        }
        return 0;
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

    // The window takes the recorded size, so the picture is laid out as the player saw it.
    private static void ReplayWindowSize(Replay.SessionReplayer replay)
    {
        if (replay.WindowWanted is not { } size) return;
        replay.WindowWanted = null;
        if (size.W != Raylib.GetScreenWidth() || size.H != Raylib.GetScreenHeight()) Raylib.SetWindowSize(size.W, size.H);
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


}
