using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Pizza;

public sealed class PizzaEndTests : IDisposable
{
    private readonly FoodScene m_Scene = new(runnerSpeed: 3f);

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// The pizzas lie half a unit apart from z = 1 and the runner goes half a unit past the last,
    /// so all are collected in list order. The last one collected leads the stack: with three
    /// pizzas, items[2] is the first to meet anything on the track.
    /// </summary>
    private List<PizzaBehaviour> Stack(int count)
    {
        var list = new List<PizzaBehaviour>();
        for (int i = 0; i < count; i++) list.Add(m_Scene.Pizza(new Vector3(0f, 0f, 1f + i * 0.5f), prefab: FoodPrefabs.Pizza));
        m_Scene.RunTo(1f + count * 0.5f);
        Assert.Equal(count, m_Scene.Runner.Stack.Count);
        return list;
    }

    private sealed class Customer : Behaviour, IFoodCustomer
    {
        public readonly List<(bool Good, int Index)> Reactions = new();
        public void React(bool good, int index) => Reactions.Add((good, index));
    }

    /// <summary>
    /// Only good reactions are counted, so a bad one shows up as a missing count.
    /// </summary>
    private sealed class Table : Behaviour, IFoodTable
    {
        public float Multiplier { get; set; } = 2f;
        public int Reactions;
        public void React(bool good) { if (good) Reactions++; }
    }

    /// <summary>
    /// Repeated additions of the same item are dropped, so the list shows the order of first
    /// arrival.
    /// </summary>
    private sealed class Waiter : Behaviour, IFoodWaiter
    {
        public readonly List<FoodBehaviour> Food = new();
        public void AddFood(FoodBehaviour food) { if (!Food.Contains(food)) Food.Add(food); }
    }

    /// <summary>
    /// The place is made a child of its owner because serving calls receive only the place; a pizza
    /// has to find the customer or table by way of that transform.
    /// </summary>
    private Transform Place(Vector3 at, Behaviour? owner = null)
    {
        var parent = owner?.Transform;
        var go = new GameObject(m_Scene.World, "Place", parent);
        go.Transform.Position = at;
        return go.Transform;
    }

    [Fact]
    public void A_pizza_served_to_a_customer_lands_on_the_plate_the_customer_reacts_and_it_earns_by_the_multiplier()
    {
        var s = m_Scene;
        var items = Stack(2);
        s.Runner.Speed = 0f;
        // Price 10: 3 from the template and 7 more.
        items[0].AddPrice(7);
        Assert.Equal(10, items[0].Price);
        var customer = new GameObject(s.World, "Customer").AddComponent<Customer>();
        var left = Place(new Vector3(-1f, 0.5f, 10f), customer);
        var right = Place(new Vector3(1f, 0.5f, 10f), customer);
        var earned = new List<MoneyAddedData>();
        EventManager.MoneyAddedEvent.AddListener(earned.Add);
        // The served pizzas must leave the stack, or it could go on positioning them while they
        // fly to the table.
        s.Runner.Stack.Clear();
        items[0].GoToTheTable(left, 1.2f, 0);
        items[1].GoToTheTable(right, 1f, 1);
        // Nothing may be paid while the pizzas are still in the air; the money comes between 0.7 s
        // and 1.05 s.
        s.Seconds(0.7f);
        Assert.Empty(earned);
        s.Seconds(0.35f);
        // Served to a 1.2 customer with no bonuses, a pizza worth 10 earns 12.
        var first = earned.Single(e => ReferenceEquals(e.Transform, items[0].Transform));
        Assert.Equal(12, first.Money);
        Assert.True(first.AtEnd);
        s.Seconds(0.3f);
        Assert.Equal(left.Position, items[0].Transform.Position);
        Assert.Same(left, items[0].Transform.Parent);
        Assert.Equal(FoodBehaviour.LeftPlaceScale, items[0].Transform.LossyScale.X, 3);
        Assert.Equal(1f, items[1].Transform.LossyScale.X, 3);
        // Sorted by index because the two pizzas land at about the same time and their order is
        // not part of the check.
        Assert.Equal(new[] { (true, 0), (true, 1) }, customer.Reactions.OrderBy(r => r.Index));
        Assert.Equal(2, s.World.Audio.PlayCount("ServeSound"));
        Assert.False(items[0].IsCollected);
    }

    [Fact]
    public void Earnings_add_the_models_hand_and_shovel_bonuses_and_a_burnt_pizza_earns_nothing()
    {
        var p = Stack(1)[0];
        m_Scene.Runner.Speed = 0f;
        p.m_FoodTier = FoodTier.Type2;
        p.AddPrice(7);
        var settings = p.m_PizzaSettings!;
        // The settings object is not created by this test and may outlive it, so the old
        // percentages are kept and put back in the finally block even when an assertion fails.
        int hand = settings.HandBonusPercentage, shovel = settings.ShovelBonusPercentage;
        try
        {
            settings.HandBonusPercentage = 5;
            settings.ShovelBonusPercentage = 15;
            // 10 x 1.5 x (100 + 10 + 5 + 15) / 100 = 19.5, cut to 19.
            Assert.Equal(19, p.EarnedAmount(1.5f));
            // Two bakes make a pizza burnt, and that overrides price, multiplier and bonuses
            // alike.
            p.GetBaked();
            p.GetBaked();
            Assert.Equal(0, p.EarnedAmount(1.5f));
        }
        finally
        {
            settings.HandBonusPercentage = hand;
            settings.ShovelBonusPercentage = shovel;
        }
    }

