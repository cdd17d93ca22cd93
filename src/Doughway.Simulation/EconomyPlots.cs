using System.Globalization;
using ScottPlot;

namespace Doughway.Simulation;

/// <summary>
/// Draws the simulator's curves with ScottPlot: one PNG per <see cref="EconomyMetric"/>
/// ("economy-balance.png", ...) and an overview of nine of them ("economy-overview.png"), each
/// configuration a line of its own, labelled in the legend. The x axis counts the levels played
/// (a failed level is played again under the same number, so the level number would repeat).
/// </summary>
public static class EconomyPlots
{
    public const int Width = 1000, Height = 600;
    public const int OverviewWidth = 1800, OverviewHeight = 1350;
    public const string FilePrefix = "economy-";
    /// <summary>Runs of at most this many levels mark each level's point.</summary>
    public const int MarkedLevels = 30;

    /// <summary>Writes every picture into <paramref name="outDir"/>; returns the paths written.</summary>
    public static List<string> Draw(IReadOnlyList<EconomySeries> series, string outDir)
    {
        var written = new List<string>();
        foreach (var metric in EconomyMetric.All)
        {
            var plot = new Plot();
            Fill(plot, metric, series, compact: false);
            string path = Path.Combine(outDir, FilePrefix + metric.Name + ".png");
            plot.SavePng(path, Width, Height);
            written.Add(path);
        }

        var overview = new Multiplot();
        overview.Layout = new ScottPlot.MultiplotLayouts.Grid(3, 3);
        var metrics = OverviewMetrics(series);
        while (overview.Count() < metrics.Count) overview.AddPlot();
        for (int i = 0; i < metrics.Count; i++) Fill(overview.GetPlot(i), metrics[i], series, compact: true);
        string overviewPath = Path.Combine(outDir, FilePrefix + "overview.png");
        overview.SavePng(overviewPath, OverviewWidth, OverviewHeight);
        written.Add(overviewPath);
        return written;
    }

    // In the customer line no table is ever bought: the overview shows the customers instead.
    private static List<EconomyMetric> OverviewMetrics(IReadOnlyList<EconomySeries> series)
    {
        bool tables = series.Any(s => s.Rows.Any(r => r.TablesBought > 0));
        bool customers = series.Any(s => s.Rows.Any(r => r.CustomersBought > 0));
        return EconomyMetric.Overview.Select(m => m == EconomyMetric.Tables && !tables && customers ? EconomyMetric.Customers : m).ToList();
    }

    private static void Fill(Plot plot, EconomyMetric metric, IReadOnlyList<EconomySeries> series, bool compact)
    {
        plot.Font.Set(PlotFont.Name);
        double top = 0;
        foreach (var s in series)
        {
            double[] xs = Enumerable.Range(1, s.Rows.Count).Select(i => (double)i).ToArray();
            double[] ys = s.Rows.Select(metric.Value).ToArray();
            if (xs.Length == 0) continue;
            var line = plot.Add.ScatterLine(xs, ys);
            line.LegendText = s.Label;
            line.LineWidth = compact ? 2 : 2.5f;
            // A short run shows each level's point; a long one only its line.
            if (xs.Length <= MarkedLevels) line.MarkerSize = compact ? 6 : 8;
            // Counts change in steps; money moves from level to level.
            if (!metric.Money) line.ConnectStyle = ConnectStyle.StepHorizontal;
            top = Math.Max(top, ys.Max());
        }
        plot.Title(metric.Title, size: compact ? 18 : 22);
        plot.XLabel("Levels played", size: compact ? 14 : 16);
        plot.YLabel(metric.YLabel, size: compact ? 14 : 16);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = v => v.ToString("#,0", CultureInfo.InvariantCulture),
        };
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // From zero, with a little room above the highest point (and a scale of at least 1 for an all-zero curve).
        plot.Axes.SetLimitsY(0, Math.Max(1, top * 1.08));
        // A little room on both sides, so the first and last points are not cut by the frame.
        int levels = Math.Max(2, series.Max(s => s.Rows.Count));
        double pad = Math.Max(0.1, (levels - 1) * 0.01);
        plot.Axes.SetLimitsX(1 - pad, levels + pad);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Legend.FontSize = compact ? 14 : 16;
    }
}
