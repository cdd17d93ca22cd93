/*
 * Describes the simulator's curves as data: EconomyPlots runs each metric's Value over a series'
 * rows to get the y values and takes the texts from the same record. Name becomes part of the
 * PNG's file name, so two metrics sharing one would overwrite each other's picture. Money picks
 * the line's shape: sloped between levels when true, stepped when false.
 */
namespace Doughway.Simulation;

/// <summary>One curve the simulator draws: its file name part, title, axis label and the value of a row.</summary>
public sealed record EconomyMetric(string Name, string Title, string YLabel, Func<EconomyRow, double> Value, bool Money)
{
    /// <summary>
    /// Static fields initialise in textual order, so the metrics must stay above the lists that
    /// hold them; a list placed higher would capture nulls.
    /// </summary>
    public static readonly EconomyMetric Balance = new("balance", "Balance after each level", "Balance ($)", r => r.Balance, Money: true);
    public static readonly EconomyMetric Earned = new("earned", "Money earned per level", "Earned ($)", r => r.Earned, Money: true);
    public static readonly EconomyMetric Spent = new("spent", "Money spent per level", "Spent ($)", r => r.Spent, Money: true);
    public static readonly EconomyMetric BestScore = new("best-score", "Best score", "Best score ($)", r => r.BestScore, Money: true);
    public static readonly EconomyMetric ExtraDough = new("extra-dough", "Extra-dough upgrade", "Upgrade level", r => r.ExtraDoughLevel, Money: false);
    public static readonly EconomyMetric OfflineEarning = new("offline-earning", "Offline-earning upgrade", "Upgrade level", r => r.OfflineEarningLevel, Money: false);
    public static readonly EconomyMetric Tables = new("tables", "Restaurant tables bought", "Tables (total)", r => r.TablesBought, Money: false);
    /// <summary>
    /// Not in Overview itself: EconomyPlots puts it in the place of Tables when no series bought a
    /// table but some bought customers.
    /// </summary>
    public static readonly EconomyMetric Customers = new("customers", "Customers bought at the finish line", "Customers (total)", r => r.CustomersBought, Money: false);
    public static readonly EconomyMetric Accessories = new("accessories", "Accessories owned", "Accessories", r => r.AccessoriesOwned, Money: false);
    /// <summary>
    /// Plots the running total, not the row's own Videos: levels with 1, 0 and 2 videos draw 1, 1,
    /// 3.
    /// </summary>
    public static readonly EconomyMetric Videos = new("videos", "Rewarded videos watched", "Videos (total)", r => r.VideosTotal, Money: false);

    /// <summary>Every curve, each drawn in a picture of its own.</summary>
    public static readonly IReadOnlyList<EconomyMetric> All =
        new[] { Balance, Earned, Spent, BestScore, ExtraDough, OfflineEarning, Tables, Customers, Accessories, Videos };

    /// <summary>The nine curves of the overview picture, three by three.</summary>
    public static readonly IReadOnlyList<EconomyMetric> Overview =
        new[] { Balance, Earned, Spent, BestScore, ExtraDough, OfflineEarning, Tables, Accessories, Videos };
}
