namespace Doughway.App;

/// <summary>
/// Outlines for a glyph atlas, worked out once: the distance from every pixel to the nearest
/// solid glyph pixel (an exact Euclidean distance transform), and from it the mask of the
/// glyphs grown by a radius with a soft, round edge. Drawing the grown mask under the letters
/// outlines text with one quad per glyph instead of a ring of copies.
/// </summary>
public sealed class GlyphOutline
{
    private readonly byte[] m_Alpha;
    private readonly float[] m_Distance;

    public GlyphOutline(byte[] alpha, int width, int height)
    {
        if (alpha.Length != width * height) throw new ArgumentException("The alpha plane does not match the atlas size.", nameof(alpha));
        m_Alpha = alpha;
        Width = width;
        Height = height;
        m_Distance = DistanceToSolid(alpha, width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Distance in pixels from pixel (x, y) to the centre of the nearest solid one (alpha at least half).</summary>
    public float DistanceAt(int x, int y) => m_Distance[y * Width + x];

    /// <summary>
    /// The glyphs grown by <paramref name="radius"/> pixels beyond their edge: full inside,
    /// fading over one pixel at the new edge, and never less than the glyph's own alpha.
    /// </summary>
    public void Grow(float radius, Span<byte> into)
    {
        if (into.Length < m_Alpha.Length) throw new ArgumentException("The target is smaller than the atlas.", nameof(into));
        for (int i = 0; i < m_Alpha.Length; i++)
        {
            // A solid pixel's centre lies about half a pixel inside the glyph's edge; the extra half pixel
            // matches the weight of the overlapping copies outlines used to be drawn with.
            float cover = Math.Clamp(radius + 1.5f - m_Distance[i], 0f, 1f);
            into[i] = Math.Max(m_Alpha[i], (byte)(cover * 255f + 0.5f));
        }
    }

    private static float[] DistanceToSolid(byte[] alpha, int w, int h)
    {
        // Columns first by two scans (the distance to the nearest solid pixel above or below),
        // then rows by the lower envelope of parabolas (Felzenszwalb and Huttenlocher).
        const double Far = 1e20;
        // Squared whole-pixel distances up to (2 × 4096)² are exact in a float.
        var column = new float[w * h];
        for (int x = 0; x < w; x++)
        {
            double run = Far;
            for (int y = 0; y < h; y++) { run = alpha[y * w + x] >= 128 ? 0 : run + 1; column[y * w + x] = (float)run; }
            run = Far;
            for (int y = h - 1; y >= 0; y--)
            {
                run = alpha[y * w + x] >= 128 ? 0 : run + 1;
                int i = y * w + x;
                double best = Math.Min(run, column[i]);
                column[i] = best >= 1e19 ? (float)Far : (float)(best * best);
            }
        }
        var result = new float[w * h];
        var f = new double[w];
        var d = new double[w];
        var v = new int[w];
        var z = new double[w + 1];
        for (int y = 0; y < h; y++)
        {
            int row = y * w;
            for (int x = 0; x < w; x++) f[x] = column[row + x];
            Envelope(f, w, d, v, z);
            for (int x = 0; x < w; x++) result[row + x] = (float)Math.Sqrt(Math.Min(d[x], 1e12));
        }
        return result;
    }

    // Squared distances along one line: d[q] = min over p of (q - p)^2 + f[p].
    private static void Envelope(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersect(f, q, v[k]);
            // z[0] is minus infinity and s is always finite, so this stops at k = 0.
            while (s <= z[k]) { k--; s = Intersect(f, q, v[k]); }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            double dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static double Intersect(double[] f, int q, int p) => ((f[q] + (double)q * q) - (f[p] + (double)p * p)) / (2.0 * (q - p));
}
