/*
 * Exercises the overlap and ray queries of a world's physics: which colliders they report, how
 * filters narrow the answer, and what distances come back. The scenes are small enough to work out
 * by hand, and most queries run without a physics step, straight after the objects are made. One
 * test changes a nested box in several ways between steps, to catch bounds kept from an earlier
 * call.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Engine.Tests.Physics.PhysicsFixture;

namespace Doughway.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void OverlapSphereFindsWhatTouchesItWithTriggerAndLayerFilters()
    {
        var w = new World();
        // The nearest points of this sphere and of the solid box are both 1.4 - 0.5 = 0.9 from the
        // origin, inside the query radius of 1. The far sphere starts at 2.5, and the disabled one
        // sits right at the centre.
        var (near, _) = Sphere(w, "Near", new Vector3(1.4f, 0, 0), 0.5f, trigger: true);
        var (solid, _) = Box(w, "Solid", new Vector3(0, 0, 1.4f), Vector3.One, trigger: false);
        solid.GameObject.Layer = 3;
        Sphere(w, "Far", new Vector3(3, 0, 0), 0.5f);
        var (off, _) = Sphere(w, "Off", Vector3.Zero, 0.5f);
        off.Enabled = false;

        var results = new List<Collider> { off }; // cleared first
        Assert.Equal(2, w.Physics.OverlapSphere(Vector3.Zero, 1f, results));
        Assert.Contains(near, results);
        Assert.Contains(solid, results);

        Assert.Equal(1, w.Physics.OverlapSphere(Vector3.Zero, 1f, results, includeTriggers: false));
        Assert.Same(solid, results[0]);
        // The mask has one bit per layer; inverting 1 << 3 admits all layers but the solid box's.
        Assert.Equal(1, w.Physics.OverlapSphere(Vector3.Zero, 1f, results, layerMask: ~(1 << 3)));
        Assert.Same(near, results[0]);
    }

    /// <summary>
    /// Each value reaches the box's world bounds by another route: an ancestor's transform, the
    /// collider's own fields, or a new parent.
    /// </summary>
    public enum Change { MoveGrandparent, TurnParent, ScaleParent, Resize, Recentre, Reparent }

    [Theory]
    [InlineData(Change.MoveGrandparent)]
    [InlineData(Change.TurnParent)]
    [InlineData(Change.ScaleParent)]
    [InlineData(Change.Resize)]
    [InlineData(Change.Recentre)]
    [InlineData(Change.Reparent)]
    public void BoundsAndQueriesFollowEveryChangeAtOnceEvenBetweenSteps(Change change)
    {
        var w = new World();
        var top = new GameObject(w, "Top");
        var mid = new GameObject(w, "Mid", top.Transform);
        var other = new GameObject(w, "Other");
        other.Transform.Position = new Vector3(0, 0, 30);
        var (box, _) = Box(w, "Box", Vector3.Zero, new Vector3(2, 1, 1));
        // Passing false keeps the local values instead of the world pose. The offset set next puts
        // the box away from its parent's origin, so that turning or scaling the parent moves it
        // too.
        box.Transform.SetParent(mid.Transform, false);
        box.Transform.LocalPosition = new Vector3(1, 0, 0);
        StepPhysics(w);
        _ = box.WorldBounds(); // asked once, so the answer is kept

        // No physics step may follow the change, or it could refresh the bounds and hide a stale
        // answer.
        switch (change)
        {
            case Change.MoveGrandparent: top.Transform.Position = new Vector3(0, 0, 10); break;
            case Change.TurnParent: mid.Transform.Rotation = Vec.Euler(0, 90, 0); break;
            case Change.ScaleParent: mid.Transform.LocalScale = new Vector3(3, 1, 1); break;
            case Change.Resize: box.Size = new Vector3(6, 1, 1); break;
            case Change.Recentre: box.Center = new Vector3(0, 0, 4); break;
            case Change.Reparent: box.Transform.SetParent(other.Transform, false); break;
        }

        // What a fresh working out gives: the shape's corners through the world matrix.
        var m = box.Transform.LocalToWorld;
        // Starts with the limits reversed, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign on x, y and z: i = 5 gives (1, -1, 1), and 0
            // to 7 covers all eight corners.
            var corner = box.Center + box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var (bMin, bMax) = box.WorldBounds();
        Assert.True(Vector3.Distance(min, bMin) < 1e-4f && Vector3.Distance(max, bMax) < 1e-4f, $"{bMin} {bMax} vs {min} {max}");
        var results = new List<Collider>();
        // Except for Resize, the new centre lies more than 0.1 outside the old box, so a query
        // using old bounds would find nothing.
        Assert.Equal(1, w.Physics.OverlapSphere((min + max) * 0.5f, 0.1f, results));
    }

    [Fact]
    public void RaycastHitsTheNearestSolidColliderAndSkipsTriggers()
    {
        var w = new World();
        Box(w, "Trigger", new Vector3(0, 0, 2), Vector3.One, trigger: true);
        var (wall, _) = Box(w, "Wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1), trigger: false);
        Box(w, "Behind", new Vector3(0, 0, 8), new Vector3(4, 4, 1), trigger: false);

        Assert.True(w.Physics.Raycast(Vector3.Zero, Vec.Forward, 100f, out var hit));
        Assert.Same(wall, hit.Collider);
        // The wall is 1 thick around z = 5, so its front is at 4.5. The trigger at z = 2 lies on
        // the same line and must not count.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(Vec.Back, hit.Normal);

        // A reach of 4 ends before the wall's front at 4.5.
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vec.Forward, 4f, out _));
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vec.Back, 100f, out _));
        // Moves the wall to a layer that the next mask leaves out, so the ray goes on to the box
        // behind it.
        wall.GameObject.Layer = 2;
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vec.Forward, 100f, out hit, layerMask: ~(1 << 2)));
        Assert.Equal("Behind", hit.Collider!.Name);
    }

    [Theory]
    [InlineData("sphere", 4.5417434f)] // 5 - √(0.5² - 0.2²)
    [InlineData("capsule", 4.5f)]
    [InlineData("turned box", 5f - 0.70710678f)]
    public void RaycastMeasuresEachShape(string shape, float distance)
    {
        var w = new World();
        var go = new GameObject(w, "Target");
        go.Transform.Position = new Vector3(0, 0, 5);
        switch (shape)
        {
            case "sphere": go.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = false }); break;
            case "capsule": go.AddComponent(new CharacterController { Radius = 0.5f, Height = 2f }); break;
            default:
                go.Transform.Rotation = Vec.Euler(0, 45, 0);
                go.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = false });
                break;
        }
        // The ray runs 0.2 above the target's centre. That shortens the way into the sphere to
        // √0.21 = 0.458, but changes nothing on the capsule's straight side or the box's upright
        // edge, which is half a diagonal, 0.707, in front of the centre.
        Assert.True(w.Physics.Raycast(new Ray(new Vector3(0, 0.2f, 0), Vec.Forward), 10f, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void ARayStartingInsideAColliderDoesNotHitIt()
    {
        var w = new World();
        Box(w, "Room", Vector3.Zero, new Vector3(10, 10, 10), trigger: false);
        // The room reaches 5 units in each direction, so the ray meets its far wall from within,
        // and that must not count as a hit either.
        Assert.False(w.Physics.Raycast(Vector3.Zero, Vec.Forward, 100f, out _));
    }
}
