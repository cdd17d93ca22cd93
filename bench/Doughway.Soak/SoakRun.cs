using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Soak;

/// <summary>
/// Plays levels headless through the desktop start-up (file store in a temporary folder, the
/// desktop's advertising stand-in, no configuration service: the customer line) with the
/// autoplay, and samples the world after every level build and the heap every few levels.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Frames after a build at which the world is sampled (the bot taps start after 0.3 s).</summary>
    public const int SampleFrame = 10;

    private readonly SoakOptions m_Options;
    private readonly World m_World;
    private int m_FramesSinceBuild = -1, m_Builds, m_Done, m_NextCheckpoint;
    private string? m_ReferenceTemplate;
    private DesktopGame? m_Game;

    /// <summary>Levels the run may play past the last checkpoint to meet the reference level file again.</summary>
    public const int MaxExtraLevels = 40;

    // Everything the run keeps is made room for at the start, so the heap it measures is the game's.
    public List<BuildSample> Builds { get; }
    public List<HeapSample> Heap { get; }
    public SoakTotals Totals { get; } = new();
    public List<string> Errors { get; } = new();
    public int Warnings { get; private set; }
    public string DataDir { get; }

    public SoakRun(SoakOptions options)
    {
        m_Options = options;
        DataDir = Path.Combine(Path.GetTempPath(), $"doughway-soak-{Environment.ProcessId}");
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
        m_World = new World(options.Seed, null);
        m_World.App.IsHeadless = true;
        m_NextCheckpoint = options.HeapEvery;
        // A failed level is built again, so a few more builds than levels.
        Builds = new List<BuildSample>(2 * (options.Levels + MaxExtraLevels) + 16);
        Heap = new List<HeapSample>(options.Levels / options.HeapEvery + 2);
    }

    public World World => m_World;

    public void Play(Action<string> printLine)
    {
        Log.AddSink(OnLog);
        try
        {
            m_Game = DesktopGame.Start(m_World, new DesktopGameOptions { DataDir = DataDir, Seed = m_Options.Seed });
            AutoplayDriver.Attach(m_World);
            // Listening costs one listener of the soak's own, the same after every build.
            EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);
            m_World.FrameEnded += OnFrameEnded;
            AutoplayRunner.PlayLevels(m_World, m_Options.Levels, printLine, OnLevelDone, keepReports: false);
            // The last checkpoint waits for the reference level file to come round again.
            for (int extra = 0; extra < MaxExtraLevels && m_NextCheckpoint <= m_Options.Levels; extra++)
                AutoplayRunner.PlayLevels(m_World, 1, printLine, OnLevelDone, keepReports: false);
            m_World.App.RaiseQuit();
        }
        finally
        {
            m_World.FrameEnded -= OnFrameEnded;
            EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);
            Log.RemoveSink(OnLog);
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private void OnLog(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
        else if (level == LogLevel.Warning) Warnings++;
    }

    private void OnLevelLoaded(Level level)
    {
        _ = level;
        m_Builds++;
        m_FramesSinceBuild = 0;
    }

    private void OnFrameEnded()
    {
        if (m_FramesSinceBuild < 0 || ++m_FramesSinceBuild < SampleFrame) return;
        m_FramesSinceBuild = -1;
        var level = GameManager.Instance?.CurrentLevel;
        if (level == null) return;
        var end = m_World.FindObjectOfType<EndAreaBehaviour>(true);
        int customers = 0, customerObjects = 0, tileObjects = 0;
        foreach (var c in m_World.FindObjectsOfType<CustomerBehaviour>(true))
        {
            if (c.HasTable) customers++;
            customerObjects += CountTree(c.Transform);
        }
        if (end != null)
            foreach (var tile in end.m_AdditionalTileRenderers)
                if (tile != null) tileObjects += CountTree(tile.Transform);
        Builds.Add(new BuildSample(m_Builds, Registry.CurrentLevelNo, TemplateName(level),
            m_World.LiveObjectCount, CountTree(level.Transform), customers, customerObjects,
            end?.m_AdditionalTileRenderers.Count ?? 0, tileObjects,
            EventManager.ListenerCount, m_World.Tweens.ActiveCount, m_World.Scheduler.PendingTimers,
            m_World.Scheduler.RunningRoutines, m_World.Ui.Canvases.Count));
    }

    private static string TemplateName(Level level) => level.SourceTemplate?.Name ?? level.GameObject.Name;

    // The heap depends on the level on screen, so each checkpoint is sampled with the same level
    // file built: the one built when the first checkpoint was reached.
    private void OnLevelDone(AutoplayLevelReport report)
    {
        int n = ++m_Done;
        Totals.Add(report, extra: n > m_Options.Levels);
        var level = GameManager.Instance?.CurrentLevel;
        if (level == null || n < m_NextCheckpoint) return;
        string template = TemplateName(level);
        m_ReferenceTemplate ??= template;
        if (template != m_ReferenceTemplate) return;
        var end = m_World.FindObjectOfType<EndAreaBehaviour>(true);
        // Analytics lines wait in memory for a batch of 200; written out, they do not blur the figure.
        m_Game?.Analytics.Flush();
        long heap = FullCollection();
        Heap.Add(new HeapSample(m_NextCheckpoint, n, template, heap, LogRingBytes(), m_World.LiveObjectCount,
            end?.m_AdditionalTileRenderers.Count ?? 0, EventManager.ListenerCount, m_World.Tweens.ActiveCount,
            m_World.Scheduler.PendingTimers));
        while (m_NextCheckpoint <= n) m_NextCheckpoint += m_Options.HeapEvery;
    }

    /// <summary>The managed heap after everything collectable has gone.</summary>
    public static long FullCollection()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(true);
    }

    // A string costs about 22 bytes and two a character; each slot of the ring holds one.
    private static long LogRingBytes()
    {
        long bytes = 0;
        foreach (var (_, text) in Log.Recent.Snapshot()) bytes += 22 + 2L * text.Length;
        return bytes;
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }
}
