using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// Crash reporting on a desktop: once started it records the player's identifier and every
/// error line of the log in crash_reporting.jsonl.
/// </summary>
public sealed class FileCrashReporting : ICrashReportingService
{
    private readonly JsonLinesFile m_File;
    private bool m_Started;

    public FileCrashReporting(JsonLinesFile file) => m_File = file;

    public bool TryGetApp()
    {
        if (m_Started) return true;
        m_Started = true;
        Log.AddSink(OnLog);
        return true;
    }

    /// <summary>Stops recording log lines (the host ends).</summary>
    public void Stop()
    {
        if (!m_Started) return;
        m_Started = false;
        Log.RemoveSink(OnLog);
    }

    public void SetUserId(string id) => m_File.Write("set_user_id", new[] { new AnalyticsParameter("user_id", id) }, 0);

    private void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        m_File.Write("error", new[] { new AnalyticsParameter("message", message) }, 0);
    }
}
