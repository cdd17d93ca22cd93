using Doughway.Game;

namespace Doughway.Platform;

/// <summary>The social network's app events on a desktop: social_app_events.jsonl, ready as soon as it is initialised.</summary>
public sealed class FileSocialAppEvents : ISocialAppEventsService
{
    private readonly JsonLinesFile m_File;

    public FileSocialAppEvents(JsonLinesFile file) => m_File = file;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onDone)
    {
        IsInitialized = true;
        onDone();
    }

    public void ActivateApp()
    {
        if (IsInitialized) m_File.Write("activate_app", AnalyticsEvent.NoParameters, 0);
    }

    public void LogAppEvent(AnalyticsEvent e)
    {
        if (IsInitialized) m_File.Write(e);
    }
}