    /// <summary>
    /// The table's multiplier of 2 is taken over as soon as the pizza is sent, so the template
    /// price of 3 pays 6. The restaurant hears of it within 0.1 s, long before the pizza lands and
    /// the table pays and reacts.
    /// </summary>
    [Fact]
    public void Auto_serving_to_a_table_pays_by_its_multiplier_at_the_table_and_in_the_restaurant()
    {
        var s = m_Scene;
        var p = Stack(1)[0];
        s.Runner.Speed = 0f;
        var table = new GameObject(s.World, "Table").AddComponent<Table>();
        var place = Place(new Vector3(0.5f, 0.5f, 8f), table);
        var atTable = new List<MoneyAddedData>();
        var idle = new List<(int Money, bool Register)>();
        EventManager.MoneyAddedEvent.AddListener(atTable.Add);
        EventManager.IdleArcadeFoodServedEvent.AddListener((m, _, r) => idle.Add((m, r)));
        p.GoAutoToTheTable(place);
        Assert.Equal(2f, p.Multiplier);
        s.Seconds(0.1f);
        Assert.Equal(new[] { (6, false) }, idle);
        s.Seconds(0.8f);
        Assert.Equal(6, atTable.Single().Money);
        Assert.Equal(1, table.Reactions);
    }

    /// <summary>
    /// This place has no owner, so the multiplier stays 1 and the price of 3 is paid unchanged. The
    /// payment must not come from within the call itself, which is why the list is checked before
    /// any step. The flag is true here but false for auto-serving.
    /// </summary>
    [Fact]
    public void Serving_at_an_idle_table_pays_the_restaurant_on_the_next_frame()
    {
        var s = m_Scene;
        var p = Stack(1)[0];
        s.Runner.Speed = 0f;
        var idle = new List<(int Money, bool Register)>();
        EventManager.IdleArcadeFoodServedEvent.AddListener((m, _, r) => idle.Add((m, r)));
        p.GoToIdleTable(Place(new Vector3(0f, 0.5f, 8f)));
        Assert.Empty(idle);
        s.Step(2);
        Assert.Equal(new[] { (3, true) }, idle);
        Assert.Equal(1f, p.Multiplier);
    }

    /// <summary>
    /// The box is wide enough to span the stack's path and thin along the track, so items reach it
    /// one after another.
    /// </summary>
    private GameObject Marker(string tag, float z)
    {
        var go = new GameObject(m_Scene.World, tag) { Tag = tag };
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(3f, 1f, 0.2f);
        go.Transform.Position = new Vector3(0f, 0.2f, z);
        return go;
    }

