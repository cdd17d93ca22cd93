using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Simulation;

/// <summary>
/// One configuration played headless: a new player in a data folder of the simulator's own (the
/// file store, the log and the analytics files land there, never in the player's folder), the
/// desktop's services with rewarded videos always available, and the autoplay at the controls,
/// which buys upgrades, accessories, customers and tables as it goes.
/// </summary>
public static class EconomyRun
{
    /// <summary>How long the configuration file may take to be read before the first frame.</summary>
    public static readonly TimeSpan ConfigReadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Plays <paramref name="levels"/> levels with <paramref name="config"/> in
    /// <paramref name="dataDir"/> (made beforehand) and returns their rows; each row is also
    /// handed to <paramref name="rowDone"/> as its level is left.
    /// </summary>
    public static EconomySeries Play(ConfigChoice config, string dataDir, int levels, int seed, int? startLevel,
        Action<EconomyRow> rowDone, List<string> problems)
    {
        using var log = new LogFile(dataDir, echoInfo: false);
        Log.Info($"Simulation: {levels} levels with the configuration '{config.Label}', seed {seed}; data in {dataDir}");
        var world = new World(seed, null);
        world.App.PersistentDataPath = dataDir;
        var game = DesktopGame.Start(world, new DesktopGameOptions
        {
            DataDir = dataDir,
            Args = config.Args,
            Ads = AdsPolicy.Always,
            Seed = seed,
            Level = startLevel,
        });
        // The values are in place before the first frame, as on a phone whose service is already
        // running, so every run of the same configuration and seed plays the same.
        if (game.RemoteConfig is { } remote)
        {
            if (!remote.WaitForReading(ConfigReadTimeout)) Log.Warning($"Simulation: the configuration '{config.Label}' took more than {ConfigReadTimeout.TotalSeconds:0} s to read");
            remote.DeliverPending();
        }
        AutoplayDriver.Attach(world);

        using var recorder = new EconomyRecorder(game.Ads);
        try
        {
            AutoplayRunner.PlayLevels(world, levels, line => Log.Info($"Simulation: {line}"),
                report => rowDone(recorder.Add(report)), keepReports: false);
        }
        finally
        {
            world.App.RaiseQuit();
        }
        problems.AddRange(recorder.Problems);
        return new EconomySeries(config.Label, recorder.Rows.ToList());
    }
}
