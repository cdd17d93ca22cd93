/*
 * Runs the app as a child process and measures it from outside through /proc. Run starts it on a
 * fresh temporary data directory, and the sampling loop pairs ResidentMb for the process with
 * LevelsDone, which reads the log in that directory. Sampling ends when the time is up or the
 * process is gone; the child is then stopped before the samples are written out and the directory
 * is deleted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Doughway.Platform;

namespace Doughway.RenderBench;

/// <summary>
/// Resident memory of the app in the window: launches it with the autoplay (frame limiter on, as a
/// player runs it) and samples VmRSS from /proc every few seconds for the given time, with the
/// number of levels the autoplay has finished so far (counted in the app's log); writes a CSV and
/// prints the range after the first minute.
/// </summary>
internal static class MemoryBench
{
    public const int SampleEverySeconds = 5;

    /// <summary>
    /// Returns 2 when a precondition fails, 1 when no sample was taken and 0 otherwise.
    /// </summary>
    public static int Run(string app, int seconds, string csvPath, IReadOnlyList<string> extraArgs)
    {
        if (!OperatingSystem.IsLinux()) { Console.Error.WriteLine("memory: reads /proc, Linux only."); return 2; }
        if (!File.Exists(app)) { Console.Error.WriteLine($"memory: no app at {app}; build it first or give --app PATH."); return 2; }
        string data = Directory.CreateTempSubdirectory("doughway-memory-").FullName;
        var psi = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--data-dir", data, "--autoplay" }.Concat(extraArgs)) psi.ArgumentList.Add(a);
        Console.WriteLine($"memory of {app} {string.Join(' ', psi.ArgumentList)} for {seconds} s, load average {LoadAverage()}");
        using var p = Process.Start(psi)!;
        // The output is read and dropped; left unread, a full pipe would block the app.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var rows = new List<(double T, double RssMb, int Levels)>();
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed.TotalSeconds < seconds && !p.HasExited)
            {
                // Sleeping comes first, so a run can overshoot: 12 seconds gives samples near 5,
                // 10 and 15.
                Thread.Sleep(SampleEverySeconds * 1000);
                double rss = ResidentMb(p.Id);
                if (rss < 0) break;
                rows.Add((clock.Elapsed.TotalSeconds, rss, LevelsDone(data)));
            }
        }
        finally
        {
            // Signal 15 (SIGTERM) lets the app end by itself; after 5 seconds its whole process
            // tree is killed. Being in the finally, this also runs when sampling throws.
            if (!p.HasExited) { Kill(p.Id, 15); if (!p.WaitForExit(5000)) p.Kill(entireProcessTree: true); }
        }
        using (var csv = new StreamWriter(csvPath))
        {
            csv.WriteLine("seconds,rss_mb,levels_done");
            foreach (var r in rows) csv.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.T:0},{r.RssMb:0.0},{r.Levels}"));
        }
        Directory.Delete(data, recursive: true);
        if (rows.Count == 0) { Console.Error.WriteLine("memory: the app ended before the first sample."); return 1; }
        // A run with no sample at 60 s or later falls back to its last one, so Min and Max never
        // see an empty list.
        var late = rows.Where(r => r.T >= 60).Select(r => r.RssMb).DefaultIfEmpty(rows[^1].RssMb).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"resident memory: {rows.Min(r => r.RssMb):0} – {rows.Max(r => r.RssMb):0} MB over {rows[^1].T:0} s; after the first minute {late.Min():0} – {late.Max():0} MB; {rows[^1].Levels} levels finished; load average after {LoadAverage()}; CSV {Path.GetFullPath(csvPath)}"));
        return 0;
    }

    /// <summary>
    /// Gives -1 when the process has gone or its status has no VmRSS line, which ends the sampling.
    /// The figure is in kB: "204800 kB" becomes 200.
    /// </summary>
    private static double ResidentMb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var kb = line.AsSpan(6).Trim();
                kb = kb[..kb.IndexOf(' ')];
                return long.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
            }
        }
        catch (IOException) { }
        return -1;
    }

    // The autoplay logs one "Autoplay: level ..." line per level it finishes.
    private static int LevelsDone(string data)
    {
        // Recounts the log from its start, so the result is a running total; an unreadable or
        // missing log counts as 0. The sharing flags allow for the app still writing it.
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

    /// <summary>
    /// Process.Kill sends SIGKILL on Linux, so the gentler signal needs libc.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private static string LoadAverage()
    {
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
