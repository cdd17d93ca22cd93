/*
 * Checks how tweens are found, killed, paused and completed through the object they belong to, and
 * that they end with that object. Transform shortcuts carry their transform as target, while plain
 * value tweens are matched only after SetTarget or SetId. Kill fires OnKill, whereas KillTarget
 * and destruction stay quiet. The bulk calls return how many tweens they touched, and ActiveCount
 * is used to show that none are left over.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class TweenTargetTests
{
    private sealed class Marker : Behaviour { public float Value; }

    [Fact]
    public void DestroyingTheObjectKillsItsTweensWithoutCallbacks()
    {
        var w = new World();
        var go = new GameObject(w, "item");
        int callbacks = 0;
        // Completion and kill share one counter, so a final zero shows that neither fired.
        var move = go.Transform.DOMoveX(5f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++).OnUpdate(() =>
        {
            if (go.IsDestroyed) throw new InvalidOperationException("updated a destroyed object");
        });
        var seq = w.Tweens.Sequence().Append(go.Transform.DOScale(2f, 1f)).AppendCallback(() => callbacks++);
        // This tween has no target, so it must outlive the destroyed object.
        var unrelated = w.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        w.Steps(1);
        go.Destroy();
        Assert.True(w.Tweens.IsTweening(go.Transform)); // destruction lands at the end of the frame
        w.Steps(1);
        Assert.False(move.IsActive);
        Assert.False(seq.IsActive);
        Assert.True(unrelated.IsActive);
        Assert.False(w.Tweens.IsTweening(go.Transform));
        // The unrelated tween needs four steps in all and has had two, so it finishes here and the
        // active count can reach zero.
        w.Steps(6);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void TweenOfAComponentTargetDiesWithTheComponent()
    {
        var w = new World();
        var go = new GameObject(w, "holder");
        var marker = go.AddComponent(new Marker());
        bool completed = false;
        // SetTarget is what ties the tween to the component; the getter and setter alone reveal no
        // owner. Only the component is destroyed, and its game object must live on.
        var t = w.Tweens.To(() => marker.Value, v => marker.Value = v, 1f, 1f).SetTarget(marker).OnComplete(() => completed = true);
        w.Steps(1);
        w.DestroyComponent(marker);
        w.Steps(6);
        Assert.False(t.IsActive);
        Assert.False(completed);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void IsTweeningCoversDelaysPausesAndSequencesAndEndsWithTheTween()
    {
        var w = new World();
        var a = new GameObject(w, "a").Transform;
        var b = new GameObject(w, "b").Transform;
        Assert.False(w.Tweens.IsTweening(a));
        // Delay and duration add up to 1 s, or four steps, while the sequence for b lasts 0.5 s,
        // or two. So b is idle at the first check after stepping and a is still busy.
        var t = a.DOScale(1.5f, 0.5f).SetDelay(0.5f);
        w.Tweens.Sequence().AppendInterval(0.25f).Append(b.DOMoveY(1f, 0.25f));
        Assert.True(w.Tweens.IsTweening(a));
        Assert.True(b.IsTweening());
        t.Pause();
        Assert.True(w.Tweens.IsTweening(a));
        t.Play();
        w.Steps(2);
        Assert.False(w.Tweens.IsTweening(b));
        Assert.True(w.Tweens.IsTweening(a));
        w.Steps(2);
        Assert.False(w.Tweens.IsTweening(a));
    }

    [Fact]
    public void KillByTargetOrIdTouchesOnlyThoseAndFiresOnKill()
    {
        var w = new World();
        var a = new GameObject(w, "a").Transform;
        var b = new GameObject(w, "b").Transform;
        int kills = 0;
        a.DOMoveX(1f, 1f).OnKill(() => kills++);
        a.DOScale(2f, 1f).OnKill(() => kills++);
        var other = b.DOMoveX(1f, 1f);
        var named = w.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("pulse");
        // The result counts the tweens killed: two on a, leaving the move on b and the tween with
        // an id alone.
        Assert.Equal(2, w.Tweens.Kill(a));
        Assert.Equal(2, kills);
        Assert.True(other.IsActive);
        Assert.True(w.Tweens.IsTweening("pulse"));
        Assert.Equal(1, w.Tweens.Kill("pulse"));
        Assert.False(named.IsActive);
        Assert.Equal(0, w.Tweens.Kill(a));
        Assert.Equal(1, w.Tweens.ActiveCount);
    }

    [Fact]
    public void KillTargetIsQuietAndKillWithCompleteFinishes()
    {
        var w = new World();
        var a = new GameObject(w, "a").Transform;
        int callbacks = 0;
        a.DOMoveX(3f, 1f).OnKill(() => callbacks++).OnComplete(() => callbacks++);
        // KillTarget ends the tween without OnKill or OnComplete, so the counter stays at zero and
        // the next move starts a clean count.
        Assert.Equal(1, w.Tweens.KillTarget(a));
        Assert.Equal(0, callbacks);
        a.DOMoveX(3f, 1f).OnComplete(() => callbacks++);
        a.DOKill(complete: true);
        Assert.Equal(3f, a.Position.X);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void KillsWhoseOnKillMakesNewTweensEndAndLeaveTheNewOnesRunning()
    {
        var w = new World();
        var a = new GameObject(w, "a").Transform;
        // Every kill that fires OnKill adds one new tween. A kill pass that also took in tweens
        // made during the pass would never end, so it must cover only those present when it began.
        void Again() => a.DOMoveY(1f, 0.5f).OnKill(Again); // a tween that replaces itself when killed
        for (int i = 0; i < 5; i++) a.DOMoveX(i, 1f).OnKill(Again);
        Assert.Equal(5, w.Tweens.KillAll());
        // Five were killed and five replacements were born from their callbacks, so the count is
        // unchanged. Kill(a) repeats this because the replacements target a too.
        Assert.Equal(5, w.Tweens.ActiveCount);
        Assert.Equal(5, w.Tweens.Kill(a));
        Assert.Equal(5, w.Tweens.ActiveCount);
        Assert.Equal(5, w.Tweens.KillTarget(a)); // quiet: no replacements
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void CompleteAndPauseByTarget()
    {
        var w = new World();
        var a = new GameObject(w, "a").Transform;
        a.DOLocalMove(new Vector3(1, 2, 3), 1f);
        var s = a.DOScale(2f, 1f);
        Assert.Equal(2, w.Tweens.Pause(a));
        // Half of the duration passes while paused, and the position must not move at all.
        w.Steps(2);
        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.Equal(2, w.Tweens.Play(a));
        // Both tweens finish at once, without a further step, and the result counts them.
        Assert.Equal(2, a.DOComplete());
        Assert.Equal(new Vector3(1, 2, 3), a.LocalPosition);
        Assert.Equal(new Vector3(2), a.LocalScale);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void ManyTweensComeAndGoWithoutLeavingAnythingBehind()
    {
        var w = new World();
        var items = new List<Transform>();
        for (int i = 0; i < 50; i++) items.Add(new GameObject(w, "i" + i).Transform);
        for (int round = 0; round < 20; round++)
        {
            // Two loops of 0.1 s take 12 frames at 1/60 s. A round steps 21 frames, so the tweens
            // that are not killed finish before the next round starts new ones.
            foreach (var t in items) t.DOLocalMoveY(round, 0.1f).SetLoops(2, LoopType.Yoyo);
            w.Steps(1, 1f / 60f);
            // Kills every third item one frame into its hop, so each round mixes killed and
            // completed tweens.
            for (int i = 0; i < items.Count; i += 3) w.Tweens.Kill(items[i]);
            w.Steps(20, 1f / 60f);
        }
        Assert.Equal(0, w.Tweens.ActiveCount);
        foreach (var t in items) Assert.False(w.Tweens.IsTweening(t));
    }
}
