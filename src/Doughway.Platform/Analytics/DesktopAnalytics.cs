using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// The desktop stand-ins of the analytics, secondary analytics, crash reporting, attribution and
/// social app-event services: one JSON-lines file per service in "analytics" under the data
/// folder. Lines are buffered and written when the app pauses or quits, when a batch fills, and
/// every <see cref="FlushInterval"/> seconds in the background.
/// </summary>
public sealed class DesktopAnalytics
{
    public const string FolderName = "analytics";

    private readonly World m_World;
    private readonly FileCrashReporting m_CrashReporting;
    private readonly JsonLinesFile[] m_Files;
    private double m_LastFlush;

    private DesktopAnalytics(World world, string folder)
    {
        m_World = world;
        Folder = folder;
        var clock = world.Time.RealClock;
        AnalyticsFile = new JsonLinesFile(Path.Combine(folder, "analytics.jsonl"), clock);
        SecondaryFile = new JsonLinesFile(Path.Combine(folder, "secondary.jsonl"), clock);
        CrashReportingFile = new JsonLinesFile(Path.Combine(folder, "crash_reporting.jsonl"), clock);
        AttributionFile = new JsonLinesFile(Path.Combine(folder, "attribution.jsonl"), clock);
        SocialAppEventsFile = new JsonLinesFile(Path.Combine(folder, "social_app_events.jsonl"), clock);
        m_Files = new[] { AnalyticsFile, SecondaryFile, CrashReportingFile, AttributionFile, SocialAppEventsFile };

        m_CrashReporting = new FileCrashReporting(CrashReportingFile);
        Services = new AnalyticsServices(
            new FileAnalyticsService(AnalyticsFile, UserIdFile.ReadOrCreate(Path.Combine(folder, "user_id.txt"))),
            new FileSecondaryAnalytics(SecondaryFile),
            m_CrashReporting,
            new FileAttribution(AttributionFile),
            new FileSocialAppEvents(SocialAppEventsFile),
            Flush);

        world.App.Paused += OnPaused;
        world.App.Quitting += OnQuitting;
        world.FrameEnded += OnFrameEnded;
    }

    public string Folder { get; }
    public AnalyticsServices Services { get; }
    public JsonLinesFile AnalyticsFile { get; }
    public JsonLinesFile SecondaryFile { get; }
    public JsonLinesFile CrashReportingFile { get; }
    public JsonLinesFile AttributionFile { get; }
    public JsonLinesFile SocialAppEventsFile { get; }

    /// <summary>Seconds of real time between background writes while the game runs.</summary>
    public float FlushInterval { get; set; } = 30f;

    /// <summary>Makes the stand-ins for <paramref name="world"/> and installs them as its analytics services.</summary>
    public static DesktopAnalytics Install(World world)
    {
        var desktop = new DesktopAnalytics(world, Path.Combine(world.App.PersistentDataPath, FolderName));
        AnalyticsServices.Install(world, desktop.Services);
        return desktop;
    }

    /// <summary>Writes every buffered line of every file and waits for the disk.</summary>
    public void Flush()
    {
        foreach (var f in m_Files) f.Flush();
    }

    /// <summary>Flushes and lets go of the world (the host ends).</summary>
    public void Close()
    {
        m_World.App.Paused -= OnPaused;
        m_World.App.Quitting -= OnQuitting;
        m_World.FrameEnded -= OnFrameEnded;
        m_CrashReporting.Stop();
        Flush();
    }

    private void OnPaused(bool paused)
    {
        if (paused) Flush();
    }

    private void OnQuitting() => Flush();

    private void OnFrameEnded()
    {
        double now = m_World.Time.UnscaledTime;
        if (now - m_LastFlush < FlushInterval) return;
        m_LastFlush = now;
        foreach (var f in m_Files) f.FlushInBackground();
    }
}
