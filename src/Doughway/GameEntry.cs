using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.App;

/// <summary>Starts the game in the world with the desktop's services; the autoplay takes the controls when asked.</summary>
public static class GameEntry
{
    /// <summary>The running game's desktop services, once started.</summary>
    public static DesktopGame? Game { get; private set; }

    /// <summary>The bot at the controls with --autoplay.</summary>
    public static AutoplayDriver? Autoplay { get; private set; }

    /// <summary>The session being recorded or played back, when --record or --replay asked for one.</summary>
    public static Replay.RecordingSession? Session { get; set; }

    /// <summary>Starts the game; always true now that the game scene exists (the demo has its own option).</summary>
    public static bool TryRegister(World world, AppOptions options)
    {
        var gameOptions = new DesktopGameOptions
        {
            DataDir = world.App.PersistentDataPath,
            Args = options.Args,
            Ads = AdsPolicyParser.Parse(options.Ads),
            Seed = options.Seed,
            ShowAdsOverlay = !options.Headless,
            OpenPagesInBrowser = !options.Headless,
            Clock = options.Headless ? null : world.Time.RealClock,
            Level = options.Level,
        };
        Game = DesktopGame.Start(world, Session?.Adjust(world, gameOptions) ?? gameOptions);
        if (options.Autoplay || Session?.Autoplay == true) Autoplay = AutoplayDriver.Attach(world);
        Session?.Attach(world, Game);
        return world.Scenes.HasScene(GameScenes.Game);
    }
}
