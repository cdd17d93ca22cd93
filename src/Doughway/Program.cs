using Doughway.App;
using Doughway.App.Demo;
using Doughway.Engine;

var options = AppOptions.Parse(args);
if (options.Help) { Console.Write(AppOptions.HelpText()); return 0; }
if (options.WriteIcon is { } iconPath && options.Errors.Count == 0) return GameIcon.WritePng(iconPath) ? 0 : 1;
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine($"Doughway: {e}");
    Console.Error.WriteLine("Run with --help for the list of options.");
    return 1;
}

string dataDir = options.ResolveDataDir();
using var log = new LogFile(dataDir, echoInfo: false);
Log.Info($"Doughway starting; data in {dataDir}");

var world = new World(options.Seed, options.Headless ? null : new SystemClock());
world.App.PersistentDataPath = dataDir;
bool demo = options.Demo || !GameEntry.TryRegister(world, options);
if (demo)
{
    DemoScene.Register(world, options.DemoObjects);
    world.Scenes.Load(DemoScene.Name);
}

if (options.Headless) return HeadlessRunner.Run(world, options);

var host = new DesktopHost(options, world);
// Ctrl+C and a polite kill end the loop, so the game hears that it quits and saves.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; host.RequestQuit(); };
using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGTERM, c => { c.Cancel = true; host.RequestQuit(); });
return host.Run();
