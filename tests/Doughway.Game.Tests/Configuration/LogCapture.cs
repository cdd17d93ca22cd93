/*
 * Adds itself as a log sink on construction and gathers lines by level until disposed; a lock on
 * the list guards it, since lines may arrive from background threads.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Configuration;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> m_Lines = new();

    public LogCapture() => Log.AddSink(OnLine);

    public IReadOnlyList<string> Errors => Lines(LogLevel.Error);
    public IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    public IReadOnlyList<string> Lines(LogLevel level)
    {
        // ToList copies inside the lock, so callers can walk the result while more lines arrive.
        lock (m_Lines) return m_Lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
    }

    public void Clear() { lock (m_Lines) m_Lines.Clear(); }

    public void Dispose() => Log.RemoveSink(OnLine);

    private void OnLine(LogLevel level, string text) { lock (m_Lines) m_Lines.Add((level, text)); }
}
