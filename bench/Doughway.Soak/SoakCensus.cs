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

    /// <summary>
    /// Running tweens by what they move ("tween Label Game/Interface/Money"), read from the tween
    /// manager's list by reflection: the engine keeps that list to itself, and only a diagnosis needs it.
    /// </summary>
    public static void AddTweens(World world, Dictionary<string, int> counts)
    {
        var field = typeof(TweenManager).GetField("m_Tweens", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        if (field?.GetValue(world.Tweens) is not System.Collections.IEnumerable tweens) return;
        foreach (var item in tweens)
        {
            if (item is not Tween tween || !tween.IsActive || tween.IsNested) continue;
            string key = "tween " + tween.GetType().Name + " on " + Describe(tween.Target);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
    }

    private static string Describe(object? target) => target switch
    {
        null => "nothing",
        Component c when EngineObject.IsAlive(c) => c.GetType().Name + " " + PathOf(c.Transform),
        GameObject g when EngineObject.IsAlive(g) => PathOf(g.Transform),
        _ => target.GetType().Name,
    };

    private static string PathOf(Transform t)
    {
        string path = t.GameObject.Name;
        for (var p = t.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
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
