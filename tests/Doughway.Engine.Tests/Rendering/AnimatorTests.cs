/*
 * Checks the Animator under a headless host: triggers and transitions, one-shot states,
 * cross-fades, timed events, parameters and procedural motion. Make supplies a host, an animator
 * on a fresh object and a list of the states it reports. Play changes the state at once, while
 * triggers, blends and state times move on when the host is stepped.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Anim, List<string> Changes) Make()
    {
        var host = new HeadlessHost();
        var anim = new GameObject(host.World, "box").AddComponent<Animator>();
        var changes = new List<string>();
        // Subscribed before a test plays anything, so the first state is in the list as well.
        anim.StateChanged += changes.Add;
        return (host, anim, changes);
    }

    [Fact]
    public void ATriggerFollowsTheTransitionTableOnceAndIsUsedUp()
    {
        var (host, anim, changes) = Make();
        anim.AddState("Closed");
        anim.AddState("Open", 0.5f, loop: false);
        anim.AddTransition("Open", "Open", fromState: "Closed");
        anim.Play("Closed");
        anim.SetTrigger("Open");
        Assert.Equal("Closed", anim.CurrentState); // triggers are looked at after the frame's updates
        host.Step();
        Assert.Equal("Open", anim.CurrentState);
        Assert.False(anim.IsTriggerSet("Open"));
        Assert.Equal(new[] { "Closed", "Open" }, changes);

        // From "Open" the transition does not apply: the trigger waits.
        anim.SetTrigger("Open");
        // Several frames, to show that a trigger no transition can use is kept until it is reset,
        // not dropped after one look.
        host.Step(5);
        Assert.Equal("Open", anim.CurrentState);
        Assert.True(anim.IsTriggerSet("Open"));
        anim.ResetTrigger("Open");
        Assert.False(anim.IsTriggerSet("Open"));
    }

    [Fact]
    public void AOneShotStateMovesOnToItsNextStateWhenItEnds()
    {
        var (host, anim, changes) = Make();
        anim.AddState("ThumbsUp", 0.5f, loop: false, next: "Idle");
        anim.CrossFade("ThumbsUp", 0.1f);
        host.StepSeconds(0.4f);
        Assert.Equal("ThumbsUp", anim.CurrentState);
        // The total is now 0.6 seconds, past the length of 0.5. Idle was not added as a state and
        // is still reached by name.
        host.StepSeconds(0.2f);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.Equal(new[] { "ThumbsUp", "Idle" }, changes);
    }

    [Fact]
    public void CrossFadesBlendOverTheirTimeAndEventsFireOncePerPass()
    {
        var (host, anim, _) = Make();
        int hits = 0;
        anim.AddState("Walk", 1f).OnTime(0.5f, () => hits++);
        anim.Play("Idle");
        anim.CrossFade("Walk", 0.5f);
        // Half of the fade time gives a weight near 0.5, and the range leaves room for whole
        // frames.
        host.StepSeconds(0.25f);
        Assert.True(anim.IsInTransition);
        Assert.InRange(anim.BlendWeight, 0.4f, 0.6f);
        // Walk has now run for 0.55 seconds, past its first event. The next 2.5 take it to 3.05,
        // so three passes give three hits.
        host.StepSeconds(0.3f);
        Assert.False(anim.IsInTransition);
        host.StepSeconds(2.5f); // passes through 0.5, 1.5 and 2.5
        Assert.Equal(3, hits);
    }

    [Fact]
    public void ParametersReadBackAndUnknownStatesStillPlay()
    {
        var (_, anim, changes) = Make();
        anim.SetFloat("WalkingBlend", 0.7f);
        anim.SetBool("Open", true);
        anim.SetInteger("Tier", 2);
        Assert.Equal(0.7f, anim.GetFloat("WalkingBlend"));
        Assert.True(anim.GetBool("Open"));
        Assert.Equal(2, anim.GetInteger("Tier"));
        Assert.Equal(0f, anim.GetFloat("Missing"));
        anim.Play("ShovelIdle");
        Assert.Equal("ShovelIdle", anim.CurrentState);
        Assert.True(anim.HasState("ShovelIdle"));
        // An empty name is ignored: the state stays and no second change is reported.
        anim.Play("");
        Assert.Equal("ShovelIdle", anim.CurrentState);
        Assert.Single(changes);
    }

    [Fact]
    public void ProceduralMotionGetsTheTimeOfThePass()
    {
        var (host, anim, _) = Make();
        var times = new List<float>();
        anim.AddState("Bob", 1f, motion: (_, t) => times.Add(t));
        anim.Play("Bob");
        // One and a half passes of a one-second state: the time starts again at each pass, so the
        // last value is near 0.5 and not 1.5.
        host.StepSeconds(1.5f);
        Assert.All(times, t => Assert.InRange(t, 0f, 1f));
        Assert.InRange(times[^1], 0.45f, 0.55f);
    }
}
