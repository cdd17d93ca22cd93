/*
 * Checks the tween helpers on images, labels, rects, groups and transforms by stepping a fixed
 * number of frames and reading the tweened values. The tweens advance with the world's step, so 60
 * frames make one second. Linear easing is set where a halfway value is asserted, because only
 * then is it the plain mean of start and end.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Ui;

public class UiTweensTests
{
    [Fact]
    public void FadesFillsSizesAndMovesReachTheirValuesOnTime()
    {
        var f = new UiFixture();
        var bar = UiFactory.CreateImage(f.Root, "Bar", "panel");
        bar.Sliced = true;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var label = UiFactory.CreateLabel(f.Root, "Caption", "TAP TO START", 60f);
        var rect = bar.GetComponent<UiRect>()!;
        var group = f.Root.GameObject.AddComponent<CanvasGroup>();

        bar.DOFillAmount(1f, 1f).SetEase(Ease.Linear);
        bar.DOFade(0f, 1f).SetEase(Ease.Linear);
        label.DOFontSize(80f, 1f).SetEase(Ease.Linear);
        label.DOColor(Color.Red, 1f).SetEase(Ease.Linear);
        rect.DOAnchorPos(new Vector2(100, -200), 1f).SetEase(Ease.Linear);
        rect.DOSizeDelta(new Vector2(300, 50), 1f).SetEase(Ease.Linear);
        group.DOFade(0.5f, 1f).SetEase(Ease.Linear);

        // Half of the one-second tweens. Each value is the mean of its ends: font size (60 + 80) /
        // 2 = 70, group alpha (1 + 0.5) / 2 = 0.75, and size (200, 75) from a starting size of
        // (100, 100).
        f.Step(30);
        Assert.Equal(0.5f, bar.FillAmount, 2);
        Assert.Equal(0.5f, bar.Color.A, 2);
        Assert.Equal(70f, label.FontSize, 1);
        Assert.Equal(0.5f, label.Color.G, 2);
        Assert.Equal(new Vector2(50, -100), Round(rect.AnchoredPosition));
        Assert.Equal(new Vector2(200, 75), Round(rect.SizeDelta));
        Assert.Equal(0.75f, group.Alpha, 2);

        // 61 frames in all, one more than a second needs, so rounding in the summed frame times
        // cannot leave a tween just short of its end. The values can then be compared exactly.
        f.Step(31);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(0f, bar.Color.A);
        Assert.Equal(80f, label.FontSize);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(new Vector2(100, -200), rect.AnchoredPosition);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(0f, bar.DrawColor.A); // a faded image draws at 0 under any group
    }

    [Fact]
    public void CounterWritesWholeNumbersInItsFormatAndEndsExactly()
    {
        var f = new UiFixture();
        var label = UiFactory.CreateLabel(f.Root, "Earned");
        label.DOCounter(0, 120, 1f, "+0").SetEase(Ease.Linear);
        f.Step(30);
        Assert.Equal("+60", label.Text);
        f.Step(31);
        Assert.Equal("+120", label.Text);

        label.DOCounter(120, 1000, 0.5f, "$0");
        // 40 frames are 0.67 s, past the 0.5 s duration, so only the end value matters and the
        // default ease may stay.
        f.Step(40);
        Assert.Equal("$1000", label.Text);
    }

    [Fact]
    public void TweensAreTheirElementsSoKillingOrDestroyingStopsThem()
    {
        var f = new UiFixture();
        var coin = UiFactory.CreateImage(f.Root, "Coin", "coin");
        var rect = coin.GetComponent<UiRect>()!;
        rect.DOAnchorPosY(-500f, 1f);
        coin.DOFade(0f, 1f);
        f.Step(5);
        // The two tweens belong to different owners, the rect and the image, although both sit on
        // one object. That is why each is asked and stopped separately.
        Assert.True(rect.IsTweening());
        Assert.True(coin.IsTweening());

        rect.DOKill();
        Assert.False(rect.IsTweening());
        // The height is taken after the kill; five more frames must leave it exactly there.
        var y = rect.AnchoredPosition.Y;
        f.Step(5);
        Assert.Equal(y, rect.AnchoredPosition.Y);

        coin.GameObject.Destroy();
        f.Step();
        Assert.False(f.World.Tweens.IsTweening(coin));
        f.Step(60); // nothing writes to the destroyed image any more
    }

    [Fact]
    public void TransformPunchScaleShowsOnTheElementAndSettlesBack()
    {
        var f = new UiFixture();
        var b = f.Button("Get", new Vector2(540, 960), new Vector2(200, 100));
        var rect = b.GetComponent<UiRect>()!;
        b.Transform.DOPunchScale(new Vector3(0.3f, 0.3f, 0), 0.5f);
        float widest = 0f;
        // The punch swings out and back, so the peak has to be collected frame by frame over its
        // 0.5 s.
        for (int i = 0; i < 30; i++) { f.Step(); widest = MathF.Max(widest, rect.CanvasBounds.Width); }
        // More than 10 % wider than the resting 200 px; the full punch of 0.3 would give 260.
        Assert.True(widest > 220f);
        Assert.Equal(200f, rect.CanvasBounds.Width, 1);
        Assert.Equal(new Vector2(540, 960), rect.CanvasCenter);
    }

    /// <summary>
    /// Takes the float error off halfway vectors, which are compared without a tolerance.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
