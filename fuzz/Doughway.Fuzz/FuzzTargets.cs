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
    };

    private static byte[] ReadAll(Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    private static string ReadText(Stream stream) => Encoding.UTF8.GetString(ReadAll(stream));

    /// <summary>A save file is read or refused; what it reads writes back to the same values.</summary>
    private static void Store(Stream stream)
    {
        var values = StoreFileFormat.TryRead(ReadAll(stream), out _);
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

    /// <summary>A level file is read or refused with a <see cref="LevelFileException"/>.</summary>
    private static void LevelFile(Stream stream)
    {
        try
        {
            LevelFileReader.Read(ReadText(stream), "fuzz.json", new List<string>());
        }
        catch (LevelFileException)
        {
        }
    }

    /// <summary>
    /// A configuration answer: refused as a whole only when it is no JSON object; otherwise every
    /// key is read on its own, so nothing reaches the reading's last-resort catch.
    /// </summary>
    private static void ConfigValues(Stream stream)
    {
        RemoteConfigValues values;
        try
        {
            values = RemoteConfigValues.Parse(ReadText(stream));
        }
        catch (JsonException)
        {
            return;
        }

        var service = new FixedRemoteConfig(values);
        RemoteConfigService.Instance = service;
        Config.Reset();
        bool general = false;
        void Watch(LogLevel level, string line) => general |= line.Contains("ReadConfigValues General", StringComparison.Ordinal);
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
