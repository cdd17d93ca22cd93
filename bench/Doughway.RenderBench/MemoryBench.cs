using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Doughway.Platform;

namespace Doughway.RenderBench;

/// <summary>
/// Resident memory of the app in the window: launches it with the autoplay (frame limiter on, as a
/// player runs it) and samples VmRSS from /proc every few seconds for the given time, with the
/// number of levels the autoplay has finished so far (counted in the app's log) and the split of
/// VmRSS into anonymous memory (heaps, textures under software GL, stacks) and mapped files
/// (libraries, assemblies, fonts); writes a CSV and prints the range after the first minute.
/// </summary>
internal static class MemoryBench
{
    public const int SampleEverySeconds = 5;

    public static int Run(string app, int seconds, string csvPath, IReadOnlyList<string> extraArgs)
    {
        if (!OperatingSystem.IsLinux()) { Console.Error.WriteLine("memory: reads /proc, Linux only."); return 2; }
        if (!File.Exists(app)) { Console.Error.WriteLine($"memory: no app at {app}; build it first or give --app PATH."); return 2; }
        string data = Directory.CreateTempSubdirectory("doughway-memory-").FullName;
        var psi = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--data-dir", data, "--autoplay" }.Concat(extraArgs)) psi.ArgumentList.Add(a);
        Console.WriteLine($"memory of {app} {string.Join(' ', psi.ArgumentList)} for {seconds} s, load average {LoadAverage()}");
        using var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var rows = new List<(double T, double RssMb, double AnonMb, double FileMb, int Levels)>();
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed.TotalSeconds < seconds && !p.HasExited)
            {
                Thread.Sleep(SampleEverySeconds * 1000);
                var (rss, anon, file) = Resident(p.Id);
                if (rss < 0) break;
                rows.Add((clock.Elapsed.TotalSeconds, rss, anon, file, LevelsDone(data)));
            }
        }
        finally
        {
            if (!p.HasExited) { Kill(p.Id, 15); if (!p.WaitForExit(5000)) p.Kill(entireProcessTree: true); }
        }
        using (var csv = new StreamWriter(csvPath))
        {
            csv.WriteLine("seconds,rss_mb,levels_done,anon_mb,file_mb");
            foreach (var r in rows) csv.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.T:0},{r.RssMb:0.0},{r.Levels},{r.AnonMb:0.0},{r.FileMb:0.0}"));
        }
        Directory.Delete(data, recursive: true);
        if (rows.Count == 0) { Console.Error.WriteLine("memory: the app ended before the first sample."); return 1; }
        var late = rows.Where(r => r.T >= 60).Select(r => r.RssMb).DefaultIfEmpty(rows[^1].RssMb).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident memory: {rows.Min(r => r.RssMb):0} – {rows.Max(r => r.RssMb):0} MB over {rows[^1].T:0} s; after the first minute {late.Min():0} – {late.Max():0} MB; {rows[^1].Levels} levels finished; at the end {rows[^1].AnonMb:0} MB anonymous, {rows[^1].FileMb:0} MB mapped files; load average after {LoadAverage()}; CSV {Path.GetFullPath(csvPath)}"));
        return 0;
    }

    // VmRSS with its anonymous and file-backed parts (shared memory counts with the files), in MB; -1 once the process is gone.
    private static (double Rss, double Anon, double File) Resident(int pid)
    {
        double rss = -1, anon = 0, file = 0;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Megabytes(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Megabytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal) || line.StartsWith("RssShmem:", StringComparison.Ordinal)) file += Megabytes(line);
            }
        }
        catch (IOException) { return (-1, 0, 0); }
        return (rss, anon, file);
    }

    // "VmRSS:    123456 kB" → 120.6
    private static double Megabytes(string line)
    {
        var kb = line.AsSpan(line.IndexOf(':') + 1).Trim();
        kb = kb[..kb.IndexOf(' ')];
        return long.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
    }

    // The autoplay logs one "Autoplay: level ..." line per level it finishes.
    private static int LevelsDone(string data)
    {
        try
        {
            using var s = new FileStream(Path.Combine(data, LogFile.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var r = new StreamReader(s);
            int n = 0;
            while (r.ReadLine() is { } line) if (line.Contains("Autoplay: level ", StringComparison.Ordinal)) n++;
            return n;
        }
        catch (IOException) { return 0; }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
