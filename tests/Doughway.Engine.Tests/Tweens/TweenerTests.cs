/*
 * Checks the timing, start and end values, callbacks and controls of single value tweens. Most
 * tests share the field m_Value, which the Tween helper reads and writes through a getter and a
 * setter. A test configures the tween, steps a fresh world in quarter-second frames unless it
 * names another frame time, and compares the value after given steps. Configuration calls come
 * before the first step, because the start value is read when the tween begins, after any delay.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class TweenerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this starts at 0 unless a test
    /// sets it.
    /// </summary>
    private float m_Value;

    private Tweener<float> Tween(World w, float end, float duration) => w.Tweens.To(() => m_Value, v => m_Value = v, end, duration);

    [Fact]
    public void DefaultEaseIsOutQuadAndValuesFollowTheCurve()
    {
        var w = new World();
        var t = Tween(w, 8f, 1f);
        Assert.Equal(Ease.OutQuad, w.Tweens.DefaultEase);
        // OutQuad is 1 - (1 - t)², so a quarter of the time gives 0.4375 of 8, which is 3.5, and
        // half gives 0.75 of 8, which is 6.
        TweenTestKit.Near(new[] { 3.5f, 6f, 7.5f, 8f }, w.Record(() => m_Value, 4));
        Assert.False(t.IsActive);
    }

    /// <summary>
    /// In each row frames times dt equals the duration on paper. Summed floats such as 1/60 may
    /// fall a hair short of it, yet completion must come on that very frame and not one later.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(0.75f, 1f / 60f, 45)]
    [InlineData(0.1f, 1f / 60f, 6)]
    [InlineData(1f, 1f / 30f, 30)]
    [InlineData(0.3f, 0.1f, 3)]
    public void CompletesOnTheFrameItsDurationIsReachedWithTheExactEndValue(float duration, float dt, int frames)
    {
        var w = new World();
        m_Value = 0.1f;
        int completions = 0;
        float valueAtComplete = float.NaN;
        // Captures the value inside the callback to show that the exact end value is written
        // before OnComplete runs.
        Tween(w, 0.7f, duration).SetEase(Ease.InOutSine).OnComplete(() => { completions++; valueAtComplete = m_Value; });
        w.Steps(frames - 1, dt);
        Assert.Equal(0, completions);
        Assert.NotEqual(0.7f, m_Value);
        w.Steps(1, dt);
        Assert.Equal(1, completions);
        Assert.Equal(0.7f, valueAtComplete);
        Assert.Equal(0.7f, m_Value);
        w.Steps(3, dt);
        Assert.Equal(1, completions);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void DelayCountsBeforeTheStartAndTheStartValueIsReadWhenItEnds()
    {
        var w = new World();
        bool started = false;
        // The delay takes two steps, and the start value is read when it ends, so the run goes
        // from 2 to 10. One step later a quarter of 8 has been added, giving 4.
        var t = Tween(w, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        w.Steps(1);
        m_Value = 2f; // changed during the delay: the tween starts from here
        w.Steps(1);
        Assert.True(started); // the delay ended exactly at this frame's end
        Assert.Equal(2f, m_Value);
        w.Steps(1);
        Assert.Equal(4f, m_Value, 4);
        w.Steps(3);
        Assert.Equal(10f, m_Value);
        Assert.False(t.IsActive);
        // Elapsed leaves out the 0.5 s delay: 1.5 s have been stepped, yet it reads 1.
        Assert.Equal(1f, t.Elapsed, 4);
    }

    [Fact]
    public void RelativeAddsTheEndToTheStart()
    {
        var w = new World();
        m_Value = 2f;
        Tween(w, 3f, 0.5f).SetRelative();
        w.Steps(2);
        Assert.Equal(5f, m_Value);
    }

    [Fact]
    public void FromWritesTheGivenValueAtOnceAndGoesToTheCurrentOne()
    {
        var w = new World();
        m_Value = 4f;
        // From swaps the ends: the given 0 becomes the start and the current 4 the goal. The write
        // happens at the call, so the old value is not shown for a frame.
        Tween(w, 0f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(0f, m_Value);
        TweenTestKit.Near(new[] { 1f, 2f, 3f, 4f }, w.Record(() => m_Value, 4));
    }

    [Fact]
    public void FromRelativeStartsAtTheCurrentValuePlusTheGivenOne()
    {
        var w = new World();
        m_Value = 4f;
        // The start is 4 + 2 = 6 and the goal is the current 4, so each quarter takes off 0.5.
        Tween(w, 2f, 1f).SetEase(Ease.Linear).From(true);
        Assert.Equal(6f, m_Value);
        TweenTestKit.Near(new[] { 5.5f, 5f, 4.5f, 4f }, w.Record(() => m_Value, 4));
    }

    [Fact]
    public void FromAGivenStartValue()
    {
        var w = new World();
        m_Value = 100f;
        // Only the start is replaced here; the goal stays 1 and the current 100 plays no part.
        // Each quarter adds 0.5 from -1.
        Tween(w, 1f, 1f).SetEase(Ease.Linear).From(-1f);
        TweenTestKit.Near(new[] { -0.5f, 0f, 0.5f, 1f }, w.Record(() => m_Value, 4));
    }

    [Fact]
    public void CounterRoundsToWholeNumbers()
    {
        var w = new World();
        int shown = 0;
        var seen = new List<int>();
        w.Tweens.To(() => shown, v => shown = v, 10, 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(shown));
        w.Steps(4);
        Assert.Equal(new[] { 3, 5, 8, 10 }, seen); // 2.5 and 7.5 round away from zero
    }

    [Fact]
    public void VectorColourQuaternionAndDoubleTweensReachTheirEnds()
    {
        var w = new World();
        // One tween per value type runs in the same world, so a mistake in one type's
        // interpolation shows up in its own assertion.
        Vector2 v2 = Vector2.Zero; Vector3 v3 = Vector3.One; Color c = Color.White; double d = 1; Quaternion q = Quaternion.Identity;
        var qEnd = Vec.Euler(0, 90, 0);
        w.Tweens.To(() => v2, x => v2 = x, new Vector2(3, 4), 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => v3, x => v3 = x, new Vector3(3, 5, 7), 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => c, x => c = x, Color.Clear, 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => d, x => d = x, 3.0, 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => q, x => q = x, qEnd, 1f).SetEase(Ease.Linear);
        w.Steps(2);
        Assert.Equal(new Vector2(1.5f, 2f), v2);
        Assert.Equal(new Vector3(2, 3, 4), v3);
        Assert.Equal(0.5f, c.A, 5);
        Assert.Equal(2.0, d, 5);
        Assert.Equal(45f, q.ToEuler().Y, 3);
        w.Steps(2);
        Assert.Equal(new Vector2(3, 4), v2);
        Assert.Equal(Color.Clear, c);
        Assert.Equal(qEnd, q);
    }

    [Fact]
    public void ScaledTweensStopWithTimeUnscaledOnesDoNot()
    {
        var w = new World();
        float unscaled = 0;
        Tween(w, 1f, 1f).SetEase(Ease.Linear);
        w.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // At scale 0 the scaled tween gets no time, while the unscaled one advances by two full
        // steps, to 0.5.
        w.Time.TimeScale = 0f;
        w.Steps(2);
        Assert.Equal(0f, m_Value);
        Assert.Equal(0.5f, unscaled, 4);
        // Two steps at half scale give the scaled tween 0.25 s, while the unscaled one gets its
        // remaining 0.5 s and ends.
        w.Time.TimeScale = 0.5f;
        w.Steps(2);
        Assert.Equal(0.25f, m_Value, 4);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void TimeScaleTweenRunsOnRealTime()
    {
        var w = new World();
        // On scaled time this tween would slow itself down as the scale fell and never reach 0.
        // The second tween even starts at scale 0, where scaled time stands still.
        var t = w.Tweens.ToTimeScale(0f, 1f).SetEase(Ease.Linear);
        var scales = w.Record(() => w.Time.TimeScale, 4);
        TweenTestKit.Near(new[] { 0.75f, 0.5f, 0.25f, 0f }, scales);
        Assert.False(t.IsActive);
        Assert.True(w.Tweens.ToTimeScale(1f, 0.5f).IsActive);
        w.Steps(2);
        Assert.Equal(1f, w.Time.TimeScale);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndFiresOnCompleteOnce()
    {
        var w = new World();
        int completes = 0, kills = 0;
        var t = Tween(w, 5f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        w.Steps(1);
        t.Complete();
        Assert.Equal(5f, m_Value);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
        // The tween has already ended, so these calls must do nothing. OnKill has fired once as
        // well, since completing also ends the tween.
        t.Complete();
        t.Kill();
        w.Steps(4);
        Assert.Equal((1, 1), (completes, kills));
    }

    [Fact]
    public void CompleteBeforeTheFirstFrameStillReadsTheStart()
    {
        var w = new World();
        m_Value = 1f;
        float started = float.NaN;
        // Completing during the delay skips the rest of it but still goes through the start:
        // OnStart sees 1, and the relative end is 1 + 3 = 4.
        Tween(w, 3f, 1f).SetDelay(2f).SetRelative().OnStart(() => started = m_Value).Complete();
        Assert.Equal(1f, started);
        Assert.Equal(4f, m_Value);
    }

    [Fact]
    public void KillStopsWithoutCompletingAndKillWithCompleteFinishes()
    {
        var w = new World();
        float other = 0;
        int completes = 0;
        var a = Tween(w, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++);
        var b = w.Tweens.To(() => other, v => other = v, 1f, 1f).OnComplete(() => completes++);
        w.Steps(1);
        // The plain kill leaves the value where one step put it, at 0.25. The completing kill
        // writes the end value and accounts for the single completion.
        a.Kill();
        b.Kill(complete: true);
        w.Steps(4);
        Assert.Equal(0.25f, m_Value, 4);
        Assert.Equal(1f, other);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void PausedTweenHoldsItsValueAndStaysActive()
    {
        var w = new World();
        var t = Tween(w, 1f, 1f).SetEase(Ease.Linear);
        w.Steps(1);
        t.Pause();
        w.Steps(3);
        Assert.Equal(0.25f, m_Value, 4);
        Assert.True(t.IsActive);
        Assert.False(t.IsPlaying);
        // Paused time does not count, so 0.75 s remain and three more steps reach the end.
        t.Play();
        w.Steps(3);
        Assert.Equal(1f, m_Value);
    }

    [Fact]
    public void KillFromItsOwnCallbacksIsSafe()
    {
        var w = new World();
        // Declared before it is assigned so that the callbacks below can refer to the tween
        // itself.
        Tweener<float>? t = null;
        int updates = 0, kills = 0, completes = 0;
        // OnKill calls Kill again on purpose: the tween must already count as ended by then, or
        // the callback would call itself without end. It dies in its second update, so OnComplete
        // never runs.
        t = Tween(w, 1f, 1f).OnUpdate(() => { updates++; if (updates == 2) t!.Kill(); }).OnKill(() => { kills++; t!.Kill(); })
            .OnComplete(() => completes++);
        var starter = Tween(w, 1f, 1f);
        starter.OnStart(() => starter.Kill());
        w.Steps(6);
        Assert.Equal((2, 1, 0), (updates, kills, completes));
        Assert.False(starter.IsActive);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenMadeInACallbackPlaysFromThatFrame()
    {
        var w = new World();
        float second = 0;
        // The first tween ends on step two, and the new one gets that same frame's 0.25 s, half of
        // its duration.
        Tween(w, 1f, 0.5f).OnComplete(() => w.Tweens.To(() => second, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));
        w.Steps(2);
        Assert.Equal(0.5f, second, 4); // created at the end of the first tween, stepped the same frame
        w.Steps(2);
        Assert.Equal(1f, second);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void AFailingSetterIsLoggedAndStopsOnlyItsTween()
    {
        var w = new World();
        // The exception must not leave the world's step: it is logged, the tween is stopped, and
        // the other tween goes on in the same frame.
        var bad = w.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter of a missing thing"), 1f, 1f);
        var good = Tween(w, 1f, 1f);
        w.Steps(1);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.True(Log.Recent.Contains("setter of a missing thing"));
        w.Steps(3);
        Assert.Equal(1f, m_Value);
    }

    [Fact]
    public void ARoutineWaitsForTheTween()
    {
        var w = new World();
        var marks = new List<float>();
        IEnumerator<object?> Body()
        {
            yield return Tween(w, 1f, 0.5f).WaitForCompletion();
            marks.Add(m_Value);
        }
        w.Scheduler.StartRoutine(Body());
        w.Steps(1);
        Assert.Empty(marks);
        // The tween itself needs only one more step; the second leaves room for the routine to
        // resume.
        w.Steps(2);
        Assert.Equal(new[] { 1f }, marks);
    }

    [Fact]
    public void BadDurationsAndLoopCountsFallBackSafely()
    {
        var w = new World();
        // A negative duration becomes 0 and a loop count of 0 becomes 1, so the tween ends on its
        // first step with the end value written.
        var t = Tween(w, 3f, -1f).SetLoops(0);
        Assert.Equal(0f, t.Duration);
        Assert.Equal(1, t.Loops);
        w.Steps(1);
        Assert.Equal(3f, m_Value);
        Assert.False(t.IsActive);
        var endless = Tween(w, 1f, 0f).SetLoops(-1);
        w.Steps(1);
        Assert.False(endless.IsActive); // an instant tween cannot loop forever
    }
}
