using Doughway.App;
using Doughway.App.Demo;
using Doughway.Engine;
using Doughway.Platform;

var options = AppOptions.Parse(args);
if (options.Help) { Console.Write(AppOptions.HelpText()); return 0; }
if (options.WriteIcon is { } iconPath && options.Errors.Count == 0) return GameIcon.WritePng(iconPath) ? 0 : 1;
// The economy simulator plays in data folders of its own under --out, never in the player's.
if (options.Simulating) return SimulationEntry.Run(options);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine($"Doughway: {e}");
    Console.Error.WriteLine("Run with --help for the list of options.");
    return 1;
}

var session = Doughway.App.Replay.RecordingSession.Prepare(options, out int sessionFailure);
if (sessionFailure != 0) return sessionFailure;
GameEntry.Session = session;
string dataDir = session?.DataDir ?? options.ResolveDataDir();
// A folder the player named must hold the save: a run that could not keep its progress is refused.
// The default folder failing is no reason to refuse play: the store then keeps progress in memory.
if (!string.IsNullOrWhiteSpace(options.DataDir) && !DataFolder.TryPrepare(dataDir, out string problem))
{
    Console.Error.WriteLine($"Doughway: --data-dir '{dataDir}' cannot hold the save ({problem}); choose a folder that can be made and written.");
    return 2;
}
using var log = new LogFile(dataDir, echoInfo: false);
Log.Info($"Doughway starting; data in {dataDir}");

if (options.LevelMap is int mapLevel) return DesignerTools.WriteLevelMap(mapLevel, options.OutPath!, options.Seed);

IRealClock? hostClock = options.Headless ? null : new SystemClock();
var world = new World(session?.Seed ?? options.Seed, session?.Clock(hostClock) ?? hostClock);
world.App.PersistentDataPath = dataDir;
// Builds the game (or the demonstration) in the world; the window does it on a thread of its own
// while it opens and loads its fonts, so the first frame comes sooner.
void Prepare()
{
    bool demo = options.Demo || !GameEntry.TryRegister(world, options);
    if (!demo && options.LevelFile != null) DesignerTools.WatchLevelFile(world, options.LevelFile, options.Level ?? 1);
    if (demo)
    {
        DemoScene.Register(world, options.DemoObjects);
        world.Scenes.Load(DemoScene.Name);
    }
}

if (options.Headless)
{
    Prepare();
    return HeadlessRunner.Run(world, options);
}

var host = new DesktopHost(options, world, Prepare);
// Ctrl+C and a polite kill end the loop, so the game hears that it quits and saves.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; host.RequestQuit(); };
using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; host.RequestQuit(); });
int code = host.Run();
return session?.ExitCode(code) ?? code;
