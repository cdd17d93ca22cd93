using System.Globalization;

namespace Doughway.Soak;

/// <summary>
/// The command line: --levels N (1,000 in all), --modes both|idle|line (both: the first half in the
/// idle-arcade restaurant, the second in the customer line), --heap-every N (1), --heap-from N
/// (100), --heap-drift MB (1), --seed N (1), --count-bound N (0), --tween-bound N (5), --csv FILE, --plot FILE.png,
/// --explain (names what changed between builds of one level file), --compare OLD.csv (the counts must
/// match an earlier run's level for level), --replot OLD.csv (only draws --plot from an earlier run).
/// </summary>
public sealed record SoakOptions
{
    public int Levels { get; init; } = 1000;
    public SoakModes Modes { get; init; } = SoakModes.Both;
    public int HeapEvery { get; init; } = 1;
    /// <summary>The session level from which the heap must stay flat.</summary>
    public int HeapFrom { get; init; } = 100;
    /// <summary>How far the heap may drift from <see cref="HeapFrom"/> to the 1,000th level, in MiB.</summary>
    public double HeapDriftMiB { get; init; } = 1.0;
    public int Seed { get; init; } = 1;
    /// <summary>How far apart the counts of builds of one level file may lie.</summary>
    public int CountBound { get; init; }
    /// <summary>
    /// How far apart the tweens of builds of one level file may lie: the run's money labels at the
    /// level start pulse, fly and merge as the start money comes in, and how many are still moving
    /// 10 frames in follows the upgrades and accessories bought (a step of up to 5 in the restaurant
    /// once the bot's purchases change the start money, 1 for the chest bar of the result still filling).
    /// </summary>
    public int TweenBound { get; init; } = 5;
    public string? CsvPath { get; init; }
    public string? PlotPath { get; init; }
    public bool Explain { get; init; }
    /// <summary>Draws the plot of an earlier run's CSV instead of playing.</summary>
    public string? ReplotCsv { get; init; }
    /// <summary>An earlier run's CSV whose counts this run must match level for level.</summary>
    public string? CompareCsv { get; init; }
    public List<string> Errors { get; } = new();

    /// <summary>The sessions of the run, in order, with their levels.</summary>
    public IReadOnlyList<(SoakMode Mode, int Levels)> Sessions => Modes switch
    {
        SoakModes.IdleArcade => new[] { (SoakMode.IdleArcade, Levels) },
        SoakModes.CustomerLine => new[] { (SoakMode.CustomerLine, Levels) },
        _ => new[] { (SoakMode.IdleArcade, (Levels + 1) / 2), (SoakMode.CustomerLine, Levels / 2) },
    };

    public static SoakOptions Parse(string[] args)
    {
        var o = new SoakOptions();
        var errors = new List<string>();
        int levels = o.Levels, every = o.HeapEvery, from = o.HeapFrom, seed = o.Seed, bound = o.CountBound, tweenBound = o.TweenBound;
        double drift = o.HeapDriftMiB;
        var modes = o.Modes;
        bool explain = false;
        string? csv = null, plot = null, replot = null, compare = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            void Int(ref int target, int least)
            {
                i++;
                if (value != null && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= least) target = v;
                else errors.Add($"{a} wants a whole number of {least} or more");
            }
            string? Text(string what)
            {
                i++;
                if (value == null) errors.Add($"{a} wants {what}");
                return value;
            }
            switch (a)
            {
                case "--levels": Int(ref levels, 1); break;
                case "--heap-every": Int(ref every, 1); break;
                case "--heap-from": Int(ref from, 1); break;
                case "--seed": Int(ref seed, 1); break;
                case "--count-bound": Int(ref bound, 0); break;
                case "--tween-bound": Int(ref tweenBound, 0); break;
                case "--heap-drift":
                    i++;
                    if (value == null || !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out drift) || drift < 0)
                        errors.Add("--heap-drift wants a number of MiB, 0 or more");
                    break;
                case "--modes":
                    switch (Text("both, idle or line"))
                    {
                        case "both": modes = SoakModes.Both; break;
                        case "idle": modes = SoakModes.IdleArcade; break;
                        case "line": modes = SoakModes.CustomerLine; break;
                        case null: break;
                        case var other: errors.Add($"--modes wants both, idle or line, not '{other}'"); break;
                    }
                    break;
                case "--csv": csv = Text("a file name"); break;
                case "--plot": plot = Text("a file name"); break;
                case "--explain": explain = true; break;
                case "--replot": replot = Text("a CSV file of an earlier run"); break;
                case "--compare": compare = Text("a CSV file of an earlier run"); break;
                default: errors.Add($"unknown option {a}"); break;
            }
        }
        var result = o with
        {
            Levels = levels, Modes = modes, HeapEvery = every, HeapFrom = from, HeapDriftMiB = drift, Seed = seed,
            CountBound = bound, TweenBound = tweenBound, CsvPath = csv, PlotPath = plot, Explain = explain, ReplotCsv = replot, CompareCsv = compare,
        };
        result.Errors.AddRange(errors);
        return result;
    }
}
