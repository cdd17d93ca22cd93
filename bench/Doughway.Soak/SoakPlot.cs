using System.Globalization;
using ScottPlot;

namespace Doughway.Soak;

/// <summary>
/// Draws a run as one picture of six panels over the levels of the run (x: 1 … 1,000): the heap
/// after a full collection, live scene objects (all, and those outside the level), event
/// listeners, tweens, timers and routines, and colliders; each end mode a colour of its own, and
/// a dashed line where the heap must be flat from.
/// </summary>
public static class SoakPlot
{
    public const int Width = 1800, Height = 1500;
    private static readonly Color s_Idle = Color.FromHex("#d9730d"), s_Line = Color.FromHex("#1f6fb4");

    private sealed record Panel(string Title, string YLabel, Func<BuildSample, double> Value, Func<BuildSample, double>? Second = null, string? SecondName = null);

    public static void Write(string path, SoakRun run)
    {
        var panels = new[]
        {
            new Panel("Managed heap after a full collection", "MiB", b => b.Heap / 1048576.0),
            new Panel("Live scene objects", "objects", b => b.Objects, b => b.OutsideLevel, "outside the level"),
            new Panel("Event listeners (all game events)", "listeners", b => b.Listeners),
            new Panel("Running tweens", "tweens", b => b.Tweens),
            new Panel("Scheduler timers and routines", "timers + routines", b => b.Timers + b.Routines),
            new Panel("Colliders in the physics world", "colliders", b => b.Colliders),
        };
        var figure = new Multiplot();
        figure.Layout = new ScottPlot.MultiplotLayouts.Grid(3, 2);
        while (figure.Count() < panels.Length) figure.AddPlot();
        for (int i = 0; i < panels.Length; i++) Fill(figure.GetPlot(i), panels[i], run, heap: i == 0);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        figure.SavePng(path, Width, Height);
    }

    private static void Fill(Plot plot, Panel panel, SoakRun run, bool heap)
    {
        plot.Font.Set(PlotFont.Name);
        int last = run.Builds.Count == 0 ? 1 : run.Builds.Max(b => b.RunLevel);
        double top = 0, bottom = double.MaxValue;
        foreach (var session in run.Sessions)
        {
            var builds = run.Builds.Where(b => b.Mode == session.Mode && (!heap || b.Heap >= 0)).ToList();
            if (builds.Count == 0) continue;
            var color = session.Mode == SoakMode.IdleArcade ? s_Idle : s_Line;
            string name = session.Mode == SoakMode.IdleArcade ? "idle-arcade restaurant" : "customer line";
            double[] xs = builds.Select(b => (double)b.RunLevel).ToArray();
            double[] ys = builds.Select(panel.Value).ToArray();
            var line = plot.Add.ScatterLine(xs, ys, color);
            line.LegendText = name;
            line.LineWidth = 1.5f;
            if (heap) { line.MarkerShape = MarkerShape.FilledCircle; line.MarkerSize = 4; }
            top = Math.Max(top, ys.Max());
            bottom = Math.Min(bottom, ys.Min());
            if (panel.Second != null)
            {
                double[] second = builds.Select(panel.Second).ToArray();
                var other = plot.Add.ScatterLine(xs, second, color.WithAlpha(0.55));
                other.LinePattern = LinePattern.Dotted;
                other.LineWidth = 2f;
                other.LegendText = $"{name}, {panel.SecondName}";
                bottom = Math.Min(bottom, second.Min());
            }
            // Where the heap must stay flat from in this session.
            var from = builds.FirstOrDefault(b => b.Level >= run.Options.HeapFrom);
            if (from.Template != null)
            {
                var mark = plot.Add.VerticalLine(from.RunLevel - 0.5, 1, color.WithAlpha(0.6));
                mark.LinePattern = LinePattern.Dashed;
            }
        }
        plot.Title(panel.Title, size: 20);
        plot.XLabel("Level of the run", size: 15);
        plot.YLabel(panel.YLabel, size: 15);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = !heap,
            LabelFormatter = v => v.ToString(heap ? "0.0" : "#,0", CultureInfo.InvariantCulture),
        };
        if (bottom == double.MaxValue) bottom = 0;
        // Counts from zero; the heap from a little below its lowest sample, so a drift of 1 MiB shows.
        double low = heap ? Math.Max(0, Math.Floor(bottom) - 1) : 0;
        plot.Axes.SetLimitsY(low, Math.Max(low + 1, top * 1.08 + (heap ? 1 : 0)));
        plot.Axes.SetLimitsX(0, last + 1);
        plot.ShowLegend(heap ? Alignment.LowerRight : Alignment.UpperLeft);
    }
}
