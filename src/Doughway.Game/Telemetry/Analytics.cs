using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The one sender of the game's analytics. Every report goes through one of its operations, which
/// picks the event name, its parameters and the services that receive it: the analytics service
/// gets every event with the player's level, the secondary service a copy while crash reporting
/// is initialised, the social app events and the attribution service a few milestones. Nothing
/// waits for an answer and a failing service never stops the game.
/// </summary>
public sealed partial class Analytics : Behaviour
{
    private static Analytics? s_Instance;
    private static World? s_FallbackWorld;

    private int m_RetryLevelCounter;
    private float m_LevelStartTime;
    private float m_ShopStartTime;
    private float m_GameStartTime;
    private int m_TimeSpentInGame;
    private int m_LastTimeSpentCheck;
    private readonly Dictionary<string, string> m_AttributionTokens = new(StringComparer.Ordinal);

    /// <summary>
    /// The live sender. When there is none, an object named "Analytics" carrying a new sender is
    /// made in the analytics world and kept across scene changes.
    /// </summary>
    public static Analytics Instance
    {
        get
        {
            // Without a named world, the one being played (never a new one: that would end it).
            var world = AnalyticsServices.World ?? World.Latest;
            if (s_Instance != null && !s_Instance.GameObject.IsDestroying && (world == null || ReferenceEquals(s_Instance.World, world)))
                return s_Instance;
            return Create(world ?? FallbackWorld());
        }
    }

    /// <summary>A new world starts with no sender; the next use makes one there (see <see cref="ProcessState"/>).</summary>
    internal static void ResetInstance()
    {
        s_Instance = null;
        s_FallbackWorld = null;
    }

    /// <summary>True when a live sender exists (no object is made to answer).</summary>
    public static bool HasInstance => s_Instance != null && !s_Instance.GameObject.IsDestroying;

    private static Analytics Create(World world)
    {
        var go = new GameObject(world, "Analytics");
        world.Scenes.DontDestroyOnLoad(go);
        var sender = go.AddComponent<Analytics>();
        // The sender is usable at once, even while a scene is still being built around it.
        sender.BecomeInstance();
        return sender;
    }

    private static World FallbackWorld()
    {
        if (s_FallbackWorld == null)
        {
            Log.Warning("Analytics were used before the game named its world; events go nowhere until it does.");
            s_FallbackWorld = new World();
        }
        return s_FallbackWorld;
    }

    private bool m_IsInstance;

    private void BecomeInstance()
    {
        if (m_IsInstance) return;
        m_IsInstance = true;
        s_Instance = this;
        m_GameStartTime = Time.TimeSinceStart;
        m_TimeSpentInGame = Registry.TimeSpentInApp;
        InitAttributionTokens();
    }

    protected override void Awake()
    {
        if (s_Instance != null && s_Instance != this && !s_Instance.GameObject.IsDestroying && ReferenceEquals(s_Instance.World, World))
        {
            GameObject.Destroy();
            return;
        }
        World.Scenes.DontDestroyOnLoad(GameObject);
        BecomeInstance();
    }

    protected override void OnEnable()
    {
        World.App.Paused += OnApplicationPause;
        World.App.Quitting += OnApplicationQuit;
    }

    protected override void OnDisable()
    {
        World.App.Paused -= OnApplicationPause;
        World.App.Quitting -= OnApplicationQuit;
    }

    protected override void Start()
    {
        if (m_IsInstance) StartSocialService();
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>Called by the start-up scene: this run of the application starts now.</summary>
    public void Init()
    {
        m_GameStartTime = Time.TimeSinceStart;
        m_TimeSpentInGame = Registry.TimeSpentInApp;
        m_LastTimeSpentCheck = 0;
        TelemetryManager.Instance.Init();
    }

    /// <summary>True when the analytics service runs.</summary>
    public bool IsServiceRunning => Guarded(() => Services.Analytics.IsRunning, false);

    /// <summary>The analytics service's identifier of this player; empty when it has none.</summary>
    public string UserId => Guarded(() => Services.Analytics.UserId ?? "", "");

    /// <summary>The six playing-time milestones have attribution tokens too.</summary>
    public void InitAttributionTokens()
    {
        m_AttributionTokens.Clear();
        foreach (int minutes in AttributionTokens.TimeSpentMilestones)
        {
            string name = "time_spent_" + minutes.ToString(CultureInfo.InvariantCulture);
            var token = AttributionTokens.Get(name);
            if (token != null) m_AttributionTokens[name] = token;
        }
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) AddPlayingTime();
        else StartSocialService();
    }

    private void OnApplicationQuit() => AddPlayingTime();

    /// <summary>
    /// Keeps the playing time of this run in the store whenever the app pauses or quits, so short
    /// sessions count too; the forced check stores it and reports a milestone crossed on the way.
    /// </summary>
    private void AddPlayingTime()
    {
        SendTimePassedEvent(force: true);
        Services.Flush();
    }

    private void StartSocialService()
    {
        var social = Services.SocialAppEvents;
        Guard(() =>
        {
            if (social.IsInitialized) social.ActivateApp();
            else social.Initialize(() =>
            {
                if (social.IsInitialized) Guard(social.ActivateApp);
            });
        });
    }
}
