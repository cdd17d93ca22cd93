using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The central controller of the game scene: the game state and its transitions, the level to
/// play, the level's starting balance, rewarded videos, the restaurant's progress maps and the
/// balancing values copied from the configuration. Exactly one lives in the game scene.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    // --- set when the scene is built ---

    /// <summary>The level-end piece placed after each level's track.</summary>
    public ITemplate? LevelEndTemplate;
    /// <summary>When true a rewarded video counts as ready even when the advertising layer has none.</summary>
    public bool SimulatedRewardVideoReady;
    /// <summary>The number of level templates per level set.</summary>
    public LevelInfo LevelInfo = new();
    /// <summary>The colour themes of the levels, by food kind.</summary>
    public ThemeSettings ThemeSettings = ThemeSettings.CreateDefault();
    /// <summary>The player's runner (Runner/), once the scene has one.</summary>
    public IPlayerRunner? PlayerBehaviour;
    /// <summary>The restaurant area is in use: its button shows and the four restaurant maps are read.</summary>
    public bool UseRestaurant = true;
    /// <summary>The level ends in the idle-arcade restaurant instead of the customer line.</summary>
    public bool UseIdleArcade;
    /// <summary>The run enters the idle-arcade area by itself.</summary>
    public bool ForceEnterIdleArcade;

    // --- run time ---

    private static GameManager? s_Instance;
    private GameState m_GameState;
    private bool m_ExternalAnalyticsSent;

    /// <summary>The live manager, or null.</summary>
    public static GameManager? Instance => s_Instance != null && s_Instance.World.IsLatest ? s_Instance : null;

    /// <summary>The level object currently built, or null.</summary>
    public Level? CurrentLevel { get; private set; }
    private GameObject? m_LevelEnd;
    /// <summary>The level-end piece built for the current level, or null.</summary>
    public GameObject? LevelEnd => m_LevelEnd;

    /// <summary>The scene's main camera.</summary>
    public CameraSystem MainCamera => World.Cameras;

    /// <summary>The first per-frame update has not yet run.</summary>
    public bool FirstUpdate { get; private set; } = true;

    /// <summary>Raised after every state change (the interface and the special events follow it).</summary>
    public event Action<GameState>? GameStateChanged;
    /// <summary>Raised after a level is built.</summary>
    public event Action? LevelLoaded;

    protected override void Awake()
    {
        s_Instance = this;
        SpecialEventManager = SpecialEventControllerFactory?.Invoke(this);
        m_GameState = GameState.MainMenu; // nobody listens yet, and MainMenu sends no analytics
        World.Time.TargetFrameRate = 60;

        ApplyBuiltInValues();
        var config = Config.Instance;
        config.OnRemoteConfigInited += OnRemoteConfigReady;
        if (config.RemoteConfigInited) ReadRemoteConfig();
        LoadLevels();

        World.App.Paused += OnApplicationPause;
        World.App.Quitting += OnApplicationQuit;
    }

    protected override void Start()
    {
        Intro.InitAds();
        try
        {
            if (AdsService.Instance is { } ads) ads.RewardedVideoCompleted += OnRewardResult;
        }
        catch (Exception e)
        {
            Log.Warning($"Ads: could not listen for video results: {e.Message}");
        }
        Invoke(SendExternalAnalytics, 1f);
        NotifyOffline();
    }

    protected override void Update()
    {
        if (World.Time.FrameCount % 60 == 0 && !PollRewardedReady()) return;

        if (FirstUpdate)
        {
            int levelNo = Registry.CurrentLevelNo;
            GoTo(levelNo, StoredReplayIndex(levelNo));
            GrantStartingMoney();
            InterfaceInitializePanels();
            FirstUpdate = false;
        }
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
        SpecialEventManager?.Clear();
        Config.Instance.OnRemoteConfigInited -= OnRemoteConfigReady;
        try
        {
            if (AdsService.Instance is { } ads) ads.RewardedVideoCompleted -= OnRewardResult;
        }
        catch (Exception e)
        {
            Log.Warning($"Ads: could not stop listening: {e.Message}");
        }
        World.App.Paused -= OnApplicationPause;
        World.App.Quitting -= OnApplicationQuit;
    }

    /// <summary>Hands the analytics service's player id on to crash reporting and push, and has push report, once, when the service runs.</summary>
    public void SendExternalAnalytics()
    {
        if (m_ExternalAnalyticsSent) return;
        var analytics = Analytics.Instance;
        if (!analytics.IsServiceRunning) return;
        m_ExternalAnalyticsSent = true;
        string id = analytics.UserId;
        var push = PushNotificationManager.Existing;
        if (!string.IsNullOrEmpty(id))
        {
            TelemetryManager.Instance.SetUserID(id);
            push?.SetExternalId(id);
        }
        push?.SendAnalytics();
    }

    /// <summary>Passes the stored speed to the runner (debug panel).</summary>
    public void ChangeSpeed() => PlayerBehaviour?.SetSpeed(Registry.Speed);
}