    /// <summary>
    /// The burnt pizza, items[1], is in front and meets the marker first. Thrown away, it is listed
    /// as sold yet adds nothing to the bank, and the good pizza behind it must stay in the stack.
    /// When burnt pizzas may finish, both stay and nothing is sold.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_level_end_a_burnt_pizza_is_thrown_away_unbanked_unless_burnt_pizzas_may_finish(bool burntCanEnd)
    {
        var s = m_Scene;
        Registry.BurntCanEnd = burntCanEnd;
        var items = Stack(2);
        items[1].GetBaked();
        items[1].GetBaked();
        int levelEnds = 0;
        EventManager.LevelEndReached.AddListener(() => levelEnds++);
        Marker("LevelEnd", 5f);
        s.RunTo(5.5f);
        Assert.True(levelEnds >= 2);
        Assert.True(items[0].IsCollected);
        Assert.Equal(0, s.Runner.Bank);
        if (burntCanEnd)
        {
            Assert.Empty(s.Runner.Sold);
            Assert.Equal(2, s.Runner.Stack.Count);
        }
        else
        {
            Assert.Same(items[1], s.Runner.Sold.Single().FoodBehaviour);
            Assert.Equal(new[] { items[0] }, s.Runner.Stack);
            // The thrown pizza leaves the stack at once, but its object is destroyed only after
            // its flight.
            s.Seconds(1.1f);
            Assert.True(items[1].IsDestroyed);
        }
        // In both cases the money shown must match what is left in the stack, so a discarded pizza
        // cannot go on counting.
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    [Fact]
    public void In_the_idle_arcade_the_items_reaching_the_level_end_go_to_the_waiter_but_burnt_ones_do_not()
    {
        var s = m_Scene;
        RunContext.UseIdleArcadeOverride = true;
        // Nothing hands the waiter to the pizzas; they have to find it in the scene, where it sits
        // under the level.
        var waiter = new GameObject(s.World, "Waiter", s.Level.Transform).AddComponent<Waiter>();
        var items = Stack(3);
        items[2].GetBaked();
        items[2].GetBaked();
        var reached = new List<FoodData>();
        EventManager.FoodReachedFinishLine.AddListener(reached.Add);
        Marker("LevelEnd", 5f);
        // Stopping at the first report allows the link between the items to be checked before the
        // next one arrives. The burnt leader, items[2], has passed the marker by then without a
        // report, so the count is still 1.
        Assert.True(s.Host.StepUntil(() => reached.Count == 1, 300));
        // The front good item reaches the marker first; the item behind it lets go of it.
        Assert.Same(items[1], reached[0].FoodBehaviour);
        Assert.Equal(1, reached[0].Index);
        Assert.Null(items[0].Next);
        s.RunTo(6f);
        Assert.Equal(new[] { items[1], items[0] }, waiter.Food);
        Assert.DoesNotContain(items[2], waiter.Food);
    }

    [Fact]
    public void Boxed_at_the_platform_end_the_pizza_stays_in_its_box_and_the_stack_stops_positioning_it()
    {
        var s = m_Scene;
        var items = Stack(2);
        s.Runner.Speed = 0f;
        var box = s.Place(FoodPrefabs.PizzaBox, new Vector3(1f, 0f, 20f)).GetComponent<PizzaBoxBehaviour>()!;
        s.Step();
        var ends = new List<FoodData>();
        EventManager.FoodReachedEnd.AddListener(ends.Add);
        items[1].GoToEndPizzaBox(box);
        // The repeated call must be ignored, or the pizza would be reported at the end twice.
        items[1].GoToEndPizzaBox(box);
        Assert.Single(ends);
        Assert.True(items[1].AtEnd);
        Assert.Same(box.Target, items[1].Transform.Parent);
        s.Seconds(0.3f);
        Assert.Equal(Vector3.Zero, items[1].Transform.LocalPosition);
        // The runner now moves on by about 1.5 units; a pizza still positioned by the stack would
        // be pulled out of the box with it.
        s.Runner.Speed = 3f;
        s.Seconds(0.5f);
        Assert.Equal(box.Target!.Position, items[1].Transform.Position);
    }

    [Fact]
    public void A_pizza_running_into_a_box_on_the_track_hops_in_the_lid_closes_and_the_box_slides_aside()
    {
        var s = m_Scene;
        var items = Stack(1);
        var box = s.Place(FoodPrefabs.PizzaBox, new Vector3(0f, 0f, 5f)).GetComponent<PizzaBoxBehaviour>()!;
        Assert.True(s.Host.StepUntil(() => items[0].AtEnd, 300));
        // With its collider off, the box cannot take a second pizza.
        Assert.False(box.m_Collider!.Enabled);
        s.Seconds(0.3f);
        Assert.Equal("Close", box.m_Animator!.CurrentState);
        // Read while the lid closes, before the slide begins; read any later, the measured
        // distance would fall short of GoAwayDistance.
        var start = box.m_Target!.Position;
        s.Seconds(1.5f);
        Assert.Equal(start.X + PizzaBoxBehaviour.GoAwayDistance, box.m_Target.Position.X, 2);
        // The pizza rides along in the box.
        Assert.Equal(box.m_Target.Position.X, items[0].Transform.Position.X, 2);
    }

    [Fact]
    public void The_box_shows_a_paper_tray_instead_in_the_other_dishes_levels()
    {
        var s = m_Scene;
        // The dish type is set before the box is placed, and the box gets one frame to choose its
        // target before it is checked.
        s.Level.Type = FoodType.Hotdog;
        var box = s.Place(FoodPrefabs.PizzaBox, new Vector3(0f, 0f, 5f)).GetComponent<PizzaBoxBehaviour>()!;
        s.Step();
        Assert.Same(box.m_HotdogPaper, box.Target);
        Assert.False(box.m_Animator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Items_jump_onto_the_waiters_tray_one_above_the_other()
    {
        var s = m_Scene;
        var items = Stack(2);
        s.Runner.Speed = 0f;
        s.Runner.Stack.Clear();
        var tray = new GameObject(s.World, "Tray");
        tray.Transform.Position = new Vector3(0.5f, 1f, 10f);
        // The first argument is the position in the pile, and the resting height is that number
        // times m_VerticalOffset: 0 for the first item, one offset for the second. The parent
        // changes at once, so the whole hop is measured in the tray's local space.
        items[0].JumpToChef(0, tray.Transform);
        items[1].JumpToChef(1, tray.Transform);
        Assert.Same(tray.Transform, items[1].Transform.Parent);
        s.Seconds(0.35f);
        // At the top of its hop, a unit above its place on the tray.
        Assert.InRange(items[1].Transform.LocalPosition.Y, items[1].m_VerticalOffset + 0.9f, items[1].m_VerticalOffset + 1.01f);
        s.Seconds(0.3f);
        Assert.Equal(new Vector3(0f, 0f, 0f), items[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, items[1].m_VerticalOffset, 0f), items[1].Transform.LocalPosition);
    }
}
