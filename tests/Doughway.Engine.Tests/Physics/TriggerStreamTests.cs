/*
 * Drives a seeded random scene through 400 frames and compares what its recorders hear with what a
 * brute-force reference predicts. After the first frame the test mutates the scene, asks the
 * reference for the callbacks that the resulting state should give, steps the world and compares
 * the two logs line by line. Prediction has to come before the step, and it is committed only when
 * a physics step really ran, because the reference carries its pairs and its order from one step
 * to the next. The recorders of a scene write to one shared list, so the order between receivers
 * is checked too.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

/// <summary>
/// Real frames of a seeded scene whose colliders move, turn, scale, switch off and on, change
/// parent and die in every way the engine offers, checked step by step against a reference that
/// tests every pair exactly: the same enters and exits, to the same receivers, in the same order.
/// </summary>
public class TriggerStreamTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// One list shared by the recorders of a scene, so lines from different receivers form a
        /// single sequence. It has to be set in the object initializer, before the first callback
        /// arrives.
        /// </summary>
        public List<string> Log = null!;
        protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{GameObject.Name} enter {other.GameObject.Name}/{other.GetType().Name}");
        protected internal override void OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name} exit {other.GameObject.Name}/{other.GetType().Name}");
    }

    /// <summary>
    /// Every pair tested at every step: colliders kept in the order they joined, stably sorted by the
    /// near end of their bounds along the track, pairs taken in that order; exits in the order their
    /// pairs were found, then enters; each pair is told to its lower slot first.
    /// </summary>
    private sealed class AllPairsReference
    {
        /// <summary>
        /// The sorted order of the last committed step. Starting the next sort from it makes ties
        /// fall as they did then, not by creation.
        /// </summary>
        private List<Collider> m_Order = new();
        private List<(Collider A, Collider B)> m_Previous = new();

        /// <summary>
        /// Leaves the stored state alone and hands back the new pairs and order for Commit, so a
        /// prediction for a frame without a physics step can be dropped.
        /// </summary>
        public (List<string> Expected, List<(Collider, Collider)> Current, List<Collider> Order) Predict(IReadOnlyList<Collider> created)
        {
            var order = new List<Collider>();
            foreach (var c in m_Order) if (!c.IsDestroyed) order.Add(c);
            // Newcomers go behind the survivors in creation order, which decides their place when
            // near ends are equal.
            foreach (var c in created) if (!c.IsDestroyed && !m_Order.Contains(c) && !order.Contains(c)) order.Add(c);
            // OrderBy is stable, so equal near ends keep their earlier order. Colliders that are
            // not live sort to the end but stay in the list, which keeps their order among
            // themselves until they come back.
            order = order.OrderBy(c => c.IsLive ? c.WorldBounds().Min.Z : float.MaxValue).ToList();

            var live = order.Where(c => c.IsLive).ToList();
            var current = new List<(Collider, Collider)>();
            for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
            {
                Collider a = live[i], b = live[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (ReferenceEquals(a.GameObject, b.GameObject)) continue;
                var (aMin, aMax) = a.WorldBounds();
                var (bMin, bMax) = b.WorldBounds();
                // Strict comparisons let touching bounds through to the exact test. One test along
                // Z is enough: b comes later in the sorted list, so its near end cannot lie before
                // that of a.
                if (bMin.Z > aMax.Z || bMin.X > aMax.X || bMax.X < aMin.X || bMin.Y > aMax.Y || bMax.Y < aMin.Y) continue;
                if (a.Overlaps(b)) current.Add((a, b));
            }

            var expected = new List<string>();
            // Exits follow the order in which the pairs were found in the previous step, not the
            // present order along the track.
            foreach (var p in m_Previous)
                if (!current.Any(q => Same(p, q))) Tell(expected, p, enter: false);
            foreach (var p in current)
                if (!m_Previous.Any(q => Same(p, q))) Tell(expected, p, enter: true);
            return (expected, current, order);
        }

        public void Commit(List<(Collider, Collider)> current, List<Collider> order) { m_Previous = current; m_Order = order; }

        /// <summary>
        /// Ignores which side comes first, because two colliders that pass each other along the
        /// track swap places in the pair. Without this the swap would count as an exit and a new
        /// enter.
        /// </summary>
        private static bool Same((Collider A, Collider B) p, (Collider A, Collider B) q)
            => (ReferenceEquals(p.A, q.A) && ReferenceEquals(p.B, q.B)) || (ReferenceEquals(p.A, q.B) && ReferenceEquals(p.B, q.A));

        private static void Tell(List<string> log, (Collider A, Collider B) p, bool enter)
        {
            // Delivery goes by slot number and not by place in the pair: with slots 7 and 3, the
            // collider in slot 3 hears first whichever of them is nearer.
            var (first, second) = p.A.m_PhysicsId < p.B.m_PhysicsId ? (p.A, p.B) : (p.B, p.A);
            Hear(log, first, second, enter);
            Hear(log, second, first, enter);
        }

        private static void Hear(List<string> log, Collider self, Collider other, bool enter)
        {
            // A destroyed receiver, or one whose object is being destroyed, gets no exit. The
            // other side still gets its own through the second call in Tell.
            if (!enter && (self.IsDestroyed || self.GameObject.IsDestroying)) return;
            // The recorder's own state decides here, not the collider's: switching off a collider
            // leaves its recorder listening, while deactivating the object silences it.
            foreach (var comp in self.GameObject.Components)
                if (comp is Recorder r && r.IsActiveAndEnabled)
                    log.Add($"{self.GameObject.Name} {(enter ? "enter" : "exit")} {other.GameObject.Name}/{other.GetType().Name}");
        }
    }

    private sealed class Scene
    {
        public readonly World World;
        public readonly RandomSource Rnd;
        public readonly List<string> Log = new();
        public readonly List<Collider> Created = new();
        public readonly List<GameObject> Parents = new();
        private int m_Made;

        public Scene(int seed)
        {
            World = new World(seed);
            // The scene's random choices are drawn from this one source. Adding, removing or
            // reordering a draw therefore changes everything that follows for a given seed,
            // including the totals checked at the end of the test.
            Rnd = new RandomSource(seed * 7919);
            for (int i = 0; i < 6; i++)
            {
                var p = new GameObject(World, $"P{i}");
                p.Transform.Position = new Vector3(Rnd.Range(-2f, 2f), 0, Rnd.Range(0f, 40f));
                Parents.Add(p);
                // Half the parents are zones themselves, so a child and its parent can overlap.
                if (i % 2 == 0)
                {
                    Created.Add(p.AddComponent(new BoxCollider { Size = new Vector3(3, 1, 4) }));
                    p.AddComponent(new Recorder { Log = Log });
                }
            }
        }

        public Collider Make()
        {
            var go = new GameObject(World, $"C{m_Made++}");
            // The parent is joined before position, rotation and scale are set, so those values
            // are applied with the parent already in place.
            if (Rnd.Chance(0.3f)) go.Transform.SetParent(Parents[Rnd.Range(0, Parents.Count)].Transform, false);
            go.Transform.Position = new Vector3(Rnd.Range(-3f, 3f), Rnd.Range(0f, 1.5f), Rnd.Range(0f, 40f));
            // Many sit square on the track like tiles and tables; the rest are turned every way.
            if (Rnd.Chance(0.5f)) go.Transform.Rotation = Rnd.Chance(0.5f) ? Quaternion.Identity : Vec.Euler(0, 90 * Rnd.Range(1, 4), 0);
            else go.Transform.Rotation = Vec.Euler(Rnd.Range(0f, 360f), Rnd.Range(0f, 360f), Rnd.Range(0f, 360f));
            if (Rnd.Chance(0.4f)) go.Transform.LocalScale = new Vector3(Rnd.Range(0.5f, 2f), Rnd.Range(0.5f, 2f), Rnd.Range(0.5f, 2f));
            var c = RandomColliders.Make(Rnd);
            go.AddComponent(c);
            // The list has to grow in the order the colliders are added to their objects, since
            // the reference takes it as the order of joining.
            Created.Add(c);
            // A few objects carry a second collider, which must never trigger the first.
            if (Rnd.Chance(0.1f)) { var extra = go.AddComponent(new SphereCollider { Radius = 0.4f }); Created.Add(extra); }
            // About one object in ten has no recorder, so its pairs are heard from the other side
            // alone.
            if (!Rnd.Chance(0.1f)) go.AddComponent(new Recorder { Log = Log });
            return c;
        }

        /// <summary>
        /// Leaves out the parents, so the random destroy cases below cannot remove them. Mutate
        /// relies on this when it moves, turns and scales parents without asking whether they are
        /// alive. Gives null when nothing is left to pick.
        /// </summary>
        private Collider? Pick()
        {
            var alive = Created.Where(c => !c.IsDestroyed && !c.GameObject.IsDestroying && !Parents.Contains(c.GameObject)).ToList();
            return alive.Count == 0 ? null : alive[Rnd.Range(0, alive.Count)];
        }

        /// <summary>One frame's worth of changes made between frames, as game code would make them.</summary>
        public void Mutate(List<Collider> movers)
        {
            // The drift leans forward: the Z range averages 0.065 a frame, about 26 units over 399
            // mutations, so movers keep running into new colliders and leaving old ones.
            foreach (var m in movers)
                if (!m.IsDestroyed) m.Transform.Position += new Vector3(Rnd.Range(-0.05f, 0.05f), 0, Rnd.Range(-0.02f, 0.15f));
            if (Rnd.Chance(0.3f)) Parents[Rnd.Range(0, Parents.Count)].Transform.Position += new Vector3(0, 0, Rnd.Range(-0.3f, 0.3f));
            if (Rnd.Chance(0.05f)) Parents[Rnd.Range(0, Parents.Count)].Transform.Rotation = Vec.Euler(0, Rnd.Range(0f, 360f), 0);
            if (Rnd.Chance(0.04f)) { var p = Parents[Rnd.Range(0, Parents.Count)]; p.SetActive(!p.ActiveSelf); }
            if (Rnd.Chance(0.03f)) Parents[Rnd.Range(0, Parents.Count)].Transform.LocalScale = new Vector3(Rnd.Range(0.7f, 1.4f));

            if (Pick() is not { } c) return;
            // The upper bound is exclusive, so values 12 to 15 fall to the default and a quarter
            // of the draws make a new collider. Three of the sixteen destroy something, and so the
            // scene does not run empty.
            switch (Rnd.Range(0, 16))
            {
                case 0: c.Enabled = !c.Enabled; break;
                case 1: c.GameObject.SetActive(!c.GameObject.ActiveSelf); break;
                case 2: c.Transform.SetParent(Rnd.Chance(0.3f) ? null : Parents[Rnd.Range(0, Parents.Count)].Transform, Rnd.Chance(0.5f)); break;
                case 3: c.Transform.Rotation = Vec.Euler(0, Rnd.Range(0f, 360f), Rnd.Range(-30f, 30f)); break;
                case 4: c.Transform.Position = new Vector3(Rnd.Range(-3f, 3f), Rnd.Range(0f, 1.5f), Rnd.Range(0f, 40f)); break;
                case 5: c.IsTrigger = !c.IsTrigger; break;
                case 6: c.Center += new Vector3(0, 0, Rnd.Range(-0.5f, 0.5f)); break;
                case 7:
                    switch (c)
                    {
                        case BoxCollider b: b.Size *= Rnd.Range(0.7f, 1.4f); break;
                        case SphereCollider s: s.Radius *= Rnd.Range(0.7f, 1.4f); break;
                        case CharacterController cc: cc.Height *= Rnd.Range(0.7f, 1.4f); cc.Radius *= Rnd.Range(0.8f, 1.2f); break;
                    }
                    break;
                case 8: World.Destroy(c.GameObject); break;
                case 9: World.DestroyImmediate(c.GameObject); break;
                // Removes the collider alone: the object and its recorder live on, unlike in the
                // two cases above.
                case 10: World.DestroyComponent(c); break;
                case 11: c.Transform.LocalScale = new Vector3(Rnd.Range(0.5f, 2f), 1, Rnd.Range(0.5f, 2f)); break;
                default: Make(); break;
            }
        }
    }

    [Theory]
    [InlineData(1, 80)]
    [InlineData(2, 150)]
    [InlineData(3, 40)]
    public void TheEventStreamMatchesAnAllPairsCheckAtEveryStep(int seed, int count)
    {
        var scene = new Scene(seed);
        for (int i = 0; i < count; i++) scene.Make();
        // Each fifth collider of the starting scene, fixed for the whole run. The first is the
        // zone on parent P0, whose movement carries its children along.
        var movers = scene.Created.Where((_, i) => i % 5 == 0).ToList();
        var reference = new AllPairsReference();
        int events = 0, exits = 0, steps = 0;

        for (int frame = 0; frame < 400; frame++)
        {
            if (frame > 0) scene.Mutate(movers);
            // The state now is the state the next physics step sees: nothing changes inside the frame.
            var (expected, current, order) = reference.Predict(scene.Created);
            // A frame may pass without a physics step, and comparing this count before and after
            // is how the test tells.
            long before = scene.World.Physics.StepCount;
            scene.Log.Clear();
            scene.World.Step(PhysicsFixture.Frame);
            // Without a step nothing may be heard and nothing is committed. The changes of this
            // frame add up with later ones, and the next prediction is still measured against the
            // last real step.
            if (scene.World.Physics.StepCount == before)
            {
                Assert.Empty(scene.Log);
                continue;
            }
            steps++;
            reference.Commit(current, order);
            Assert.True(expected.SequenceEqual(scene.Log),
                $"frame {frame}:\nexpected\n  {string.Join("\n  ", expected)}\nheard\n  {string.Join("\n  ", scene.Log)}");
            // Catches a pair left over or lost inside the engine even when the callbacks of this
            // step happen to agree.
            Assert.Equal(current.Count, scene.World.Physics.OverlappingPairCount);
            events += expected.Count;
            exits += expected.Count(e => e.Contains(" exit "));
        }
        // Guards against a run that passes because little happened: most of the 400 frames must
        // hold a physics step, and there must be plenty of enters and exits to compare.
        Assert.True(steps > 300);
        Assert.True(events > 100 && exits > 30, $"the scene should keep pairs starting and ending ({events} events, {exits} exits)");
    }
}
