using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Soak;

/// <summary>
/// One end mode played for a number of levels in a world of its own, started as the desktop starts
/// the game (file store in a temporary folder, the advertising stand-in; the shipped configuration
/// for the idle-arcade restaurant, none for the customer line), every level file playable by number
/// and the game's own replay order after the last. The world is sampled a few frames after every
/// level build, and the heap after a full collection every few levels.
/// </summary>
public sealed class SoakSession
{
    /// <summary>Frames after a build at which the world is sampled (the bot taps start after 0.3 s).</summary>
    public const int SampleFrame = 10;

    private readonly SoakRun m_Run;
    private readonly SoakOptions m_Options;
    private readonly int m_RunLevelBefore;
    private World? m_World;
    private DesktopGame? m_Game;
    private int m_FramesSinceBuild = -1;
    private readonly Dictionary<string, Dictionary<string, int>>? m_FirstCensus;
    private int m_Explained;

    /// <summary>The local date and time a session starts at.</summary>
    public static readonly DateTime StartDate = new(2026, 3, 2, 18, 0, 0, DateTimeKind.Local);

    public SoakSession(SoakRun run, SoakMode mode, int levels, int runLevelBefore)
    {
        m_Run = run;
        m_Options = run.Options;
        Mode = mode;
        Levels = levels;
        m_RunLevelBefore = runLevelBefore;
        Totals = new SoakTotals(mode);
        DataDir = Path.Combine(Path.GetTempPath(), $"doughway-soak-{Environment.ProcessId}-{mode}");
        if (m_Options.Explain) m_FirstCensus = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
    }

    public SoakMode Mode { get; }
    public int Levels { get; }
    public SoakTotals Totals { get; }
    public string DataDir { get; }

    /// <summary>Plays the session and returns a handle on its world, to see that nothing keeps it once it is over.</summary>
    public WeakReference Play(Action<string> printLine)
    {
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
        // The wall clock follows the game's frames from a fixed date, so online earnings, offline
        // earnings and special events come as they would to a player, and two runs play alike.
        var clock = new ManualRealClock(StartDate);
        var world = new World(m_Options.Seed, clock);
        m_World = world;
        world.App.IsHeadless = true;
        var weak = new WeakReference(world);
        try
        {
            string[] args = Mode == SoakMode.CustomerLine ? ["--config", "none"] : [];
            m_Game = DesktopGame.Start(world, new DesktopGameOptions { DataDir = DataDir, Seed = m_Options.Seed, Args = args, Clock = clock });
            AutoplayDriver.Attach(world);
            // Listening costs one listener of the soak's own, the same after every build.
            EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);
            world.FrameEnded += OnFrameEnded;
            AutoplayRunner.PlayLevels(world, Levels, printLine, Totals.Add, keepReports: false);
            world.App.RaiseQuit();
        }
        finally
        {
            world.FrameEnded -= OnFrameEnded;
            EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);
            m_World = null;
            m_Game = null;
            try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return weak;
    }

    private void OnLevelLoaded(Level level)
    {
        _ = level;
        m_FramesSinceBuild = 0;
        // The level list is the catalogue's own again whenever the configuration arrives.
        if (GameManager.Instance is { } manager && manager.Catalogue.Count < manager.LevelInfo.LevelCount)
            EveryLevelPlayable.UpTo(manager, manager.LevelInfo.LevelCount);
    }

    private void OnFrameEnded()
    {
        if (m_FramesSinceBuild < 0 || ++m_FramesSinceBuild < SampleFrame) return;
        m_FramesSinceBuild = -1;
        var world = m_World;
        var level = GameManager.Instance?.CurrentLevel;
        if (world == null || level == null) return;
        int number = Registry.CurrentLevelNo;
        long heap = -1, logBytes = 0;
        if (number % m_Options.HeapEvery == 0)
        {
            // Analytics lines wait in memory for a batch; written out, they do not blur the figure.
            m_Game?.Analytics.Flush();
            heap = SoakRun.FullCollection();
            logBytes = SoakRun.LogRingBytes();
        }
        string template = level.SourceTemplate?.Name ?? level.GameObject.Name;
        m_Run.Add(new BuildSample(Mode, m_RunLevelBefore + Math.Min(number, Levels), number, template,
            world.LiveObjectCount, SoakCensus.Count(level.Transform), ProgressObjects(world), EquipmentObjects(world),
            EventManager.ListenerCount, world.Tweens.ActiveCount, world.Scheduler.PendingTimers,
            world.Scheduler.RunningRoutines, world.Physics.ColliderCount, world.Ui.Canvases.Count, heap, logBytes));
        if (m_FirstCensus != null && number >= m_Options.HeapFrom) Explain(world, template, Console.WriteLine);
    }

    // Customers (bought ones have a table and guests), the guests at the restaurant's tables
    // (their looks, some with more parts than others, are chosen at random), and the tiles above
    // the designed tower.
    private static int ProgressObjects(World world)
    {
        int n = 0;
        foreach (var c in world.FindObjectsOfType<CustomerBehaviour>(true)) n += SoakCensus.Count(c.Transform);
        foreach (var table in world.FindObjectsOfType<TableBehaviour>(true))
        {
            if (table.m_TableParent == null) continue;
            var parent = table.m_TableParent.Transform;
            for (int i = 0; i < parent.ChildCount; i++)
                if (parent.GetChild(i).GameObject.Name.StartsWith("Guest", StringComparison.Ordinal)) n += SoakCensus.Count(parent.GetChild(i));
        }
        var end = world.FindObjectOfType<EndAreaBehaviour>(true);
        if (end != null)
            foreach (var tile in end.m_AdditionalTileRenderers)
                if (tile != null) n += SoakCensus.Count(tile.Transform);
        return n;
    }

    /// <summary>Where the things the player owns and wears hang outside the level: their contents follow purchases and the shop page last shown.</summary>
    public static readonly string[][] EquipmentPaths =
    [
        ["GuiCanvas", "ShopPanel", "ElementContainer"],
        ["ShopStand", "RotatorParent"],
        ["Runner", "HandParent"],
        ["Runner", "ShovelParent"],
    ];

    private static int EquipmentObjects(World world)
    {
        int n = 0;
        foreach (var path in EquipmentPaths)
        {
            var t = Find(world, path);
            if (t == null) continue;
            for (int i = 0; i < t.ChildCount; i++) n += SoakCensus.Count(t.GetChild(i));
        }
        return n;
    }

    private static Transform? Find(World world, string[] path)
    {
        Transform? t = null;
        foreach (var root in world.Roots)
            if (EngineObject.IsAlive(root) && root.Name == path[0]) { t = root.Transform; break; }
        for (int k = 1; t != null && k < path.Length; k++)
        {
            Transform? next = null;
            for (int i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).GameObject.Name == path[k]) { next = t.GetChild(i); break; }
            t = next;
        }
        return t;
    }

    private void Explain(World world, string template, Action<string> printLine)
    {
        var census = SoakCensus.Take(world);
        SoakCensus.AddTweens(world, census);
        var key = Mode + "/" + template;
        if (!m_FirstCensus!.TryGetValue(key, out var first)) { m_FirstCensus[key] = census; return; }
        var diff = SoakCensus.Differences(first, census).ToList();
        if (diff.Count == 0 || m_Explained++ >= 40) return;
        printLine($"  changed since the first build of {template} from level {m_Options.HeapFrom} ({Mode}, level {Registry.CurrentLevelNo}):");
        foreach (var d in diff) printLine("    " + d);
    }
}
