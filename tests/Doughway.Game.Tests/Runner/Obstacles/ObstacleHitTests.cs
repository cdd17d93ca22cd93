/*
 * Runs whole levels described in JSON and checks what an obstacle does to the carried stack and to
 * the runner. Collected starts a level and steps it until the dough is picked up; Listen then
 * records the losses reported on FoodDiedEvent from that moment on. The obstacle is either waiting
 * further along the level or is created by the test on top of an item. Afterwards the recorded
 * losses are compared with the stack, the money and the forward speed, which is negative while the
 * runner is knocked back or slowed by a theft.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

public sealed class ObstacleHitTests
{
    // Five dough balls in the runner's path, each worth 2.
    private const string FiveDough = """
    { "food": "Pizza", "platform": { "count": 12 },
      "entities": [ { "prefab": "Dough", "position": [0, 0, 1], "repeat": { "count": 5, "step": [0, 0, 0.45] } } ] }
    """;

    /// <summary>
    /// Steps at most 600 frames until exactly count items are carried, and reports how many were
    /// reached if that fails. Ten more frames let the stack settle before a test measures it.
    /// </summary>
    private static RunFixture Collected(string json = FiveDough, int count = 5)
    {
        var f = new RunFixture(json).Started();
        Assert.True(f.StepUntil(() => f.Stack.Count == count, 600), $"collected {f.Stack.Count} of {count}");
        f.Step(10);
        return f;
    }

    /// <summary>
    /// The returned list keeps filling as events arrive, so call this before the hit and read the
    /// list after stepping.
    /// </summary>
    private static List<FoodData> Listen(GameEvent<FoodData> e)
    {
        var list = new List<FoodData>();
        e.AddListener(list.Add);
        return list;
    }

    [Fact]
    public void An_axe_through_the_middle_of_the_stack_destroys_that_item_scatters_the_ones_in_front_and_knocks_the_runner_back()
    {
        using var f = Collected();
        var deaths = Listen(EventManager.FoodDiedEvent);
        // A copy, because f.Stack itself shrinks on the hit while the checks still need the old
        // order.
        var stack = f.Stack.ToList();
        Assert.Equal(10, f.Player.Money);
        var hit = stack[2];
        var front = new[] { stack[3], stack[4] };
        var frontZ = front.Select(i => i.Transform.Position.Z).ToArray();

        // An axe hanging straight down over item 2 (it starts in the middle of its swing).
        var axe = f.World.Instantiate(f.World.Resources.Load("Prefabs/Axe")!, f.Level.Transform);
        axe.Transform.Position = hit.Transform.Position with { Y = 0f };
        // Stops on the very frame of the loss, so that the knock-back speed below is read before
        // the runner begins to recover.
        Assert.True(f.StepUntil(() => deaths.Count > 0, 5));

        var death = Assert.Single(deaths);
        Assert.Same(hit, death.FoodBehaviour);
        Assert.Equal(2, death.Index);
        Assert.True(death.ShouldSetBack);
        Assert.Equal(-0.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
        Assert.Equal(new[] { stack[0], stack[1] }, f.Stack);
        // Items 2, 3 and 4 leave the stack, so 10 - 3 * 2 = 4.
        Assert.Equal(4, f.Player.Money);

        f.Step(8);
        // The variable still holds a reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would fail here.
        Assert.True(hit == null);
        Assert.All(front, i => Assert.False(i.IsCollected));
        // They land a little ahead with a small bounce.
        float top = 0f;
        // The peak is collected over all 25 frames, since an item may be back on the ground by the
        // last one.
        for (int k = 0; k < 25; k++) { f.Step(); top = MathF.Max(top, front.Max(i => i.Transform.Position.Y)); }
        Assert.InRange(top, 0.15f, 0.4f);
        for (int i = 0; i < 2; i++) Assert.InRange(front[i].Transform.Position.Z - frontZ[i], 0.25f, 0.55f);

        // The knock-back lasts 0.2 s; then the runner speeds up again.
        Assert.True(f.StepUntil(() => f.Player.ForwardSpeed > 0f, 120));
    }

    [Fact]
    public void The_thief_snatches_the_front_item_once_and_the_runner_slows_down()
    {
        const string json = """
        { "food": "Pizza", "platform": { "count": 12 },
          "entities": [
            { "prefab": "Dough", "position": [0, 0, 1], "repeat": { "count": 5, "step": [0, 0, 0.45] } },
            { "prefab": "StealerHand", "name": "Thief", "position": [1.2, 0, 9], "fields": { "m_ClampX": 0.4 } }
          ] }
        """;
        using var f = Collected(json);
        var deaths = Listen(EventManager.FoodDiedEvent);
        var thief = f.Entity<StealerHand>("Thief");
        // The last element is the item farthest ahead of the runner, the first one the thief can
        // reach.
        var front = f.Stack[^1];
        // The hand shadows the front of the stack: it has come in from 1.2 to the stack's line.
        Assert.Equal(0f, thief.Transform.Position.X, 2);

        Assert.True(f.StepUntil(() => deaths.Count > 0, 600));
        var theft = Assert.Single(deaths);
        Assert.Same(front, theft.FoodBehaviour);
        Assert.True(theft.ShouldSlowDown);
        Assert.False(theft.ShouldSetBack);
        Assert.Equal(-f.Player.MaxSpeed / 10f, f.Player.ForwardSpeed, 3);
        Assert.True(thief.GotPizza);
        Assert.Same(thief.m_Target, front.Transform.Parent);
        Assert.Equal(4, f.Stack.Count);

        // The rest of the stack runs through the empty-handed thief untouched.
        f.Step(240);
        Assert.Single(deaths);
        Assert.Equal(0f, thief.Transform.Position.X, 2);
        Assert.True(f.Player.ForwardSpeed > 0f);
    }

    /// <summary>
    /// The gap is 1.4 wide. Centred at -1 it spans x from -1.7 to -0.3 and misses the stack at x =
    /// 0; centred at 0 it spans -0.7 to 0.7 and takes all five.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, 0)]
    [InlineData(0f, 5)]
    public void A_gap_lets_the_items_that_touch_it_fall_without_slowing_the_runner(float gapX, int fallen)
    {
        // The invariant culture keeps a decimal point in the JSON whatever the machine's locale.
        // The $$ prefix makes double braces the placeholders, so the JSON's own single braces stay
        // literal.
        string json = $$"""
        { "food": "Pizza", "platform": { "count": 12 },
          "entities": [
            { "prefab": "Dough", "position": [0, 0, 1], "repeat": { "count": 5, "step": [0, 0, 0.45] } },
            { "prefab": "Gap", "position": [{{gapX.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0, 9], "fields": { "m_Width": 1.4, "m_Length": 1 } }
          ] }
        """;
        using var f = Collected(json);
        var deaths = Listen(EventManager.FoodDiedEvent);
        var items = f.Stack.ToList();
        float minSpeed = float.MaxValue;
        // The lowest speed is tracked on every frame, because a short slowdown would be over by
        // the end of the run.
        for (int i = 0; i < 300; i++) { f.Step(); minSpeed = MathF.Min(minSpeed, f.Player.ForwardSpeed); }

        Assert.Equal(fallen, deaths.Count);
        Assert.All(deaths, d => Assert.False(d.ShouldSetBack || d.ShouldSlowDown));
        Assert.Equal(5 - fallen, f.Stack.Count);
        Assert.Equal(fallen, items.Count(i => i.Transform.Position.Y < -1f));
        Assert.True(minSpeed > 0f, $"the runner slowed to {minSpeed}");
    }

    [Fact]
    public void A_loose_item_hit_by_an_obstacle_or_taken_by_the_thief_leaves_the_carried_stack_alone()
    {
        using var f = Collected();
        var deaths = Listen(EventManager.FoodDiedEvent);
        var stack = f.Stack.ToList();
        int money = f.Player.Money;

        // A loose dough far ahead under a bed of spikes, another under an idle thief.
        var under = TestDough.Make(f.World, 3, f.Level.Transform, new Vector3(0.7f, 0f, 40f));
        var spikes = f.World.Instantiate(f.World.Resources.Load("Prefabs/Spikes")!, f.Level.Transform);
        spikes.Transform.Position = new Vector3(0.7f, 0f, 40f);
        // The thief shadows the stack's line (x = 0), where the loose item lies.
        var stolen = TestDough.Make(f.World, 3, f.Level.Transform, new Vector3(0f, 0f, 45f));
        var thief = f.World.Instantiate(f.World.Resources.Load("Prefabs/StealerHand")!, f.Level.Transform);
        thief.Transform.Position = new Vector3(0f, 0f, 45f);
        f.Step(3);

        Assert.True(under == null);
        // The parent shows that the theft really took place, so the empty list of deaths below
        // means it was not counted as a loss.
        Assert.Same(thief.GetComponent<StealerHand>()!.m_Target, stolen.Transform.Parent);
        Assert.Empty(deaths);
        Assert.Equal(stack, f.Stack);
        Assert.Equal(money, f.Player.Money);
        Assert.True(f.Player.ForwardSpeed > 0f);
    }
}
