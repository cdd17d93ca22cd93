using Doughway.Engine;

namespace Doughway.Game.Tests.Autoplay;

/// <summary>
/// The whole game in a headless host (start-up scene, game scene, level files, interface) with
/// the runner in it and the autoplay at the controls, starting at a chosen level.
/// </summary>
internal sealed class AutoplayWorld
{
    /// <param name="remoteConfig">A configuration service, or none (the customer line ends every run then).</param>
    public AutoplayWorld(int level = 1, int seed = 11, IRemoteConfigService? remoteConfig = null)
    {
        Store = new MemoryStore();
        Store.SetInt(Registry.CurrentLevelKey, level);
        Store.SetInt(Registry.LastOpenedCustomerIndexKey, 0);
        World = new World(seed, new ManualRealClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local))) { Store = Store };
        Host = new HeadlessHost(World);
        GameApp.Create(World, new GameServices { RemoteConfig = remoteConfig });
        Bot = AutoplayDriver.Attach(World);
        Bot.LevelFinished += Reports.Add;
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public AutoplayDriver Bot { get; }
    public List<AutoplayLevelReport> Reports { get; } = new();

    /// <summary>Plays until a level has ended (or the budget runs out); returns its report.</summary>
    public AutoplayLevelReport PlayOne(float maxSeconds = 200f)
    {
        int before = Reports.Count;
        Host.StepUntil(() => Reports.Count > before, (int)(maxSeconds * 60f));
        return Reports.Count > before ? Reports[before] : Bot.Current;
    }

    /// <summary>The level numbers whose files ship with the game.</summary>
    public static IEnumerable<object[]> ShippedLevels()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "Resources", LevelCatalogue.DefaultLevelSet);
        for (int n = 1; n <= 10; n++)
            if (File.Exists(Path.Combine(folder, $"Level{n:000}.json"))) yield return new object[] { n };
    }
}
