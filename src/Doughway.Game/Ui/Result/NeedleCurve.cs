using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A speed factor over the needle's position 0..1: keys (position, factor) joined by straight
/// lines, flat before the first key and after the last. An empty curve is a constant 1.
/// </summary>
public sealed class NeedleCurve
{
    private readonly List<Vector2> m_Keys = new();

    public NeedleCurve(params Vector2[] keys)
    {
        foreach (var k in keys) AddKey(k.X, k.Y);
    }

    public IReadOnlyList<Vector2> Keys => m_Keys;

    /// <summary>The same factor everywhere.</summary>
    public static NeedleCurve Constant(float factor) => new(new Vector2(0f, factor));

    public NeedleCurve AddKey(float position, float factor)
    {
        var key = new Vector2(position, factor);
        int i = 0;
        while (i < m_Keys.Count && m_Keys[i].X <= position) i++;
        m_Keys.Insert(i, key);
        return this;
    }

    public float Evaluate(float position)
    {
        if (m_Keys.Count == 0) return 1f;
        if (position <= m_Keys[0].X) return m_Keys[0].Y;
        for (int i = 1; i < m_Keys.Count; i++)
        {
            var b = m_Keys[i];
            if (position > b.X) continue;
            var a = m_Keys[i - 1];
            float span = b.X - a.X;
            return span <= 0f ? b.Y : Mathf.Lerp(a.Y, b.Y, (position - a.X) / span);
        }
        return m_Keys[^1].Y;
    }
}
