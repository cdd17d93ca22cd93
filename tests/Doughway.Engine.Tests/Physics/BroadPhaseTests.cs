/*
 * Compares the trigger events delivered by the physics step with a plain check of all pairs, over
 * random scenes that keep changing. Each collider carries a Recorder that turns enter and exit
 * events into a set of what is inside now. In each round the test moves the colliders, steps
 * physics so that the events arrive, and then holds every set against BruteForce. All randomness
 * comes from the seed, so a failing round can be repeated.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Keyed by object identity, so two colliders can't be merged by an equality of their own.
        /// </summary>
        public readonly HashSet<Collider> Inside = new(ReferenceEqualityComparer.Instance);
        public bool Unbalanced;
        /// <summary>
        /// Add returns false when the collider is already present, so a second enter without an
        /// exit sets Unbalanced. The |= keeps the flag set for the rest of the run; an exit without
        /// an enter does the same below.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Unbalanced |= !Inside.Add(other);
        protected internal override void OnTriggerExit(Collider other) => Unbalanced |= !Inside.Remove(other);
    }

    private static Collider MakeRandom(World w, RandomSource rnd, int i)
    {
        var go = new GameObject(w, $"C{i}");
        // A strip 6 wide, 1 high and 150 long spreads the colliders mainly along z while leaving
        // enough of them close together to overlap.
        go.Transform.Position = new Vector3(rnd.Range(-3f, 3f), rnd.Range(0f, 1f), rnd.Range(0f, 150f));
        go.Transform.Rotation = Vec.Euler(rnd.Range(0f, 360f), rnd.Range(0f, 360f), rnd.Range(0f, 360f));
        go.Transform.LocalScale = new Vector3(rnd.Range(0.5f, 2f), rnd.Range(0.5f, 2f), rnd.Range(0.5f, 2f));
        var c = RandomColliders.Make(rnd);
        go.AddComponent(c);
        go.AddComponent<Recorder>();
        return c;
    }

    /// <summary>
    /// States the rule for an event: both colliders live, at least one of them a trigger, and the
    /// exact shapes overlapping.
    /// </summary>
    private static bool BruteForce(Collider a, Collider b)
        => a.IsLive && b.IsLive && (a.IsTrigger || b.IsTrigger) && a.Overlaps(b);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheSweepFindsExactlyThePairsAnAllPairsCheckFinds(int seed)
    {
        var w = new World(seed);
        var rnd = new RandomSource(seed * 31);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++) colliders.Add(MakeRandom(w, rnd, i));

        int checkedPairs = 0;
        for (int round = 0; round < 12; round++)
        {
            // Move, turn, switch off and on: the sweep must keep up with every kind of change.
            foreach (var c in colliders)
            {
                var t = c.Transform;
                t.Position += new Vector3(rnd.Range(-0.3f, 0.3f), 0, rnd.Range(-1f, 1f));
                if (rnd.Chance(0.1f)) t.Rotation = Vec.Euler(0, rnd.Range(0f, 360f), 0);
                if (rnd.Chance(0.05f)) c.Enabled = !c.Enabled;
            }
            PhysicsFixture.StepPhysics(w);

            for (int i = 0; i < colliders.Count; i++)
            {
                var inside = colliders[i].GetComponent<Recorder>()!;
                Assert.False(inside.Unbalanced);
                // Visits each pair in both orders, because both recorders must have heard of the
                // overlap.
                for (int j = 0; j < colliders.Count; j++)
                {
                    if (i == j) continue;
                    bool expected = BruteForce(colliders[i], colliders[j]);
                    // A collider switched off still hears nothing new, but its own list must hold what the world says.
                    if (!colliders[i].IsLive) expected = false;
                    Assert.True(expected == inside.Inside.Contains(colliders[j]),
                        $"round {round}: {colliders[i].Name} / {colliders[j].Name} expected {expected}");
                    if (expected) checkedPairs++;
                }
            }
        }
        // Guards against an empty success: if nothing ever overlapped, all the comparisons above
        // would hold trivially.
        Assert.True(checkedPairs > 100, $"the layout should produce overlaps ({checkedPairs})");
    }
}
