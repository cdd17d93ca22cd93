using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Starts the game in a world: both the desktop app and headless runs come in here. The game's
/// process-wide state (registry, configuration, event bus, advertising start-up) starts afresh
/// for the world, so several worlds can run one after another in one process.
/// </summary>
public static class GameApp
{
    /// <summary>
    /// Starts the game in <paramref name="world"/> with the given services. It opens in the start-up
    /// scene; <paramref name="firstScene"/> can open the game scene directly, as when authoring.
    /// </summary>
    public static void Create(World world, GameServices services, string firstScene = GameScenes.Intro)
    {
        if (services.Clock != null) world.Time.RealClock = services.Clock;
        Registry.Init(world.Store, world.Time.RealClock);

        EventManager.Reset();
        GameManager.ResetStatics();
        GeneralManager.Reset();
        Config.Reset();
        Intro.AdsInited = false;
        Intro.m_AppToken = services.AdsAppKey;
        AdsService.Instance = services.Ads;
        RemoteConfigService.Instance = services.RemoteConfig;
        AnalyticsServices.Install(world, services.Analytics ?? AnalyticsServices.None);
        HapticsService.Instance = services.Haptics;
        VibrationManager.Reset();
        PushNotificationManager.Reset();
        PushNotificationService.Instance = services.Push;
        PushNotificationService.AppId = services.PushAppId;

        var levelFiles = ContentRegistry.RegisterAll(world.Resources, services.LevelRoot);
        TestLevels.Register(world.Resources);
        GameScenes.Register(world, levelFiles);
        world.Scenes.Load(firstScene);
    }
}
