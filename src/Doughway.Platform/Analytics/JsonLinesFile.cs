using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// One service's event file: one JSON object a line with the event's name, parameters, level and
/// timestamp. Lines wait in memory and are appended in batches off the game's thread, so sending
/// an event never waits for the disk; <see cref="Flush"/> writes everything before it returns.
/// A file that would grow past <see cref="MaxFileBytes"/> is rotated first ("name.jsonl" becomes
/// "name.jsonl.1", the older ones move up, the oldest beyond <see cref="KeptOldFiles"/> goes), so
/// the files of one service never hold much more than (KeptOldFiles + 1) × MaxFileBytes.
/// </summary>
public sealed class JsonLinesFile
{
    /// <summary>Lines kept before a batch is written without waiting for a pause.</summary>
    public const int BatchSize = 200;

    /// <summary>Size at which a file is rotated before the next batch (1 MB, about a thousand levels).</summary>
    public long MaxFileBytes { get; init; } = 1024 * 1024;

    /// <summary>Rotated files kept besides the current one.</summary>
    public int KeptOldFiles { get; init; } = 3;

    private readonly object m_Gate = new();
    private readonly IRealClock m_Clock;
    private List<string> m_Pending = new();
    private Task m_Writing = Task.CompletedTask;
    private bool m_ReportedFailure;

    public JsonLinesFile(string path, IRealClock clock)
    {
        Path = path;
        m_Clock = clock;
    }

    public string Path { get; }

    /// <summary>Lines written to the buffer that have not reached the file yet.</summary>
    public int PendingCount { get { lock (m_Gate) return m_Pending.Count; } }

    public void Write(AnalyticsEvent e) => Write(e.Name, e.Parameters, e.Level);

    public void Write(string name, IReadOnlyList<AnalyticsParameter> parameters, int level)
    {
        string line = Format(name, parameters, level, m_Clock.UtcNow);
        bool full;
        lock (m_Gate)
        {
            m_Pending.Add(line);
            full = m_Pending.Count >= BatchSize;
        }
        if (full) FlushInBackground();
    }

    /// <summary>Starts appending the buffered lines without waiting for them.</summary>
    public void FlushInBackground()
    {
        lock (m_Gate)
        {
            if (m_Pending.Count == 0) return;
            var batch = m_Pending;
            m_Pending = new List<string>();
            // Batches are chained so lines reach the file in the order they were sent.
            m_Writing = m_Writing.ContinueWith(_ => Append(batch), TaskScheduler.Default);
        }
    }

    /// <summary>Writes every buffered line and waits until the file holds them.</summary>
    public void Flush()
    {
        FlushInBackground();
        Task writing;
        lock (m_Gate) writing = m_Writing;
        writing.Wait();
    }

    private void Append(List<string> batch)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var text = new StringBuilder();
            foreach (var line in batch) text.Append(line).Append('\n');
            var encoding = new UTF8Encoding(false);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > 0 && info.Length + encoding.GetByteCount(text.ToString()) > MaxFileBytes) Rotate();
            File.AppendAllText(Path, text.ToString(), encoding);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop the game; say it once per file.
            if (m_ReportedFailure) return;
            m_ReportedFailure = true;
            Log.Warning($"Analytics file {Path} cannot be written ({e.Message}); {batch.Count} event(s) dropped.");
        }
    }

    /// <summary>The file at its limit steps aside as ".1", each older one up by one; the oldest beyond the kept count goes.</summary>
    private void Rotate()
    {
        string Old(int n) => $"{Path}.{n}";
        File.Delete(Old(KeptOldFiles));
        for (int n = KeptOldFiles - 1; n >= 1; n--)
        {
            if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1), overwrite: true);
        }
        if (KeptOldFiles >= 1) File.Move(Path, Old(1), overwrite: true);
        else File.Delete(Path);
    }

    /// <summary>The line of one event.</summary>
    public static string Format(string name, IReadOnlyList<AnalyticsParameter> parameters, int level, DateTime utc)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            foreach (var p in parameters)
            {
                w.WritePropertyName(p.Name);
                WriteValue(w, p.Value);
            }
            w.WriteEndObject();
            w.WriteNumber("level", level);
            w.WriteString("timestamp", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case ulong u: w.WriteNumberValue(u); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
