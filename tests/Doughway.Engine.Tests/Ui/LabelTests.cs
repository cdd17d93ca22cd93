/*
 * Checks how a label cuts its text into plain runs and sprite icons, and how its drawn colour
 * picks up group alpha. Segments are derived from Text, which keeps its tags, so assigning Text
 * must refresh them.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class LabelTests
{
    public static TheoryData<string, string[]> SegmentCases => new()
    {
        { "Plain text", new[] { "Plain text" } },
        { "Get 50 <sprite name=coin>!", new[] { "Get 50 ", "[coin]", "!" } },
        { "<sprite name=\"video\"> Watch", new[] { "[video]", " Watch" } },
        { "<sprite name='coin'><sprite name=star>", new[] { "[coin]", "[star]" } },
        { "x2 <SPRITE name=coin >", new[] { "x2 ", "[coin]" } },
        { "no name <sprite=3> kept", new[] { "no name <sprite=3> kept" } },
        { "<spritesheet name=a> not ours", new[] { "<spritesheet name=a> not ours" } },
        { "open <sprite name=coin", new[] { "open <sprite name=coin" } },
        { "", new[] { "" } },
    };

    [Theory]
    [MemberData(nameof(SegmentCases))]
    public void SpriteTagsSplitIntoIconsAndTextRuns(string text, string[] expected)
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Root, "l", text);
        // Icons are wrapped in brackets so that a sprite named coin cannot be mistaken for the
        // literal text "coin" in the comparison.
        var got = label.Segments.Select(s => s.IsSprite ? $"[{s.Value}]" : s.Value).ToArray();
        Assert.Equal(expected, got);
        Assert.Equal(text, label.Text); // the tags stay in the text
    }

    [Fact]
    public void SegmentsFollowTextChangesAndAlphaFollowsGroups()
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Root, "money", "10 <sprite name=coin>");
        // PlainText drops the icon but keeps the space in front of it.
        Assert.Equal("10 ", label.PlainText);
        label.Text = "25 <sprite name=coin>";
        Assert.Equal("25 ", label.Segments[0].Value);
        Assert.Equal("25 ", label.PlainText);

        f.Root.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        label.Alpha = 0.8f;
        f.Step();
        // The label's own alpha times the group's: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, label.DrawColor.A, 4);
    }
}
