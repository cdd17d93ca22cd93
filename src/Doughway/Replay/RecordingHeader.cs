using System.Text;
using System.Text.Json;

namespace Doughway.App.Replay;

/// <summary>
/// What a session was started with: the seed, the level asked for, the rewarded-video policy and
/// whether videos showed their overlay, whether it ran in a window and with the autoplay, whether
/// a configuration service ran, the push stand-in's options, the wall clock at the start and the
/// data folder's files the game reads. Written as the recording's first line.
/// </summary>
public sealed record RecordingHeader
{
    public int Seed { get; init; }
    public int? Level { get; init; }
    public string Ads { get; init; } = "always";
    public bool AdsOverlay { get; init; }
    public bool Window { get; init; }
    public bool Autoplay { get; init; }
    public bool ConfigService { get; init; }
    public IReadOnlyList<string> PushArgs { get; init; } = Array.Empty<string>();
    public DateTime StartLocal { get; init; }
    public DateTime StartUtc { get; init; }
    public string GameVersion { get; init; } = "";
    public IReadOnlyList<StartingFile> Files { get; init; } = Array.Empty<StartingFile>();

    /// <summary>The header as one line of JSON, with its newline.</summary>
    public byte[] ToLine()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("format", RecordingFormat.Name);
            w.WriteNumber("version", RecordingFormat.Version);
            w.WriteString("gameVersion", GameVersion);
            w.WriteNumber("seed", Seed);
            if (Level is int level) w.WriteNumber("level", level);
            w.WriteString("ads", Ads);
            w.WriteBoolean("adsOverlay", AdsOverlay);
            w.WriteBoolean("window", Window);
            w.WriteBoolean("autoplay", Autoplay);
            w.WriteBoolean("configService", ConfigService);
            w.WriteStartArray("pushArgs");
            foreach (var a in PushArgs) w.WriteStringValue(a);
            w.WriteEndArray();
            w.WriteNumber("startLocal", ClockPacking.Pack(StartLocal));
            w.WriteNumber("startUtc", ClockPacking.Pack(StartUtc));
            w.WriteStartArray("files");
            foreach (var f in Files)
            {
                w.WriteStartObject();
                w.WriteString("path", f.Path);
                w.WriteBase64String("bytes", f.Bytes);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a header line; throws <see cref="RecordingException"/> with the reason when it is not one of ours.</summary>
    public static RecordingHeader Parse(ReadOnlySpan<byte> line, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(line.ToArray()); }
        catch (JsonException) { throw new RecordingException($"{file} is not a Doughway recording"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format)
                || format.ValueKind != JsonValueKind.String || format.GetString() != RecordingFormat.Name)
                throw new RecordingException($"{file} is not a Doughway recording");
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v))
                throw new RecordingException($"{file} is a Doughway recording without a format version; it is damaged");
            if (v != RecordingFormat.Version)
                throw new RecordingException($"{file} is a recording of format version {v}; this game plays version {RecordingFormat.Version}");
            try
            {
                return new RecordingHeader
                {
                    GameVersion = root.TryGetProperty("gameVersion", out var gv) ? gv.GetString() ?? "" : "",
                    Seed = root.GetProperty("seed").GetInt32(),
                    Level = root.TryGetProperty("level", out var lv) ? lv.GetInt32() : null,
                    Ads = root.GetProperty("ads").GetString() ?? "always",
                    AdsOverlay = root.GetProperty("adsOverlay").GetBoolean(),
                    Window = root.GetProperty("window").GetBoolean(),
                    Autoplay = root.GetProperty("autoplay").GetBoolean(),
                    ConfigService = root.GetProperty("configService").GetBoolean(),
                    PushArgs = root.GetProperty("pushArgs").EnumerateArray().Select(a => a.GetString() ?? "").ToArray(),
                    StartLocal = ClockPacking.Unpack(root.GetProperty("startLocal").GetInt64()),
                    StartUtc = ClockPacking.Unpack(root.GetProperty("startUtc").GetInt64()),
                    Files = root.GetProperty("files").EnumerateArray().Select(f => new StartingFile(
                        SafePath(f.GetProperty("path").GetString(), file), f.GetProperty("bytes").GetBytesFromBase64())).ToArray(),
                };
            }
            catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
            {
                throw new RecordingException($"{file} has a damaged header ({e.Message})");
            }
        }
    }

    // A starting file lands inside the replay's own folder: no rooted path, no way up and out of it.
    private static string SafePath(string? path, string file)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.Contains(':') || path.StartsWith('/')
            || path.Split('/').Any(p => p.Length == 0 || p == "." || p == ".."))
            throw new RecordingException($"{file} names a starting file '{path}' outside the data folder; it is damaged");
        return path;
    }

}
