/*
 * Takes the benchmark to run from the first argument and returns that benchmark's result as the
 * process exit code. With no arguments, or when the first one starts with "--", it runs engine; an
 * unknown name gives 2.
 */
using Doughway.Bench;

// dotnet run -c Release --project bench/Doughway.Bench -- engine|ui|level [--frames N] [--warmup N] [--all-cores] [--input-source] [--levels N] [--warm-levels N] [--no-warm] [--alloc-types] [--phases] [--shipped]
var mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "engine";
int frames = Option(args, "--frames", 5000);
int warmup = Option(args, "--warmup", 1500);
bool allCores = args.Contains("--all-cores");
bool inputSource = args.Contains("--input-source");

switch (mode)
{
    case "engine":
        return EngineBenchmark.Run(frames, warmup, allCores, inputSource);
    case "ui":
        return UiBenchmark.Run(frames, warmup);
    case "level":
    {
        int levels = Option(args, "--levels", 10);
        return LevelBenchmark.Run(levels, args.Contains("--no-warm") ? 0 : Option(args, "--warm-levels", 30), args.Contains("--alloc-types"), args.Contains("--phases"), args.Contains("--shipped"));
    }
    default:
        Console.Error.WriteLine($"Unknown benchmark '{mode}'. Known: engine, ui, level.");
        return 2;
}

// Gives the fallback when the name is missing, comes last, or is followed by anything but a
// positive int, so "--warm-levels 0" still means 30 and --no-warm is what turns the warm-up off.
static int Option(string[] args, string name, int fallback)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
}
