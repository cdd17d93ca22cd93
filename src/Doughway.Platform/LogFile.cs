using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// Writes the engine log to "doughway.log" in the data folder, keeping the previous run's log as
/// "doughway.log.old", and warnings to the console. The new file is opened first, under a
/// temporary name, and only then does the old log step aside (renames, which need no free space):
/// when the new file can't be made the old log is appended to instead, and when nothing can be
/// written the log goes to the console only. A write that fails later (a full disk) is said once
/// on the console and the lines go on there.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "doughway.log";
    public const string OldSuffix = ".old";
    private const string NewSuffix = ".new";

    private readonly object m_Gate = new();
    private readonly Action<LogLevel, string> m_Sink;
    private readonly bool m_Echo;
    private StreamWriter? m_Writer;

    public string? FilePath { get; private set; }

    public LogFile(string dataDir, bool echoInfo)
    {
        m_Echo = echoInfo;
        m_Writer = Open(dataDir);
        m_Sink = Write;
        Log.AddSink(m_Sink);
    }

    private StreamWriter? Open(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        string fresh = path + NewSuffix;
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Console.Error.WriteLine($"Doughway: cannot write the log in {dataDir} ({e.Message}); logging to the console only.");
            return null;
        }

        FileStream stream;
        try
        {
            stream = new FileStream(fresh, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No new file: the old log stays as it is, and this run's lines follow it.
            try
            {
                var appended = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                FilePath = path;
                Console.Error.WriteLine($"Doughway: cannot start a new log in {dataDir} ({e.Message}); appending to {path}.");
                return appended;
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Doughway: cannot write the log in {dataDir} ({e2.Message}); logging to the console only.");
                return null;
            }
        }

        FilePath = fresh;
        try
        {
            if (File.Exists(path)) File.Move(path, path + OldSuffix, overwrite: true);
            File.Move(fresh, path, overwrite: true);
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Doughway: cannot put the new log in place ({e.Message}); this run logs to {fresh}.");
        }
        return new StreamWriter(stream) { AutoFlush = true };
    }

    private void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        bool toFile;
        lock (m_Gate)
        {
            toFile = m_Writer != null;
            if (m_Writer != null)
            {
                try { m_Writer.WriteLine(line); }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    Console.Error.WriteLine($"Doughway: the log file {FilePath} can't be written any more ({e.Message}); logging to the console from here.");
                    try { m_Writer.Dispose(); } catch (IOException) { }
                    m_Writer = null;
                    toFile = false;
                }
            }
        }
        if (level != LogLevel.Info || m_Echo || !toFile) Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        Log.RemoveSink(m_Sink);
        lock (m_Gate)
        {
            try { m_Writer?.Dispose(); } catch (IOException) { }
            m_Writer = null;
        }
    }
}
