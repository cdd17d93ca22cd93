/*
 * Runs the soak from the command line in one of two ways: redraw the plot of an earlier CSV, or
 * play the sessions, judge them and write the files asked for. The exit code is 1 for bad options,
 * 2 for a failed verdict and 0 otherwise.
 */
using Doughway.Soak;

var options = SoakOptions.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine($"Doughway.Soak: {e}");
    Console.Error.WriteLine("Usage: Doughway.Soak [--levels 1000] [--modes both|idle|line] [--heap-every 1] [--heap-from 100] [--heap-drift 1] [--seed 1] [--count-bound 0] [--tween-bound 5] [--csv FILE] [--plot FILE.png] [--explain] [--compare OLD.csv] [--replot OLD.csv]");
    return 1;
}

if (options.ReplotCsv != null)
{
    SoakPlot.Write(options.PlotPath ?? Path.ChangeExtension(options.ReplotCsv, ".png"), SoakCsv.Read(options.ReplotCsv), options);
    return 0;
}

var run = new SoakRun(options);
int shown = 0;
run.Play(line =>
{
    // The console shows the first few levels of a session and then every fiftieth.
    if (line.StartsWith("---", StringComparison.Ordinal)) shown = 0;
    // The "---" line itself counts as 1, so five more follow it, then the lines counted 50, 100
    // and so on; lines not starting with "level" are printed regardless.
    if (++shown <= 6 || shown % 50 == 0 || !line.StartsWith("level", StringComparison.Ordinal)) Console.WriteLine(line);
});
var verdict = SoakVerdict.Judge(run, options);
foreach (var line in verdict.Lines) Console.WriteLine(line);
if (options.CsvPath != null) SoakCsv.Write(options.CsvPath, run);
if (options.PlotPath != null) SoakPlot.Write(options.PlotPath, run.Builds, options);
Console.WriteLine(verdict.Passed ? "soak: PASSED" : "soak: FAILED");
return verdict.Passed ? 0 : 2;
