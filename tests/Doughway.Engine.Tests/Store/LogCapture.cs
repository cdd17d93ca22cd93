/*
 * Hooks a sink into Log from construction to Dispose, so a test can read what was logged in
 * between.
 */
namespace Doughway.Engine.Tests.Store;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> m_Lines = new();
    private readonly Action<LogLevel, string> m_Sink;

    public LogCapture()
    {
        m_Sink = (level, text) => { lock (m_Lines) m_Lines.Add((level, text)); };
        Log.AddSink(m_Sink);
    }

    /// <summary>
    /// Hands out a copy taken under the sink's lock, so callers can enumerate it while other
    /// threads log.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines { get { lock (m_Lines) return m_Lines.ToList(); } }

    public List<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public void Dispose() => Log.RemoveSink(m_Sink);
}
