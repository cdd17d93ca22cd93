/*
 * Checks the lettering drawn on gate signs: which characters the block font knows, how wide a text
 * comes out and how a sign splits into word and value. The tests size a block as a gate does, from
 * the width of the text in blocks, then build meshes and measure their bounds. Text hands back the
 * same mesh for the same arguments, and the tests rely on that to compare by reference.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Runner.Devices;

public sealed class BlockFontTests
{
    [Theory]
    [InlineData("THICK +1")]
    [InlineData("SELL $")]
    [InlineData("TIER 2")]
    [InlineData("SPRINKLES")]
    public void Every_sign_text_is_built_from_known_letters_and_fits_a_gate(string text)
    {
        Assert.All(text, c => Assert.True(BlockFont.Knows(c), $"no letter '{c}'"));
        // As a gate's sign sizes its letters: no wider than the gate, outline included.
        float block = MathF.Min(GateSign.MaxBlock, 1.35f / BlockFont.WidthInBlocks(text));
        var mesh = BlockFont.Text(text, block, Color.White, Color.Black);
        Assert.True(mesh.VertexCount > 0);
        Assert.Same(mesh, BlockFont.Text(text, block, Color.White, Color.Black));
        // The outline may add one block on each side, hence the two extra blocks over the gate's
        // 1.35.
        Assert.InRange(mesh.BoundsMax.X - mesh.BoundsMin.X, 0.5f, 1.35f + 2f * block);
    }

    [Fact]
    public void An_unknown_letter_shows_as_a_gap_with_one_log_line()
    {
        using var log = new LogCapture();
        var mesh = BlockFont.Text("A%B", 0.03f, Color.White, Color.Black);
        Assert.True(mesh.VertexCount > 0);
        Assert.Single(log.Warnings, w => w.Contains("'%'"));
    }

    [Theory]
    [InlineData("THICK +1", "THICK", "+1")]
    [InlineData("SELL $", "SELL", "$")]
    [InlineData("SAVER +2", "SAVER", "+2")]
    [InlineData("TIER 2", "TIER 2", null)]
    [InlineData("SPRINKLES", "SPRINKLES", null)]
    public void A_sign_splits_off_its_value_to_draw_it_big(string text, string word, string? value)
    {
        Assert.Equal((word, value), BlockFont.SplitValue(text));
        var sign = BlockFont.Sign(text, 1.35f, GateSign.MaxBlock, Color.White, Color.Black);
        Assert.True(sign.VertexCount > 0);
        // Still no wider than the gate, outline included, and a value stands taller than one line of words.
        float block = MathF.Min(GateSign.MaxBlock, 1.35f / BlockFont.WidthInBlocks(text));
        // The value may be drawn in larger blocks than the word, so the outline allowance uses the
        // largest value block.
        Assert.True(sign.BoundsMax.X - sign.BoundsMin.X <= 1.35f + 2f * BlockFont.MaxValueBlock);
        var line = BlockFont.Text(text, block, Color.White, Color.Black);
        // Without a value, Sign returns the very mesh Text built for the same block size, so the
        // size computed here must match the one Sign works out.
        if (value != null) Assert.True(sign.BoundsMax.Y - sign.BoundsMin.Y > 1.5f * (line.BoundsMax.Y - line.BoundsMin.Y));
        else Assert.Same(line, sign);
    }
}
