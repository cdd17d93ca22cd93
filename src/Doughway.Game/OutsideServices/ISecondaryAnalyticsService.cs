namespace Doughway.Game;

/// <summary>The secondary analytics service that comes with crash reporting; it gets copies of most events.</summary>
public interface ISecondaryAnalyticsService
{
    void LogEvent(AnalyticsEvent e);

    void SetUserId(string id);
}
