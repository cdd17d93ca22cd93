/*
 * Drives tweens from a behaviour inside a headless host, the way a scene object would use them.
 * Pulser's Start runs a routine that waits on a looping hop, and Pulse declines to start while the
 * tween system reports the transform as busy.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

public class TweenInSceneTests
{
    /// <summary>Pulses when asked unless it is already animating, like a food item.</summary>
    private sealed class Pulser : Behaviour
    {
        public int Pulses;
        public bool Landed;

        protected internal override void Start()
            => StartCoroutine(Hop());

        private IEnumerator<object?> Hop()
        {
            // The routine resumes only after both loops, 0.5 s in total. If the object is
            // destroyed first, Landed stays false.
            yield return Transform.DOLocalMoveY(1f, 0.25f).SetLoops(2, LoopType.Yoyo);
            Landed = true;
        }

        public void Pulse()
        {
            if (World.Tweens.IsTweening(Transform)) return;
            Pulses++;
            Transform.LocalScale = Vector3.One;
            Transform.DOScale(1.5f, 0.1f).SetLoops(2, LoopType.Yoyo);
        }
    }

    [Fact]
    public void AnItemHopsThenPulsesOnlyWhenIdle()
    {
        var host = new HeadlessHost();
        var go = new GameObject(host.World, "pizza");
        var p = go.AddComponent(new Pulser());
        host.Step();
        // The first host step has run Start, so the hop already counts as tweening.
        p.Pulse(); // still hopping: skipped
        Assert.Equal(0, p.Pulses);
        host.StepSeconds(0.5f);
        Assert.True(p.Landed);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        p.Pulse();
        // The first call's scale tween is active at once, so this second call in the same frame is
        // refused.
        p.Pulse();
        Assert.Equal(1, p.Pulses);
        host.StepSeconds(0.2f);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        p.Pulse();
        Assert.Equal(2, p.Pulses);
    }

    [Fact]
    public void DestroyedMidFlightTheRoutineStopsAndNothingThrows()
    {
        var host = new HeadlessHost();
        var go = new GameObject(host.World, "pizza");
        var p = go.AddComponent(new Pulser());
        host.Step(3);
        go.Destroy();
        host.StepSeconds(1f);
        Assert.False(p.Landed);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }
}
