using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Offsets from a rest value at evenly spaced points in time, starting and ending at zero: the
/// shape of a shake (random, straight between points) or a punch (springing back, smoothed).
/// </summary>
public sealed class OffsetPath
{
    private readonly Vector3[] m_Keys;
    private readonly bool m_Smooth;

    public OffsetPath(Vector3[] keys, bool smooth)
    {
        if (keys.Length < 2) keys = new[] { Vector3.Zero, Vector3.Zero };
        m_Keys = keys;
        m_Smooth = smooth;
    }

    public int KeyCount => m_Keys.Length;

    /// <summary>The offset at progress <paramref name="t"/> (0..1; zero at both ends).</summary>
    public Vector3 Sample(float t)
    {
        int segments = m_Keys.Length - 1;
        float f = Math.Clamp(t, 0f, 1f) * segments;
        int i = (int)f;
        if (i >= segments) return m_Keys[segments];
        float u = f - i;
        if (m_Smooth) u = u * u * (3f - 2f * u);
        return Vector3.Lerp(m_Keys[i], m_Keys[i + 1], u);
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
    {
        int n = Segments(duration, vibrato);
        var keys = new Vector3[n + 1];
        float e = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 1; i < n; i++)
        {
            float decay = n > 2 ? (float)(n - i) / (n - 1) : 1f;
            keys[i] = punch * ((i & 1) == 1 ? decay : -e * decay);
        }
        return new OffsetPath(keys, true);
    }

    private static int Segments(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(MathF.Max(0f, duration) * MathF.Max(1, vibrato)));
}
