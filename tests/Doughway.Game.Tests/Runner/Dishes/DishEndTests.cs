/*
 * Checks what happens to carried dishes near the end of a level: the policeman's hand, a box on
 * the track, and the level end for burnt dishes. Each test lets the fake runner walk along +z from
 * the origin at speed 3, collecting the dishes placed in its lane before it meets the obstacle.
 * The world is advanced to a chosen z or event, after which the test reads the outcome from the
 * dish, the obstacle and the runner. The runner's Lost, Sold and Money are filled by events, so
 * they show what was announced.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Dishes;

/// <summary>The policeman, the paper-tray boxes and the burnt dishes at the level end.</summary>
public sealed class DishEndTests : IDisposable
{
    private FoodScene? m_Scene;

    public void Dispose() => m_Scene?.Dispose();

    /// <summary>
    /// The food scene does not register the obstacle templates itself, so this must happen before a
    /// test places the policeman; Place throws when a template can't be loaded.
    /// </summary>
    private FoodScene Scene(FoodType type)
    {
        var s = m_Scene = new FoodScene(type, runnerSpeed: 3f);
        ObstaclePrefabs.Register(s.World.Resources);
        return s;
    }

    private static string DoughOf(FoodType type) => type switch
    {
        FoodType.Donut => DishPrefabs.DonutDough,
        FoodType.Hotdog => DishPrefabs.HotdogDough,
        FoodType.Hamburger => DishPrefabs.HamburgerDough,
        _ => FoodPrefabs.Dough,
    };

    // A line of items the runner picks up, and a policeman whose hand hangs over the runner's lane.
    private (List<FoodBehaviour> Items, StealerPolice Police) LineAndPoliceman(FoodScene s, FoodType type, int count)
    {
        var items = new List<FoodBehaviour>();
        for (int i = 0; i < count; i++) items.Add(s.Place(DoughOf(type), new Vector3(0f, 0f, 1f + 0.45f * i)).GetComponent<FoodBehaviour>()!);
        var police = s.Place("Prefabs/Police", new Vector3(0.75f, 0f, 6f)).GetComponent<StealerPolice>()!;
        s.Step();
        var hand = police.GameObject.GetComponentsInChildren<Collider>().First(c => c.Tag == "Hand");
        var (min, max) = hand.WorldBounds();
        // Shifts the policeman sideways by the hand's measured centre, so the hand ends up over x
        // 0 whatever the model's reach. With bounds from 0.2 to 0.6 he would move by -0.4.
        police.Transform.Position -= new Vector3((min.X + max.X) / 2f, 0f, 0f);
        return (items, police);
    }

    [Theory]
    [InlineData(FoodType.Donut)]
    [InlineData(FoodType.Hotdog)]
    [InlineData(FoodType.Hamburger)]
    public void The_policeman_catches_one_item_and_lets_the_rest_of_the_stack_pass(FoodType type)
    {
        var s = Scene(type);
        var (items, police) = LineAndPoliceman(s, type, 3);
        // The limit of 600 frames is 10 s, while at speed 3 the runner reaches the policeman's z 6
        // in about 2 s.
        Assert.True(s.Host.StepUntil(() => police.GotDonut, 600), "never caught");
        var caught = items.Where(i => i != null && i.Transform.IsChildOf(police.Target)).ToList();
        var item = Assert.Single(caught);
        Assert.False(item.IsCollected);
        s.RunTo(9f);
        // The loss scattered the items in front; the runner picks them up again and carries them on.
        Assert.Equal(2, s.Runner.Stack.Count);
        Assert.DoesNotContain(item, s.Runner.Stack);
        // Must hold after the loss and the second pick-up too, so the caught dish's worth has left
        // the run money and the others count once.
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
        Assert.False(s.Runner.Lost.Single().ShouldSlowDown);
        // At the end of his catch the item shrinks away.
        s.Seconds(0.5f);
        Assert.True(item == null || item.IsDestroyed);
    }

    [Fact]
    public void The_policeman_never_catches_a_pizza()
    {
        var s = Scene(FoodType.Pizza);
        var (_, police) = LineAndPoliceman(s, FoodType.Pizza, 3);
        s.RunTo(9f);
        Assert.False(police.GotDonut);
        Assert.Equal(3, s.Runner.Stack.Count);
    }

    [Fact]
    public void The_policeman_never_takes_a_dish_that_is_already_boxed()
    {
        var s = Scene(FoodType.Donut);
        var (items, police) = LineAndPoliceman(s, FoodType.Donut, 1);
        var box = s.Place(FoodPrefabs.PizzaBox, new Vector3(0f, 0f, 3f)).GetComponent<PizzaBoxBehaviour>()!;
        // Stopping at z 4 leaves the runner past the box at z 3 but short of the policeman at z 6,
        // so the donut is boxed before the hand is brought to it.
        s.RunTo(4f);
        var donut = items[0];
        Assert.True(donut.AtEnd);
        // The policeman's hand comes down right onto the boxed donut.
        var hand = police.GameObject.GetComponentsInChildren<Collider>().First(c => c.Tag == "Hand");
        var (min, max) = hand.WorldBounds();
        // Moves him on all three axes so that the hand's centre sits on the donut; otherwise the
        // test could pass just because the two never met.
        police.Transform.Position += donut.Transform.Position - (min + max) / 2f;
        s.Step(5);
        Assert.False(police.GotDonut);
        Assert.True(donut.Transform.IsChildOf(box.Transform));
    }

    [Theory]
    [InlineData(FoodType.Donut)]
    [InlineData(FoodType.Hotdog)]
    [InlineData(FoodType.Hamburger)]
    public void A_dish_running_into_a_box_hops_onto_its_paper_tray_and_stays_there(FoodType type)
    {
        var s = Scene(type);
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f)).GetComponent<FoodBehaviour>()!;
        var box = s.Place(FoodPrefabs.PizzaBox, new Vector3(0f, 0f, 4f)).GetComponent<PizzaBoxBehaviour>()!;
        var reached = new List<FoodData>();
        EventManager.FoodReachedEnd.AddListener(reached.Add);
        s.RunTo(5f);
        Assert.True(item.AtEnd);
        Assert.Single(reached);
        // Not a pizza level: the paper tray is shown and the lidded box is not.
        Assert.NotNull(box.m_HotdogPaper);
        Assert.True(box.m_HotdogPaper!.GameObject.ActiveInHierarchy);
        Assert.Same(box.m_HotdogPaper, box.Target);
        // The tray has the dish's own look: a donut box, a hot-dog boat, a burger shell.
        Assert.Same(DishTrayMeshes.For(type), box.m_HotdogPaper.GameObject.GetComponent<Doughway.Engine.MeshRenderer>()!.Mesh);
        Assert.True(item.Transform.IsChildOf(box.m_HotdogPaper));
        // Gives the hop time to finish; the dish must then rest at the tray's centre in x and z,
        // while its height is left open.
        s.Seconds(0.5f);
        Assert.Equal(0f, item.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, item.Transform.LocalPosition.Z, 3);
    }

    public static TheoryData<FoodType, bool, bool> BurntAtEnd => new()
    {
        // (dish, burnt, thrown away)
        { FoodType.Donut, true, true },
        { FoodType.Hotdog, true, true },
        { FoodType.Hamburger, true, true },
        { FoodType.Hamburger, false, false },
    };

    [Theory]
    [MemberData(nameof(BurntAtEnd))]
    public void A_burnt_dish_is_thrown_away_at_the_level_end_without_changing_the_run_money(FoodType type, bool burnt, bool thrown)
    {
        var s = Scene(type);
        var item = s.Place(DoughOf(type), new Vector3(0f, 0f, 1f)).GetComponent<FoodBehaviour>()!;
        var end = new GameObject(s.World, "LevelEnd") { Tag = "LevelEnd" };
        end.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.2f);
        end.Transform.Position = new Vector3(0f, 0f, 5f);
        s.RunTo(2f);
        if (burnt) { item.GetBaked(); item.GetBaked(); }
        // Read after the bakes, because burning itself lowers the run money. A burnt dish is worth
        // 0, so throwing it away must then change nothing.
        int money = s.Runner.Money;
        s.RunTo(6f);
        Assert.Equal(thrown ? 1 : 0, s.Runner.Sold.Count);
        Assert.Equal(money, s.Runner.Money);
    }
}
