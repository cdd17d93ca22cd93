using System.Diagnostics;
using Doughway.Tests.Shared;

namespace Doughway.App.Tests;

/// <summary>One run of the built app's economy simulator to its end: exit code, output and error output.</summary>
public sealed record SimulatorProcess(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Runs the app with <paramref name="args"/>, its default data folder pointed at
    /// <paramref name="home"/> (so a test sees whether the player's folder was touched).
    /// </summary>
    public static SimulatorProcess Run(string home, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost.Path, args.Prepend(AppProcess.AppPath))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["XDG_DATA_HOME"] = home;
        info.Environment["HOME"] = home;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the app did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the simulator did not finish within {Limit.TotalMinutes:0} minutes");
        }
        return new SimulatorProcess(process.ExitCode, output.Result, errors.Result);
    }
}
