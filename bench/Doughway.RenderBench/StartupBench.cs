/*
 * Times how long the app takes to show its first frame by running it as a child process and
 * watching its standard output for a marker line. Run loops over the launches and prints the
 * summary, Launch starts one process and returns its two times, and Terminate ends that process
 * before Run deletes its data folder. A launch with no marker is reported and left out of the
 * figures. The exit code is 2 when there is no app, 1 when no launch gave a frame, and 0
 * otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Doughway.App;

namespace Doughway.RenderBench;

/// <summary>
/// Start-up of the built app: launches it N times, each with a data folder of its own (a new
/// player), and times from the launch until the app prints that its first full frame (scene and
/// interface) is on screen; the app's own figure (since its process started) is shown beside it.
/// Each launch is then asked to quit as a window manager would (SIGTERM).
/// </summary>
internal static class StartupBench
{
    public const int TimeoutMs = 20000;

    public static int Run(string app, int launches, IReadOnlyList<string> extraArgs)
    {
        if (!File.Exists(app)) { Console.Error.WriteLine($"start-up: no app at {app}; build it first (dotnet build src/Doughway -c Release) or give --app PATH."); return 2; }
        Console.WriteLine($"start-up of {app}, {launches} launches, load average {LoadAverage()}");
        var outside = new List<double>();
        var inside = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            string data = Directory.CreateTempSubdirectory("doughway-startup-").FullName;
            try
            {
                // Launch gives -1 for both times when the wait runs out, so a negative value means
                // no sample; the finally block still deletes the folder on that path.
                var (o, a) = Launch(app, data, extraArgs);
                if (o < 0) { Console.WriteLine($"  launch {i + 1}: no first frame within {TimeoutMs} ms"); continue; }
                outside.Add(o);
                inside.Add(a);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  launch {i + 1}: {o:0} ms from launch, {a:0} ms by the app's clock"));
            }
            finally { Directory.Delete(data, recursive: true); }
        }
        if (outside.Count == 0) return 1;
        outside.Sort();
        inside.Sort();
        // The middle index is Count / 2 of the sorted list: five samples give the third, four
        // samples also the third, the upper of the middle two.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first full frame: min {outside[0]:0} ms, median {outside[outside.Count / 2]:0} ms, max {outside[^1]:0} ms from launch (app's clock: median {inside[inside.Count / 2]:0} ms); load average after {LoadAverage()}"));
        return 0;
    }

    private static (double Outside, double Inside) Launch(string app, string data, IReadOnlyList<string> extraArgs)
    {
        var psi = new ProcessStartInfo(app) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        foreach (var a in extraArgs) psi.ArgumentList.Add(a);
        psi.Environment[DesktopHost.StartupMarkVariable] = "1";
        // The clock starts before the process does, so the outside time includes creating the
        // process.
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        // Standard error is read and dropped, because a redirected pipe that nobody empties can
        // fill up and block the app.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var seen = new TaskCompletionSource<(double, double)>();
        p.OutputDataReceived += (_, e) =>
        {
            // Null data marks the end of the stream. The handler runs on another thread, and
            // TrySetResult keeps the first marker and ignores later ones.
            if (e.Data == null || !e.Data.StartsWith(DesktopHost.FirstFrameMark, StringComparison.Ordinal)) return;
            double own = double.Parse(e.Data.AsSpan(DesktopHost.FirstFrameMark.Length).Trim(), CultureInfo.InvariantCulture);
            seen.TrySetResult((clock.Elapsed.TotalMilliseconds, own));
        };
        p.BeginOutputReadLine();
        bool got = seen.Task.Wait(TimeoutMs);
        Terminate(p);
        return got ? seen.Task.Result : (-1, -1);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private static void Terminate(Process p)
    {
        if (p.HasExited) return;
        // Only Linux sends the signal; elsewhere the app just has the five seconds below to end
        // before its process tree is killed.
        if (OperatingSystem.IsLinux()) Kill(p.Id, 15);
        if (!p.WaitForExit(5000)) p.Kill(entireProcessTree: true);
    }

    /// <summary>The app beside this repository's build: src/Doughway/bin/Release/net10.0/Doughway.</summary>
    public static string DefaultApp()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Doughway.sln"))) dir = dir.Parent;
        string root = dir?.FullName ?? Directory.GetCurrentDirectory();
        return Path.Combine(root, "src", "Doughway", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "Doughway.exe" : "Doughway");
    }

    private static string LoadAverage()
    {
        // The first three fields are the load averages; a system without this file raises an
        // IOException and gets "unknown".
        try { return string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
