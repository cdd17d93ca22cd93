using System.Collections.Concurrent;
using System.Diagnostics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// The remote-configuration service on a desktop: a JSON object of key → value read from a file
/// (watched, so a designer can tune the economy while the game runs) or fetched from a URL (the
/// last good answer is cached in the data folder for offline starts). Reading happens on a worker
/// thread; new values are handed over, and <see cref="ValuesLoaded"/> raised, only in
/// <see cref="DeliverPending"/>, which the host calls on the main thread every frame.
/// </summary>
public sealed partial class DesktopRemoteConfigService : IRemoteConfigService, IDisposable
{
    public const string CacheFileName = "remote-config-cache.json";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan s_PollInterval = TimeSpan.FromMilliseconds(250);

    private readonly RemoteConfigOptions m_Options;
    private readonly string m_CachePath;
    private readonly HttpClient? m_Http;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly ConcurrentQueue<LoadResult> m_Pending = new();
    private readonly Stopwatch m_SincePoll = new();
    private RemoteConfigValues m_Values = RemoteConfigValues.Empty;
    private Task? m_Reading;
    private FileStamp? m_ReadStamp;
    private FileStamp? m_CandidateStamp;
    private World? m_World;

    public DesktopRemoteConfigService(RemoteConfigOptions options, string dataDirectory, TimeSpan? timeout = null)
    {
        if (!options.HasSource) throw new ArgumentException("A file or a URL is needed.", nameof(options));
        m_Options = options;
        m_CachePath = Path.Combine(dataDirectory, CacheFileName);
        // Redirects are followed by hand, so one to an address that is not http or https is named.
        if (options.Url != null) m_Http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = timeout ?? DefaultTimeout };
    }

    /// <summary>
    /// The service for the command line, started: the file or address given, else the shipped
    /// configuration; null for <c>--config none</c> (the game runs without one).
    /// </summary>
    public static DesktopRemoteConfigService? FromCommandLine(IReadOnlyList<string> args, string dataDirectory)
    {
        var options = RemoteConfigOptions.Parse(args);
        if (options.NoService) return null;
        if (!options.HasSource)
        {
            string shipped = RemoteConfigOptions.ShippedFilePath;
            if (!File.Exists(shipped))
            {
                Log.Warning($"Remote config: the shipped configuration {shipped} is missing; running without a configuration service");
                return null;
            }
            options = options with { FilePath = shipped };
        }
        var service = new DesktopRemoteConfigService(options, dataDirectory);
        service.Start();
        return service;
    }

    public bool IsRunning { get; private set; }
    public event Action? ValuesLoaded;

    /// <summary>How many sets of values were delivered so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The values the game currently reads.</summary>
    public RemoteConfigValues Values => m_Values;

    public string GetString(string key, string defaultValue) => m_Values.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => m_Values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => m_Values.GetFloat(key, defaultValue);

    /// <summary>Begins the first reading in the background.</summary>
    public void Start()
    {
        if (m_Reading != null) return;
        m_SincePoll.Restart();
        BeginRead(initial: true);
    }

    /// <summary>Delivers the values each frame, on the world's thread.</summary>
    public void AttachTo(World world)
    {
        DetachFromWorld();
        m_World = world;
        world.FrameEnded += DeliverPending;
    }

    /// <summary>
    /// Main thread, once a frame: looks for a changed file now and then, and hands over values
    /// that finished loading, raising <see cref="ValuesLoaded"/>.
    /// </summary>
    public void DeliverPending()
    {
        if (m_Options.FilePath != null && m_SincePoll.Elapsed >= s_PollInterval)
        {
            m_SincePoll.Restart();
            CheckForChanges();
        }

        LoadResult? latest = null;
        while (m_Pending.TryDequeue(out var result)) latest = result;
        if (latest is not { } r) return;

        if (r.Error != null) Log.Error(r.Error);
        if (r.Values == null) return;
        m_Values = r.Values;
        IsRunning = true;
        LoadCount++;
        try { ValuesLoaded?.Invoke(); }
        catch (Exception e) { Log.Error($"Remote config: a values-loaded listener failed: {e}"); }
    }

    /// <summary>
    /// Reads the file again when it changed and has stayed the same since the last look (so a
    /// save in progress is not read half-written). The main-thread pump calls this every 250 ms.
    /// </summary>
    public void CheckForChanges()
    {
        if (m_Options.FilePath == null || m_Reading is { IsCompleted: false }) return;
        var stamp = FileStamp.Of(m_Options.FilePath);
        if (stamp == m_ReadStamp) { m_CandidateStamp = null; return; }
        if (stamp != m_CandidateStamp) { m_CandidateStamp = stamp; return; }
        m_CandidateStamp = null;
        BeginRead(initial: false);
    }

    /// <summary>Waits until the reading in progress (if any) has finished; for start-up and tests.</summary>
    public bool WaitForReading(TimeSpan timeout)
    {
        if (m_Reading == null) return true;
        try { return m_Reading.Wait(timeout); }
        catch (AggregateException) { return true; }
    }

    public void Dispose()
    {
        DetachFromWorld();
        m_Stop.Cancel();
        m_Http?.Dispose();
    }

    private void DetachFromWorld()
    {
        if (m_World != null) m_World.FrameEnded -= DeliverPending;
        m_World = null;
    }

    private void BeginRead(bool initial)
    {
        var token = m_Stop.Token;
        m_Reading = m_Options.FilePath != null
            ? Task.Run(() => m_Pending.Enqueue(Guarded(() => ReadFile(m_Options.FilePath, initial), initial)), token)
            : Task.Run(async () =>
            {
                LoadResult result;
                try { result = await FetchUrl(m_Options.Url!, initial, token).ConfigureAwait(false); }
                catch (Exception e) { result = Failed($"Remote config: reading failed ({e.Message})", initial, ReadCache()); }
                m_Pending.Enqueue(result);
            }, token);
    }

    // The worker never ends without a result: a failure nobody foresaw is still one log line.
    private LoadResult Guarded(Func<LoadResult> read, bool initial)
    {
        try { return read(); }
        catch (Exception e) { return Failed($"Remote config: reading failed ({e.Message})", initial, cached: null); }
    }

    private readonly record struct LoadResult(RemoteConfigValues? Values, string? Error);
}
