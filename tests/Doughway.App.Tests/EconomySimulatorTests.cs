/*
 * Starts the built app as a separate process and judges it from outside, by exit code, printed
 * output and the files it leaves. The valid runs are read back through ReadCsv, whose rows go to
 * AssertMoneyAddsUp, while the plots are decoded and checked pixel by pixel. The refused runs must
 * end with one error line and no simulation data. Every run is given a home and an output folder
 * under a temporary root that belongs to the test instance, and Dispose removes that root.
 */
using System.Globalization;
using Doughway.Engine;

namespace Doughway.App.Tests;

/// <summary>
/// The designer's economy simulator, run as a designer runs it: the built app with --simulate or
/// --compare, in a folder of the test's own.
/// </summary>
public sealed class EconomySimulatorTests : IDisposable
{
    /// <summary>
    /// Expected header, in file order. ReadCsv compares it exactly and pairs cells with names by
    /// position, so a column added to the simulator has to be added here in the same place.
    /// </summary>
    private static readonly string[] s_Columns =
    {
        "level", "dish", "result", "balance_before", "level_earnings", "result_paid", "run_income", "earned",
        "spent_menu", "spent_customers", "spent_tables", "spent", "balance", "best_score",
        "extra_dough_level", "offline_earning_level", "tables_bought", "customers_bought",
        "accessories_owned", "videos", "videos_total", "seconds",
    };
    /// <summary>
    /// Each name is the middle of a file called economy-NAME.png.
    /// </summary>
    private static readonly string[] s_Plots =
    {
        "balance", "earned", "spent", "best-score", "extra-dough", "offline-earning", "tables", "customers", "accessories", "videos", "overview",
    };

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one gets its own folder and cannot
    /// see another's files.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "doughway-sim-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creating the home folder creates the root above it as well. The output folder is left for
    /// the app to make.
    /// </summary>
    public EconomySimulatorTests() => Directory.CreateDirectory(Home);

    private string Home => Path.Combine(m_Root, "home");
    private string Out => Path.Combine(m_Root, "out");

