/*
 * Walks a capsule-shaped mover into walls, pillars and triggers and checks where it ends up.
 * Waiter builds the mover and Wall the usual obstacle, while Box, Sphere and StepPhysics come from
 * PhysicsFixture. Move takes a displacement and has changed the position by the time it returns,
 * so most tests need no physics step; only trigger events wait for StepPhysics.
 */
using System.Numerics;
using Doughway.Engine;
using static Doughway.Engine.Tests.Physics.PhysicsFixture;

namespace Doughway.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// With height 2 and the centre raised by 1, the capsule runs from y 0 to 2 above the object's
    /// position. An object at y 0 thus stands with its feet at 0.
    /// </summary>
    private static CharacterController Waiter(World w, Vector3 pos, out TriggerProbe probe)
    {
        var go = new GameObject(w, "Waiter") { Tag = "Player" };
        go.Transform.Position = pos;
        var cc = go.AddComponent(new CharacterController { Radius = 0.5f, Height = 2f, Center = new Vector3(0, 1, 0) });
        probe = go.AddComponent<TriggerProbe>();
        return cc;
    }

    // A wall whose face towards the waiter is the plane x = 1.5.
    private static BoxCollider Wall(World w) => Box(w, "Wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20), trigger: false).Box;

    [Fact]
    public void WalkingIntoAWallStopsAtIt()
    {
        var w = new World();
        Wall(w);
        var cc = Waiter(w, Vector3.Zero, out _);
        var flags = cc.Move(new Vector3(5, 0, 0));
        // The face at 1.5 less the radius of 0.5 leaves 1.0. The full 5 units would end beyond the
        // wall, so this also shows that one long move can't jump over it.
        Assert.Equal(1.0f, cc.Transform.Position.X, 2);
        Assert.True(flags.HasFlag(CollisionFlags.Sides));
        // Pushing on against the wall must not let the mover creep in a little with each call.
        for (int i = 0; i < 30; i++) cc.Move(new Vector3(0.2f, 0, 0));
        Assert.Equal(1.0f, cc.Transform.Position.X, 2);
    }

    [Fact]
    public void WalkingDiagonallyAlongAWallSlides()
    {
        var w = new World();
        Wall(w);
        var cc = Waiter(w, new Vector3(0.9f, 0, 0), out _);
        // Contact comes after the first 0.1 in x. From then on only the x part may be lost, so 50
        // steps of 0.1 still add up to 5 in z.
        for (int i = 0; i < 50; i++) cc.Move(new Vector3(0.1f, 0, 0.1f));
        var p = cc.Transform.Position;
        Assert.Equal(1.0f, p.X, 2);
        Assert.Equal(5.0f, p.Z, 2); // the whole motion along the wall is kept
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void WithCollisionsOffTheMoverPassesThrough()
    {
        var w = new World();
        Wall(w);
        var cc = Waiter(w, Vector3.Zero, out _);
        cc.DetectCollisions = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(5, 0, 0)));
        Assert.Equal(5f, cc.Transform.Position.X, 4);
    }

    [Fact]
    public void TriggersDoNotBlockButTheMoverEntersThem()
    {
        var w = new World();
        var (_, table) = Box(w, "Table", new Vector3(2, 1, 0), new Vector3(1, 2, 1), trigger: true, tag: "Table");
        var cc = Waiter(w, Vector3.Zero, out var waiter);
        cc.Move(new Vector3(2, 0, 0));
        Assert.Equal(2f, cc.Transform.Position.X, 4);
        // Move only places the mover; the enter events are read after a physics step has compared
        // the colliders.
        StepPhysics(w);
        Assert.Equal(new[] { "enter Table Table" }, waiter.Events);
        Assert.Equal(new[] { "enter Waiter Player" }, table.Events);
        // Goes on to x = 7, clear of the table's span from 1.5 to 2.5, so that the next step
        // reports the exit.
        cc.Move(new Vector3(5, 0, 0));
        StepPhysics(w);
        Assert.Equal(new[] { "enter Table Table", "exit Table Table" }, waiter.Events);
    }

    [Fact]
    public void ASolidSphereIsWalkedAround()
    {
        var w = new World();
        // Set 0.3 to the right of the path, so the push goes to the left. The radii add up to 1,
        // which means the mover has to reach about x = -0.7 to get past.
        Sphere(w, "Pillar", new Vector3(0.3f, 1, 3), 0.5f, trigger: false);
        var cc = Waiter(w, Vector3.Zero, out _);
        for (int i = 0; i < 60; i++) cc.Move(new Vector3(0, 0, 0.1f));
        var p = cc.Transform.Position;
        Assert.True(p.Z > 4.5f, $"stuck at {p}"); // part of the walk goes into stepping aside
        Assert.True(p.X < -0.1f, $"went through the pillar: {p}");
        // The pillar's centre is level with the capsule's straight middle, so the push is
        // horizontal and must not lift the mover.
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void ATurnedWallBlocksAlongItsOwnFace()
    {
        var w = new World();
        var (wall, _) = Box(w, "Wall", new Vector3(0, 1, 5), new Vector3(20, 2, 1), trigger: false);
        wall.Transform.Rotation = Vec.Euler(0, 45, 0);
        var cc = Waiter(w, Vector3.Zero, out _);
        for (int i = 0; i < 100; i++) cc.Move(new Vector3(0, 0, 0.1f));
        // The wall's face nearest the origin is the plane n·p = n·c - 0.5 with n = (sin 45°, 0, cos 45°).
        var n = Vector3.Normalize(new Vector3(1, 0, 1));
        // Signed distance of the capsule's axis from the near face, negative on the origin's side.
        // The face lies at 3.54 - 0.5 = 3.04 along n, and resting contact leaves the axis one
        // radius short of it, hence -0.5.
        float dist = Vector3.Dot(n, cc.Transform.Position) - (Vector3.Dot(n, new Vector3(0, 0, 5)) - 0.5f);
        Assert.Equal(-0.5f, dist, 2);
        // Taking the part along n out of a +z motion leaves equal parts of -x and +z, so the slide
        // leads to negative x.
        Assert.True(cc.Transform.Position.X < -1f, "slides along the turned face");
    }

    [Fact]
    public void ADisabledWallNoLongerBlocks()
    {
        var w = new World();
        var wall = Wall(w);
        wall.Enabled = false;
        var cc = Waiter(w, Vector3.Zero, out _);
        cc.Move(new Vector3(5, 0, 0));
        Assert.Equal(5f, cc.Transform.Position.X, 4);
        // The world has no floor collider, yet a flat move at y 0 is expected to leave the mover
        // grounded.
        Assert.True(cc.IsGrounded);
    }
}
