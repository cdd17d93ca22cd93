/*
 * Checks that a JsonLinesFile, driven past its size limit in a temporary directory, renames full
 * files to numbered ones and keeps no more than the configured two beside the current one.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Telemetry;

public sealed class AnalyticsRotationTests : IDisposable
{
    private readonly string m_Dir = Directory.CreateTempSubdirectory("doughway-analytics-").FullName;

    public void Dispose() => Directory.Delete(m_Dir, recursive: true);

    [Fact]
    public void An_events_file_rotates_at_its_limit_and_the_files_together_stay_bounded()
    {
        string path = Path.Combine(m_Dir, "analytics.jsonl");
        var file = new JsonLinesFile(path, new ManualRealClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc))) { MaxFileBytes = 4096, KeptOldFiles = 2 };

        for (int level = 1; level <= 400; level++)
        {
            file.Write("level_completed", new[] { new AnalyticsParameter("level", level) }, level);
            file.Flush();
        }

        // GetFiles promises no order, so the names are sorted before the comparison.
        var files = Directory.GetFiles(m_Dir).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "analytics.jsonl", "analytics.jsonl.1", "analytics.jsonl.2" }, files);
        // The lower bound of 1 also rules out an empty file left by a rotation.
        Assert.All(files, f => Assert.InRange(new FileInfo(Path.Combine(m_Dir, f!)).Length, 1, 4096));
        // The newest events are in the current file, whole lines only.
        string last = File.ReadAllLines(path)[^1];
        Assert.Contains("\"level\":400", last);
        // A line split by a rotation would leave a piece that does not start with a brace.
        Assert.All(File.ReadAllLines(path + ".1"), l => Assert.StartsWith("{", l));
    }
}
