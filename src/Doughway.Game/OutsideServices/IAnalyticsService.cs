namespace Doughway.Game;

/// <summary>
/// The main analytics service. It receives every event and the level start, completion and
/// failure records. Sending is fire-and-forget: nothing waits for an answer.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>True once the service runs and can take events.</summary>
    bool IsRunning { get; }

    /// <summary>The identifier the service gave this player (empty when it has none).</summary>
    string UserId { get; }

    void LogEvent(AnalyticsEvent e);

    void LevelStart(int level, string levelName);

    void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters);

    void LevelFail(int level, string levelName);
}
