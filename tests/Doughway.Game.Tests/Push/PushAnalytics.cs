namespace Doughway.Game.Tests.Push;

/// <summary>An analytics service that keeps every event with its parameters.</summary>
internal sealed class PushAnalytics : IAnalyticsService
{
    public readonly List<AnalyticsEvent> Sent = new();

    public IEnumerable<string> Events => Sent.Select(e => e.Name);

    public bool IsRunning => true;
    public string UserId => "player-1";

    public void LogEvent(AnalyticsEvent e) => Sent.Add(e);
    public void LevelStart(int level, string levelName) { }
    public void LevelComplete(int level, string levelName, IReadOnlyList<AnalyticsParameter> parameters) { }
    public void LevelFail(int level, string levelName) { }

    /// <summary>The parameters of every event of that name, as "name=value" texts.</summary>
    public List<string[]> ParametersOf(string name) =>
        Sent.Where(e => e.Name == name).Select(e => e.Parameters.Select(p => $"{p.Name}={p.Value}").ToArray()).ToList();

    public AnalyticsServices AsServices() =>
        new(this, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance, SilentAnalyticsServices.Instance);
}
