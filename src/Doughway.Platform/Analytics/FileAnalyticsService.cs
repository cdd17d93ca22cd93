/*
 * Forwards each call straight to one JSON-lines file, which does the buffering, so nothing here
 * flushes. Level records carry the level number as a separate argument and the level's name as a
 * parameter.
 */
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>The analytics service on a desktop: events and level records go to analytics.jsonl.</summary>
public sealed class FileAnalyticsService : IAnalyticsService
{
    private readonly JsonLinesFile m_File;

    public FileAnalyticsService(JsonLinesFile file, string userId)
    {
        m_File = file;
        UserId = userId;
    }

    public bool IsRunning => true;
    public string UserId { get; }

    public void LogEvent(AnalyticsEvent e) => m_File.Write(e);

    public void LevelStart(int level, string levelName)
        => m_File.Write("level_start", new[] { new AnalyticsParameter("level_name", levelName) }, level);

    public void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // A new list puts level_name ahead of the caller's parameters, as in the other level
        // records, and leaves the caller's list unchanged.
        var all = new List<AnalyticsParameter>(parameters.Count + 1) { new("level_name", levelName) };
        all.AddRange(parameters);
        m_File.Write("level_complete", all, level);
    }

    public void LevelFail(int level, string levelName)
        => m_File.Write("level_fail", new[] { new AnalyticsParameter("level_name", levelName) }, level);
}
