/*
 * Drives a runner through a small food scene and checks the carried stack as items join, follow,
 * fall, pulse, or are lost, sold and stolen. A typical test lays items in the runner's path with
 * Line, lets RunTo collect them, then raises an event, calls an item or places a tagged box on
 * one. It then compares the order of Runner.Stack with each item's own Index, Next and
 * IsCollected, which have to agree with it. Losses are read from Runner.Lost and the money total
 * is compared with StackWorth. Collisions are only noticed while the world steps, so placed boxes
 * are followed by a few frames.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Food;

public sealed class StackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new StackTests object for each test, so no stack or item carries over from
    /// one test to the next; Dispose ends the scene afterwards.
    /// </summary>
    private readonly FoodScene m_Scene = new(runnerSpeed: 3f);

    public void Dispose() => m_Scene.Dispose();

    // Closed dough balls, or opened pizzas with a crust (a full length apart in the stack).
    private List<PizzaBehaviour> Line(int count, float startZ = 1f, float step = 0.5f, bool opened = false)
    {
        // Items stand at startZ + i * step, so Line(3) gives z = 1, 1.5 and 2. List order is the
        // order in which the runner meets them, which is why the list can be compared directly
        // with Runner.Stack.
        var list = new List<PizzaBehaviour>();
        for (int i = 0; i < count; i++)
            list.Add(m_Scene.Pizza(new Vector3(0f, 0f, startZ + i * step), prefab: opened ? FoodPrefabs.Pizza : FoodPrefabs.Dough));
        return list;
    }

    [Fact]
    public void Loose_items_touched_by_the_front_of_the_stack_are_appended_and_the_chain_spaces_them_by_their_lengths()
    {
        var s = m_Scene;
        var items = Line(3);
        s.RunTo(3f);
        // The comparison is by order too: the first item met stays at index 0, next to the runner,
        // and each later one goes on the far end.
        Assert.Equal(items, s.Runner.Stack);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(items[i].IsCollected);
            Assert.Equal(i, items[i].Index);
            // Next points away from the runner, from item i to item i + 1, and the front item ends
            // the chain with null.
            Assert.Same(i < 2 ? items[i + 1] : null, items[i].Next);
        }
        s.Step();
        // Element 0 sits half its full length ahead of the runner, slightly raised; each closed
        // dough ball sits (h behind + h own) / 2 ahead of the one behind it.
        var runnerZ = s.Runner.Transform.Position.Z;
        Assert.Equal(runnerZ + 0.225f, items[0].Transform.Position.Z, 3);
        Assert.Equal(FoodBehaviour.FrontItemHeight, items[0].Transform.Position.Y, 4);
        // The items are alike, so (h + h) / 2 is just h, half of one item's m_Offset.
        float h = 0.5f * items[0].m_Offset;
        Assert.Equal(items[0].Transform.Position.Z + h, items[1].Transform.Position.Z, 3);
        Assert.Equal(items[1].Transform.Position.Z + h, items[2].Transform.Position.Z, 3);
        Assert.Equal(0f, items[1].Transform.Position.Y, 4);
        Assert.Equal(3, s.Runner.Money);
        Assert.Contains("HapticCollect", s.Haptics);
        Assert.True(s.World.Audio.PlayCount("CollectSound") >= 3);
    }

    [Fact]
    public void A_following_item_closes_half_of_a_sideways_gap_each_frame()
    {
        var s = m_Scene;
        var items = Line(2);
        s.RunTo(2.5f);
        s.Runner.Speed = 0f;
        Assert.Equal(2, s.Runner.Stack.Count);
        var front = items[1];
        float x0 = front.Transform.Position.X;
        // The item behind jumps one unit sideways; the front one follows by m_Lerp = 0.5 per frame.
        items[0].UpdatePosition(new Vector3(1f, 0f, 3f), true, 0f);
        // UpdatePosition passes the move along the chain by itself, so no frame is stepped here.
        // The gap starts at 1 and half of it is closed, giving 0.5; the second call closes half of
        // the remaining 0.5, giving 0.75.
        Assert.Equal(x0 + 0.5f, front.Transform.Position.X, 4);
        items[0].UpdatePosition(new Vector3(1f, 0f, 3f), true, 0f);
        Assert.Equal(x0 + 0.75f, front.Transform.Position.X, 4);
    }

    [Fact]
    public void Losing_an_item_drops_the_ones_in_front_from_the_stack_and_they_are_picked_up_again()
    {
        var s = m_Scene;
        var items = Line(5);
        s.RunTo(4f);
        Assert.Equal(5, s.Runner.Stack.Count);
        var lost = items[2];
        // Raised by hand with the item's true index, 2. The checks follow without a step, so the
        // stack must be cut before Invoke returns.
        EventManager.FoodDiedEvent.Invoke(new FoodData(lost, 2, ShouldSetBack: true));
        for (int i = 3; i < 5; i++)
        {
            Assert.False(items[i].IsCollected);
            // An index of -1 marks an item that belongs to no stack.
            Assert.Equal(-1, items[i].Index);
            Assert.Null(items[i].Next);
        }
        Assert.True(items[0].IsCollected);
        Assert.Equal(1, items[1].Index);
        // The runner dropped the lost item; the chain ends at item 1.
        Assert.Null(items[1].Next);
        // Removing the lost item keeps it from being collected again, so only items 3 and 4 can
        // rejoin.
        World.Destroy(lost.GameObject);
        // The runner runs on into the scattered items, which join again at the front.
        s.RunTo(6f);
        Assert.Equal(new[] { items[0], items[1], items[3], items[4] }, s.Runner.Stack);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    private World World => m_Scene.World;

    /// <summary>
    /// With three items the valid indexes are 0 to 2, so -1 lies below the range and 7 above it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_loss_with_an_index_outside_the_stack_changes_no_item(int index)
    {
        var s = m_Scene;
        var items = Line(3);
        s.RunTo(3f);
        EventManager.FoodDiedEvent.Invoke(new FoodData(items[0], index));
        Assert.All(items, i => Assert.True(i.IsCollected));
        if (index < 0) Assert.Equal(new[] { 0, 1, 2 }, items.Select(i => i.Index));
    }

    [Fact]
    public void After_a_sale_the_stack_is_re_indexed_so_a_later_loss_drops_exactly_the_items_in_front_of_it()
    {
        var s = m_Scene;
        var items = Line(5, opened: true);
        s.RunTo(4f);
        s.Runner.Speed = 0f;
        items[1].GetSold(true, items[1].Transform.Position.Z, false);
        // Selling item 1 leaves items 0, 2, 3 and 4, which take the indexes 0 to 3. Item 3
        // therefore moves from index 3 to 2; with a stale index the loss below would cut the stack
        // at the wrong place.
        Assert.Equal(new[] { 0, 1, 2, 3 }, s.Runner.Stack.Select(i => i.Index));
        Assert.False(items[1].IsCollected);
        // The item now at index 2 hits an obstacle: only the one item in front of it drops.
        var hit = s.Runner.Stack[2];
        Assert.Same(items[3], hit);
        Obstacle(hit.Transform.Position);
        s.Step(3);
        Assert.Equal(new[] { items[0], items[2] }, s.Runner.Stack);
        Assert.False(items[4].IsCollected);
        Assert.True(items[3].IsDestroyed);
        // Single throws unless there is exactly one entry, so item 4, which was merely dropped,
        // must not be reported as a loss of its own.
        Assert.True(s.Runner.Lost.Single().ShouldSetBack);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    /// <summary>
    /// The tag decides how an item reacts: "Obstacle" breaks it, "Hand" reports a theft and
    /// "EmptyArea" makes it fall. The box is narrow to keep the contact close to the given point.
    /// </summary>
    private GameObject Obstacle(Vector3 at, string tag = "Obstacle")
    {
        var go = new GameObject(World, tag) { Tag = tag };
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.1f, 0.5f, 0.1f);
        go.Transform.Position = at + new Vector3(0f, 0.1f, 0f);
        return go;
    }

    [Fact]
    public void A_loose_item_hit_by_an_obstacle_breaks_without_touching_the_stack()
    {
        var s = m_Scene;
        var carried = Line(3);
        // One unit to the side and far ahead, so the runner does not collect it while picking up
        // the line.
        var loose = s.Pizza(new Vector3(1f, 0f, 20f));
        s.RunTo(3f);
        Obstacle(loose.Transform.Position);
        s.Step(3);
        Assert.True(loose.IsDestroyed);
        Assert.Empty(s.Runner.Lost);
        Assert.Equal(carried, s.Runner.Stack);
        Assert.All(carried, c => Assert.True(c.IsCollected));
    }

    [Fact]
    public void After_the_level_end_obstacles_no_longer_hurt_the_items()
    {
        var s = m_Scene;
        var items = Line(2);
        s.RunTo(2.5f);
        s.Runner.Speed = 0f;
        // The level end has to be announced before the obstacle exists, or the item could be hit
        // while it is still vulnerable.
        EventManager.LevelEndReached.Invoke();
        Obstacle(items[1].Transform.Position);
        s.Step(3);
        Assert.False(items[1].IsDestroyed);
        Assert.Empty(s.Runner.Lost);
    }

    [Fact]
    public void A_thief_takes_a_carried_item_as_a_loss_that_slows_the_runner_but_a_loose_one_takes_nothing_from_the_stack()
    {
        var s = m_Scene;
        var items = Line(2, opened: true);
        var loose = s.Pizza(new Vector3(1f, 0f, 20f));
        s.RunTo(2.5f);
        var hand = new GameObject(World, "Hand");
        var heard = new List<FoodStolenData>();
        EventManager.FoodStolenEvent.AddListener(heard.Add);
        Obstacle(items[1].Transform.Position, "Hand");
        s.Step(2);
        Assert.Same(items[1], heard.Single().PizzaBehaviour);
        // Touching the hand only raised FoodStolenEvent. The test now plays the thief and calls
        // GetStolen itself, passing the transform that becomes the item's parent.
        items[1].GetStolen(hand.Transform);
        loose.GetStolen(hand.Transform);
        // Both items were stolen, yet there is one loss, because the loose one was never part of
        // the stack.
        var lost = Assert.Single(s.Runner.Lost);
        Assert.Same(items[1], lost.FoodBehaviour);
        Assert.True(lost.ShouldSlowDown);
        s.Seconds(0.1f);
        Assert.Same(hand.Transform, items[1].Transform.Parent);
        Assert.Equal(Vector3.Zero, items[1].Transform.LocalPosition);
        Assert.False(items[1].IsCollected);
        Assert.Contains("HapticStolen", s.Haptics);
    }

    [Fact]
    public void An_item_over_a_gap_falls_away_and_reacts_to_nothing_after()
    {
        var s = m_Scene;
        var items = Line(2, opened: true);
        var loose = s.Pizza(new Vector3(1f, 0f, 30f));
        s.RunTo(2.5f);
        s.Runner.Speed = 0f;
        var front = items[1];
        Obstacle(front.Transform.Position, "EmptyArea");
        Obstacle(loose.Transform.Position, "EmptyArea");
        s.Step(2);
        // Only the carried item is a loss of the stack.
        var lost = Assert.Single(s.Runner.Lost);
        Assert.Same(front, lost.FoodBehaviour);
        Assert.True(front.Falling && loose.Falling);
        Assert.False(front.IsCollected);
        float z = front.Transform.Position.Z;
        // The runner stands still, so the roughly 3 units gained in z during the fall are the
        // item's own motion.
        s.Seconds(3.1f);
        Assert.Equal(-4f, front.Transform.Position.Y, 2);
        Assert.InRange(front.Transform.Position.Z, z + 2.8f, z + 3.01f);
        // The runner's own trigger passes over the falling loose item: it is not collected.
        s.Runner.Transform.Position = loose.Transform.Position;
        s.Step(3);
        Assert.False(loose.IsCollected);
        // Two items fell, so two plays also show that the sound did not repeat during the later
        // steps.
        Assert.Equal(2, s.World.Audio.PlayCount("FallSound"));
    }

    [Fact]
    public void Pulses_wait_their_turn_front_first_and_none_play_in_the_main_menu()
    {
        var s = m_Scene;
        var items = Line(2);
        s.RunTo(2.5f);
        s.Runner.Speed = 0f;
        // Gives pulses left over from collecting time to end, so that a scale of one is a fair
        // starting point.
        s.Seconds(0.5f);
        RunContext.StateOverride = GameState.MainMenu;
        s.Runner.ReOrder(true);
        s.Seconds(0.2f);
        Assert.All(items, i => Assert.Equal(Vector3.One, i.Transform.LocalScale));
        RunContext.StateOverride = GameState.Playing;
        s.Runner.ReOrder(true);
        // scaleTime = n - i: the front item (index 1) pulses after 0.05 s, the one behind after 0.1 s.
        s.Step(4);
        Assert.True(items[1].Transform.LocalScale.X > 1f);
        Assert.Equal(1f, items[0].Transform.LocalScale.X, 3);
        s.Seconds(0.5f);
        Assert.All(items, i => Assert.Equal(1f, i.Transform.LocalScale.X, 3));
    }
}
