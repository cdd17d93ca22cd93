/*
 * Checks GlyphOutline against a brute-force search over a small hand-made alpha map. Fixture
 * supplies the pixels and Nearest works out the expected distances, so the exact-distance test and
 * the grow test share one reference. The far-limit test builds a long thin strip of its own. An
 * alpha of 128 or more counts as solid.
 */
namespace Doughway.App.Tests;

public sealed class GlyphOutlineTests
{
    // A small atlas: a solid block, a lone pixel, a half-covered pixel (not solid) and a wide empty area.
    private static (byte[] Alpha, int W, int H) Fixture()
    {
        const int w = 40, h = 23;
        var a = new byte[w * h];
        for (int y = 3; y < 7; y++) for (int x = 4; x < 9; x++) a[y * w + x] = 255;
        a[15 * w + 30] = 200;
        a[20 * w + 2] = 127;
        return (a, w, h);
    }

    /// <summary>
    /// Needs at least one solid pixel; with none, best stays at double.MaxValue.
    /// </summary>
    private static double Nearest(byte[] a, int w, int h, int x, int y)
    {
        double best = double.MaxValue;
        for (int j = 0; j < h; j++) for (int i = 0; i < w; i++)
            if (a[j * w + i] >= 128) best = Math.Min(best, (i - x) * (i - x) + (j - y) * (j - y));
        return Math.Sqrt(best);
    }

    [Fact]
    public void Distances_are_the_exact_distances_to_the_nearest_solid_pixel()
    {
        var (a, w, h) = Fixture();
        var outline = new GlyphOutline(a, w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                Assert.Equal((float)Nearest(a, w, h, x, y), outline.DistanceAt(x, y));
    }

    [Fact]
    public void Distances_beyond_the_far_limit_read_as_the_limit()
    {
        var a = new byte[300 * 2];
        a[0] = 255;
        var outline = new GlyphOutline(a, 300, 2);
        Assert.Equal(0f, outline.DistanceAt(0, 0));
        Assert.Equal(255f, outline.DistanceAt(255, 0));
        Assert.Equal((float)Math.Sqrt(GlyphOutline.FarSquared), outline.DistanceAt(299, 1));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(6.5f)]
    public void Grown_mask_is_full_inside_the_radius_soft_at_its_edge_and_keeps_the_glyphs_own_alpha(float radius)
    {
        var (a, w, h) = Fixture();
        var grown = new byte[w * h];
        new GlyphOutline(a, w, h).Grow(radius, grown);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                // Cover is 1 up to half a pixel beyond the radius and falls to 0 one pixel further
                // out: with radius 2, distance 2 gives 255, distance 3 gives 0.5 and so 128, and
                // distance 4 gives 0.
                float cover = Math.Clamp(radius + 1.5f - (float)Nearest(a, w, h, x, y), 0f, 1f);
                // The larger value wins, so the 127 pixel at (2, 20), about 14 pixels from the
                // nearest solid one, keeps its alpha.
                Assert.Equal(Math.Max(a[i], (byte)(cover * 255f + 0.5f)), grown[i]);
            }
    }
}
