using System.Globalization;
using Doughway.Soak;

var options = SoakOptions.Parse(args);
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine($"Doughway.Soak: {e}");
    Console.Error.WriteLine("Usage: Doughway.Soak [--levels 300] [--heap-every 50] [--seed 1] [--heap-tolerance 2] [--count-bound 2] [--csv FILE]");
    return 1;
}

var run = new SoakRun(options);
int shown = 0;
run.Play(line =>
{
    // Every level's line goes to the CSV; the console shows the first few and then every tenth.
    if (++shown <= 12 || shown % 10 == 0) Console.WriteLine(line);
});
var verdict = SoakVerdict.Judge(run, options);
foreach (var line in verdict.Lines) Console.WriteLine(line);
if (options.CsvPath != null) SoakCsv.Write(options.CsvPath, run);
Console.WriteLine(verdict.Passed ? "soak: PASSED" : "soak: FAILED");
return verdict.Passed ? 0 : 2;
