/*
 * Turns a list of build samples into one PNG with a grid of panels. Write describes each panel as
 * data, a title, a unit and one or more series with a function that picks the value, and Fill
 * draws any such panel by its flags. AgainstFirst supplies the values for panels that show change
 * instead of size. The samples may come from a run just played or from a CSV read back, as only
 * the list and the options are used.
 */
using System.Globalization;
using Doughway.Simulation;
using ScottPlot;

namespace Doughway.Soak;

/// <summary>
/// Draws a run as one picture of eight panels over the levels of the run (x: 1 … 1,000), each end
/// mode in a colour of its own and a dashed line where the checks start (level 100 of each
/// session): the heap after a full collection, and the same against the first sample of the same
/// level file from that line on; live scene objects, and every count against the first build of
/// the same level file (zero where nothing grows); event listeners, tweens, timers and routines,
/// and colliders as they are.
/// </summary>
public static class SoakPlot
{
    public const int Width = 1800, Height = 2000;
    private static readonly Color s_Idle = Color.FromHex("#d9730d"), s_Line = Color.FromHex("#1f6fb4");

    private sealed record Series(string Name, Func<BuildSample, double> Value, LinePattern Pattern);

    /// <summary>
    /// Heap restricts the panel to samples that have a heap figure; AgainstFirst starts it at
    /// HeapFrom and plots differences. With both set, the allowed drift is drawn as well.
    /// </summary>
    private sealed record Panel(string Title, string YLabel, Series[] Series, bool Heap = false, bool AgainstFirst = false);

    public static void Write(string path, IReadOnlyList<BuildSample> builds, SoakOptions options)
    {
        var solid = LinePattern.Solid;
        var panels = new[]
        {
            new Panel("Managed heap after a full collection", "MiB", [new("", b => b.Heap / 1048576.0, solid)], Heap: true),
            new Panel("Heap against the first sample of the same level file", "KiB", [new("", b => (b.Heap - b.LogBytes) / 1024.0, solid)], Heap: true, AgainstFirst: true),
            new Panel("Live scene objects", "objects", [new("", b => b.Objects, solid), new("outside the level", b => b.OutsideLevel, LinePattern.Dotted)]),
            new Panel("Counts against the first build of the same level file", "change", [
                new("level objects less progress", b => b.LevelBase, solid),
                new("objects outside less equipment", b => b.OutsideBase, LinePattern.Dotted),
                new("listeners", b => b.Listeners, LinePattern.Dashed),
                new("tweens", b => b.Tweens, LinePattern.DenselyDashed),
                new("timers + routines", b => b.Timers + b.Routines, LinePattern.Dotted),
                new("colliders", b => b.Colliders, LinePattern.Solid)], AgainstFirst: true),
            new Panel("Event listeners (all game events)", "listeners", [new("", b => b.Listeners, solid)]),
            new Panel("Running tweens", "tweens", [new("", b => b.Tweens, solid)]),
            new Panel("Scheduler timers and routines", "timers + routines", [new("", b => b.Timers + b.Routines, solid)]),
            new Panel("Colliders in the physics world", "colliders", [new("", b => b.Colliders, solid)]),
        };
        // The 4 by 2 grid holds exactly the eight panels above, so adding a panel means changing
        // the grid too.
        var figure = new Multiplot();
        figure.Layout = new ScottPlot.MultiplotLayouts.Grid(4, 2);
        while (figure.Count() < panels.Length) figure.AddPlot();
        for (int i = 0; i < panels.Length; i++) Fill(figure.GetPlot(i), panels[i], builds, options);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        figure.SavePng(path, Width, Height);
    }

