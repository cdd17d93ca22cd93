/*
 * Writes analytics calls into one list in call order, so tests can compare plain strings such as
 * "level_start:3"; level names and parameters are dropped.
 */
namespace Doughway.Game.Tests.Flow;

/// <summary>An analytics service that keeps what it was sent: event names and the level records.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<string> Events = new();

    public bool IsRunning => true;
    public string UserId => "player-1";

    public void LogEvent(AnalyticsEvent e) => Events.Add(e.Name);
    public void LevelStart(int level, string levelName) => Events.Add($"level_start:{level}");
    public void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add($"level_complete:{level}");
    public void LevelFail(int level, string levelName) => Events.Add($"level_fail:{level}");

    /// <summary>
    /// Only the first of the five services records; the other four are silent, so each event is
    /// listed once.
    /// </summary>
    public AnalyticsServices AsServices() =>
        new(this, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance);
}
