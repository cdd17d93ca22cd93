using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Loop;

/// <summary>
/// The game as the desktop starts it, in memory: start-up scene, no configuration service (the
/// customer line), the desktop's advertising stand-in with videos that end in 3 s unless told, and a store
/// the test reads directly. The autoplay is attached by the headless runner.
/// </summary>
internal sealed class LoopWorld : IDisposable
{
    public const float VideoSeconds = 3f;

    public LoopWorld(int seed = 7, float videoSeconds = VideoSeconds)
    {
        Store = new MemoryStore();
        World = new World(seed, new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local))) { Store = Store };
        World.App.IsHeadless = true;
        Ads = new DesktopAdsService(World, new DesktopAdsSettings { Policy = AdsPolicy.Always, Seed = seed, VideoSeconds = videoSeconds });
        GameApp.Create(World, new GameServices { Ads = Ads });
        Ledger = new LoopLedger(World, Store);
        Log.AddSink(OnLog);
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public DesktopAdsService Ads { get; }
    public LoopLedger Ledger { get; }
    public List<string> Lines { get; } = new();
    public List<string> Errors { get; } = new();

    /// <summary>Plays <paramref name="levels"/> levels with the headless runner, claiming every <paramref name="claimEvery"/>-th.</summary>
    public List<AutoplayLevelReport> Play(int levels, int claimEvery = 0)
        => AutoplayRunner.PlayLevels(World, levels, Lines.Add, null, claimEvery);

    public string Transcript => string.Join("\n", Lines);

    private void OnLog(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
    }

    public void Dispose()
    {
        Log.RemoveSink(OnLog);
        Ledger.Dispose();
        foreach (var root in World.Roots.ToArray()) World.DestroyImmediate(root);
        EventManager.Reset();
    }
}
