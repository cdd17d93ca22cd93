using System.Globalization;
using System.Text;

namespace Doughway.Simulation;

/// <summary>
/// The simulator's CSV: a header line, then one row per level (comma-separated, invariant
/// culture, no quoting needed: no column holds a comma). The columns, in order, are
/// <see cref="Columns"/>; the README's "Economy simulator" section explains each.
/// </summary>
public static class EconomyCsv
{
    public static readonly string[] Columns =
    {
        "level", "dish", "result", "balance_before", "level_earnings", "result_paid", "run_income", "earned",
        "spent_menu", "spent_customers", "spent_tables", "spent", "balance", "best_score",
        "extra_dough_level", "offline_earning_level", "tables_bought", "customers_bought",
        "accessories_owned", "videos", "videos_total", "seconds",
    };

    public static string Header => string.Join(",", Columns);

    public static string Line(EconomyRow r) => string.Join(",",
        Int(r.Level), r.Dish, r.Result, Int(r.BalanceBefore), Int(r.LevelEarnings), Int(r.ResultPaid), Int(r.RunIncome), Int(r.Earned),
        Int(r.SpentMenu), Int(r.SpentCustomers), Int(r.SpentTables), Int(r.Spent), Int(r.Balance), Int(r.BestScore),
        Int(r.ExtraDoughLevel), Int(r.OfflineEarningLevel), Int(r.TablesBought), Int(r.CustomersBought),
        Int(r.AccessoriesOwned), Int(r.Videos), Int(r.VideosTotal), r.Seconds.ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>Writes the header and the rows to <paramref name="path"/> (replacing it), through a temporary file.</summary>
    public static void Write(string path, IEnumerable<EconomyRow> rows)
    {
        var text = new StringBuilder().Append(Header).Append('\n');
        foreach (var row in rows) text.Append(Line(row)).Append('\n');
        string temp = path + ".tmp";
        File.WriteAllText(temp, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        File.Move(temp, path, overwrite: true);
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}
