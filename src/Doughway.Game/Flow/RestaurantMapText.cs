using System.Globalization;
using System.Text;

namespace Doughway.Game;

/// <summary>The stored text of a restaurant map: "c1-2;c2-5;c3-1", in the map's order.</summary>
public static class RestaurantMapText
{
    /// <summary>
    /// Reads a map; malformed pieces are skipped one by one (with one log line for the text), a
    /// repeated id keeps its last value.
    /// </summary>
    public static Dictionary<string, int> Parse(string? text)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text)) return map;
        int skipped = 0;
        foreach (var piece in text.Split(';'))
        {
            if (piece.Length == 0) continue;
            var parts = piece.Split('-');
            if (parts.Length < 2 || parts[0].Length == 0
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                skipped++;
                continue;
            }
            map[parts[0]] = value;
        }
        if (skipped > 0)
            Doughway.Engine.Log.Warning($"Restaurant map: {skipped} malformed entries skipped in a stored text of {text.Length} characters; the other {map.Count} are kept.");
        return map;
    }

    public static string Format(IEnumerable<KeyValuePair<string, int>> map)
    {
        var sb = new StringBuilder();
        foreach (var (id, value) in map)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(id).Append('-').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
