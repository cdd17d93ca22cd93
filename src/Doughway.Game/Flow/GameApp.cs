using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Starts the game in a world: both the desktop app and headless runs come in here. The game's
/// process-wide state starts afresh for the world (<see cref="ProcessState"/>), so several worlds
/// can run one after another in one process.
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
        ProcessState.ResetFor(world);

        Intro.m_AppToken = services.AdsAppKey;
        AdsService.Instance = services.Ads;
        RemoteConfigService.Instance = services.RemoteConfig;
        WebPages.Opener = services.Browser;
        WebPages.Links = services.Links;
        AnalyticsServices.Install(world, services.Analytics ?? AnalyticsServices.None);
        HapticsService.Instance = services.Haptics;
        PushNotificationService.Instance = services.Push;
        PushNotificationService.AppId = services.PushAppId;

        var levelFiles = ContentRegistry.RegisterAll(world.Resources, services.LevelRoot);
        TestLevels.Register(world.Resources);
        GameScenes.Register(world, levelFiles);
        world.Scenes.Load(firstScene);
    }
}
