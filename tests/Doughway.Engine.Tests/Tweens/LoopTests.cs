/*
 * Plays looping tweens on a fresh World frame by frame and compares the value after each frame
 * with a worked-out series. The tweens read and write m_Value, and Steps or Record moves time on,
 * by a quarter second a frame unless a test gives another length. Together the tests cover loop
 * kinds, callbacks, delay, Complete, Kill and Restart.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class LoopTests
{
    /// <summary>
    /// The tween's target and its start value; xUnit creates a new instance for each test case, so
    /// it begins at 0.
    /// </summary>
    private float m_Value;

    private Tweener<float> Linear(World w, float end, float duration)
        => w.Tweens.To(() => m_Value, v => m_Value = v, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2f })]
    public void TwoLoopsOfEachKind(LoopType type, float[] expected)
    {
        var w = new World();
        int steps = 0, completes = 0;
        Linear(w, 1f, 1f).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Eight frames fill both loops and the ninth shows that the value then stays. A frame that
        // lands on a loop's end already shows the next loop's start, so Restart gives 0 at the
        // fourth frame but 1 at the eighth.
        TweenTestKit.Near(expected, w.Record(() => m_Value, 9));
        // The last loop counts as a step too, so two steps go with one completion.
        Assert.Equal((2, 1), (steps, completes));
    }

    [Fact]
    public void YoyoPulseIsExactlyBackAtTheStart()
    {
        var w = new World();
        m_Value = 1f;
        // Scale to 1.6 over 0.08 s and back, the money label pulse.
        var t = w.Tweens.To(() => m_Value, v => m_Value = v, 1.6f, 0.08f).SetLoops(2, LoopType.Yoyo);
        float peak = 0;
        t.OnUpdate(() => peak = MathF.Max(peak, m_Value));
        w.Steps(10, 1f / 60f);
        Assert.Equal(1f, m_Value);
        Assert.False(t.IsActive);
        // No frame lands on the turn at 0.08 s; the fifth, at 0.0833 s, is just past it, so the
        // peak seen may stay below 1.6.
        Assert.True(peak > 1.55f);
    }

    [Fact]
    public void YoyoPlaysTheEaseBackwardsOnTheWayBack()
    {
        var w = new World();
        w.Tweens.To(() => m_Value, v => m_Value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // The way back mirrors time: a quarter into it the value is 0.75² = 0.5625, where easing
        // afresh from 1 to 0 would give 0.9375.
        TweenTestKit.Near(new[] { 0.0625f, 0.25f, 0.5625f, 1f, 0.5625f, 0.25f, 0.0625f, 0f }, w.Record(() => m_Value, 8));
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndALongFrameCrossesSeveralLoops()
    {
        var w = new World();
        int steps = 0;
        var t = Linear(w, 1f, 0.125f).SetLoops(-1, LoopType.Incremental).OnStepComplete(() => steps++);
        w.Steps(40); // 10 s in quarter-second frames, two loops a frame
        Assert.True(t.IsActive);
        Assert.Equal(80, steps);
        // Each incremental loop starts where the last ended and adds 1, so 80 loops give 80.
        Assert.Equal(80f, m_Value, 3);
        Assert.Equal(float.PositiveInfinity, t.FullDuration);
        t.Kill();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void DelayComesOnceBeforeTheFirstLoopOnly()
    {
        var w = new World();
        Linear(w, 1f, 0.5f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo);
        // Two frames of delay, then two per loop. A delay repeated for each loop would hold the
        // value at 1.
        TweenTestKit.Near(new[] { 0f, 0f, 0.5f, 1f, 0.5f, 0f }, w.Record(() => m_Value, 6));
    }

    [Fact]
    public void CompletingAnEndlessLoopFinishesTheLoopInProgress()
    {
        var w = new World();
        int completes = 0;
        var t = Linear(w, 1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        w.Steps(5); // in the second loop, on the way back
        t.Complete();
        // The second yoyo loop runs from 1 to 0, so its end is 0, not the tween's end value 1.
        Assert.Equal(0f, m_Value);
        Assert.Equal(1, completes);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void RestartPlaysAgainFromTheStartValue()
    {
        var w = new World();
        var t = Linear(w, 1f, 1f).SetLoops(2, LoopType.Incremental);
        w.Steps(6);
        Assert.Equal(1.5f, m_Value, 4);
        t.Restart();
        // Restart writes the start value at once, before another frame runs, and drops the
        // increment of the first loop.
        Assert.Equal(0f, m_Value);
        w.Steps(1);
        Assert.Equal(0.25f, m_Value, 4);
    }
}
