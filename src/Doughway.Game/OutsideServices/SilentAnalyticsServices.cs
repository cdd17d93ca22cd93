/*
 * Implements all five service interfaces with empty or negative answers, so AnalyticsServices.None
 * can pass one stateless object for every role.
 */
namespace Doughway.Game;

/// <summary>No outside service at all: every event is dropped and nothing reports itself ready.</summary>
public sealed class SilentAnalyticsServices : IAnalyticsService, ISecondaryAnalyticsService, ICrashReportingService, IAttributionService, ISocialAppEventsService
{
    public static readonly SilentAnalyticsServices Instance = new();

    public bool IsRunning => false;
    public string UserId => "";
    public bool IsInitialized => false;

    public void LogEvent(AnalyticsEvent e) { }
    public void LevelStart(int level, string levelName) { }
    public void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters) { }
    public void LevelFail(int level, string levelName) { }
    /// <summary>
    /// This one body satisfies both the secondary analytics and the crash-reporting interface.
    /// </summary>
    public void SetUserId(string id) { }
    public bool TryGetApp() => false;
    public void TrackEvent(string token, int level) { }
    /// <summary>
    /// Runs onDone before returning, because the interface promises it even when initialising
    /// fails; IsInitialized is still false inside the callback.
    /// </summary>
    public void Initialize(Action onDone) => onDone();
    public void ActivateApp() { }
    public void LogAppEvent(AnalyticsEvent e) { }
}
