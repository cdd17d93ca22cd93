using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

/// <summary>
/// A headless world with a game manager in idle-arcade mode, the interface (for the joystick, the
/// balance and the panels), an advertising layer whose videos the test finishes, and the real
/// end area with its four restaurants. The waiter is walked with the same joystick a player uses.
/// </summary>
internal sealed class IdleArcadeFixture : IDisposable
{
    public IdleArcadeFixture(int levelNo = 1, int coins = 0, MemoryStore? store = null, Action<Configuration.FakeRemoteConfigService>? config = null,
        bool cameras = false)
    {
        Store = store ?? new MemoryStore();
        World = new World(777) { Store = Store };
        Host = new HeadlessHost(World);
        Registry.Init(World.Store, World.Time.RealClock);
        EventManager.Reset();
        RemoteConfigService.Instance = null;
        Config.Reset();
        if (config != null)
        {
            var service = new Configuration.FakeRemoteConfigService();
            config(service);
            RemoteConfigService.Instance = service;
            Config.Init();
        }
        AnalyticsServices.Install(World, AnalyticsServices.None);
        ContentRegistry.RegisterAll(World.Resources);
        Registry.EarnedInitialMoney = true;
        Registry.CurrentLevelNo = levelNo;
        Registry.CoinCount = coins;
        Ads = new FakeAds();
        AdsService.Instance = Ads;
        Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
        Manager.SimulatedRewardVideoReady = true;
        Manager.UseIdleArcade = true;
        Manager.ForceEnterIdleArcade = true;
        Gui = GuiBuilder.Build(World);
        if (cameras) Cameras = CameraRig.Build(World, null);
        Host.Step(2);
        Manager.UseIdleArcade = true;
        Manager.ForceEnterIdleArcade = true;

        GameObject root;
        using (World.BeginConstruction()) root = EndAreaBuilder.Build(World);
        root.Transform.Position = new Vector3(0f, 0f, 40f);
        Area = root.GetComponent<EndAreaBehaviour>()!;
        Host.Step(2);
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public FakeAds Ads { get; }
    public GameManager Manager { get; }
    public GuiManager Gui { get; }
    /// <summary>The scene's cameras, when the fixture was asked for them.</summary>
    public CameraManager? Cameras { get; }
    public EndAreaBehaviour Area { get; }
    public CharacterBehaviour Waiter => Area.Character!;
    public Joystick Joystick => Gui.Joystick!;

    public int Coins => Gui.TotalMoney;

    public RestaurantBehaviour Restaurant(FoodType type) => Area.m_RestaurantBehaviours.First(r => r.Type == type);
    public TableBehaviour Table(string id) => Area.m_RestaurantBehaviours.SelectMany(r => r.m_Tables).First(t => t.m_UniqueID == id);

    /// <summary>The player chose to deliver by hand: the joystick shows and the area hears it.</summary>
    public void EnterIdleArcade()
    {
        Joystick.Show();
        EventManager.EnterIdleArcadeEvent.Invoke();
        Host.Step(2);
    }

    /// <summary>Puts <paramref name="count"/> pizzas on the waiter's tray, as the end of a run does.</summary>
    public List<FoodBehaviour> Carry(int count)
    {
        var list = new List<FoodBehaviour>();
        var template = World.Resources.Load(FoodPrefabs.Pizza)!;
        for (int i = 0; i < count; i++)
        {
            var go = World.Instantiate(template, Waiter.Transform.Position + new Vector3(0f, 0f, -1f), Quaternion.Identity, Area.Transform);
            var food = go.GetComponent<FoodBehaviour>()!;
            Waiter.AddFood(food);
            list.Add(food);
        }
        Host.StepSeconds(0.7f);
        return list;
    }

    /// <summary>Pushes the joystick as the arrow keys do (y is forward), or lets go with zero.</summary>
    public void Push(Vector2 direction) => Joystick.SetKeyboardDirection(direction);

    public void Release() => Joystick.SetKeyboardDirection(Vector2.Zero);

    /// <summary>Walks the waiter with the joystick until it stands within <paramref name="near"/> of <paramref name="target"/> (x and z), then lets go.</summary>
    public bool WalkTo(Vector3 target, float near = 0.15f, float seconds = 12f)
    {
        bool arrived = StepUntil(() =>
        {
            var d = target - Waiter.Transform.Position;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() < near) return true;
            Push(Vector2.Normalize(flat) * MathF.Min(1f, flat.Length() * 2f + 0.3f));
            return false;
        }, seconds);
        Release();
        Host.Step();
        return arrived;
    }

    public bool StepUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    public void Dispose()
    {
        AdsService.Instance = null;
        RemoteConfigService.Instance = null;
        Config.Reset();
        EventManager.Reset();
    }
}
