namespace Doughway.Game;

/// <summary>
/// Ranges the game registers for debug options at run time, by option name; a registered range
/// replaces the one the option declares. Ranges are replaced, never removed, until a new game world.
/// </summary>
public static class DebugOptionRanges
{
    private static readonly Dictionary<string, DebugOptionRange> s_Ranges = new(StringComparer.Ordinal);

    /// <summary>Adds the range of <paramref name="name"/> or replaces the one there; a range with its ends swapped is put right.</summary>
    public static void AddOptionRange(string name, double min, double max)
    {
        if (double.IsNaN(min) || double.IsNaN(max)) return;
        s_Ranges[name] = min <= max ? new DebugOptionRange(min, max) : new DebugOptionRange(max, min);
    }

    public static DebugOptionRange? GetOptionRange(string name) => s_Ranges.TryGetValue(name, out var r) ? r : null;

    public static void Reset() => s_Ranges.Clear();
}
