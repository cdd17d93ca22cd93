/*
 * Hooks itself into the engine's log when constructed, so messages logged from then until Dispose
 * go through Write, which stamps them with the local time, appends them to the file under a lock
 * and repeats some on standard error.
 */
using Doughway.Engine;

namespace Doughway.App;

/// <summary>Writes the engine log to a file in the data folder (the previous run's log kept as .old), and warnings to the console.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? m_Writer;
    private readonly object m_Gate = new();
    private readonly Action<LogLevel, string> m_Sink;
    private readonly bool m_Echo;

    public string? FilePath { get; }

    public LogFile(string dataDir, bool echoInfo)
    {
        m_Echo = echoInfo;
        try
        {
            Directory.CreateDirectory(dataDir);
            FilePath = Path.Combine(dataDir, "doughway.log");
            // Has to come before the writer is opened, because FileMode.Create empties the
            // existing file.
            if (File.Exists(FilePath)) File.Copy(FilePath, FilePath + ".old", overwrite: true);
            m_Writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Doughway: cannot write the log in {dataDir} ({e.Message}); logging to the console only.");
            FilePath = null;
        }
        m_Sink = Write;
        Log.AddSink(m_Sink);
    }

    private void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        lock (m_Gate) m_Writer?.WriteLine(line);
        // Info lines stay off the console unless echoing is on or the file could not be opened,
        // when the console is the only output left.
        if (level != LogLevel.Info || m_Echo || m_Writer == null) Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        // Unhooked before the writer closes, since writing to a disposed writer throws.
        Log.RemoveSink(m_Sink);
        lock (m_Gate) m_Writer?.Dispose();
    }
}
