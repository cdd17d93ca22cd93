using System.Globalization;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.App;

/// <summary>Runs the world without a window: steps --frames frames (600 by default) at 60 per second.</summary>
public static class HeadlessRunner
{
    public static int Run(World world, AppOptions options)
    {
        if (GameEntry.Session is Replay.SessionReplayer replay) return replay.RunHeadless(world);
        if (options.Autoplay && !options.Demo) return RunAutoplay(world, options);

        var host = new HeadlessHost(world);
        int frames = options.Frames > 0 ? options.Frames : 600;
        host.Step(frames);
        world.App.RaiseQuit();
        Console.WriteLine($"headless: {frames} frames, {world.LiveObjectCount} objects, {world.Audio.Played.Count} sounds asked for");
        return 0;
    }

    /// <summary>
    /// One line per level with what the result paid, the best score and the balance; a level that
    /// was forced, failed or whose money does not add up is named at the end and makes the exit code 2.
    /// </summary>
    private static int RunAutoplay(World world, AppOptions options)
    {
        int levels = options.Levels > 0 ? options.Levels : 10;
        int errors = 0;
        string? firstError = null;
        void OnLog(LogLevel level, string line)
        {
            if (level != LogLevel.Error) return;
            errors++;
            firstError ??= line;
        }
        Log.AddSink(OnLog);
        List<AutoplayLevelReport> reports;
        try { reports = AutoplayRunner.PlayLevels(world, levels, Console.WriteLine); }
        finally { Log.RemoveSink(OnLog); }
        world.App.RaiseQuit();

        int passed = reports.Count(r => r.Result == "passed");
        var unsound = reports.Where(r => !r.Sound).ToList();
        var last = reports.Count > 0 ? reports[^1] : null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {passed} of {reports.Count} levels passed, paid ${reports.Sum(r => (long)r.Paid)} in all, balance ${last?.Balance ?? Registry.CoinCount}, best ${last?.Best ?? Registry.BestScore}, {world.LiveObjectCount} objects live"));

        bool ok = reports.Count == levels && unsound.Count == 0 && errors == 0;
        if (ok) return 0;
        if (reports.Count < levels) Console.WriteLine($"autoplay FAILED: {reports.Count} of {levels} levels played");
        foreach (var r in unsound)
            Console.WriteLine($"autoplay FAILED: level {r.Level}: {r.Result} {string.Join("; ", r.Fallbacks.Select(f => "forced: " + f).Concat(r.Failures))}");
        if (errors > 0) Console.WriteLine($"autoplay FAILED: {errors} errors logged, the first: {firstError}");
        return 2;
    }
}
