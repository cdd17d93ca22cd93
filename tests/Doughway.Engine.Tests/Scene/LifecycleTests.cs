/*
 * Pins the order of Behaviour callbacks, the physics step count, deferred destruction, reparenting
 * and the game clock. Probe writes each callback into one static list, and the tests compare that
 * list after building objects with Make and stepping a World. The list is shared, so a test that
 * reads it clears it first, and again after its setup when only later calls matter.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Shared by all probes so that calls on different objects appear in one sequence. xUnit
        /// runs the tests of one class one after another, so they do not mix their entries.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        /// <summary>
        /// Runs after the update has been recorded, so a test can create or destroy objects in the
        /// middle of a frame.
        /// </summary>
        public Action<Probe>? OnUpdate;
        protected internal override void Awake() => Calls.Add($"{Id}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Id}.Start");
        protected internal override void Update() { Calls.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
        protected internal override void FixedUpdate() => Calls.Add($"{Id}.FixedUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    private static Probe Make(World w, string id, Transform? parent = null)
    {
        var go = new GameObject(w, id, parent);
        // Id is set before the probe is attached because Awake can run during AddComponent and
        // already uses it.
        var p = new Probe { Id = id };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void TemplateTreeAwakesWholeBeforeAnyStartAndStartsBeforeFirstUpdate()
    {
        Probe.Calls.Clear();
        var w = new World();
        // Inside a template the callbacks are held back until the whole tree exists. That is why
        // b.Awake comes before a.OnEnable, which would not be so if each object awoke as it was
        // made.
        var t = new Template("pair", world =>
        {
            var a = Make(world, "a");
            Make(world, "b", a.Transform);
            return a.GameObject;
        });
        w.Instantiate(t);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, Probe.Calls);
        Probe.Calls.Clear();
        w.Step(1f / 60f);
        // Physics calls are filtered out because their number depends on the accumulated time,
        // which the next test covers.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" },
            Probe.Calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    /// <summary>
    /// Time left over is carried into the next frame. With 20 ms steps, frames of 16.7 ms reach
    /// 16.7 (no step), 33.3 (one, 13.3 left) and 30 (one, 10 left), two in all; a single 100 ms
    /// frame makes five.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 3, 2)]   // 3 frames of 16.7 ms: 50 ms -> 2 steps of 20 ms
    [InlineData(0.05f, 1, 2)]      // one long frame: 2 steps
    [InlineData(0.1f, 1, 5)]
    public void PhysicsStepsFollowTheAccumulator(float delta, int frames, int expectedSteps)
    {
        Probe.Calls.Clear();
        var w = new World();
        Make(w, "p");
        for (int i = 0; i < frames; i++) w.Step(delta);
        Assert.Equal(expectedSteps, Probe.Calls.Count(c => c == "p.FixedUpdate"));
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsBeforeItsFirstUpdate()
    {
        Probe.Calls.Clear();
        var w = new World();
        var spawner = Make(w, "s");
        // FrameCount is 0 during the first step, so n is made once, in the second step, and has
        // its first update in the third.
        spawner.OnUpdate = p => { if (w.Time.FrameCount == 1) Make(w, "n"); };
        w.Step(1f / 60f);
        w.Step(1f / 60f);
        Assert.DoesNotContain("n.Update", Probe.Calls); // not updated in the frame it was made
        w.Step(1f / 60f);
        var n = Probe.Calls.Where(c => c.StartsWith("n.")).ToList();
        // Only the first three calls are compared in order, so a physics call between Start and
        // the first Update does no harm.
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start" }, n.Take(3));
        Assert.Contains("n.Update", n);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndDestroyWaitsForTheFrameEnd()
    {
        Probe.Calls.Clear();
        var w = new World();
        var root = Make(w, "r");
        var child = Make(w, "c", root.Transform);
        var offGo = new GameObject(w, "o", root.Transform);
        // The object is off before its probe is attached, so that probe never awakes. The checks
        // below rely on this: it gets neither OnEnable nor OnDestroy.
        offGo.SetActive(false);
        var off = offGo.AddComponent(new Probe { Id = "o" });
        Probe.Calls.Clear();
        root.GameObject.SetActive(false);
        // The parent is told before the child, and o is missing because it was never enabled.
        Assert.Equal(new[] { "r.OnDisable", "c.OnDisable" }, Probe.Calls);
        root.GameObject.SetActive(true);
        Assert.DoesNotContain("o.OnEnable", Probe.Calls);
        Assert.False(off.IsActiveAndEnabled);

        // Destroy is asked for in the middle of the frame, so the child's LateUpdate still has to
        // follow.
        root.OnUpdate = p => p.GameObject.Destroy();
        Probe.Calls.Clear();
        w.Step(1f / 60f);
        Assert.True(root.GameObject == null);
        // The variable still holds its reference, so this is true only through the engine's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the
        // reference itself.
        Assert.True(child == null);
        Assert.Contains("c.LateUpdate", Probe.Calls); // still there until the frame ended
        Assert.Contains("c.OnDestroy", Probe.Calls);
        Assert.DoesNotContain("o.OnDestroy", Probe.Calls); // never awoke, so never told
        Assert.Equal(0, w.LiveObjectCount);
    }

    [Fact]
    public void WorldPositionStaysWhenReparenting()
    {
        var w = new World();
        var a = new GameObject(w, "a");
        a.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        a.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
        a.Transform.Rotation = Vec.Euler(0, 90, 0);
        var b = new GameObject(w, "b");
        b.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        // The parent is moved, turned and scaled by 2, so keeping the world position means working
        // out a new local one; the tolerance covers the rounding.
        b.Transform.SetParent(a.Transform, true);
        Assert.True(System.Numerics.Vector3.Distance(new(5, 0, 0), b.Transform.Position) < 1e-4f);
        b.Transform.SetParent(null, false);
        Assert.True(b.Transform.Parent == null);
        Assert.Contains(b, w.Roots);
    }

    [Fact]
    public void TimersAndRoutinesRunOnTheGameClock()
    {
        var w = new World();
        var p = Make(w, "p");
        var log = new List<string>();
        p.Invoke(() => log.Add($"timer@{w.Time.FrameCount}"), 0.1f);
        IEnumerator<object?> R()
        {
            log.Add("r0");
            yield return new WaitForSeconds(0.05f);
            log.Add($"r1@{w.Time.FrameCount}");
            yield return new WaitFrames(2);
            log.Add($"r2@{w.Time.FrameCount}");
        }
        p.StartCoroutine(R());
        for (int i = 0; i < 10; i++) w.Step(1f / 60f);
        // Frames count from 0. At 1/60 s, 0.05 s is three frames, ending in frame 2; two frames
        // more give 4; 0.1 s is six frames, ending in frame 5.
        Assert.Equal(new[] { "r0", "r1@2", "r2@4", "timer@5" }, log);
    }
}
