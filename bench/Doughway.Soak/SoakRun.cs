using Doughway.Engine;

namespace Doughway.Soak;

/// <summary>
/// The sessions of a soak run in order (by default 500 levels in the idle-arcade restaurant, then
/// 500 in the customer line, each in a world of its own), with every build's sample. Between
/// sessions the old world must be gone after a full collection: nothing of the process keeps it.
/// </summary>
public sealed class SoakRun
{
    private readonly List<BuildSample> m_Builds;

    public SoakRun(SoakOptions options)
    {
        Options = options;
        // Everything the run keeps is made room for at the start, so the heap it measures is the game's.
        m_Builds = new List<BuildSample>(2 * options.Levels + 64);
    }

    public SoakOptions Options { get; }
    public IReadOnlyList<BuildSample> Builds => m_Builds;
    public List<SoakSession> Sessions { get; } = new();
    public List<string> Errors { get; } = new();
    public int Warnings { get; private set; }
    /// <summary>Worlds of finished sessions that a full collection could not free.</summary>
    public List<SoakMode> WorldsKept { get; } = new();
    public TimeSpan Wall { get; private set; }

    public void Add(BuildSample sample) => m_Builds.Add(sample);

    public void Play(Action<string> printLine)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        Log.AddSink(OnLog);
        try
        {
            int before = 0;
            WeakReference? last = null;
            SoakMode lastMode = default;
            foreach (var (mode, levels) in Options.Sessions)
            {
                var session = new SoakSession(this, mode, levels, before);
                Sessions.Add(session);
                printLine($"--- {levels} levels, {(mode == SoakMode.IdleArcade ? "idle-arcade restaurant (shipped configuration)" : "customer line (no configuration service)")} ---");
                var weak = session.Play(printLine);
                CheckReleased(last, lastMode);
                (last, lastMode) = (weak, mode);
                before += levels;
            }
            // The last world is the latest one: the process keeps a handle on it until another is made.
            _ = last;
        }
        finally
        {
            Log.RemoveSink(OnLog);
            Wall = started.Elapsed;
        }
    }

    private void CheckReleased(WeakReference? world, SoakMode mode)
    {
        if (world == null) return;
        FullCollection();
        if (world.IsAlive) WorldsKept.Add(mode);
    }

    private void OnLog(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
        else if (level == LogLevel.Warning) Warnings++;
    }

    /// <summary>The managed heap after everything collectable has gone.</summary>
    public static long FullCollection()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < 3; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        long bytes = GC.GetTotalMemory(true);
        CollectionTime += System.Diagnostics.Stopwatch.GetElapsedTime(start);
        return bytes;
    }

    /// <summary>Wall time spent in the soak's own full collections.</summary>
    public static TimeSpan CollectionTime { get; private set; }

    // A string costs about 22 bytes and two a character; each slot of the ring holds one.
    public static long LogRingBytes()
    {
        long bytes = 0;
        foreach (var (_, text) in Log.Recent.Snapshot()) bytes += 22 + 2L * text.Length;
        return bytes;
    }
}
