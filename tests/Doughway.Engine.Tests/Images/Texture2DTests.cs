/*
 * Pins down how a texture stores colours as four bytes per pixel, its bottom-up row order, and its
 * passage through PNG and back. Pattern supplies repeatable pixel content, and most tests compare
 * the raw Data bytes, since equal colours alone could hide a storage difference. The failure tests
 * require bad input to be refused without an exception, with the log line read from the shared
 * m_Log field.
 */
using Doughway.Engine.Tests.Store;

namespace Doughway.Engine.Tests.Images;

public sealed class Texture2DTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so each case has
    /// its own capture. The check for a single error line relies on that.
    /// </summary>
    private readonly LogCapture m_Log = new();

    public void Dispose() => m_Log.Dispose();

    /// <summary>
    /// Gives neighbouring pixels different bytes, so a swapped axis, channel or row shows up. Pixel
    /// (6, 4) becomes (240, 120, 24, 131); with x at most 6 and y at most 4, as in the largest
    /// pattern used here, no channel leaves the byte range.
    /// </summary>
    private static Texture2D Pattern(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 40), (byte)(y * 30), (byte)(x * y), (byte)(255 - x * 20 - y)));
        return t;
    }

    [Fact]
    public void A_png_round_trip_keeps_size_and_every_pixel_including_alpha()
    {
        // Unequal sides make an exchange of width and height visible.
        var original = Pattern(7, 5);
        original.SetPixel(0, 0, Color.Clear);

        var png = original.EncodeToPng();
        var decoded = Texture2D.LoadPng(png);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.NotNull(decoded);
        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        Assert.Equal(original.Data, decoded.Data);
        Assert.Equal(original.GetPixels(), decoded.GetPixels());
    }

    [Fact]
    public void Pixel_zero_zero_is_the_bottom_left_and_the_png_stores_the_top_row_first()
    {
        var t = new Texture2D(2, 3);
        t.SetPixel(0, 0, Color.Red);    // bottom left
        t.SetPixel(1, 2, Color.Blue);   // top right

        // Decodes with the library directly instead of LoadPng, because a flip made in both
        // EncodeToPng and LoadPng would cancel out and go unnoticed.
        var decoded = StbImageSharp.ImageResult.FromMemory(t.EncodeToPng(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        // The decoded rows run from the top, four bytes per pixel: top right is row 0, column 1,
        // so byte 4; bottom left is row 2, column 0, so byte 16.
        int topRight = (0 * 2 + 1) * 4, bottomLeft = (2 * 2 + 0) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, decoded.Data[topRight..(topRight + 4)]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, decoded.Data[bottomLeft..(bottomLeft + 4)]);
        Assert.Equal(Color.Red, t.GetPixels()[0]);
        // GetPixels counts rows from the bottom, index y * width + x, so (1, 2) is element 5.
        Assert.Equal(Color.Blue, t.GetPixels()[2 * 2 + 1]);
    }

    [Theory]
    [InlineData(0.5f, false)]    // exactly one half is not above one half
    [InlineData(0.51f, true)]
    [InlineData(0.499f, false)]
    [InlineData(0.503f, true)]
    public void Alpha_keeps_its_side_of_one_half(float alpha, bool above)
    {
        // Alpha passes through a byte on its way. 0.5 is 127.5 of 255 and must be stored as 127 or
        // less, because 128 reads back as 0.502 and would cross the line; 0.503 is 128.3 and has
        // to stay above it.
        var t = new Texture2D(1, 1);
        t.SetPixel(0, 0, Color.White.WithAlpha(alpha));

        Assert.Equal(above, t.GetPixel(0, 0).A > 0.5f);
    }

    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(2f, 255)]
    [InlineData(1f, 255)]
    [InlineData(0f, 0)]
    public void Colours_outside_zero_to_one_are_clamped(float value, byte stored)
    {
        var t = new Texture2D(1, 1);
        // NaN compares false with everything and survives an ordinary min and max clamp, so its
        // expected 0 is a rule of its own.
        t.SetPixel(0, 0, new Color(value, value, value, value));

        Assert.Equal(new[] { stored, stored, stored, stored }, t.Data);
    }

    [Fact]
    public void Every_byte_value_survives_a_colour_round_trip()
    {
        var t = new Texture2D(256, 1);
        for (int x = 0; x < 256; x++) t.SetPixel(x, 0, Color.FromBytes((byte)x, (byte)x, (byte)x, (byte)x));
        var again = new Texture2D(256, 1);
        // Takes each byte to a float colour and back; a conversion that truncates after a slightly
        // low division would lose one here.
        again.SetPixels(t.GetPixels());

        Assert.Equal(t.Data, again.Data);
        // Compares with the source value as well, since two textures that were wrong in the same
        // way would still equal each other.
        for (int x = 0; x < 256; x++) Assert.Equal((byte)x, t.Data[x * 4]);
    }

    [Fact]
    public void Fill_set_pixels_and_bounds()
    {
        var t = new Texture2D(3, 2);
        t.Fill(Color.Green);
        Assert.All(t.GetPixels(), c => Assert.Equal(Color.Green, c));

        // A 3 by 2 texture needs exactly six colours, so five is one short; the x of 3 below is
        // one past the last column.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[5]));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(0, -1, Color.Red));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    public static TheoryData<string, byte[]> BadImages()
    {
        var png = Pattern(4, 4).EncodeToPng();
        // Works on a copy, because the other rows still slice the intact png.
        var huge = (byte[])png.Clone();
        // Width sits at bytes 16 to 19, after the 8-byte signature, the 4-byte chunk length and
        // the 4-byte chunk name, with the high byte first: 0x00010000 is 65536.
        huge[16] = 0x00; huge[17] = 0x01; huge[18] = 0x00; huge[19] = 0x00;   // IHDR width 65536
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "certainly not a picture"u8.ToArray() },
            { "png signature only", png[..8] },
            { "cut in the middle", png[..(png.Length / 2)] },
            { "huge size", huge },
        };
    }

    [Theory]
    [MemberData(nameof(BadImages))]
    public void Bad_image_data_gives_null_and_one_log_line(string what, byte[] data)
    {
        var decoded = Texture2D.LoadPng(data, "Saved/overridden.png");

        Assert.True(decoded is null, what);
        // Exactly one error must be logged, and it has to carry the name passed to LoadPng so that
        // the faulty picture can be found.
        var error = Assert.Single(m_Log.Errors);
        Assert.Contains("Saved/overridden.png", error);
    }

    [Fact]
    public void Load_image_takes_the_pictures_size_and_keeps_the_texture_on_bad_data()
    {
        var logo = new Texture2D(512, 512);
        int version = logo.Version;

        Assert.True(logo.LoadImage(Pattern(6, 3).EncodeToPng()));
        Assert.Equal((6, 3), (logo.Width, logo.Height));
        // Pattern is deterministic, so a second call yields the very bytes that were encoded.
        Assert.Equal(Pattern(6, 3).Data, logo.Data);
        Assert.True(logo.Version > version);

        Assert.False(logo.LoadImage([1, 2, 3]));
        // The size left by the good load must outlast the failed one.
        Assert.Equal((6, 3), (logo.Width, logo.Height));
    }
}