    public void Dispose()
    {
        // A folder that cannot be removed for an I/O reason must not fail a test that has passed.
        try { Directory.Delete(m_Root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_short_simulation_writes_a_csv_whose_money_adds_up_and_a_plot_of_each_curve()
    {
        var run = SimulatorProcess.Run(Home, "--simulate", "--levels", "3", "--out", Out);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var rows = ReadCsv(Path.Combine(Out, "economy.csv"));
        Assert.Equal(3, rows.Count);
        // The shipped configuration's starting money, then each level's money in and out.
        Assert.Equal(25, rows[0]["balance_before"]);
        AssertMoneyAddsUp(rows);
        // Read as text, because the indexer parses integers and would throw on this column.
        Assert.All(rows, r => Assert.Equal("passed", r.Text["result"]));
        Assert.True(rows[^1]["best_score"] > 0 && rows[^1]["videos_total"] > 0, "three levels earned nothing or watched no video");
        // The background counts as a colour too, so 3 means at least two more are drawn; the
        // overview has to show one extra.
        foreach (var name in s_Plots) AssertPlot(Path.Combine(Out, $"economy-{name}.png"), minimumColours: name == "overview" ? 4 : 3);
        // The run had a data folder of its own and left the player's alone.
        Assert.True(File.Exists(Path.Combine(Out, "data", "shipped", "store.dat")), "the simulator's store is missing");
        Assert.False(Directory.Exists(Path.Combine(Home, "Doughway")), "the simulator wrote into the player's data folder");
    }

    [Fact]
    public void Compare_plays_both_configurations_with_the_same_seed_and_draws_them_on_the_same_plots()
    {
        Directory.CreateDirectory(m_Root);
        string plain = Path.Combine(m_Root, "plain.json");
        string rich = Path.Combine(m_Root, "rich.json");
        // Sets no money, so this side must start from the default 25 checked below, against 5000
        // for the other.
        File.WriteAllText(plain, """{ "useIdleArcade": 1 }""");
        // A key out of its range keeps its default with the game's usual line; the others apply.
        File.WriteAllText(rich, """{ "useIdleArcade": 1, "initialMoney": 5000, "forwardSpeed": 99 }""");

        // No seed is passed, so the equal dishes below depend on the compare itself giving both
        // sides the same one.
        var run = SimulatorProcess.Run(Home, "--compare", plain, rich, "--levels", "2", "--out", Out);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // The configuration's file name without its extension names the results: rich.json gives
        // economy-rich.csv and the folder data/rich.
        var a = ReadCsv(Path.Combine(Out, "economy-plain.csv"));
        var b = ReadCsv(Path.Combine(Out, "economy-rich.csv"));
        Assert.Equal(2, a.Count);
        Assert.Equal(2, b.Count);
        AssertMoneyAddsUp(a);
        AssertMoneyAddsUp(b);
        Assert.Equal(25, a[0]["balance_before"]);
        Assert.Equal(5000, b[0]["balance_before"]);
        // Same seed, same levels: only the money differs.
        Assert.Equal(a.Select(r => r.Text["dish"]), b.Select(r => r.Text["dish"]));
        Assert.Contains("Config forwardSpeed of 99 is above 10 and is ignored", File.ReadAllText(Path.Combine(Out, "data", "rich", "doughway.log")), StringComparison.Ordinal);
        // Each configuration is a line of its own colour: the library's first two.
        var balance = Texture2D.LoadPng(File.ReadAllBytes(Path.Combine(Out, "economy-balance.png")))!;
        Assert.True(Has(balance, 0x1f, 0x77, 0xb4), "no line in the first series' colour");
        Assert.True(Has(balance, 0xff, 0x7f, 0x0e), "no line in the second series' colour");
        Assert.Contains("plain.json: level", run.Output, StringComparison.Ordinal);
        Assert.Contains("rich.json: level", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Static data cannot know an instance's folders, so the paths hold {root} and {out}, which the
    /// test fills in. The first string only labels failures.
    /// </summary>
    public static TheoryData<string, string[]> BadRequests => new()
    {
        { "a missing configuration file", new[] { "--simulate", "--levels", "2", "--config", "{root}/nowhere.json", "--out", "{out}" } },
        { "a configuration that is a folder", new[] { "--simulate", "--levels", "2", "--config", "{root}", "--out", "{out}" } },
        { "a configuration that is not JSON", new[] { "--simulate", "--levels", "2", "--config", "{root}/broken.json", "--out", "{out}" } },
        { "no level to play", new[] { "--simulate", "--levels", "0", "--out", "{out}" } },
        { "a negative number of levels", new[] { "--simulate", "--levels", "-4", "--out", "{out}" } },
        { "an output that is a file", new[] { "--simulate", "--levels", "2", "--out", "{root}/broken.json" } },
        { "an output that cannot be made", new[] { "--simulate", "--levels", "2", "--out", "{root}/broken.json/plots" } },
        { "no output folder", new[] { "--simulate", "--levels", "2" } },
        { "a compare with one file", new[] { "--compare", "{root}/broken.json", "--levels", "2", "--out", "{out}" } },
        { "a compare with a missing second file", new[] { "--compare", "{root}/good.json", "{root}/nowhere.json", "--levels", "2", "--out", "{out}" } },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void A_bad_request_is_one_line_and_exit_code_2_before_anything_is_played(string why, string[] args)
    {
        // Both files are written for every case, whether it uses them or not. The good one is
        // there so that the missing second file is the only thing wrong in its case.
        File.WriteAllText(Path.Combine(m_Root, "broken.json"), "{ not json");
        File.WriteAllText(Path.Combine(m_Root, "good.json"), "{}");
        var filled = args.Select(a => a.Replace("{root}", m_Root, StringComparison.Ordinal).Replace("{out}", Out, StringComparison.Ordinal)).ToArray();

        var run = SimulatorProcess.Run(Home, filled);

        Assert.True(run.ExitCode == 2, $"{why}: exit code {run.ExitCode}\n{run.Output}{run.Errors}");
        // Dropping empty entries keeps the final line break from counting as a second line, while
        // a stack trace would still fail the count.
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"{why}: {lines.Length} lines\n{run.Errors}");
        Assert.StartsWith("Doughway: ", lines[0], StringComparison.Ordinal);
        // Successful runs leave a data folder under the output, so its absence shows that the
        // request was refused before play.
        Assert.False(Directory.Exists(Path.Combine(Out, "data")), $"{why}: a simulation was started");
        Assert.False(Directory.Exists(Path.Combine(Home, "Doughway")), $"{why}: the player's data folder was touched");
    }

    /// <summary>
    /// Checks each row on its own, then against the row before. Starting at 25, with 100 paid by
    /// the result, 20 of run income and 40 spent, a row must show earned 120 and balance 105, and
    /// the next row must start at 105.
    /// </summary>
    private static void AssertMoneyAddsUp(List<CsvRow> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            string at = $"row {i + 1}";
            Assert.True(r["earned"] == r["result_paid"] + r["run_income"], $"{at}: earned is not what the result paid plus the run's income");
            Assert.True(r["spent"] == r["spent_menu"] + r["spent_customers"] + r["spent_tables"], $"{at}: spent is not the sum of its parts");
            Assert.True(r["balance"] == r["balance_before"] + r["earned"] - r["spent"], $"{at}: the balance {r["balance"]} is not {r["balance_before"]} + {r["earned"]} − {r["spent"]}");
            // A running total that includes this row: videos of 2, 1 and 3 need 2, 3 and 6.
            Assert.True(r["videos_total"] == rows.Take(i + 1).Sum(x => x["videos"]), $"{at}: the videos do not add up");
            if (i > 0) Assert.True(r["balance_before"] == rows[i - 1]["balance"], $"{at}: the balance moved between two levels");
        }
    }

    // A real picture: the size the simulator draws, and lines and text in more than a couple of colours.
    private static void AssertPlot(string path, int minimumColours)
    {
        Assert.True(File.Exists(path), $"{Path.GetFileName(path)} is missing");
        var image = Texture2D.TryLoadPng(File.ReadAllBytes(path), path, out string? problem);
        Assert.True(image != null, $"{Path.GetFileName(path)} is not a PNG: {problem}");
        Assert.True(image.Width >= 800 && image.Height >= 500, $"{Path.GetFileName(path)} is {image.Width} × {image.Height}");
        var colours = new HashSet<int>();
        var data = image.Data;
        // Four bytes per pixel; the first three are packed into one number and alpha is ignored,
        // so the set counts distinct colours.
        for (int i = 0; i + 3 < data.Length; i += 4) colours.Add(data[i] << 16 | data[i + 1] << 8 | data[i + 2]);
        Assert.True(colours.Count >= minimumColours, $"{Path.GetFileName(path)} has only {colours.Count} colours");
        // A pixel is ink when any channel is below 200, which leaves out white and pale greys.
        // More than one pixel in 200 must be ink: over 2000 for an 800 by 500 picture.
        int ink = data.Chunk(4).Count(p => p[0] < 200 || p[1] < 200 || p[2] < 200);
        Assert.True(ink > data.Length / 4 / 200, $"{Path.GetFileName(path)} is nearly blank ({ink} pixels drawn)");
    }

    /// <summary>
    /// One pixel is enough. Each channel may be off by up to 11, so a slightly blended shade still
    /// counts: 0x1f is 31 and accepts 20 to 42.
    /// </summary>
    private static bool Has(Texture2D image, int r, int g, int b)
    {
        var d = image.Data;
        for (int i = 0; i + 3 < d.Length; i += 4)
            if (Math.Abs(d[i] - r) < 12 && Math.Abs(d[i + 1] - g) < 12 && Math.Abs(d[i + 2] - b) < 12) return true;
        return false;
    }

    private sealed class CsvRow(Dictionary<string, string> text)
    {
        public Dictionary<string, string> Text { get; } = text;
        /// <summary>
        /// Throws on a missing column or a cell that is not a whole number, which fails the test at
        /// the point of reading.
        /// </summary>
        public int this[string column] => int.Parse(Text[column], NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private static List<CsvRow> ReadCsv(string path)
    {
        Assert.True(File.Exists(path), $"{Path.GetFileName(path)} is missing");
        var lines = File.ReadAllLines(path);
        Assert.Equal(string.Join(",", s_Columns), lines[0]);
        return lines.Skip(1).Select(line =>
        {
            // A plain split without quoting: a cell holding a comma would give too many cells and
            // fail the count, instead of shifting the later columns.
            var cells = line.Split(',');
            Assert.Equal(s_Columns.Length, cells.Length);
            return new CsvRow(s_Columns.Zip(cells).ToDictionary(p => p.First, p => p.Second));
        }).ToList();
    }
}
