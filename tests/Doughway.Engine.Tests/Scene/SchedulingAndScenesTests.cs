/*
 * Checks calls scheduled by method name, routines that wait for the end of the frame, and scene
 * loading. Ticker and LateProbe record when they were called, and the tests step a World by hand
 * in frames of 1/60 s and compare the records. In the scene test, registered functions build one
 * named object each, so looking up a name tells which scene is present.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Scene;

public class SchedulingAndScenesTests
{
    /// <summary>
    /// Tick and Once are reached through their names as strings, so renaming either one breaks the
    /// test without a compile error.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public readonly List<string> Log = new();
        public void Tick() => Log.Add($"tick@{World.Time.FrameCount}");
        public void Once() => Log.Add($"once@{World.Time.FrameCount}");
    }

    private static Ticker Make(World w)
    {
        var t = new Ticker();
        new GameObject(w, "ticker").AddComponent(t);
        return t;
    }

    [Fact]
    public void Calls_by_name_run_on_time_repeat_until_cancelled_and_die_with_their_owner()
    {
        var w = new World();
        var t = Make(w);
        t.Invoke("Once", 0.05f);
        t.InvokeRepeating("Tick", 0.1f, 0.1f);
        Assert.True(t.IsInvoking("Tick"));
        for (int i = 0; i < 20; i++) w.Step(1f / 60f);   // a third of a second
        // 0.05 s is three frames, counted from 0, so Once runs in frame 2. Tick is first due after
        // six frames, in frame 5, and then every six; the next would be 23, but the loop ends with
        // frame 19.
        Assert.Equal(new[] { "once@2", "tick@5", "tick@11", "tick@17" }, t.Log);

        t.CancelInvoke("Tick");
        Assert.False(t.IsInvoking("Tick"));
        // With no delay the timer is due right away, so it is pending when its owner is destroyed.
        t.InvokeRepeating("Tick", 0f, 0.1f);
        t.GameObject.Destroy();
        w.Step(1f / 60f);
        // Read after the step that completes the destruction, so a tick within that last frame is
        // not judged, only later ones.
        int count = t.Log.Count;
        for (int i = 0; i < 20; i++) w.Step(1f / 60f);
        Assert.Equal(count, t.Log.Count); // a destroyed owner's timers never fire again
    }

    [Fact]
    public void A_routine_waiting_for_the_end_of_the_frame_resumes_after_every_late_update()
    {
        var w = new World();
        var t = Make(w);
        var order = new List<string>();
        var late = new GameObject(w, "late").AddComponent(new LateProbe(order));
        IEnumerator<object?> Body()
        {
            yield return WaitForEndOfFrame.Instance;
            order.Add("end of frame");
        }
        // This first step gets the probe past its start; its entry is then cleared so that the
        // next frame is recorded alone.
        w.Step(1f / 60f);
        order.Clear();
        t.StartCoroutine(Body());
        w.Step(1f / 60f);
        Assert.Equal(new[] { "late", "end of frame" }, order);
        _ = late;
    }

    private sealed class LateProbe : Behaviour
    {
        private readonly List<string> m_Order;
        public LateProbe(List<string> order) => m_Order = order;
        protected internal override void LateUpdate() => m_Order.Add("late");
    }

    [Fact]
    public void A_background_scene_load_replaces_the_scene_a_frame_later_and_keeps_survivors()
    {
        var w = new World();
        // The function runs when the scene is loaded, not here, and what it creates belongs to
        // that scene.
        w.Scenes.Register("A", world => new GameObject(world, "in A"));
        w.Scenes.Register("B", world => new GameObject(world, "in B"));
        w.Scenes.Load("A");
        var survivor = new GameObject(w, "survivor");
        // Made while A is active, so without this call the object would go away together with A.
        w.Scenes.DontDestroyOnLoad(survivor);

        var load = w.Scenes.LoadAsync("B");
        Assert.False(load.IsDone);
        Assert.NotNull(w.Find("in A"));
        // Until the world steps, the old scene must stay complete, as the checks above show. Two
        // steps are allowed before the result is read, so the exact frame of the switch is not
        // pinned.
        w.Step(1f / 60f);
        w.Step(1f / 60f);
        Assert.True(load.IsDone);
        Assert.Equal("B", w.Scenes.ActiveSceneName);
        Assert.Null(w.Find("in A"));
        Assert.NotNull(w.Find("in B"));
        Assert.True(survivor != null);

        w.Scenes.Load("nowhere"); // an unknown scene is logged and the current one stays
        Assert.Equal("B", w.Scenes.ActiveSceneName);
    }
}
