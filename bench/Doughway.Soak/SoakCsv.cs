/*
 * Stores build samples as text and reads them back, so that an earlier run can be plotted again.
 * Write and Read share one fixed column order, which must change in both and in Header together.
 */
using System.Globalization;
using System.Text;

namespace Doughway.Soak;

/// <summary>Writes every build sample as one comma-separated line (heap empty where none was taken).</summary>
public static class SoakCsv
{
    public const string Header = "run_level,mode,level,template,objects,in_level,outside_level,equipment,outside_base,progress,level_base,listeners,tweens,timers,routines,colliders,canvases,heap_bytes,log_bytes";

    public static void Write(string path, SoakRun run)
    {
        var s = new StringBuilder();
        s.AppendLine(Header);
        foreach (var b in run.Builds)
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{b.RunLevel},{ModeName(b.Mode)},{b.Level},{b.Template},{b.Objects},{b.InLevel},{b.OutsideLevel},{b.Equipment},{b.OutsideBase},{b.Progress},{b.LevelBase},{b.Listeners},{b.Tweens},{b.Timers},{b.Routines},{b.Colliders},{b.Canvases},{(b.Heap < 0 ? "" : b.Heap.ToString(CultureInfo.InvariantCulture))},{(b.Heap < 0 ? "" : b.LogBytes.ToString(CultureInfo.InvariantCulture))}"));
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, s.ToString());
    }

    /// <summary>Reads the samples of a file this class wrote.</summary>
    public static List<BuildSample> Read(string path)
    {
        var list = new List<BuildSample>();
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var f = line.Split(',');
            // A complete row has 19 fields, indexes 0 to 18; shorter lines, such as a blank one,
            // are skipped.
            if (f.Length < 19) continue;
            int I(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
            // An empty field becomes -1, the mark for a heap that was not taken; the log size is
            // then raised to 0 below.
            long L(int k) => f[k].Length == 0 ? -1 : long.Parse(f[k], CultureInfo.InvariantCulture);
            var mode = f[1] == "idle" ? SoakMode.IdleArcade : SoakMode.CustomerLine;
            // Columns 6, 8 and 10 are not read, since BuildSample derives those values from the
            // others.
            list.Add(new BuildSample(mode, I(0), I(2), f[3], I(4), I(5), I(9), I(7), I(11), I(12), I(13), I(14), I(15), I(16), L(17), Math.Max(0, L(18))));
        }
        return list;
    }

    public static string ModeName(SoakMode mode) => mode == SoakMode.IdleArcade ? "idle" : "line";
}
