using Doughway.Engine;

namespace Doughway.Soak;

/// <summary>
/// Live objects by where they hang in the scene, three names deep ("Game/Interface/Shop"), for
/// naming what grew between two builds of one level file.
/// </summary>
public static class SoakCensus
{
    public const int Depth = 3;

    public static Dictionary<string, int> Take(World world)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in world.Roots)
            if (EngineObject.IsAlive(root)) Walk(root.Transform, root.Name, 1, counts);
        return counts;
    }

    private static int Walk(Transform t, string path, int depth, Dictionary<string, int> counts)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            n += depth < Depth ? Walk(child, path + "/" + child.GameObject.Name, depth + 1, counts) : Count(child);
        }
        counts[path] = counts.GetValueOrDefault(path) + n;
        return n;
    }

    public static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    /// <summary>The places whose count changed most from <paramref name="before"/> to <paramref name="after"/>.</summary>
    public static IEnumerable<string> Differences(Dictionary<string, int> before, Dictionary<string, int> after, int top = 12)
        => before.Keys.Union(after.Keys)
            .Select(k => (Key: k, Delta: after.GetValueOrDefault(k) - before.GetValueOrDefault(k)))
            .Where(d => d.Delta != 0)
            .OrderByDescending(d => Math.Abs(d.Delta)).ThenBy(d => d.Key, StringComparer.Ordinal)
            .Take(top)
            .Select(d => $"{d.Delta,+6:+0;-0} {d.Key}");
}
