using Doughway.Game;

namespace Doughway.Platform;

/// <summary>The secondary analytics service on a desktop: copies of events go to secondary.jsonl.</summary>
public sealed class FileSecondaryAnalytics : ISecondaryAnalyticsService
{
    private readonly JsonLinesFile m_File;

    public FileSecondaryAnalytics(JsonLinesFile file) => m_File = file;

    public string UserId { get; private set; } = "";

    public void LogEvent(AnalyticsEvent e) => m_File.Write(e);

    public void SetUserId(string id)
    {
        UserId = id;
        m_File.Write("set_user_id", new[] { new AnalyticsParameter("user_id", id) }, 0);
    }
}
