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
    private readonly ChildProcess m_Process;
    private readonly List<(int Level, int Balance)> m_Finished = new();

    public AppProcess(string dataFolder, int seed) => m_Process = new ChildProcess(AppPath,
        ["--headless", "--autoplay", "--levels", "100000", "--data-dir", dataFolder, "--seed", seed.ToString(CultureInfo.InvariantCulture)],
        OnLine);

    /// <summary>The app beside the test assembly (copied there by the project reference).</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "Doughway.dll");

    /// <summary>The levels the run reported finished, in order, with the balance printed after each.</summary>
    public IReadOnlyList<(int Level, int Balance)> Finished { get { lock (m_Finished) return m_Finished.ToList(); } }

    public string ErrorOutput => m_Process.ErrorOutput;

    public bool HasExited => m_Process.HasExited;

    /// <summary>Kills the game at once (SIGKILL on Unix), as a crash or a pulled plug would, and reads its output to the end.</summary>
    public void Kill() => m_Process.Kill();

    private void OnLine(string line)
    {
        var match = LevelLine().Match(line);
        if (!match.Success) return;
        int level = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        int balance = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        lock (m_Finished) m_Finished.Add((level, balance));
    }

    [GeneratedRegex(@"^level\s+(\d+)\s.*\sbalance \$(\d+)\s*$")]
    private static partial Regex LevelLine();

    public void Dispose() => m_Process.Dispose();
}
