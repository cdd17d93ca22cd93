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

    public static string ModeName(SoakMode mode) => mode == SoakMode.IdleArcade ? "idle" : "line";
}
