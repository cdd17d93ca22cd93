using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Flow;

/// <summary>The real start-up and game scenes in a headless host, on a store that can outlive it.</summary>
internal sealed class GameFixture
{
    public GameFixture(MemoryStore? store = null, AdsPolicy ads = AdsPolicy.Always, ManualRealClock? clock = null,
        IRemoteConfigService? remoteConfig = null, int seed = 12345, string? dataDir = null)
    {
        Store = store ?? new MemoryStore();
        Clock = clock ?? new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        World = new World(seed, Clock) { Store = Store };
        if (dataDir != null) World.App.PersistentDataPath = dataDir;
        Host = new HeadlessHost(World);
        Ads = new DesktopAdsService(World, new DesktopAdsSettings { Policy = ads, Seed = seed });
        GameApp.Create(World, new GameServices { Ads = Ads, RemoteConfig = remoteConfig, Analytics = Analytics.AsServices() });
    }

    /// <summary>How many levels the game ships with (its level files, then the test levels for any gap).</summary>
    public static int LevelCount
    {
        get
        {
            var resources = new Resources();
            ContentRegistry.RegisterAll(resources);
            TestLevels.Register(resources);
            return LevelCatalogue.CountTemplates(resources);
        }
    }

    public MemoryStore Store { get; }
    public ManualRealClock Clock { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public DesktopAdsService Ads { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    /// <summary>Runs the start-up scene until the game scene has built its first level.</summary>
    public GameFixture Started()
    {
        Assert.True(Host.StepUntil(() => GameManager.Instance is { FirstUpdate: false } m && ReferenceEquals(m.World, World), 600), "the game scene did not start");
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until the manager has asked the ads layer whether a video is ready (every 60th frame).</summary>
    public void WaitForVideoCheck() => Host.Step(61);

    public void Progress()
    {
        Manager.ProgressGame();
        Step();
    }
}
