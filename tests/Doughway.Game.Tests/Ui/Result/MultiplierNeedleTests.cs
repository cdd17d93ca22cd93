/*
 * Steps the multiplier bar frame by frame and compares its angle, multiplier, direction, texts and
 * colours. TwoSegmentBar swaps the built bar's boundaries, curve and speed for round figures, so
 * the angle after a given number of frames can be worked out by hand. Another test keeps the built
 * bar and checks its range, the order of its multipliers and its relative speed. The rest cover
 * mismatched boundaries and how the claim and get buttons depend on a video. Changes to the bar's
 * settings are made before Pass, which brings the result up.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>The needle of the multiplier bar: which multiplier it shows where, and where it turns.</summary>
public class MultiplierNeedleTests
{
    // 1/64 s frames at 64 degrees per second: exactly one degree a frame.
    private const float Delta = 1f / 64f;

    /// <summary>A two-segment bar, 0°–30° and 30°–60°, paying 3 and 5, with an even speed.</summary>
    private static ResultFixture TwoSegmentBar()
    {
        var f = new ResultFixture(level: 2, endMoney: 100, video: true, delta: Delta);
        var bar = f.Bar;
        // Segment i lies between boundary i and boundary i + 1, so there must be one boundary more
        // than there are multipliers, and one image for each multiplier.
        bar.m_Degrees = new List<float> { 0f, 30f, 60f };
        bar.m_Multipliers = new List<int> { 3, 5 };
        bar.m_MultiplierImages = bar.m_MultiplierImages.Take(2).ToList();
        bar.m_RotationAmount = 64f;
        bar.m_AnimationCurve = NeedleCurve.Constant(1f);
        f.Pass();
        // Its first frame only notices that a video is available; the needle moves from the next.
        Assert.True(f.Host.StepUntil(() => bar.Rotation > 0f, 10));
        // StepUntil stops on the first frame that moves the needle, so callers receive a bar that
        // has already made one step of 64 / 64 = 1°.
        Assert.Equal(1f, bar.Rotation);
        return f;
    }

    /// <summary>
    /// The angle folds back at 60 and at 0: frame 75 is 60 up and 15 down, so 45°, and frame 135 is
    /// 60 up, 60 down and 15 up, so 15°. The multiplier starts at 2, which neither segment pays,
    /// and changes only at a boundary. At 30° it takes the segment ahead: 5 on the way up, 3 on the
    /// way down.
    /// </summary>
    [Theory]
    [InlineData(10, 10f, 2, true)]
    [InlineData(29, 29f, 2, true)]
    [InlineData(30, 30f, 5, true)]
    [InlineData(59, 59f, 5, true)]
    [InlineData(60, 60f, 5, false)]
    [InlineData(75, 45f, 5, false)]
    [InlineData(90, 30f, 3, false)]
    [InlineData(100, 20f, 3, false)]
    [InlineData(120, 0f, 3, true)]
    [InlineData(135, 15f, 3, true)]
    [InlineData(150, 30f, 5, true)]
    public void The_needle_shows_2_until_it_passes_30_then_the_segment_it_is_in_and_turns_at_both_ends(
        int frames, float angle, int multiplier, bool movesUp)
    {
        using var f = TwoSegmentBar();
        // One frame of movement was already spent in TwoSegmentBar.
        f.Step(frames - 1);

        Assert.Equal(angle, f.Bar.Rotation);
        Assert.Equal(multiplier, f.Bar.Multiplier);
        Assert.Equal(movesUp, f.Bar.MovesUp);
        Assert.Equal("+" + multiplier * 100, f.Bar.m_MultipliedText!.Text);
        Assert.Equal(angle, f.Bar.m_ArrowParent!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_segment_under_the_needle_is_the_one_lit()
    {
        using var f = TwoSegmentBar();
        var images = f.Bar.m_MultiplierImages;

        // This is movement frame 41, so the needle stands at 41° in the second segment. The 60
        // frames further on make 101, which is 60 - 41 = 19° on the way down.
        f.Step(40);
        Assert.Equal(f.Bar.m_BlueColor, images[1]!.Color);
        Assert.Equal(Color.White, images[0]!.Color);
        f.Step(60); // back below 30° on the way down
        Assert.Equal(f.Bar.m_BlueColor, images[0]!.Color);
        Assert.Equal(Color.White, images[1]!.Color);
    }

    [Fact]
    public void The_built_bar_sweeps_every_segment_in_turn_quickest_over_the_middle()
    {
        using var f = new ResultFixture(level: 2, endMoney: 10, video: true);
        var bar = f.Bar;
        f.Pass();
        var seen = new List<int> { bar.Multiplier };
        var turns = new List<bool>();
        float min = float.MaxValue, max = float.MinValue, last = bar.Rotation;
        float edgeStep = 0f, middleStep = 0f;
        for (int i = 0; i < 60 * 8; i++)
        {
            f.Step();
            // Only changes are recorded, so a multiplier held for many frames gives one entry.
            if (bar.Multiplier != seen[^1]) seen.Add(bar.Multiplier);
            if (turns.Count == 0 || turns[^1] != bar.MovesUp) turns.Add(bar.MovesUp);
            float step = MathF.Abs(bar.Rotation - last);
            // A step is sorted by the angle it started from: within 3° of the centre or more than
            // 66° from it. The largest step in each band is kept for comparing the speeds.
            if (MathF.Abs(last) < 3f) middleStep = MathF.Max(middleStep, step);
            if (MathF.Abs(last) > 66f) edgeStep = MathF.Max(edgeStep, step);
            last = bar.Rotation;
            min = MathF.Min(min, bar.Rotation);
            max = MathF.Max(max, bar.Rotation);
        }

        // The needle crosses 2, 3, 4, 5, 4, 3, 2 and then runs back. The 2 at the turn appears
        // once, because the multiplier does not change there.
        Assert.Equal(new[] { 2, 3, 4, 5, 4, 3, 2, 3, 4, 5, 4, 3, 2 }, seen.Take(13));
        Assert.True(turns.Count >= 3, "the needle turns at both ends");
        // The needle must come within 1° of each end and may overshoot by up to 5°, since it moves
        // in whole frame steps.
        Assert.InRange(min, -LevelResultBuilder.BarHalfAngle - 5f, -LevelResultBuilder.BarHalfAngle + 1f);
        Assert.InRange(max, LevelResultBuilder.BarHalfAngle - 1f, LevelResultBuilder.BarHalfAngle + 5f);
        Assert.True(middleStep > edgeStep * 1.5f, $"middle {middleStep}° a frame, ends {edgeStep}°");
    }

    [Fact]
    public void A_bar_with_mismatched_boundaries_keeps_its_needle_still_and_says_so()
    {
        using var f = new ResultFixture(level: 2, video: true);
        // Two boundaries enclose a single segment, fewer than the multipliers the built bar keeps,
        // so the angle stays at 0 and the multiplier at its starting 2.
        f.Bar.m_Degrees = new List<float> { 0f, 30f };
        f.Pass();
        f.Step(30);

        Assert.Equal(0f, f.Bar.Rotation);
        Assert.Equal(2, f.Bar.Multiplier);
    }

    [Fact]
    public void Without_a_video_the_claim_is_grey_the_needle_still_and_get_shown_at_once()
    {
        using var f = new ResultFixture(level: 2, video: false);
        f.Pass();
        float start = f.Bar.Rotation;
        f.Step(30);

        Assert.False(f.Bar.m_ClaimButton!.Interactable);
        Assert.Equal(start, f.Bar.Rotation);
        Assert.True(f.Bar.m_GetButton!.ActiveInHierarchy);
        Assert.Equal(f.Bar.m_DisabledColor, f.Bar.m_UIImages[0]!.Color);
        Assert.False(f.Bar.m_ScaleObjects[0]!.ActiveSelf);
    }

    [Fact]
    public void With_a_video_the_claim_lights_up_and_get_appears_after_its_delay()
    {
        using var f = new ResultFixture(level: 2, video: true);
        f.Pass();
        Assert.False(f.Bar.m_GetButton!.ActiveSelf);
        // The bar needs a frame to notice the video before the claim can light up.
        f.Step(2);

        Assert.True(f.Bar.m_ClaimButton!.Interactable);
        Assert.Equal(Color.White, f.Bar.m_UIImages[0]!.Color);
        Assert.True(f.Bar.m_ScaleObjects[0]!.ActiveSelf);
        // The checks on either side of the delay place it between roughly 1.8 and 2.1 seconds.
        f.Seconds(1.8f);
        Assert.False(f.Bar.m_GetButton.ActiveSelf);
        f.Seconds(0.3f);
        Assert.True(f.Bar.m_GetButton.ActiveSelf);
    }

    [Fact]
    public void The_get_button_waits_for_the_configured_delay()
    {
        // The delay has to go in through the constructor, because the fixture reads the
        // configuration there.
        using var f = new ResultFixture(level: 2, video: true, config: ("getButtonDelay", 4));
        f.Pass();
        f.Seconds(3.8f);
        Assert.False(f.Bar.m_GetButton!.ActiveSelf);
        f.Seconds(0.3f);
        Assert.True(f.Bar.m_GetButton.ActiveSelf);
    }
}
