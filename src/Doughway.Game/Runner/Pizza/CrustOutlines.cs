using System.Numerics;

namespace Doughway.Game;

/// <summary>The pizza outlines seen from above, as (x, z) points in order around their edge.</summary>
public static class CrustOutlines
{
    public static Vector2[] Round(float radius, int segments = 20)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            pts[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return pts;
    }

    /// <summary>A heart about <paramref name="halfWidth"/> wide each side, its lobes forward (+z) and its point towards the runner.</summary>
    public static Vector2[] Heart(float halfWidth, int segments = 28)
    {
        float k = halfWidth / 16f;
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float t = i * MathF.Tau / segments;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float z = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // Centred on the middle of its height.
            pts[i] = new Vector2(x * k, (z + 2.5f) * k);
        }
        return pts;
    }

    /// <summary>A square with rounded corners.</summary>
    public static Vector2[] Square(float half, float cornerRadius, int cornerSegments = 3)
    {
        var pts = new List<Vector2>();
        var centres = new[] { new Vector2(half - cornerRadius, half - cornerRadius), new Vector2(-half + cornerRadius, half - cornerRadius), new Vector2(-half + cornerRadius, -half + cornerRadius), new Vector2(half - cornerRadius, -half + cornerRadius) };
        for (int c = 0; c < 4; c++)
        {
            for (int i = 0; i <= cornerSegments; i++)
            {
                float a = (c + (float)i / cornerSegments) * MathF.PI / 2f;
                pts.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * cornerRadius);
            }
        }
        return pts.ToArray();
    }

    /// <summary>The outline shrunk towards its centre (the top of a raised rim, the sauce inside it).</summary>
    public static Vector2[] Scaled(Vector2[] outline, float factor)
    {
        var pts = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++) pts[i] = outline[i] * factor;
        return pts;
    }

    /// <summary>Whether a point lies inside an outline (even-odd rule).</summary>
    public static bool Contains(Vector2[] outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i]; var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
