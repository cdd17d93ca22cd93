/*
 * Turns a finished run's samples into one text file holding two tables, builds first and heap
 * samples after a blank line. All text is gathered in memory and written in a single call, which
 * replaces a file already at that path.
 */
using System.Globalization;
using System.Text;

namespace Doughway.Soak;

/// <summary>Writes every build sample, then the heap samples, as comma-separated lines.</summary>
public static class SoakCsv
{
    public static void Write(string path, SoakRun run)
    {
        var s = new StringBuilder();
        s.AppendLine("build,level,template,objects,in_level,outside_level,level_base,customers,customer_objects,extra_tiles,extra_tile_objects,listeners,tweens,timers,routines,canvases");
        // Values must stay in the order of the header line above; invariant culture keeps number
        // signs the same on every machine.
        foreach (var b in run.Builds)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{b.Build},{b.Level},{b.Template},{b.Objects},{b.InLevel},{b.OutsideLevel},{b.LevelBase},{b.Customers},{b.CustomerObjects},{b.ExtraTiles},{b.ExtraTileObjects},{b.Listeners},{b.Tweens},{b.Timers},{b.Routines},{b.Canvases}"));
        s.AppendLine();
        s.AppendLine("checkpoint,levels,template,heap_bytes,log_bytes,objects,extra_tiles,listeners,tweens,timers");
        foreach (var h in run.Heap)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{h.Checkpoint},{h.Levels},{h.Template},{h.Bytes},{h.LogBytes},{h.Objects},{h.ExtraTiles},{h.Listeners},{h.Tweens},{h.Timers}"));
        File.WriteAllText(path, s.ToString());
    }
}
