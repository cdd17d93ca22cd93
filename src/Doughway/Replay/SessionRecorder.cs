using System.Numerics;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.App.Replay;

/// <summary>
/// Records a session as it is played: the data folder's starting files, then every frame's delta
/// and input with what reached the world from outside (the wall clock's readings, pauses, the
/// window's screen, the configuration's answer, the videos' results) and, at the end, the level,
/// balance and store hash it left. Written a block at a time, so a killed game leaves a recording
/// that plays up to where it stopped.
/// </summary>
public sealed class SessionRecorder : RecordingSession
{
    private readonly string m_Path;
    private readonly AppOptions m_Options;
    private readonly string m_DataDir;
    private readonly List<StartingFile> m_Files;
    private readonly List<RecordedEvent> m_Pending = new();
    private IRealClock m_Inner = new ManualRealClock();
    private RecordingWriter? m_Writer;
    private World? m_World;
    private ScreenShape? m_LastScreen;
    private (int Level, int Balance, int Objects)? m_LastState;
    private (int W, int H)? m_LastWindow;
    private bool m_AdsOverlay;

    private SessionRecorder(string path, AppOptions options, string dataDir)
    {
        m_Path = Path.GetFullPath(path);
        m_Options = options;
        m_DataDir = dataDir;
        m_Files = StartingFiles.Capture(dataDir);
    }

    public static SessionRecorder Open(string path, AppOptions options)
    {
        // Found out before the game starts: a recording that cannot be written is refused at once.
        try { using var probe = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"--record cannot write {path} ({e.Message})");
        }
        return new SessionRecorder(path, options, options.ResolveDataDir());
    }

    public override string DataDir => m_DataDir;
    public override int Seed => m_Options.Seed;
    public override bool Autoplay => m_Options.Autoplay;

    /// <summary>Frames recorded so far.</summary>
    public int Frames => m_Writer?.Frames ?? 0;

    public override IRealClock Clock(IRealClock? host)
    {
        m_Inner = host ?? new ManualRealClock();
        return new RecordingClock(m_Inner, r => m_Pending.Add(RecordedEvent.Clock(r)));
    }

    public override DesktopGameOptions Adjust(World world, DesktopGameOptions options)
    {
        m_AdsOverlay = options.ShowAdsOverlay;
        return options;
    }

    public override void Attach(World world, DesktopGame game)
    {
        m_World = world;
        var header = new RecordingHeader
        {
            GameVersion = world.App.Version,
            Seed = m_Options.Seed,
            Level = m_Options.Level,
            Ads = AdsPolicyParser.Parse(m_Options.Ads).ToString().ToLowerInvariant(),
            AdsOverlay = m_AdsOverlay,
            Window = !m_Options.Headless,
            Autoplay = m_Options.Autoplay,
            ConfigService = game.RemoteConfig != null,
            PushArgs = PushArgs(m_Options.Args),
            StartLocal = m_Inner.LocalNow,
            StartUtc = m_Inner.UtcNow,
            Files = m_Files,
        };
        m_Writer = new RecordingWriter(m_Path, header);
        Log.Info($"Recording: to {m_Writer.Path} ({m_Files.Count} starting files).");
        world.FrameEnded += OnFrameEnded;
        world.App.Paused += OnPaused;
        world.App.AfterQuitting += OnQuitting;
        if (game.RemoteConfig is { } remote)
            remote.ValuesLoaded += () => m_Pending.Add(RecordedEvent.ConfigArrived(remote.Values.ToJson()));
        game.Ads.RewardedVideoCompleted += r => m_Pending.Add(RecordedEvent.AdResult((int)r));
    }

    /// <summary>The window's keys or pad pushed the shown joysticks before the coming frame.</summary>
    public void NoteStick(Vector2? pushed)
    {
        if (pushed is { } d) m_Pending.Add(RecordedEvent.Stick(d));
    }

    /// <summary>The window's size before the coming frame; kept when it changes.</summary>
    public void NoteWindow(int width, int height)
    {
        if (m_LastWindow == (width, height)) return;
        m_LastWindow = (width, height);
        m_Pending.Add(RecordedEvent.WindowSize(width, height));
    }

    private void OnPaused(bool paused)
    {
        m_Pending.Add(RecordedEvent.Pause(paused));
        // A window that loses its focus may not come back: what was played so far is kept.
        if (paused) m_Writer?.Flush();
    }

    private void OnFrameEnded()
    {
        var world = m_World!;
        var screen = ScreenShape.Of(world);
        if (screen != m_LastScreen)
        {
            m_LastScreen = screen;
            m_Pending.Add(RecordedEvent.ScreenChanged(screen));
        }
        var state = (Registry.CurrentLevelNo, Registry.CoinCount, world.LiveObjectCount);
        if (state != m_LastState)
        {
            m_LastState = state;
            m_Pending.Add(RecordedEvent.State(state.Item1, state.Item2, state.Item3));
        }
        m_Writer?.Add(new RecordedFrame(world.Time.UnscaledDeltaTime, world.Input.Frame, m_Pending.ToArray()));
        m_Pending.Clear();
    }

    // Heard after every quitting listener (the game stores its times and saves): the store is as the session leaves it.
    private void OnQuitting()
    {
        if (m_Writer == null || m_World == null) return;
        var state = EndState.Of(m_World);
        int frames = m_Writer.Frames;
        m_Writer.End(new RecordedEnd(frames, m_Pending.ToArray(), state));
        m_Pending.Clear();
        string line = $"record: {frames} frames in {m_Writer.Path}; {state}";
        Log.Info(line);
        Console.WriteLine(line);
    }

    // The push stand-in reads its own options from the command line; a replay is given the same.
    private static string[] PushArgs(IReadOnlyList<string> args)
    {
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a.StartsWith("--push-permission=", StringComparison.Ordinal) || a.StartsWith("--push-notification=", StringComparison.Ordinal)) kept.Add(a);
            else if ((a == "--push-permission" || a == "--push-notification") && i + 1 < args.Count) { kept.Add(a); kept.Add(args[++i]); }
        }
        return kept.ToArray();
    }
}
