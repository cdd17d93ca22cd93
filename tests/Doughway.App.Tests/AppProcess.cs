using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Doughway.Tests.Shared;

namespace Doughway.App.Tests;

/// <summary>
/// One run of the built game, headless with the autoplay, on a data folder of its own: knows the
/// levels it reported finished (each with the balance it printed) until it was killed.
/// </summary>
public sealed partial class AppProcess : IDisposable
{
    private readonly Process m_Process;
    private readonly List<(int Level, int Balance)> m_Finished = new();
    private readonly System.Text.StringBuilder m_Errors = new();

    public AppProcess(string dataFolder, int seed)
    {
        var info = new ProcessStartInfo(DotnetHost.Path, [AppPath, "--headless", "--autoplay", "--levels", "100000",
            "--data-dir", dataFolder, "--seed", seed.ToString(CultureInfo.InvariantCulture)])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        m_Process = new Process { StartInfo = info };
        m_Process.OutputDataReceived += (_, e) => OnLine(e.Data);
        m_Process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (m_Errors) m_Errors.AppendLine(e.Data); };
        m_Process.Start();
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    /// <summary>The app beside the test assembly (copied there by the project reference).</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "Doughway.dll");

    /// <summary>The levels the run reported finished, in order, with the balance printed after each.</summary>
    public IReadOnlyList<(int Level, int Balance)> Finished { get { lock (m_Finished) return m_Finished.ToList(); } }

    public string ErrorOutput { get { lock (m_Errors) return m_Errors.ToString(); } }

    public bool HasExited => m_Process.HasExited;

    /// <summary>Kills the game at once (SIGKILL on Unix), as a crash or a pulled plug would, and reads its output to the end.</summary>
    public void Kill()
    {
        try { m_Process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        m_Process.WaitForExit();
    }

    private void OnLine(string? line)
    {
        if (line is null) return;
        var match = LevelLine().Match(line);
        if (!match.Success) return;
        int level = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        int balance = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        lock (m_Finished) m_Finished.Add((level, balance));
    }

    [GeneratedRegex(@"^level\s+(\d+)\s.*\sbalance \$(\d+)\s*$")]
    private static partial Regex LevelLine();

    public void Dispose()
    {
        if (!m_Process.HasExited) Kill();
        m_Process.Dispose();
    }
}
