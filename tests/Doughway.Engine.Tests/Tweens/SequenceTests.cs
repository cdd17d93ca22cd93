/*
 * Builds sequences of tweens, intervals, callbacks and nested sequences, steps a World through
 * them and checks values and callback order. Tweens write to the float fields and callbacks append
 * to m_Log, which some tests clear between frames to see each frame alone. Steps advances a
 * quarter second a frame unless told otherwise, so most durations are multiples of 0.25 s. A
 * sequence drives its children: they take their time, their loops and their end from it.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class SequenceTests
{
    private readonly List<string> m_Log = new();
    private float m_A, m_B, m_C, m_D;

    /// <summary>
    /// Makes a linear tween that logs its own start and end under the given name, so that m_Log
    /// shows the order among several children.
    /// </summary>
    private Tweener<float> Lin(World w, Func<float> get, Action<float> set, float end, float duration, string name)
        => w.Tweens.To(get, set, end, duration).SetEase(Ease.Linear)
            .OnStart(() => m_Log.Add(name + ".start")).OnComplete(() => m_Log.Add(name + ".end"));

    private Sequence Timeline(World w)
    {
        // A 0-0.5, B 0-0.25 (joined), D inserted at 0.25-0.5, an interval to 0.75, a callback at
        // 0.75, C 0.75-1.25.
        return w.Tweens.Sequence()
            .Append(Lin(w, () => m_A, v => m_A = v, 1f, 0.5f, "A"))
            .Join(Lin(w, () => m_B, v => m_B = v, 1f, 0.25f, "B"))
            .AppendInterval(0.25f)
            .AppendCallback(() => m_Log.Add("cb"))
            .Append(Lin(w, () => m_C, v => m_C = v, 1f, 0.5f, "C"))
            .Insert(0.25f, Lin(w, () => m_D, v => m_D = v, 1f, 0.25f, "D"))
            .OnComplete(() => m_Log.Add("seq.end"));
    }

    [Fact]
    public void AppendJoinInsertIntervalAndCallbackHappenAtTheirFrames()
    {
        var w = new World();
        var s = Timeline(w);
        // 0.5 for A, 0.25 for the interval and 0.5 for C. B and D run beside A and add nothing.
        Assert.Equal(1.25f, s.Duration);
        Assert.Equal(1, w.Tweens.ActiveCount); // the nested tweens belong to the sequence

        w.Steps(1);
        Assert.Equal((0.5f, 1f, 0f, 0f), (m_A, m_B, m_C, m_D));
        // The frame ends at 0.25, which is both B's end and D's start. Both fire in this frame,
        // the end before the start.
        Assert.Equal(new[] { "A.start", "B.start", "B.end", "D.start" }, m_Log);
        m_Log.Clear();
        w.Steps(1);
        Assert.Equal((1f, 1f, 0f), (m_A, m_D, m_C));
        Assert.Equal(new[] { "A.end", "D.end" }, m_Log);
        m_Log.Clear();
        w.Steps(1);
        // Both are due at 0.75 and fire in the order they were appended; C has started but has not
        // moved yet.
        Assert.Equal(new[] { "cb", "C.start" }, m_Log);
        m_Log.Clear();
        w.Steps(1);
        Assert.Equal(0.5f, m_C, 4);
        Assert.Empty(m_Log);
        w.Steps(1);
        Assert.Equal(1f, m_C);
        // The last child reports its end before the sequence does, within the same frame.
        Assert.Equal(new[] { "C.end", "seq.end" }, m_Log);
        Assert.False(s.IsActive);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void NestedTweensOnlyMoveWithTheirSequence()
    {
        var w = new World();
        var inner = Lin(w, () => m_A, v => m_A = v, 1f, 1f, "A");
        var s = w.Tweens.Sequence().AppendInterval(0.5f).Append(inner);
        // Pausing the sequence holds the nested tween as well, so the two frames below change
        // nothing.
        s.Pause();
        w.Steps(2);
        Assert.Equal(0f, m_A);
        Assert.True(inner.IsNested);
        s.Play();
        w.Steps(3);
        // Three frames make 0.75 s; the interval takes 0.5 s and leaves 0.25 s for the tween.
        Assert.Equal(0.25f, m_A, 4);
        inner.Kill(); // not its own: ignored, with a warning
        Assert.True(inner.IsActive);
        // The owner can end the child where the child's own Kill could not.
        s.Kill();
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void RestartLoopsPutChildrenBackAndFireCallbacksEveryLoop()
    {
        var w = new World();
        int atStart = 0, atEnd = 0;
        w.Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => atEnd++)
            .SetLoops(3);
        var values = w.Record(() => m_A, 12);
        // The second tween takes its start value when it is reached, so it runs from 1 to 3 and
        // shows 2 halfway. At the end of a loop the value is already put back to 0; only the last
        // loop, with none after it, shows 3.
        TweenTestKit.Near(new[] { 0.5f, 1f, 2f, 0f, 0.5f, 1f, 2f, 0f, 0.5f, 1f, 2f, 3f }, values);
        // The callback at the end fires in each loop too, although the frame that reaches it
        // already shows the next loop's start.
        Assert.Equal((3, 3), (atStart, atEnd));
    }

    [Fact]
    public void YoyoSequencePlaysBackwards()
    {
        var w = new World();
        var s = w.Tweens.Sequence()
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(w.Tweens.To(() => m_B, v => m_B = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        var a = new float[8];
        var b = new float[8];
        for (int i = 0; i < 8; i++) { w.Steps(1); a[i] = m_A; b[i] = m_B; }
        // On the way back the children run in reverse order: A waits at 1 until B is back at 0,
        // then goes down itself.
        TweenTestKit.Near(new[] { 0.5f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0f }, a);
        TweenTestKit.Near(new[] { 0f, 0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f }, b);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void HammerSwingTakesTwoSecondsAndRepeats()
    {
        var w = new World();
        var hammer = new GameObject(w, "hammer").Transform;
        // Four turns of 0.4 s and four rests of 0.1 s make the 2 s cycle: to 40, back to 0, to -40
        // and back to 0.
        Sequence Swing() => w.Tweens.Sequence()
            .Append(hammer.DOLocalRotate(new Vector3(0, 0, 40), 0.4f).SetEase(Ease.InOutQuart))
            .AppendInterval(0.1f)
            .Append(hammer.DOLocalRotate(Vector3.Zero, 0.4f).SetEase(Ease.InOutQuart))
            .AppendInterval(0.1f)
            .Append(hammer.DOLocalRotate(new Vector3(0, 0, -40), 0.4f).SetEase(Ease.InOutQuart))
            .AppendInterval(0.1f)
            .Append(hammer.DOLocalRotate(Vector3.Zero, 0.4f).SetEase(Ease.InOutQuart))
            .AppendInterval(0.1f)
            .SetLoops(-1);
        var s = Swing();
        Assert.Equal(2f, s.Duration, 4);
        // Maps an angle reported in 0 to 360 to the signed range, so that 320 reads as -40.
        float Z() { float z = hammer.LocalEulerAngles.Z; return z > 180 ? z - 360 : z; }
        w.Steps(24, 1f / 60f); // 0.4 s
        Assert.Equal(40f, Z(), 2);
        w.Steps(6, 1f / 60f);  // the pause
        Assert.Equal(40f, Z(), 2);
        w.Steps(24, 1f / 60f);
        Assert.Equal(0f, Z(), 2);
        w.Steps(30, 1f / 60f); // 1.4 s: on the way to the other side, then there
        Assert.Equal(-40f, Z(), 2);
        w.Steps(36, 1f / 60f); // 2.0 s: the end of the cycle
        Assert.Equal(0f, Z(), 2);
        w.Steps(24, 1f / 60f); // 2.4 s: the second cycle at its first peak
        Assert.Equal(40f, Z(), 2);
        Assert.True(w.Tweens.IsTweening(hammer));
        // Four tweens turn the hammer, but they belong to one sequence, so a single kill is
        // counted and the whole sequence ends.
        Assert.Equal(1, w.Tweens.Kill(hammer));
        Assert.False(s.IsActive);
    }

    [Fact]
    public void SequenceDelayEaseAndPrependInterval()
    {
        var w = new World();
        var s = w.Tweens.Sequence()
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.25f)
            .SetDelay(0.25f)
            .SetEase(Ease.InQuad);
        // The prepended interval counts towards the duration and moves the tween to 0.25; the
        // delay does not count.
        Assert.Equal(0.75f, s.Duration);
        w.Steps(1); // the delay
        Assert.Equal(0f, m_A);
        w.Steps(1); // the sequence at 1/3 of its time, eased to 1/9: 0.0833 s, still in the interval
        Assert.Equal(0f, m_A);
        w.Steps(1); // at 2/3, eased 4/9: 0.333 s, 0.0833 s into the tween
        Assert.Equal(1f / 6f, m_A, 4);
        w.Steps(1);
        // Delay and duration add up to 1 s, the end of this fourth frame, where the ease gives
        // exactly 1.
        Assert.Equal(1f, m_A);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void NestedSequencesAndInsertedCallbacksKeepTimeOrder()
    {
        var w = new World();
        var inner = w.Tweens.Sequence()
            .AppendCallback(() => m_Log.Add("inner.0"))
            .AppendInterval(0.5f)
            .AppendCallback(() => m_Log.Add("inner.0.5"));
        w.Tweens.Sequence()
            .InsertCallback(0.75f, () => m_Log.Add("outer.0.75"))
            .Insert(0.25f, inner)
            .InsertCallback(0.25f, () => m_Log.Add("outer.0.25"))
            .PrependCallback(() => m_Log.Add("outer.first"))
            .OnComplete(() => m_Log.Add("outer.end"));
        w.Steps(4);
        // At 0.25 the nested sequence was inserted before the callback and so goes first. At 0.75
        // "inner.0.5" and "outer.0.75" are both due, and the nested one wins although it was
        // inserted later, because its sequence already starts at 0.25.
        Assert.Equal(new[] { "outer.first", "inner.0", "outer.0.25", "inner.0.5", "outer.0.75", "outer.end" }, m_Log);
    }

    [Fact]
    public void NestedSequenceFiresItsStartCallbackOnEveryLoopOfItsParent()
    {
        var w = new World();
        var inner = w.Tweens.Sequence()
            .AppendCallback(() => m_Log.Add("inner.start@" + w.Time.FrameCount))
            .AppendInterval(0.25f);
        w.Tweens.Sequence().Insert(0.25f, inner).SetLoops(2);
        w.Steps(4);
        // One loop lasts 0.5 s and reaches the nested sequence at 0.25 and again at 0.75, in the
        // first and third frames. The frame count is still 0 while the first frame runs.
        Assert.Equal(new[] { "inner.start@0", "inner.start@2" }, m_Log);
    }

    [Fact]
    public void CallbacksOnlySequenceRunsAtOnce()
    {
        var w = new World();
        int n = 0;
        var s = w.Tweens.Sequence().AppendCallback(() => n++).AppendCallback(() => n++);
        // The sequence has no length, so one frame fires both callbacks and ends it.
        w.Steps(1);
        Assert.Equal(2, n);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void KillingTheSequenceFromItsCallbackStopsTheRest()
    {
        var w = new World();
        // Declared before the chain so that the callback can capture it; the callback runs only in
        // Steps, when the variable is set.
        Sequence? s = null;
        s = w.Tweens.Sequence()
            .AppendCallback(() => { m_Log.Add("first"); s!.Kill(); })
            .AppendCallback(() => m_Log.Add("second"))
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f))
            .OnComplete(() => m_Log.Add("end"));
        w.Steps(4);
        // The kill takes effect within the frame: the second callback, due at the same time, is
        // dropped, and OnComplete does not fire for a killed sequence.
        Assert.Equal(new[] { "first" }, m_Log);
        Assert.Equal(0f, m_A);
    }

    [Fact]
    public void CompleteSetsEveryChildToItsEndAndSkipsInnerCallbacksUnlessAsked()
    {
        var w = new World();
        var s1 = w.Tweens.Sequence()
            .Append(w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f))
            .AppendCallback(() => m_Log.Add("inner"))
            .Append(w.Tweens.To(() => m_B, v => m_B = v, 2f, 0.5f))
            .OnComplete(() => m_Log.Add("end"));
        // Stops at 0.25 s, with A halfway through its time and B not yet started, so Complete has
        // to finish the one and play the other.
        w.Steps(1);
        s1.Complete();
        Assert.Equal((1f, 2f), (m_A, m_B));
        // The sequence's own OnComplete fires even though the callback inside was skipped.
        Assert.Equal(new[] { "end" }, m_Log);
        m_Log.Clear();
        w.Tweens.Sequence().AppendInterval(1f).AppendCallback(() => m_Log.Add("inner")).Complete(withCallbacks: true);
        Assert.Equal(new[] { "inner" }, m_Log);
    }

    [Fact]
    public void RefusesTweensItCannotOwn()
    {
        var w = new World();
        var s = w.Tweens.Sequence();
        var running = w.Tweens.To(() => m_A, v => m_A = v, 1f, 1f);
        w.Steps(1);
        var dead = w.Tweens.To(() => m_B, v => m_B = v, 1f, 1f);
        dead.Kill();
        var owned = w.Tweens.To(() => m_C, v => m_C = v, 1f, 1f);
        // Gives the tween another owner, so that the sequence under test must refuse it.
        w.Tweens.Sequence().Append(owned);
        // Four reasons to refuse: already started, killed, owned by another sequence, and the
        // sequence itself.
        s.Append(running).Append(dead).Append(owned).Append(s);
        // Still 0 because a refused tween takes no time on the timeline; the running one carries
        // on by itself.
        Assert.Equal(0f, s.Duration);
        Assert.False(running.IsNested);
        Assert.True(running.IsActive);
    }

    [Fact]
    public void ChildWithEndlessLoopsPlaysOnceInside()
    {
        var w = new World();
        var child = w.Tweens.To(() => m_A, v => m_A = v, 1f, 0.5f).SetLoops(-1);
        var s = w.Tweens.Sequence().Append(child);
        // An endless child counts as a single loop, which keeps the sequence finite; otherwise it
        // could not end.
        Assert.Equal(0.5f, s.Duration);
        w.Steps(3);
        Assert.False(s.IsActive);
        Assert.Equal(1f, m_A);
    }
}
