using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Every piece of the game's process-wide state, and the one place that starts it afresh for a
/// new world. The app (<see cref="GameApp.Create"/>) and every test fixture that builds a world
/// call <see cref="ResetFor(World)"/> before anything of the game runs in it, so a second world in
/// the same process starts exactly as the first did.
/// <para>Started afresh for each world: the registry (pointed at the world's store and clock),
/// the configuration, the event bus, the scene controllers' static <c>Instance</c>s
/// (<see cref="GameManager"/> with its chest and gift-box statics and resolution preset,
/// <see cref="GuiManager"/>, <see cref="CameraManager"/>; <see cref="ShopManager.Instance"/> answers
/// only for the latest world), the analytics sender, its services and
/// the crash-reporting wrapper, the rating manager, the web pages' browser and addresses, the
/// painter's stage and logo texture, the confetti manager, the debug options and their ranges, the versions record, the advertising start-up
/// (<see cref="Intro.AdsInited"/> and the application key), the advertising and
/// remote-configuration services (none until the caller installs the world's own), the shop's
/// ownership answers and the dish looks an equipped skin changed (the food settings are shared by
/// the process), the run's test overrides, the sound manager, the vibration manager and its
/// haptics library, and the push-notification manager with its service and application identifier
/// (none until the caller installs the world's own).</para>
/// <para>Kept for the whole process, because they are the build's wiring rather than a world's
/// state: <see cref="GameManager.SpecialEventControllerFactory"/>,
/// <see cref="GeneralManager.TextResources"/> and the
/// attribution tokens read from the environment.</para>
/// <para>Every new piece of process-wide state joins this class: reset here, or listed above as kept.</para>
/// </summary>
public static class ProcessState
{
    /// <summary>Starts the process-wide state afresh for <paramref name="world"/>, on its store and real clock.</summary>
    public static void ResetFor(World world) => Reset(world.Store, world.Time.RealClock, world);

    /// <summary>
    /// Starts the process-wide state afresh on <paramref name="store"/> (tests of the registry and
    /// the configuration that build no world); the analytics sender is then bound to no world.
    /// </summary>
    public static void Reset(IKeyValueStore store, IRealClock clock, World? world = null)
    {
        RemoteConfigService.Instance = null;
        Config.Reset();
        AdsService.Instance = null;
        Registry.Init(store, clock);
        EventManager.Reset();

        GameManager.ResetStatics();
        GameManager.ResetResolutionPreset();
        GuiManager.ResetInstance();
        CameraManager.ResetInstance();
        RateusManager.Reset();
        WebPages.Opener = null;
        WebPages.Links = new StoreLinks();
        LogoTexture.Reset();
        PaintManager.ResetInstance();
        ConfettiManager.ResetInstance();
        DebugOptions.Reset();
        ShopOwnership.Current = null;
        ShopManager.RestoreFoodLooks();
        RunContext.Reset();

        Analytics.ResetInstance();
        if (world != null) AnalyticsServices.Install(world, AnalyticsServices.None);
        TelemetryManager.ResetInstance();

        GeneralManager.Reset();
        Intro.AdsInited = false;
        Intro.m_AppToken = Intro.DefaultAppToken;

        AudioManager.ResetInstance();
        HapticsService.Instance = null;
        VibrationManager.Reset();
        PushNotificationManager.Reset();
        PushNotificationService.Instance = null;
        PushNotificationService.AppId = PushNotificationService.DefaultAppId;
    }
}
