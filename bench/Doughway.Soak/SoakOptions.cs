/*
 * Turns the command line into one settings object that the run and the verdict both read. Parsing
 * goes on past a bad argument and gathers messages in a list, so one start can report several
 * mistakes; the program plays nothing unless that list is empty.
 */
using System.Globalization;

namespace Doughway.Soak;

/// <summary>The command line: --levels N (300), --heap-every N (50), --seed N (1), --heap-tolerance P (2 %), --csv FILE.</summary>
public sealed record SoakOptions
{
    public int Levels { get; init; } = 300;
    /// <summary>
    /// Must stay above 0, because both the run and the verdict divide the level count by it.
    /// </summary>
    public int HeapEvery { get; init; } = 50;
    public int Seed { get; init; } = 1;
    /// <summary>How much the heap may grow from the first heap sample to the last, in percent.</summary>
    public double HeapTolerancePercent { get; init; } = 2.0;
    /// <summary>How far apart the object and listener counts of comparable builds may lie.</summary>
    public int CountBound { get; init; } = 2;
    public string? CsvPath { get; init; }
    public List<string> Errors { get; } = new();

    public static SoakOptions Parse(string[] args)
    {
        var o = new SoakOptions();
        var errors = new List<string>();
        // Working copies start from the property defaults, so an option that is not given keeps
        // its default.
        int levels = o.Levels, every = o.HeapEvery, seed = o.Seed, bound = o.CountBound;
        double tolerance = o.HeapTolerancePercent;
        string? csv = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // Reads the value after the current option and steps over it even when it is rejected,
            // so a bad value is not reported again as an unknown option. The target changes only
            // on success: "--levels 0" adds an error and leaves 300.
            bool Int(ref int target)
            {
                i++;
                if (value != null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0) { target = v; return true; }
                errors.Add($"{a} wants a whole number above 0");
                return false;
            }
            switch (a)
            {
                case "--levels": Int(ref levels); break;
                case "--heap-every": Int(ref every); break;
                case "--seed": Int(ref seed); break;
                case "--count-bound": Int(ref bound); break;
                case "--heap-tolerance":
                    i++;
                    if (value == null || !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out tolerance) || tolerance < 0)
                        errors.Add("--heap-tolerance wants a percentage of 0 or more");
                    break;
                case "--csv":
                    i++;
                    if (value == null) errors.Add("--csv wants a file name");
                    csv = value;
                    break;
                default: errors.Add($"unknown option {a}"); break;
            }
        }
        // The copy shares its error list with the object it was made from, since a record copy is
        // shallow.
        var result = o with { Levels = levels, HeapEvery = every, Seed = seed, CountBound = bound, HeapTolerancePercent = tolerance, CsvPath = csv };
        result.Errors.AddRange(errors);
        return result;
    }
}
