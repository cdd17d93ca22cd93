using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Fuzz;

/// <summary>
/// The readers that take bytes from outside the game: the save file, level files, the
/// configuration's values and records, and the short texts kept in the store. Each target feeds one
/// input to one reader and throws only where the reader broke its promise (an exception it should
/// have turned into a refusal, or a result that does not survive a second reading).
/// </summary>
public static class FuzzTargets
{
    public static readonly IReadOnlyDictionary<string, Action<Stream>> All = new Dictionary<string, Action<Stream>>
    {
        ["store"] = Store,
        ["level"] = LevelFile,
        ["config"] = ConfigValues,
        ["formats"] = TextFormats,
        ["catalogue"] = Catalogue,
    };

    /// <summary>The text that a saved input of the level or config target builds; other targets' bytes as text.</summary>
    public static string Show(string target, byte[] bytes) => bytes.Length == 0 ? "" : target switch
    {
        "level" => LevelText(bytes),
        "config" => ConfigText(bytes),
        "catalogue" => CatalogueText(bytes),
        _ => Encoding.UTF8.GetString(bytes),
    };

    private static string LevelText(byte[] bytes) => bytes[0] % 2 == 0
        ? JsonMutation.Build(new FuzzBytes(bytes[1..]), s_Levels.Value)
        : Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1);

    private static string ConfigText(byte[] bytes) => bytes[0] % 2 == 0
        ? ConfigAnswer.Build(new FuzzBytes(bytes[1..]))
        : Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1);

    private static byte[] ReadAll(Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    private static string ReadText(Stream stream) => Encoding.UTF8.GetString(ReadAll(stream));

    /// <summary>
    /// A save file is read or refused; what it reads writes back to the same values. An input whose
    /// first byte is even is sealed first (magic, length and checksum made right), so the fuzzer gets
    /// past the checksum and into the entries; an odd one is read as it stands after that byte.
    /// </summary>
    private static void Store(Stream stream)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length == 0) return;
        bytes = bytes[0] % 2 == 0 ? Seal(bytes.AsSpan(1)) : bytes[1..];
        var values = StoreFileFormat.TryRead(bytes, out _);
        if (values == null) return;
        var again = StoreFileFormat.TryRead(StoreFileFormat.Write(values), out string reason)
            ?? throw new InvalidOperationException("A save the reader accepted does not read back: " + reason);
        if (again.Count != values.Count) throw new InvalidOperationException("A save read back with a different number of values.");
        foreach (var pair in values)
        {
            if (!again.TryGetValue(pair.Key, out var back) || !back.Equals(pair.Value))
                throw new InvalidOperationException($"The value of '{pair.Key}' changed on a second reading.");
        }
    }

    /// <summary>"DWKV", the given bytes from the version on, then the length and CRC-32 trailer.</summary>
    private static byte[] Seal(ReadOnlySpan<byte> fromVersion)
    {
        var sealedBytes = new byte[4 + fromVersion.Length + 8];
        "DWKV"u8.CopyTo(sealedBytes);
        fromVersion.CopyTo(sealedBytes.AsSpan(4));
        int body = 4 + fromVersion.Length;
        BinaryPrimitives.WriteInt32LittleEndian(sealedBytes.AsSpan(body), body);
        BinaryPrimitives.WriteUInt32LittleEndian(sealedBytes.AsSpan(body + 4), Crc32.HashToUInt32(sealedBytes.AsSpan(0, body)));
        return sealedBytes;
    }

    private static readonly Lazy<string[]> s_Levels = new(() =>
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "Resources", "FoodLevels");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : Array.Empty<string>();
        return files.Length > 0 ? files.Select(File.ReadAllText).ToArray() : new[] { "{\"version\": 1, \"food\": \"Pizza\", \"entities\": []}" };
    });

    /// <summary>
    /// A level file is read or refused with a <see cref="LevelFileException"/>. An input whose first
    /// byte is even is a list of edits to a shipped level (always JSON); an odd one is the file's text.
    /// </summary>
    private static void LevelFile(Stream stream)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length == 0) return;
        string text = LevelText(bytes);
        try
        {
            LevelFileReader.Read(text, "fuzz.json", new List<string>());
        }
        catch (LevelFileException)
        {
        }
    }

    private static readonly Lazy<string[]> s_Catalogue = new(() =>
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Resources", ShopCatalogueReader.ResourcePath);
        return new[] { File.Exists(file) ? File.ReadAllText(file) : "{\"version\": 1, \"items\": []}" };
    });

    /// <summary>
    /// The accessory catalogue is read whole, its bad entries skipped: the reader never throws. An
    /// input whose first byte is even is a list of edits to the shipped catalogue; an odd one is the text.
    /// </summary>
    private static void Catalogue(Stream stream)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length == 0) return;
        ShopCatalogueReader.Parse(CatalogueText(bytes), "fuzz.json");
    }

    private static string CatalogueText(byte[] bytes) => bytes[0] % 2 == 0
        ? JsonMutation.Build(new FuzzBytes(bytes[1..]), s_Catalogue.Value)
        : Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1);

    /// <summary>
    /// A configuration answer: refused as a whole only when it is no JSON object; otherwise every
    /// key is read on its own, so nothing reaches the reading's last-resort catch. An input whose
    /// first byte is even is a list of key and value records (always a JSON object); an odd one is
    /// the answer's text.
    /// </summary>
    private static void ConfigValues(Stream stream)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length == 0) return;
        string text = ConfigText(bytes);
        RemoteConfigValues values;
        try
        {
            values = RemoteConfigValues.Parse(text);
        }
        catch (JsonException)
        {
            return;
        }

        var service = new FixedRemoteConfig(values);
        RemoteConfigService.Instance = service;
        Config.Reset();
        bool general = false;
        // A key that fails alone names itself ("--- key: NAME"); the unnamed line is the whole reading lost.
        void Watch(LogLevel level, string line) => general |= line.Contains("ReadConfigValues General", StringComparison.Ordinal)
            && !line.Contains("--- key:", StringComparison.Ordinal);
        Log.AddSink(Watch);
        try
        {
            Config.Instance.ReadConfigValues();
        }
        finally
        {
            Log.RemoveSink(Watch);
            RemoteConfigService.Instance = null;
            Config.Reset();
        }
        if (general) throw new InvalidOperationException("One value threw away the whole configuration reading.");
    }

    /// <summary>The short texts of the configuration records and of the store; the first byte picks one.</summary>
    private static void TextFormats(Stream stream)
    {
        var bytes = ReadAll(stream);
        if (bytes.Length == 0) return;
        string text = Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1);
        switch (bytes[0] % 10)
        {
            case 0: Config.ParseLevel(text); break;
            case 1: Config.ParseOthers(text); break;
            case 2: Config.ParseIdleArcadeData(text.Split('\n')); break;
            case 3: Config.ParseRestaurantData(text); break;
            case 4: Config.ParseRateusLevels(text); break;
            case 5: Config.ParseChestItemSet(text); break;
            case 6: StoredText.ParseNameList(text); break;
            case 7: StoredText.ParseAdWatch(text); break;
            case 8:
                var map = StoredText.ParseRestaurantMap(text);
                var back = StoredText.ParseRestaurantMap(StoredText.FormatRestaurantMap(map));
                if (back.Count != map.Count || map.Any(p => !back.TryGetValue(p.Key, out int v) || v != p.Value))
                    throw new InvalidOperationException("A restaurant map changed when written and read again.");
                break;
            default:
                StoredText.TryParseDate(text, out _);
                StoredText.TryParseTicksSince1970(text, out _);
                break;
        }
    }
}
