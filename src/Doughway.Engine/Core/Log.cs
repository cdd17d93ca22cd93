/*
 * Sends each message through Write, which stores it in Recent and then calls the sinks attached at
 * that moment, in the order they were added. Sinks run on the thread that logged.
 */
namespace Doughway.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: plain lines to every attached sink.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> s_Sinks = new();
    private static readonly object s_Gate = new();

    /// <summary>Lines kept in memory for tests and the debug overlay (bounded).</summary>
    public static readonly LogBuffer Recent = new(512);

    public static void AddSink(Action<LogLevel, string> sink) { lock (s_Gate) s_Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (s_Gate) s_Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (s_Gate)
        {
            Recent.Add(level, message);
            // Copied so the sinks run outside the lock and may add or remove sinks themselves;
            // such a change counts from the next Write.
            sinks = s_Sinks.ToArray();
        }
        foreach (var sink in sinks) sink(level, message);
    }
}
