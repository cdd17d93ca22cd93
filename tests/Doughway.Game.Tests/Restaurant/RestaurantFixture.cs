using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

/// <summary>
/// A headless world with a game manager and an advertising layer whose videos the test finishes,
/// and no interface: paying takes the money straight from the stored balance.
/// </summary>
internal sealed class RestaurantFixture : IDisposable
{
    /// <param name="restaurantPrices">The configuration's customer text ("price-multiplier-videos,…"), or none.</param>
    public RestaurantFixture(int seed = 4321, string? restaurantPrices = null)
    {
        World = new World(seed);
        Host = new HeadlessHost(World);
        ProcessState.ResetFor(World);
        if (restaurantPrices != null)
        {
            RemoteConfigService.Instance = new Configuration.FakeRemoteConfigService()
                .Set("useIdleArcade", 0)
                .Set("restaurantConfig", "{\"Prices\":\"" + restaurantPrices + "\"}");
            Config.Init();
        }
        Registry.EarnedInitialMoney = true;
        Ads = new FakeAds();
        AdsService.Instance = Ads;
        Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
        Manager.SimulatedRewardVideoReady = true;
        Host.Step(2);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public FakeAds Ads { get; }
    public GameManager Manager { get; }

    public int Coins
    {
        get => Registry.CoinCount;
        set
        {
            Registry.CoinCount = value;
            EventManager.TotalMoneyUpdatedEvent.Invoke(0, false);
        }
    }

    /// <summary>Customers built from plans in a row behind a finish line, which sets them up when it starts.</summary>
    public List<CustomerBehaviour> Customers(IReadOnlyList<CustomerPlan> plans)
    {
        var list = new List<CustomerBehaviour>();
        using (World.BeginConstruction())
        {
            var finish = new GameObject(World, "FinishLine").AddComponent<FinishLineBehaviour>();
            for (int i = 0; i < plans.Count; i++)
            {
                var go = CustomerBuilder.Build(World, plans[i]);
                go.Transform.SetParent(finish.Transform, false);
                go.Transform.LocalPosition = CustomerLineBuilder.PlaceOf(i);
                list.Add(go.GetComponent<CustomerBehaviour>()!);
            }
            finish.m_Customers = list.ToArray();
        }
        Host.Step(2);
        return list;
    }

    public static IReadOnlyList<CustomerPlan> Plans(params int[] basePrices)
        => basePrices.Select((p, i) => new CustomerPlan($"C{i}", p, 1f + 0.5f * i, 1, 2)).ToList();

    /// <summary>The end area, built and started.</summary>
    public EndAreaBehaviour EndArea()
    {
        GameObject go;
        using (World.BeginConstruction()) go = EndAreaBuilder.Build(World);
        go.Transform.Position = new Vector3(0, 0, 40f);
        Host.Step();
        return go.GetComponent<EndAreaBehaviour>()!;
    }

    /// <summary>A runner carrying <paramref name="endMoney"/>, standing short of the end area.</summary>
    public PlayerBehaviour Runner(int endMoney, Vector3 at)
    {
        GameObject go;
        using (World.BeginConstruction())
        {
            go = new GameObject(World, "Runner") { Tag = "Player" };
            go.Transform.Position = at;
            var col = go.AddComponent<SphereCollider>();
            col.Radius = 0.3f;
            go.AddComponent<PlayerBehaviour>();
        }
        Host.Step();
        var player = go.GetComponent<PlayerBehaviour>()!;
        player.m_EndMoney = endMoney;
        return player;
    }

    /// <summary>Walks the runner into the end area's trigger.</summary>
    public void Enter(PlayerBehaviour runner, EndAreaBehaviour area)
    {
        runner.Transform.Position = area.Transform.Position;
        Host.Step(2);
    }

    public void Dispose()
    {
        AdsService.Instance = null;
        RemoteConfigService.Instance = null;
        Config.Reset();
        EventManager.Reset();
    }
}
