using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;
using Doughway.Game.Tests.Telemetry;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>
/// The game manager and the real interface in a headless world, with a configuration that has
/// been read (chest every 4 levels, food unlock shown, chest before score unless told otherwise),
/// a runner that earned <c>endMoney</c> and videos that end when the test says so.
/// </summary>
internal sealed class ResultFixture : IDisposable
{
    public ResultFixture(int level = 2, int coins = 100, int endMoney = 120, bool video = true,
        float delta = HeadlessHost.DefaultDelta, bool levels = false, params (string Key, object Value)[] config)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "doughway-result-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new World(seed: 7), delta);
        World.App.PersistentDataPath = DataDir;
        GameTestStore.Bind(World);
        Service = new FakeRemoteConfigService();
        foreach (var (k, v) in config) Service.Set(k, v);
        RemoteConfigService.Instance = Service;
        Config.Init();
        AdsService.Instance = Ads;
        Registry.EarnedInitialMoney = true;
        Registry.CoinCount = coins;
        Registry.CurrentLevelNo = level;

        using (World.BeginConstruction())
        {
            Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
            if (levels)
            {
                // Plain levels, so the manager builds one and the result can look into it.
                TestLevels.Register(World.Resources);
                Manager.LevelInfo.LevelCount = LevelCatalogue.CountTemplates(World.Resources);
            }
        }
        Runner.EndMoney = endMoney;
        Manager.PlayerBehaviour = Runner;
        Manager.SimulatedRewardVideoReady = video;
        Ads.Available = video;
        Gui = GuiBuilder.Build(World);
        Host.Step();
        Host.Step();
    }

    public string DataDir { get; }
    public FakeRemoteConfigService Service { get; }
    public FakeAds Ads { get; } = new();
    public FakeRunner Runner { get; } = new();
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager { get; }
    public GuiManager Gui { get; }

    public LevelPassedPanel Panel => Gui.LevelPassedPanel!;
    public MainLevelPassedPanel Score => Panel.m_MainMenuPanel!;
    public ClaimScaleBehaviour Bar => Gui.ClaimScaleBehaviour!;
    public GameState State => Manager.GameState;
    public int Balance => Registry.CoinCount;

    /// <summary>Plays the level through: the run starts and its end sequence finishes.</summary>
    public ResultFixture Pass()
    {
        Manager.GameState = GameState.Playing;
        Manager.ProgressGame();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public void Tap(Component c)
    {
        World.Ui.UpdateLayout();
        Host.Tap(c.GetComponent<UiRect>()!.CanvasCenter);
    }

    public void TapGet() => Tap(Bar.m_GetButton!.Transform);

    public void TapClaim() => Tap(Bar.m_ClaimButton!);

    /// <summary>Steps until the game is back in the main menu (the money has landed), within a budget.</summary>
    public bool UntilMainMenu(float seconds = 4f) => Host.StepUntil(() => State == GameState.MainMenu, (int)(seconds / Host.FrameDelta));

    public void Dispose()
    {
        AdsService.Instance = null;
        RemoteConfigService.Instance = null;
        Config.Reset();
        ShopOwnership.Current = null;
        GameManager.ResetStatics();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
