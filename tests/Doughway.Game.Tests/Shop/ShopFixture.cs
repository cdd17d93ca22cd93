using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Shop;

/// <summary>
/// A headless world with a game manager and the shop controller over a store that can outlive
/// it: the shipped catalogue, or one written by the test. Verbs: Buy, Watch, Equip, Restart.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(string? catalogue = null, MemoryStore? store = null, int level = 1, bool runner = false, int seed = 7)
    {
        Catalogue = catalogue;
        Store = store ?? new MemoryStore();
        Host = new HeadlessHost(new World(seed) { Store = Store });
        Registry.Init(Store);
        EventManager.Reset();
        Config.Reset();
        RemoteConfigService.Instance = Remote;
        GameManager.ResetStatics();
        Registry.EarnedInitialMoney = true;
        if (level > 0) Registry.CurrentLevelNo = level;
        Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
        var inventory = catalogue == null ? ShopCatalogueReader.Load() : ShopCatalogueReader.Parse(catalogue, "test");
        Shop = ShopBuilder.Build(World, inventory: inventory);
        if (runner) RunnerScene.Build(World);
        Host.Step();
    }

    public string? Catalogue { get; }
    /// <summary>The remote configuration; <see cref="Configure"/> sends values.</summary>
    public FakeRemoteConfigService Remote { get; } = new() { IsRunning = false };
    public MemoryStore Store { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager { get; }
    public ShopManager Shop { get; }

    public ShopItem Item(string name) => Shop.GetShopItem(name) ?? throw new InvalidOperationException($"no item {name}");

    /// <summary>Sends configuration values, as when the remote configuration arrives.</summary>
    public void Configure(string key, object value)
    {
        Remote.Set(key, value);
        Remote.IsRunning = true;
        Remote.RaiseLoaded();
    }

    public void Own(string name) => Shop.SetOwnedItem(name);

    public void Equip(string name) => Shop.SetEquippedItem(name);

    public void Watch(string name, int times = 1)
    {
        for (int i = 0; i < times; i++) Shop.ProgressAdWatch(Item(name));
    }

    /// <summary>The same store in a fresh world, as after quitting and starting the game again.</summary>
    public ShopFixture Restart(bool runner = false)
    {
        Dispose();
        return new ShopFixture(Catalogue, Store, level: 0, runner: runner);
    }

    public void Dispose()
    {
        foreach (var root in World.Roots.ToList()) World.DestroyImmediate(root);
        RemoteConfigService.Instance = null;
    }

    /// <summary>A one-slot catalogue for rules that need only a few items.</summary>
    public static string CatalogueOf(params string[] entries) => "{ \"items\": [" + string.Join(",", entries) + "] }";

    public static string Entry(string name, string category = "Hand", int tier = 0, int price = 100, int ads = 1, int bonus = 0, bool owned = false, bool visible = true) =>
        $"{{ \"name\": \"{name}\", \"category\": \"{category}\", \"tier\": {tier}, \"price\": {price}, \"adCount\": {ads}, \"bonus\": {bonus}, \"initiallyOwned\": {(owned ? "true" : "false")}, \"visible\": {(visible ? "true" : "false")} }}";
}
