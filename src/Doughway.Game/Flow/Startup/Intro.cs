using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The start-up scene's controller: brings up analytics, the configuration, crash reporting and
/// the advertising layer, then loads the game scene in the background.
/// </summary>
public sealed class Intro : Behaviour
{
    /// <summary>The advertising layer's application key used when the build names none.</summary>
    public const string DefaultAppToken = "d0e9a7c41";

    /// <summary>The advertising layer has been initialised in this process.</summary>
    public static bool AdsInited;
    /// <summary>The advertising layer's application key (a setting of the build).</summary>
    public static string m_AppToken = DefaultAppToken;

    protected override void Awake()
    {
        Analytics.Instance.Init();
        Config.Init();
        TelemetryManager.Instance.Init();
        InitAds();
    }

    protected override void Start() => StartGameAsync();

    /// <summary>Initialises the advertising layer once per process.</summary>
    public static void InitAds()
    {
        if (AdsInited) return;
        AdsInited = true;
        try
        {
            AdsService.Instance?.Initialise(m_AppToken);
        }
        catch (Exception e)
        {
            Log.Warning($"Ads: initialisation failed: {e.Message}");
        }
    }

    /// <summary>Loads the game scene in the background; it replaces this one when ready.</summary>
    public SceneLoad StartGameAsync() => World.Scenes.LoadAsync(GameScenes.Game);
}
