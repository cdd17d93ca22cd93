using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// Starts the game in a world with the desktop's own services: the file store, the analytics
/// files, the configuration from a file or address, and the rewarded-video stand-in. The window
/// and the headless runs both come in here.
/// </summary>
public sealed class DesktopGame
{
    private DesktopGame(World world, DesktopAnalytics analytics, DesktopRemoteConfigService? remote, DesktopAdsService ads,
        DesktopHaptics haptics, DesktopPushService push)
    {
        Haptics = haptics;
        Push = push;
        World = world;
        Analytics = analytics;
        RemoteConfig = remote;
        Ads = ads;
    }

    /// <summary>The environment variable that sets the advertising layer's application key.</summary>
    public const string AdsAppKeyVariable = "DOUGHWAY_ADS_APP_KEY";
    /// <summary>The environment variable that sets the push application identifier.</summary>
    public const string PushAppIdVariable = "DOUGHWAY_PUSH_APP_ID";

    public World World { get; }
    public DesktopAnalytics Analytics { get; }
    public DesktopRemoteConfigService? RemoteConfig { get; }
    public DesktopAdsService Ads { get; }
    /// <summary>Vibrations as camera shakes; the window adds the gamepad's rumble.</summary>
    public DesktopHaptics Haptics { get; }
    public DesktopPushService Push { get; }

    public static DesktopGame Start(World world, DesktopGameOptions options)
    {
        // The store says, in one line, when the folder can't be used and keeps progress in memory.
        world.App.PersistentDataPath = options.DataDir;
        world.Store = FileStore.Open(options.DataDir);
        if (options.Clock != null) world.Time.RealClock = options.Clock;

        var analytics = DesktopAnalytics.Install(world);
        var remote = options.RemoteConfigStandIn == null ? DesktopRemoteConfigService.FromCommandLine(options.Args, options.DataDir) : null;
        remote?.AttachTo(world);
        var ads = new DesktopAdsService(world, new DesktopAdsSettings
        {
            Policy = options.Ads,
            Seed = options.Seed,
            ShowOverlay = options.ShowAdsOverlay,
        });

        if (options.Level is int level)
        {
            if (level >= 1) world.Store.SetInt(Registry.CurrentLevelKey, level);
            else Log.Warning($"Level {level} is not a level number; starting at the stored level.");
        }

        var haptics = new DesktopHaptics(world);
        var (permission, opened) = DesktopPushService.FromCommandLine(options.Args);
        var push = new DesktopPushService(options.DataDir, permission, opened);
        string pushAppId = Environment.GetEnvironmentVariable(PushAppIdVariable) is { Length: > 0 } pid ? pid : PushNotificationService.DefaultAppId;

        // The advertising layer's application key is a setting; the built-in one is its default.
        string appKey = Environment.GetEnvironmentVariable(AdsAppKeyVariable) is { Length: > 0 } key ? key : Intro.DefaultAppToken;
        GameApp.Create(world, new GameServices
        {
            Ads = ads,
            AdsAppKey = appKey,
            RemoteConfig = (IRemoteConfigService?)remote ?? options.RemoteConfigStandIn,
            Analytics = analytics.Services,
            Clock = options.Clock,
            Browser = options.OpenPagesInBrowser ? new SystemBrowser() : null,
            Haptics = haptics,
            Push = push,
            PushAppId = pushAppId,
        });

        // Nothing the player earned is lost on the way out.
        world.App.Quitting += () =>
        {
            world.Store.Save();
            analytics.Close();
            remote?.Dispose();
        };
        return new DesktopGame(world, analytics, remote, ads, haptics, push);
    }
}
