/*
 * Covers the two halves of making a logo: LogoComposite laying a painting over a background, and
 * PaintCanvas producing that painting with strokes, undo and clear. The composite tests plant a
 * single coloured pixel in an otherwise untouched painting and look for it in the output, which
 * shows both the alpha rule and the placement. Everything runs on small in-memory textures, with
 * no scene or files.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Paint;

public sealed class LogoCompositeTests
{
    private static readonly Color Back = Color.FromHex("#2050A0");
    private static readonly Color Ink = Color.FromHex("#E02020");

    /// <summary>
    /// Gives the channels as rounded 0 to 255 decimals, so colours are compared at eight-bit
    /// precision and tiny float differences do not fail a test.
    /// </summary>
    private static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255)},{(int)MathF.Round(c.G * 255)},{(int)MathF.Round(c.B * 255)},{(int)MathF.Round(c.A * 255)}";

    private static Texture2D Filled(int w, int h, Color c)
    {
        var t = new Texture2D(w, h);
        t.Fill(c);
        return t;
    }

    [Theory]
    // A painted pixel replaces the background only above half alpha.
    [InlineData(1f, true)]
    [InlineData(0.51f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0f, false)]
    public void A_painted_pixel_covers_the_background_only_above_half_alpha(float alpha, bool painted)
    {
        var painting = new Texture2D(512, 512);
        painting.SetPixel(100, 200, Ink with { A = alpha });
        var logo = new Texture2D(512, 512);
        LogoComposite.Compose(painting, Filled(512, 512, Back), logo);

        // Exactly 0.5 keeps the background, so the threshold is strict. A covering pixel is
        // expected with its own alpha, not blended with what lies below.
        Assert.Equal(painted ? Hex(painting.GetPixel(100, 200)) : Hex(Back), Hex(logo.GetPixel(100, 200)));
        Assert.Equal(Hex(Back), Hex(logo.GetPixel(0, 0))); // equal sizes: every pixel is composited
    }

    /// <summary>
    /// The offset is half the size difference, rounded down: 4 in 9 gives 2, so pixel 3 lands on 5.
    /// For 3 by 2 in 8 by 8 the offsets are 2 and 3, taking (2, 1) to (4, 4). A larger painting
    /// gets a negative offset: 8 in 4 gives -2, so pixel 3 lands on 1 and pixel 0 is cut off.
    /// </summary>
    [Theory]
    // w, h, W, H, the painted pixel, where it lands on the logo (or null when cut off)
    [InlineData(4, 4, 8, 8, 0, 0, 2, 2)]
    [InlineData(4, 4, 9, 9, 3, 3, 5, 5)]
    [InlineData(3, 2, 8, 8, 2, 1, 4, 4)]
    [InlineData(8, 8, 4, 4, 3, 3, 1, 1)]
    [InlineData(8, 8, 4, 4, 0, 0, null, null)]
    public void The_painting_is_centred_on_the_background_in_whole_pixels(int w, int h, int bw, int bh, int u, int v, int? x, int? y)
    {
        var painting = new Texture2D(w, h);
        painting.SetPixel(u, v, Ink);
        var logo = Filled(bw, bh, Color.Black);
        LogoComposite.Compose(painting, Filled(bw, bh, Back), logo);

        // The count catches a lost or doubled pixel, while the check inside the loop catches a
        // misplaced one.
        int inked = 0;
        for (int j = 0; j < bh; j++)
            for (int i = 0; i < bw; i++)
                if (Hex(logo.GetPixel(i, j)) == Hex(Ink))
                {
                    inked++;
                    Assert.Equal((x, y), ((int?)i, (int?)j));
                }
        Assert.Equal(x == null ? 0 : 1, inked);
    }

    [Fact]
    public void Strokes_paint_a_solid_line_that_undo_takes_back_and_clear_removes_with_its_history()
    {
        var canvas = new PaintCanvas(64, 64) { BrushColor = Ink, BrushRadius = 2f };
        canvas.BeginStroke(new Vector2(5, 10));
        canvas.StrokeTo(new Vector2(55, 10));
        canvas.EndStroke();
        for (int x = 5; x <= 54; x++) Assert.Equal(1f, canvas.Texture.GetPixel(x, 10).A);
        Assert.Equal(0f, canvas.Texture.GetPixel(30, 20).A);

        canvas.BrushColor = Back;
        // A stroke that never moves must still leave a dot.
        canvas.BeginStroke(new Vector2(30, 30));
        canvas.EndStroke();
        Assert.Equal(Hex(Back), Hex(canvas.Texture.GetPixel(30, 30)));
        Assert.True(canvas.Undo());
        Assert.Equal(0f, canvas.Texture.GetPixel(30, 30).A);
        // Undo takes back only the latest stroke, so the line drawn earlier is still there.
        Assert.Equal(1f, canvas.Texture.GetPixel(30, 10).A);

        canvas.ClearAll();
        Assert.Equal(0f, canvas.Texture.GetPixel(30, 10).A);
        // The first stroke had not been undone, so this fails if clearing leaves the history in
        // place.
        Assert.False(canvas.Undo());
    }
}
