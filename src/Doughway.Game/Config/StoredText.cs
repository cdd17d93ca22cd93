using System.Globalization;
using System.Text;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The text formats of the player store: name lists, video counts, restaurant maps and dates.</summary>
public static class StoredText
{
    /// <summary>The stored date layout: month/day/year then 24-hour time, no zone.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    private static readonly DateTime s_TicksEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>"a;b;c;" — every name followed by ";"; the empty list is the empty text.</summary>
    public static string FormatNameList(IEnumerable<string> names)
    {
        var sb = new StringBuilder();
        foreach (string name in names) sb.Append(name).Append(';');
        return sb.ToString();
    }

    /// <summary>Splits at ";" and keeps every non-empty piece in order.</summary>
    public static List<string> ParseNameList(string? text) =>
        string.IsNullOrEmpty(text) ? new List<string>() : text.Split(';', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>"hat:2;cap:5" — name, ":" and count, ";" between entries.</summary>
    public static string FormatAdWatch(IEnumerable<KeyValuePair<string, int>> counts) =>
        string.Join(";", counts.Select(p => p.Key + ":" + p.Value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Keeps pieces of exactly a name and a whole count; a name given twice keeps its last count.</summary>
    public static Dictionary<string, int> ParseAdWatch(string? text)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return map;
        foreach (string piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = piece.Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                map[parts[0]] = count;
        }
        return map;
    }

    /// <summary>
    /// "c1-2;c2-5;c3-1" — id, "-" and value, ";" between entries. A negative value would be written
    /// as "c1--5" and lost on the next read, so it is stored as 0; an id holding "-" or ";" could
    /// not be read back and is left out, with a log line.
    /// </summary>
    public static string FormatRestaurantMap(IEnumerable<KeyValuePair<string, int>> map)
    {
        var sb = new StringBuilder();
        foreach (var (id, value) in map)
        {
            if (string.IsNullOrEmpty(id) || id.Contains('-') || id.Contains(';'))
            {
                Log.Warning($"Registry: the restaurant id '{id}' cannot be stored");
                continue;
            }
            if (sb.Length > 0) sb.Append(';');
            sb.Append(id).Append('-').Append(Math.Max(0, value).ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>Pieces of an id and a whole number; malformed pieces and empty ids are skipped, a repeated id keeps its last value.</summary>
    public static Dictionary<string, int> ParseRestaurantMap(string? text)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text)) return map;
        foreach (string piece in text.Split(';'))
        {
            if (piece.Length == 0) continue;
            string[] parts = piece.Split('-');
            // An empty id names no table and could not be written back.
            if (parts.Length >= 2 && parts[0].Length > 0 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                map[parts[0]] = value;
        }
        return map;
    }

    public static string FormatDate(DateTime local) => local.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDate(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            && !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out parsed))
            return false;
        local = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
        return true;
    }

    /// <summary>100-nanosecond ticks since 1970-01-01 00:00:00, as decimal digits.</summary>
    public static string FormatTicksSince1970(DateTime local) =>
        (local.Ticks - s_TicksEpoch.Ticks).ToString(CultureInfo.InvariantCulture);

    public static bool TryParseTicksSince1970(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)
            || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks))
            return false;
        if (ticks < DateTime.MinValue.Ticks - s_TicksEpoch.Ticks || ticks > DateTime.MaxValue.Ticks - s_TicksEpoch.Ticks)
            return false;
        local = new DateTime(s_TicksEpoch.Ticks + ticks, DateTimeKind.Local);
        return true;
    }
}
