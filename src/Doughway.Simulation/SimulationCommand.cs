using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Doughway.Platform;

namespace Doughway.Simulation;

/// <summary>
/// The designer's economy simulator: checks the request, plays each configuration headless with
/// the same seed, then writes a CSV per configuration and the plots into the output folder. Bad
/// input (a configuration file that is missing, unreadable or not a JSON object, no level to
/// play, an output folder that is a file or cannot be written) is one line on the error console
/// and exit code <see cref="BadInput"/>, before anything is played.
/// </summary>
public static class SimulationCommand
{
    public const int BadInput = 2;
    /// <summary>Exit code when the simulation ran but its files could not all be written.</summary>
    public const int WriteFailed = 1;
    /// <summary>The folder under the output folder that holds each configuration's own data folder.</summary>
    public const string DataFolderName = "data";
    /// <summary>Marks a data folder as the simulator's, so a later run may clear it.</summary>
    public const string MarkerFileName = ".doughway-simulation";

    public static int Run(SimulationRequest request, TextWriter output, TextWriter errors)
    {
        var runs = Plan(request, out string? problem);
        if (problem != null)
        {
            errors.WriteLine($"Doughway: {problem}");
            return BadInput;
        }

        var clock = Stopwatch.StartNew();
        var series = new List<EconomySeries>();
        var problems = new List<string>();
        foreach (var run in runs)
        {
            if (!PrepareDataFolder(run.DataDir, out problem))
            {
                errors.WriteLine($"Doughway: the simulator's data folder '{run.DataDir}' cannot be used ({problem}).");
                return BadInput;
            }
            output.WriteLine($"Simulating {request.Levels} levels with '{run.Config.Label}' (seed {request.Seed}); its data in {run.DataDir}");
            var played = EconomyRun.Play(run.Config, run.DataDir, request.Levels, request.Seed, request.StartLevel,
                row => output.WriteLine(LevelLine(run.Config.Label, row)), problems);
            if (played.Rows.Count < request.Levels)
                output.WriteLine($"'{run.Config.Label}': the game stopped after {played.Rows.Count} of {request.Levels} levels; the files hold what was played.");
            series.Add(played);
        }
        double playSeconds = clock.Elapsed.TotalSeconds;

        var written = new List<string>();
        try
        {
            for (int i = 0; i < runs.Count; i++)
            {
                EconomyCsv.Write(runs[i].CsvPath, series[i].Rows);
                written.Add(runs[i].CsvPath);
            }
            written.AddRange(EconomyPlots.Draw(series, request.OutDir));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Doughway: the simulator's files could not be written to '{request.OutDir}': {e.Message}");
            return WriteFailed;
        }

        foreach (var p in problems) output.WriteLine($"Note: {p}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Simulated {series.Sum(s => s.Rows.Count)} levels in {playSeconds:0.0} s ({clock.Elapsed.TotalSeconds:0.0} s with the files); wrote {written.Count} files to {request.OutDir}:"));
        foreach (var path in written) output.WriteLine($"  {Path.GetFileName(path)}");
        return 0;
    }

    private static string LevelLine(string label, EconomyRow r) => string.Create(CultureInfo.InvariantCulture,
        $"{label}: level {r.Level,3} {r.Dish,-9} {r.Result,-7} earned ${r.Earned,-6} spent ${r.Spent,-6} balance ${r.Balance,-7} best ${r.BestScore,-6} videos {r.VideosTotal}");

    /// <summary>One configuration's part of the request: where its data and its CSV go.</summary>
    private sealed record PlannedRun(ConfigChoice Config, string DataDir, string CsvPath);

    private static List<PlannedRun> Plan(SimulationRequest request, out string? problem)
    {
        var runs = new List<PlannedRun>();
        problem = null;
        if (request.Levels <= 0) { problem = $"--levels wants a whole number of at least 1, not {request.Levels}."; return runs; }
        if (request.Configs.Count == 0) { problem = "no configuration to simulate."; return runs; }
        foreach (var config in request.Configs)
            if (CheckConfig(config) is string bad) { problem = bad; return runs; }

        string outDir = Path.GetFullPath(request.OutDir);
        if (File.Exists(outDir)) { problem = $"--out '{request.OutDir}' is a file; name a folder for the CSV files and plots."; return runs; }
        if (!DataFolder.TryPrepare(outDir, out string why)) { problem = $"--out '{request.OutDir}' cannot be written ({why})."; return runs; }

        var slugs = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        bool compare = request.Configs.Count > 1;
        foreach (var config in request.Configs)
        {
            string slug = config.Slug;
            for (int n = 2; !slugs.Add(slug); n++) slug = $"{config.Slug}-{n}";
            string dataDir = Path.Combine(outDir, DataFolderName, slug);
            if (Directory.Exists(dataDir) && !File.Exists(Path.Combine(dataDir, MarkerFileName)) && Directory.EnumerateFileSystemEntries(dataDir).Any())
            {
                problem = $"'{dataDir}' holds files the simulator did not make; choose another --out.";
                return runs;
            }
            string csv = Path.Combine(outDir, compare ? $"economy-{slug}.csv" : "economy.csv");
            runs.Add(new PlannedRun(config, dataDir, csv));
        }
        // Two files of the same name are told apart in the legends by their folders.
        var labels = runs.Select(r => r.Config.Label).ToList();
        for (int i = 0; i < runs.Count; i++)
        {
            var c = runs[i].Config;
            if (labels.Count(l => l == c.Label) < 2) continue;
            string folder = c.FilePath != null ? Path.GetFileName(Path.GetDirectoryName(c.FilePath) ?? "") : "";
            string label = folder.Length > 0 ? $"{folder}/{c.Label}" : c.Label;
            if (runs.Take(i).Any(r => r.Config.Label == label)) label = $"{label} ({i + 1})";
            runs[i] = runs[i] with { Config = c with { Label = label } };
        }
        return runs;
    }

    // A configuration the designer names must be one the game can read; its single keys are the game's to judge.
    private static string? CheckConfig(ConfigChoice config)
    {
        if (config.FilePath is not { } path) return null;
        if (Directory.Exists(path)) return $"the configuration '{path}' is a folder, not a JSON file.";
        if (!File.Exists(path)) return $"the configuration file '{path}' does not exist.";
        try
        {
            var info = new FileInfo(path);
            if (info.Length > DesktopRemoteConfigService.MaxBodyBytes)
                return $"the configuration file '{path}' is larger than {DesktopRemoteConfigService.MaxBodyBytes} bytes.";
            RemoteConfigValues.Parse(File.ReadAllText(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the configuration file '{path}' cannot be read ({e.Message}).";
        }
        catch (JsonException e)
        {
            return $"the configuration file '{path}' is not a JSON object of key → value ({e.Message}).";
        }
    }

    // A fresh data folder each run: the simulator's own from an earlier run is cleared, anything else is left alone.
    private static bool PrepareDataFolder(string dataDir, out string problem)
    {
        problem = "";
        try
        {
            if (File.Exists(Path.Combine(dataDir, MarkerFileName))) Directory.Delete(dataDir, recursive: true);
            if (!DataFolder.TryPrepare(dataDir, out problem)) return false;
            File.WriteAllText(Path.Combine(dataDir, MarkerFileName), "Made by the economy simulator; cleared by its next run.\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