    private static void Fill(Plot plot, Panel panel, IReadOnlyList<BuildSample> all, SoakOptions options)
    {
        plot.Font.Set(PlotFont.Name);
        // The last level is taken from the unfiltered samples, so the panels share one x range
        // even where some leave out builds.
        int last = all.Count == 0 ? 1 : all.Max(b => b.RunLevel);
        double top = double.MinValue, bottom = double.MaxValue;
        foreach (var sessionMode in all.Select(b => b.Mode).Distinct())
        {
            // A heap of -1 means none was taken and would otherwise be drawn as a dip below zero.
            var builds = all.Where(b => b.Mode == sessionMode && (!panel.Heap || b.Heap >= 0)).ToList();
            // This filter runs before the differences are formed, so the baseline is the first
            // build of a level file at or after HeapFrom, not its first build in the session.
            if (panel.AgainstFirst) builds = builds.Where(b => b.Level >= options.HeapFrom).ToList();
            if (builds.Count == 0) continue;
            var color = sessionMode == SoakMode.IdleArcade ? s_Idle : s_Line;
            string mode = sessionMode == SoakMode.IdleArcade ? "idle-arcade restaurant" : "customer line";
            double[] xs = builds.Select(b => (double)b.RunLevel).ToArray();
            for (int k = 0; k < panel.Series.Length; k++)
            {
                var s = panel.Series[k];
                double[] ys = panel.AgainstFirst ? AgainstFirst(builds, s.Value) : builds.Select(s.Value).ToArray();
                // Several zero lines on top of each other: each later one a little thinner, so all show.
                var line = plot.Add.ScatterLine(xs, ys, k == 0 ? color : color.WithAlpha(0.75 - 0.08 * k));
                // A nameless series is labelled with its mode. With two series the label joins
                // mode and name; with more, colour tells the mode and only the idle-arcade lines
                // carry the series names.
                line.LegendText = s.Name.Length == 0 ? mode : panel.Series.Length > 2 && sessionMode != SoakMode.IdleArcade ? "" : $"{(panel.Series.Length > 2 ? "" : mode + ", ")}{s.Name}";
                line.LinePattern = s.Pattern;
                // With six series the width falls from 3.5 to 1.25 (3.5 - 0.45 × 5), which leaves
                // the earlier, wider lines visible at the edges.
                line.LineWidth = panel.Series.Length > 2 ? 3.5f - 0.45f * k : 1.5f;
                if (panel.Heap && !panel.AgainstFirst) { line.MarkerShape = MarkerShape.FilledCircle; line.MarkerSize = 3; }
                top = Math.Max(top, ys.Max());
                bottom = Math.Min(bottom, ys.Min());
            }
            var from = builds.FirstOrDefault(b => b.Level >= options.HeapFrom);
            // BuildSample is a struct, so FirstOrDefault gives a default value with a null
            // Template when the session never reached HeapFrom; no line is drawn then.
            if (from.Template != null)
            {
                // Half a level to the left puts the line between two builds: a first checked build
                // at run level 600 gives 599.5.
                var mark = plot.Add.VerticalLine(from.RunLevel - 0.5, 1, color.WithAlpha(0.6));
                mark.LinePattern = LinePattern.Dashed;
            }
        }
        // Nothing was drawn, so both limits still hold their extreme start values; 0 to 1 gives
        // the axis a usable range.
        if (bottom == double.MaxValue) { bottom = 0; top = 1; }
        plot.Title(panel.Title, size: 20);
        plot.XLabel("Level of the run (1–500 idle-arcade restaurant, 501–1,000 customer line)", size: 14);
        plot.YLabel(panel.YLabel, size: 15);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = !panel.Heap || panel.AgainstFirst,
            LabelFormatter = v => v.ToString(panel.Heap && !panel.AgainstFirst ? "0.0" : "#,0", CultureInfo.InvariantCulture),
        };
        if (panel.AgainstFirst && panel.Heap)
        {
            // The allowed drift, ± 1 MiB, as a band.
            double allowed = options.HeapDriftMiB * 1024;
            // This panel is in KiB, so the MiB option is multiplied by 1024: 1 MiB gives a band
            // from -1024 to 1024.
            var band = plot.Add.HorizontalSpan(-allowed, allowed, Colors.Green.WithAlpha(0.08));
            band.LegendText = $"allowed drift ± {options.HeapDriftMiB:0.#} MiB";
            // The axis follows the allowance and not the data: 1 MiB gives ±1228.8 KiB, and values
            // beyond that lie outside the picture.
            plot.Axes.SetLimitsY(-allowed * 1.2, allowed * 1.2);
        }
        else if (panel.AgainstFirst) plot.Axes.SetLimitsY(Math.Min(-5, bottom - 2), Math.Max(5, top + 2));
        else if (panel.Heap) plot.Axes.SetLimitsY(Math.Max(0, Math.Floor(bottom) - 1), Math.Ceiling(top) + 1);
        else plot.Axes.SetLimitsY(0, Math.Max(1, top * 1.12));
        plot.Axes.SetLimitsX(0, last + 1);
        plot.ShowLegend(panel.Heap && !panel.AgainstFirst ? Alignment.LowerRight : Alignment.UpperRight);
    }

    // Each build less the first build of its level file, in the order given.
    private static double[] AgainstFirst(List<BuildSample> builds, Func<BuildSample, double> value)
    {
        // Baselines are kept per level file, and since Fill passes one session at a time, the two
        // end modes never share one.
        var first = new Dictionary<string, double>(StringComparer.Ordinal);
        var ys = new double[builds.Count];
        for (int i = 0; i < builds.Count; i++)
        {
            var b = builds[i];
            double v = value(b);
            // The first build of a file becomes its own baseline and plots as 0: values 40, 42 and
            // 39 of one file give 0, 2 and -1.
            if (!first.TryGetValue(b.Template, out double f)) first[b.Template] = f = v;
            ys[i] = v - f;
        }
        return ys;
    }
}
