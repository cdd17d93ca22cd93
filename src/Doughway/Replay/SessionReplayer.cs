using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.App.Replay;

/// <summary>
/// Plays a recording back frame for frame, in a fresh data folder of its own that starts with the
/// recorded files: each frame steps the recorded delta with the recorded input, pauses, screen,
/// wall-clock readings, and the configuration answering in the recorded frame. It checks as it
/// goes that the level, the balance and the videos' results follow the recording, and at the end
/// that the store is byte for byte the recorded one; the first difference is reported as where
/// the replay diverged.
/// </summary>
public sealed partial class SessionReplayer : RecordingSession, IInputPlayback
{
    /// <summary>The exit code of a replay that did not end as recorded.</summary>
    public const int DivergedExitCode = 3;

    private readonly Recording m_Recording;
    private readonly string m_Name;
    private readonly string m_DataDir;
    private readonly ReplayRemoteConfig m_Config = new();
    private PlaybackClock? m_Clock;
    private World? m_World;
    private int m_Index;
    private RecordedFrame? m_Current;
    private (int Level, int Balance, int Objects)? m_Expected;
    private bool m_ClockMissReported;
    private readonly List<int> m_AdResults = new();
    private readonly List<string> m_Divergences = new();

    private SessionReplayer(Recording recording, string name, string dataDir)
    {
        m_Recording = recording;
        m_Name = name;
        m_DataDir = dataDir;
    }

    /// <summary>Reads the recording and makes its folder; throws <see cref="RecordingException"/> with the line to show.</summary>
    public static SessionReplayer Open(string path, string? dataDir)
    {
        var recording = RecordingReader.Read(path);
        string folder = ReplayFolder(dataDir);
        StartingFiles.Restore(folder, recording.Header.Files);
        return new SessionReplayer(recording, Path.GetFullPath(path), folder);
    }

    /// <summary>Plays an already read recording in <paramref name="dataDir"/> (a new or empty folder); for tests.</summary>
    public static SessionReplayer For(Recording recording, string dataDir)
    {
        string folder = ReplayFolder(dataDir);
        StartingFiles.Restore(folder, recording.Header.Files);
        return new SessionReplayer(recording, "recording", folder);
    }

    // Never the player's own folder: a folder named for the replay must be new or empty.
    private static string ReplayFolder(string? dataDir)
    {
        string folder = string.IsNullOrWhiteSpace(dataDir)
            ? Path.Combine(Path.GetTempPath(), "doughway-replay-" + Guid.NewGuid().ToString("N"))
            : Path.GetFullPath(dataDir);
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new RecordingException($"--replay plays in a fresh folder of its own, and {folder} is not empty; name a new or empty one, or leave out --data-dir");
        if (File.Exists(folder)) throw new RecordingException($"--replay cannot play in {folder}: it is a file");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"--replay cannot make its folder {folder} ({e.Message})");
        }
        return folder;
    }

    public Recording Recording => m_Recording;
    public override string DataDir => m_DataDir;
    public override int Seed => m_Recording.Header.Seed;
    public override bool Autoplay => m_Recording.Header.Autoplay;

    /// <summary>True while recorded frames are left to play.</summary>
    public bool HasNext => m_Index < m_Recording.Frames.Count;

    /// <summary>Frames played so far.</summary>
    public int Played => m_Index;

    /// <summary>What differed from the recording, the first first; empty while the replay follows it.</summary>
    public IReadOnlyList<string> Divergences => m_Divergences;

    /// <summary>The state the replay left, once the game quit.</summary>
    public EndState? Final { get; private set; }

    public override IRealClock Clock(IRealClock? host)
    {
        _ = host;
        var h = m_Recording.Header;
        // A headless recording read a simulated clock, a window the computer's: the replay says the same.
        m_Clock = new PlaybackClock(h.StartLocal, h.StartUtc) { IsSimulated = !h.Window };
        // What the game reads while it starts belongs to the first frame.
        m_Clock.Serve(ReadingsOf(HasNext ? m_Recording.Frames[0].Events : EndEvents), "the start");
        return m_Clock;
    }

    public override DesktopGameOptions Adjust(World world, DesktopGameOptions options)
    {
        var h = m_Recording.Header;
        var args = h.PushArgs.ToList();
        if (!h.ConfigService) args.AddRange(new[] { "--config", "none" });
        // Attached before the game's own listeners, where the desktop service delivers.
        if (h.ConfigService) m_Config.AttachTo(world);
        return options with
        {
            DataDir = m_DataDir,
            Args = args,
            Ads = AdsPolicyParser.Parse(h.Ads),
            Seed = h.Seed,
            ShowAdsOverlay = h.AdsOverlay,
            Level = h.Level,
            Clock = world.Time.RealClock,
            RemoteConfigStandIn = h.ConfigService ? m_Config : null,
        };
    }

    public override void Attach(World world, DesktopGame game)
    {
        m_World = world;
        world.Input.Playback = this;
        world.App.IsHeadless = !m_Recording.Header.Window;
        // The window tells the game how long its sounds are; a headless replay of a window's session does too.
        if (m_Recording.Header.Window) SoundBank.PublishLengths(world.Audio);
        world.FrameEnded += OnFrameEnded;
        world.App.AfterQuitting += OnQuitting;
        game.Ads.RewardedVideoCompleted += r => m_AdResults.Add((int)r);
        if (m_Recording.Header.GameVersion != world.App.Version)
            Console.WriteLine($"replay: recorded with version {m_Recording.Header.GameVersion} of the game, played with {world.App.Version}: it may diverge");
        Console.WriteLine($"replay: {m_Name}, {m_Recording.Frames.Count} frames recorded {(m_Recording.Header.Window ? "in the window" : "headless")}" +
                          $"{(Autoplay ? " with the autoplay" : "")}; data in {m_DataDir}");
    }

    public override int ExitCode(int hostCode) => m_Divergences.Count > 0 ? DivergedExitCode : hostCode;

    private static IReadOnlyList<ClockReading> ReadingsOf(IReadOnlyList<RecordedEvent> events) =>
        events.Where(e => e.Kind == RecordedEventKind.Clock).Select(e => e.Reading).ToArray();

    private IReadOnlyList<RecordedEvent> EndEvents => m_Recording.End?.Events ?? Array.Empty<RecordedEvent>();

    private void Diverge(string what)
    {
        if (m_Divergences.Count < 20) m_Divergences.Add(what);
    }
}
