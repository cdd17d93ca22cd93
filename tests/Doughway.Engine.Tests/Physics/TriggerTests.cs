/*
 * Checks trigger callbacks in small hand-built scenes: who hears an enter or an exit, in what
 * order, and what becomes of a pair when a collider is switched off, destroyed or moved, even from
 * inside a callback. Most tests place objects with Box and Sphere, which return the collider with
 * its probe, then run StepPhysics and read the probe's events or counts. Box makes a trigger
 * unless told otherwise, so many items are made solid to show that one trigger is enough. A change
 * made between steps is heard when a later physics step finds it.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Engine.Tests.Physics.PhysicsFixture;

namespace Doughway.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void PassingThroughAZoneGivesOneEnterAndOneExitToBothSidesWithTheOtherColliderAndTag()
    {
        var w = new World();
        var (zoneBox, zone) = Box(w, "Gate", new Vector3(0, 0, 5), new Vector3(2, 2, 1), trigger: true, tag: "Gate");
        var (ball, runner) = Sphere(w, "Runner", Vector3.Zero, 0.5f, trigger: false, tag: "Player");

        // The ball travels 120 × 0.1 = 12 units. The gate fills z = 4.5 to 5.5 and the ball has
        // radius 0.5, so they overlap from about z = 4 to z = 6 and the ball ends well clear.
        for (int i = 0; i < 120; i++)
        {
            ball.Transform.Position += new Vector3(0, 0, 0.1f); // 6 units per second through the gate
            w.Step(Frame);
        }

        Assert.Equal(new[] { "enter Runner Player", "exit Runner Player" }, zone.Events);
        Assert.Equal(new[] { "enter Gate Gate", "exit Gate Gate" }, runner.Events);
        Assert.Empty(zone.Inside);
        _ = zoneBox;
    }

    [Fact]
    public void StayingInsideRaisesNoFurtherEnters()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        Sphere(w, "Item", Vector3.Zero, 0.5f, trigger: false);
        // Twenty steps over an unchanged overlap: a pair already known must stay silent, neither
        // entering again nor ending.
        StepPhysics(w, 20);
        Assert.Equal(1, zone.Enters);
        Assert.Equal(0, zone.Exits);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)] // two solid colliders raise no trigger callbacks
    public void APairCountsWhenAtLeastOneSideIsATrigger(bool aTrigger, bool bTrigger, bool expected)
    {
        var w = new World();
        var (_, a) = Box(w, "A", Vector3.Zero, Vector3.One, aTrigger);
        var (_, b) = Sphere(w, "B", new Vector3(0.5f, 0, 0), 0.5f, bTrigger);
        StepPhysics(w);
        Assert.Equal(expected ? 1 : 0, a.Enters);
        Assert.Equal(expected ? 1 : 0, b.Enters);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DestroyImmediate, DestroyCollider }

    /// <summary>
    /// The item hears its own exit only when its collider is merely disabled, because its probe is
    /// still active and the collider still exists. In the other cases the object is inactive or
    /// destroyed, or the collider itself is gone, and the exit reaches the zone alone.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DestroyImmediate, false)]
    [InlineData(Removal.DestroyCollider, false)]
    public void LeavingByRemovalRaisesTheExitOnTheOtherSide(Removal how, bool removedSideHearsExit)
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(4, 4, 4), tag: "Table");
        var (item, itemProbe) = Sphere(w, "Item", Vector3.Zero, 0.5f, trigger: false, tag: "Pizza");
        StepPhysics(w);
        Assert.Equal(1, zone.Enters);

        switch (how)
        {
            case Removal.DisableCollider: item.Enabled = false; break;
            case Removal.DeactivateObject: item.GameObject.SetActive(false); break;
            case Removal.DestroyObject: w.Destroy(item.GameObject); break;
            case Removal.DestroyImmediate: w.DestroyImmediate(item.GameObject); break;
            case Removal.DestroyCollider: w.DestroyComponent(item); break;
        }
        // More than one step, so that a removal put off to the end of a frame has taken effect and
        // a repeated exit would show.
        StepPhysics(w, 3);

        Assert.Equal(new[] { "enter Item Pizza", "exit Item Pizza" }, zone.Events);
        Assert.Equal(removedSideHearsExit ? 1 : 0, itemProbe.Exits);
    }

    [Fact]
    public void ADestroyedColliderFreesItsSlotOnlyAfterItsExitsAndTheSlotIsReusedCleanly()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        var (first, _) = Sphere(w, "First", Vector3.Zero, trigger: false);
        StepPhysics(w);
        w.Destroy(first.GameObject);
        w.Step(Frame); // committed at the end of this frame
        // Second stands exactly where First stood. If it were taken for the old collider, the
        // zone's pair would seem to go on, and both the exit of First and the enter of Second
        // would be missing.
        var (_, secondProbe) = Sphere(w, "Second", Vector3.Zero, trigger: false);
        StepPhysics(w, 3);

        Assert.Equal(new[] { "enter First Untagged", "exit First Untagged", "enter Second Untagged" }, zone.Events);
        Assert.Equal(1, secondProbe.Enters);
    }

    [Fact]
    public void ReactivatingInsideAZoneEntersAgain()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        var (item, _) = Sphere(w, "Item", Vector3.Zero, trigger: false);
        StepPhysics(w);
        item.GameObject.SetActive(false);
        // This step is needed: the exit is found by comparing with the step before, so an item
        // switched off and on again between two steps would seem never to have left.
        StepPhysics(w);
        item.GameObject.SetActive(true);
        StepPhysics(w);
        Assert.Equal(new[] { "enter Item Untagged", "exit Item Untagged", "enter Item Untagged" }, zone.Events);
    }

    [Fact]
    public void CallbacksMayDisableAndDestroyCollidersWhileDeliveryIsUnderWay()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(6, 6, 6));
        var items = new List<(SphereCollider C, TriggerProbe P)>();
        // The items sit 0.5 apart from x = -1.5 to 1, all within the zone. With radius 0.3
        // neighbours overlap, but they are solid, so the zone's pairs are the only ones.
        for (int i = 0; i < 6; i++) items.Add(Sphere(w, $"I{i}", new Vector3(i * 0.5f - 1.5f, 0, 0), 0.3f, trigger: false));
        // The zone swallows whatever enters: it switches off, and destroys, colliders still waiting for their enter.
        zone.OnEnter = (_, other) =>
        {
            // The first enter already switches off I3 and destroys I4, which leaves four of the
            // six to be heard. Later enters repeat both calls, so doing either twice must be
            // harmless.
            foreach (var (c, _) in items)
            {
                if (ReferenceEquals(c, other)) continue;
                if (c.GameObject.Name == "I3") c.Enabled = false;
                if (c.GameObject.Name == "I4") w.DestroyImmediate(c.GameObject);
            }
        };

        StepPhysics(w, 3);
        Assert.Equal(4, zone.Enters); // I3 was switched off and I4 destroyed before their turn
        // Carries the zone far from the items, which ends the pairs still open.
        zone.Transform.Position = new Vector3(0, 0, 100);
        StepPhysics(w, 3);

        // Every enter heard has its exit; nothing was left half open.
        Assert.Equal(zone.Enters, zone.Exits);
        Assert.Empty(zone.Inside);
        foreach (var (_, p) in items) Assert.Equal(p.Enters, p.Exits);
        // The balance above would also hold with one enter and one exit, so this makes sure I3
        // heard no enter at all.
        Assert.Equal(0, items[3].P.Enters);
    }

    [Fact]
    public void AnEnterCancelledByACallbackIsFoundAgainOnceTheColliderIsBackWithoutMoving()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(4, 4, 4));
        // The near end of First lies at z = -0.8 and that of Second at z = 0.2, which puts the
        // enter of First ahead in the delivery.
        var (first, _) = Sphere(w, "First", new Vector3(0, 0, -0.5f), 0.3f, trigger: false);
        var (second, secondProbe) = Sphere(w, "Second", new Vector3(0, 0, 0.5f), 0.3f, trigger: false);
        // The first item's enter comes first along the track; it switches the second off before its turn.
        zone.OnEnter = (_, other) => { if (ReferenceEquals(other, first)) second.Enabled = false; };
        StepPhysics(w);
        Assert.Equal(new[] { "enter First Untagged" }, zone.Events);

        // The collider comes back without moving, so nothing but its return can prompt a new
        // search. Had the cancelled pair been kept as already entered, its enter would be lost for
        // good.
        second.Enabled = true; // back on, in the very place it was
        StepPhysics(w, 2);
        Assert.Equal(new[] { "enter First Untagged", "enter Second Untagged" }, zone.Events);
        Assert.Equal(new[] { "enter Zone Untagged" }, secondProbe.Events);
    }

    /// <summary>
    /// Eight gaps on three axes give 24 pairs, repeated at quarter turns and at distances where
    /// floats are coarser.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(300f, 90f)]
    [InlineData(1200f, 180f)]
    [InlineData(-800f, 270f)]
    public void SquareBoxesNearlyTouchingOverlapExactlyWhenTheirBoundsMeetAndTheExactTestSaysSo(float along, float turn)
    {
        var w = new World();
        var pairs = new List<(BoxCollider A, BoxCollider B, TriggerProbe P)>();
        float[] gaps = { -0.5f, -0.01f, -1e-3f, -1e-4f, 0f, 1e-4f, 1e-3f, 0.01f };
        for (int i = 0; i < gaps.Length; i++)
        for (int axis = 0; axis < 3; axis++)
        {
            // Each pair on its own stretch of track, far from the others.
            var at = new Vector3(0, 0, along + (i * 3 + axis) * 20f);
            var (a, probe) = Box(w, $"A{i}{axis}", at, new Vector3(1.5f, 0.7f, 2.3f));
            // The turn has to come before the bounds are read: at 90 degrees the box reaches 2.3
            // along X and 1.5 along Z, the reverse of its size.
            a.Transform.Rotation = Vec.Euler(0, turn, 0);
            var (b, _) = Box(w, $"B{i}{axis}", at, new Vector3(0.9f, 1.1f, 0.6f), trigger: false);
            var (_, aMax) = a.WorldBounds();
            var (bMin, _) = b.WorldBounds();
            // Moves b along one axis until its near face is the chosen gap beyond the far face of
            // a: -0.5 overlaps by half a unit, 0 touches and 0.01 stays apart. On the other two
            // axes the boxes remain centred on each other.
            var shift = Vector3.Zero;
            if (axis == 0) shift.X = aMax.X + gaps[i] - bMin.X;
            else if (axis == 1) shift.Y = aMax.Y + gaps[i] - bMin.Y;
            else shift.Z = aMax.Z + gaps[i] - bMin.Z;
            b.Transform.Position += shift;
            pairs.Add((a, b, probe));
        }
        StepPhysics(w);
        // The expectation comes from the bounds as they ended up, not from the sign of the gap.
        // Near z = 1660 neighbouring floats are about 0.00012 apart, so a gap of 0.0001 along Z
        // may round away to nothing.
        foreach (var (a, b, p) in pairs)
        {
            // The bounds must meet (touching counts), and then the exact test decides.
            var (aMin, aMax) = a.WorldBounds();
            var (bMin, bMax) = b.WorldBounds();
            bool meet = aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;
            bool expected = meet && a.Overlaps(b);
            Assert.True(expected == (p.Enters == 1), $"{a.Name}: expected {expected}, heard {p.Enters}");
        }
        // Both outcomes have to occur, or the comparison above could pass with each pair giving
        // the same answer.
        Assert.Contains(pairs, q => q.P.Enters == 1);
        Assert.Contains(pairs, q => q.P.Enters == 0);
    }

    /// <summary>
    /// The order matters to a receiver that remembers its current zone: if the exit came last, it
    /// would clear the zone just entered.
    /// </summary>
    [Fact]
    public void ExitsAreDeliveredBeforeEntersSoTheNewZoneIsCurrent()
    {
        var w = new World();
        Box(w, "Old", new Vector3(0, 0, 0), new Vector3(1, 1, 1), tag: "Table");
        Box(w, "New", new Vector3(0, 0, 3), new Vector3(1, 1, 1), tag: "Table");
        var (mover, probe) = Sphere(w, "Waiter", Vector3.Zero, 0.2f, trigger: false);
        StepPhysics(w);
        mover.Transform.Position = new Vector3(0, 0, 3); // leaves one and enters the other in one step
        StepPhysics(w);
        Assert.Equal(new[] { "enter Old Table", "exit Old Table", "enter New Table" }, probe.Events);
    }

    [Fact]
    public void DisabledBehavioursHearNothingButTheOthersOnTheObjectDo()
    {
        var w = new World();
        var (box, first) = Box(w, "Zone", Vector3.Zero, new Vector3(2, 2, 2));
        var second = box.GameObject.AddComponent<TriggerProbe>();
        // Disabling works on one behaviour, not on the object: the collider still forms its pair,
        // and the second probe on the same object hears it.
        first.Enabled = false;
        Sphere(w, "Item", Vector3.Zero, trigger: false);
        StepPhysics(w);
        Assert.Equal(0, first.Enters);
        Assert.Equal(1, second.Enters);
    }

    [Fact]
    public void ColliderSizeFollowsTheWorldScaleAndRotation()
    {
        var w = new World();
        var parent = new GameObject(w, "Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var (box, boxProbe) = Box(w, "Box", new Vector3(0, 0, 0), Vector3.One);
        // Keeps the local values, so the unit box takes on the parent's scale of 2 and its half
        // size becomes 1.
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalRotation = Vec.Euler(0, 45, 0);
        // Box of half size 1 turned 45°: reaches x = 1.414 along the diagonal, but a point at (1.3, 0, 1.3) lies outside.
        var (_, near) = Sphere(w, "OnDiagonal", new Vector3(1.3f, 0, 0), 0.05f, trigger: false);
        // This point lies inside the upright bounds, which reach 1.414 on X and Z, so the exact
        // test has to be what rejects it.
        var (_, corner) = Sphere(w, "InBoundsOnly", new Vector3(1.3f, 0, 1.3f), 0.05f, trigger: false);
        StepPhysics(w);
        Assert.Equal(1, near.Enters);
        Assert.Equal(0, corner.Enters);
        Assert.Equal(new[] { "enter OnDiagonal Untagged" }, boxProbe.Events);
    }

    [Fact]
    public void CollidersOfOneObjectDoNotTriggerEachOther()
    {
        var w = new World();
        var (box, probe) = Box(w, "Zone", Vector3.Zero, new Vector3(2, 2, 2));
        // The sphere lies over the box of its own object, and the box is a trigger, so belonging
        // to one object is what keeps the pair silent.
        box.GameObject.AddComponent(new SphereCollider { Radius = 1f });
        StepPhysics(w, 2);
        Assert.Equal(0, probe.Enters);
    }

    [Fact]
    public void AnExceptionInOneReceiverDoesNotStopTheOthers()
    {
        var w = new World();
        var (_, zone) = Box(w, "Zone", Vector3.Zero, new Vector3(2, 2, 2));
        // The probe counts before it calls this handler, so the zone still shows one enter. The
        // error must neither stop the item's callback nor escape from StepPhysics.
        zone.OnEnter = (_, _) => throw new InvalidOperationException("boom");
        var (_, item) = Sphere(w, "Item", Vector3.Zero, trigger: false);
        StepPhysics(w);
        Assert.Equal(1, zone.Enters);
        Assert.Equal(1, item.Enters);
    }

    /// <summary>
    /// Writes fixed updates, enters and updates into one list, so their order within a frame can be
    /// read off.
    /// </summary>
    private sealed class FixedMover : Behaviour
    {
        public readonly List<string> Log = new();
        public Vector3 Step;
        protected internal override void FixedUpdate() { Transform.Position += Step; Log.Add("fixed"); }
        protected internal override void Update() => Log.Add("update");
        protected internal override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.Name);
    }

    /// <summary>
    /// The zone fills z = 0.9 to 1.1. The mover, of radius 0.1, stands at 0.5, 1, 1.5 and 2 after
    /// its four fixed updates, so it overlaps in the second frame alone. The enter must come in
    /// that same frame, after the move and before the update. The exit leaves no line because the
    /// mover does not listen for it.
    /// </summary>
    [Fact]
    public void EntersAreFoundInThePhysicsStepRightAfterTheFixedUpdatesThatMovedThings()
    {
        var w = new World();
        Box(w, "Zone", new Vector3(0, 0, 1), new Vector3(1, 1, 0.2f));
        var go = new GameObject(w, "Mover");
        go.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = false });
        var mover = go.AddComponent(new FixedMover { Step = new Vector3(0, 0, 0.5f) });
        for (int i = 0; i < 4; i++) w.Step(World.FixedDeltaTime); // one physics step per frame
        Assert.Equal(new[] { "fixed", "update", "fixed", "enter Zone", "update", "fixed", "update", "fixed", "update" }, mover.Log);
    }
}
