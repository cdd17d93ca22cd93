using System.Diagnostics;
using Doughway.Tests.Shared;

namespace Doughway.App.Tests.Replay;

/// <summary>One run of the built app to its end: its exit code, its output lines and its error output.</summary>
internal sealed record AppRun(int ExitCode, IReadOnlyList<string> Lines, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static AppRun Of(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost.Path, args.Prepend(AppProcess.AppPath))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not end: {string.Join(' ', args)}");
        }
        return new AppRun(process.ExitCode, output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result);
    }

    /// <summary>The end line of a recording or a replay: "level L, balance $B, store.dat sha256 H".</summary>
    public string EndState(string prefix)
    {
        var line = Lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains("store.dat sha256", StringComparison.Ordinal));
        Assert.True(line != null, $"no '{prefix}' end line in:\n{string.Join('\n', Lines)}\n{Errors}");
        return line![line.IndexOf("level ", StringComparison.Ordinal)..];
    }

    /// <summary>The fresh folder the replay played in.</summary>
    public string ReplayFolder()
    {
        var line = Lines.First(l => l.StartsWith("replay: ", StringComparison.Ordinal) && l.Contains("; data in ", StringComparison.Ordinal));
        return line[(line.IndexOf("; data in ", StringComparison.Ordinal) + "; data in ".Length)..].Trim();
    }
}
