/*
 * Checks how a PlatformEnd shares arriving food among its pizza boxes, and when it must leave them
 * empty. Platform builds the usual scene, a platform end under a holder with boxes made by Box,
 * and runs it briefly before any item exists. The tests then put TestDough or other objects on its
 * collider, run the fixture so the contact is noticed, and read PlatformEnd.index and
 * TestDough.Box. The idle arcade test builds its own scene, because the mode is switched on before
 * the platform end is created.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Runner.Obstacles;

public sealed class PlatformEndTests
{
    private static PizzaBoxBehaviour Box(World world, int i)
    {
        var go = new GameObject(world, $"Box{i}");
        var box = go.AddComponent<PizzaBoxBehaviour>();
        box.m_Target = new GameObject(world, "Target", go.Transform).Transform;
        return box;
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The boxes are assigned before the
    /// first run, so they are there when the platform end starts, and the holder is needed because
    /// the platform's offset is applied to the parent.
    /// </summary>
    private static (ObstacleFixture F, PlatformEnd End) Platform(int boxes)
    {
        var f = new ObstacleFixture();
        var holder = new GameObject(f.World, "Holder");
        var go = new GameObject(f.World, "PlatformEnd", holder.Transform);
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(3f, 1f, 0.4f);
        var end = go.AddComponent<PlatformEnd>();
        end.m_EndPizzaBoxes = Enumerable.Range(0, boxes).Select(i => Box(f.World, i)).ToArray();
        f.Run(0.05f);
        return (f, end);
    }

    [Fact]
    public void Items_go_into_the_boxes_in_the_order_they_arrive_and_the_last_box_takes_the_rest()
    {
        var (f, end) = Platform(3);
        using var _ = f;
        Assert.Equal(PlatformEnd.OrdinaryOffset, end.Transform.Parent!.LocalPosition);
        var items = new List<TestDough>();
        for (int i = 0; i < 5; i++)
        {
            items.Add(TestDough.Make(f.World, 1, null, end.Transform.Position).GetComponent<TestDough>()!);
            f.Run(0.05f);
        }
        // The index counts items, not boxes: items 0, 1 and 2 get a box each, items 3 and 4 stay
        // with box 2, and the index still climbs to 5.
        Assert.Equal(new[] { 0, 1, 2, 2, 2 }, items.Select(i => Array.IndexOf(end.m_EndPizzaBoxes, i.Box!)));
        Assert.Equal(5, end.index);
    }

    [Fact]
    public void A_platform_end_with_no_boxes_boxes_nothing_and_does_not_fail()
    {
        // Capturing starts before Platform runs, so a warning given during set-up would count too;
        // three items must still leave exactly one.
        using var log = new LogCapture();
        var (f, end) = Platform(0);
        using var _ = f;
        for (int i = 0; i < 3; i++)
        {
            TestDough.Make(f.World, 1, null, end.Transform.Position);
            f.Run(0.05f);
        }
        Assert.Equal(0, end.index);
        Assert.Single(log.Warnings, w => w.Contains("has no boxes", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("PlatformEnd", StringComparison.Ordinal));
    }

    [Fact]
    public void Something_that_is_not_food_is_not_boxed()
    {
        var (f, end) = Platform(2);
        using var _ = f;
        var runner = new GameObject(f.World, "Runner") { Tag = "Player" };
        runner.AddComponent<BoxCollider>();
        runner.Transform.Position = end.Transform.Position;
        // It has the same tag as real dough but no FoodBehaviour, so the tag alone must not get it
        // boxed.
        var fake = new GameObject(f.World, "Fake") { Tag = "Pizza" };
        fake.AddComponent<BoxCollider>();
        fake.Transform.Position = end.Transform.Position;
        f.Run(0.05f);
        Assert.Equal(0, end.index);
    }

    [Fact]
    public void In_idle_arcade_mode_the_boxes_are_put_away_so_they_hide_nothing_of_the_restaurant()
    {
        using var log = new LogCapture();
        var f = new ObstacleFixture();
        using var _ = f;
        var manager = new GameObject(f.World, "GameManager").AddComponent<GameManager>();
        f.Run(0.05f);
        manager.UseIdleArcade = true;
        var holder = new GameObject(f.World, "Holder");
        var go = new GameObject(f.World, "PlatformEnd", holder.Transform);
        go.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.4f);
        var end = go.AddComponent<PlatformEnd>();
        var boxes = Enumerable.Range(0, 3).Select(i => Box(f.World, i)).ToArray();
        end.m_EndPizzaBoxes = boxes;
        f.Run(0.05f);
        TestDough.Make(f.World, 1, null, end.Transform.Position);
        f.Run(0.05f);

        Assert.Equal(PlatformEnd.IdleArcadeOffset, holder.Transform.LocalPosition);
        // Box creates them without a parent, so hiding the platform's own objects would not be
        // enough.
        Assert.All(boxes, b => Assert.False(b.GameObject.ActiveInHierarchy));
        Assert.Equal(0, end.index);
        Assert.DoesNotContain(log.Warnings, w => w.Contains("has no boxes", StringComparison.Ordinal));
    }
}
