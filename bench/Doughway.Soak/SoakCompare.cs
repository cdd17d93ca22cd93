using System.Globalization;

namespace Doughway.Soak;

/// <summary>
/// Sets a run's counts beside an earlier run's, level for level: with the same seed and the clock
/// that follows the frames, every level builds the same level file with the same objects,
/// listeners, tweens, timers and colliders, whatever changed in the code between the two.
/// </summary>
public static class SoakCompare
{
    public static (int Compared, int Differing, string? First) Compare(IReadOnlyList<BuildSample> now, IReadOnlyList<BuildSample> before)
    {
        var old = new Dictionary<(SoakMode, int), BuildSample>();
        foreach (var b in before) old.TryAdd((b.Mode, b.RunLevel), b);
        int compared = 0, differing = 0;
        string? first = null;
        var seen = new HashSet<(SoakMode, int)>();
        foreach (var b in now)
        {
            if (!seen.Add((b.Mode, b.RunLevel)) || !old.TryGetValue((b.Mode, b.RunLevel), out var o)) continue;
            compared++;
            string? diff = Difference(b, o);
            if (diff == null) continue;
            if (differing++ == 0) first = string.Create(CultureInfo.InvariantCulture, $"level {b.Level} ({SoakCsv.ModeName(b.Mode)}): {diff}");
        }
        return (compared, differing, first);
    }

    private static string? Difference(BuildSample a, BuildSample b)
    {
        if (a.Template != b.Template) return $"{a.Template}, was {b.Template}";
        var parts = new List<string>();
        void Cmp(string name, int x, int y) { if (x != y) parts.Add($"{name} {x}, was {y}"); }
        Cmp("objects", a.Objects, b.Objects);
        Cmp("in the level", a.InLevel, b.InLevel);
        Cmp("listeners", a.Listeners, b.Listeners);
        Cmp("tweens", a.Tweens, b.Tweens);
        Cmp("timers", a.Timers + a.Routines, b.Timers + b.Routines);
        Cmp("colliders", a.Colliders, b.Colliders);
        return parts.Count == 0 ? null : string.Join(", ", parts);
    }
}
