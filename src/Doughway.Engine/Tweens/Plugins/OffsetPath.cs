using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Offsets from a rest value at evenly spaced points in time, starting and ending at zero: the
/// shape of a shake (random, straight between points) or a punch (springing back, smoothed).
/// A punch's points follow from its swing, so it keeps none; a shake keeps its random points.
/// </summary>
public sealed class OffsetPath
{
    private readonly Vector3[]? m_Keys;
    private readonly bool m_Smooth;
    private readonly int m_Segments;
    private readonly Vector3 m_Punch;
    private readonly float m_Elasticity;

    public OffsetPath(Vector3[] keys, bool smooth)
    {
        if (keys.Length < 2) keys = new[] { Vector3.Zero, Vector3.Zero };
        m_Keys = keys;
        m_Segments = keys.Length - 1;
        m_Smooth = smooth;
    }

    private OffsetPath(int segments, Vector3 punch, float elasticity)
    {
        m_Segments = segments;
        m_Punch = punch;
        m_Elasticity = elasticity;
        m_Smooth = true;
    }

    public int KeyCount => m_Segments + 1;

    /// <summary>The offset at point <paramref name="i"/> (0 and the last are zero).</summary>
    public Vector3 Key(int i)
    {
        if (m_Keys != null) return m_Keys[i];
        if (i <= 0 || i >= m_Segments) return Vector3.Zero;
        float decay = m_Segments > 2 ? (float)(m_Segments - i) / (m_Segments - 1) : 1f;
        return m_Punch * ((i & 1) == 1 ? decay : -m_Elasticity * decay);
    }

    /// <summary>The offset at progress <paramref name="t"/> (0..1; zero at both ends).</summary>
    public Vector3 Sample(float t)
    {
        float f = Math.Clamp(t, 0f, 1f) * m_Segments;
        int i = (int)f;
        if (i >= m_Segments) return Key(m_Segments);
        float u = f - i;
        if (m_Smooth) u = u * u * (3f - 2f * u);
        return Vector3.Lerp(Key(i), Key(i + 1), u);
    }

    /// <summary>A random shake: points alternate sides, each turned by up to <paramref name="randomness"/> degrees.</summary>
    public static OffsetPath Shake(RandomSource random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int n = Segments(duration, vibrato);
        var keys = new Vector3[n + 1];
        float maxAngle = Math.Clamp(randomness, 0f, 180f) * Mathf.Deg2Rad;
        for (int i = 1; i < n; i++)
        {
            float side = (i & 1) == 1 ? 1f : -1f;
            var dir = new Vector3(side);
            var axis = random.InsideUnitSphere();
            float angle = random.Range(-maxAngle, maxAngle);
            if (axis.LengthSquared() > 1e-6f && angle != 0f)
                dir = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
            dir = Vector3.Clamp(dir, -Vector3.One, Vector3.One);
            float fade = fadeOut ? (float)(n - i) / (n - 1) : 1f;
            keys[i] = strength * dir * fade;
        }
        return new OffsetPath(keys, false);
    }

    /// <summary>
    /// A punch: out to the full punch, then back and forth with a shrinking swing. Elasticity 1 swings
    /// as far past the rest value as the punch went; 0 only comes back to it.
    /// </summary>
    public static OffsetPath Punch(Vector3 punch, float duration, int vibrato, float elasticity)
        => new(Segments(duration, vibrato), punch, Math.Clamp(elasticity, 0f, 1f));

    private static int Segments(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(MathF.Max(0f, duration) * MathF.Max(1, vibrato)));
}
