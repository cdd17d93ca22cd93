/*
 * Drives carried pizzas through ovens, crust, shape, upgrade, dough and seller gates and checks
 * what each does to the item and the runner's money. A test usually puts pizzas on the runner's
 * stack, places gates further along z and lets the scene run until the runner has passed them.
 * Prices build up along the way, so expected values depend on the order of the gates. An item
 * records the gates it has passed, and a gate met within half a second of the previous one is
 * ignored.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Devices;

public sealed class GateTests : IDisposable
{
    /// <summary>
    /// The speed of 3 units a second turns the distances between gates into time, which matters for
    /// the half-second pause between two gates.
    /// </summary>
    private readonly FoodScene m_Scene = new(runnerSpeed: 3f);

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Lays items from z = 1 at steps of 0.5 and runs past the last one so that all are picked up:
    /// three items lie at 1, 1.5 and 2, and the run ends at 2.5. Gates must therefore be placed
    /// beyond that point. The returned list is in order of z, so its last entry is the front item.
    /// </summary>
    private List<PizzaBehaviour> Stack(int count, bool opened = true)
    {
        var list = new List<PizzaBehaviour>();
        for (int i = 0; i < count; i++)
            list.Add(m_Scene.Pizza(new Vector3(0f, 0f, 1f + i * 0.5f), prefab: opened ? FoodPrefabs.Pizza : FoodPrefabs.Dough));
        m_Scene.RunTo(1f + count * 0.5f);
        Assert.Equal(count, m_Scene.Runner.Stack.Count);
        return list;
    }

    [Fact]
    public void One_oven_cooks_three_carried_items_once_a_second_burns_them_all_and_a_third_takes_nothing_more()
    {
        var s = m_Scene;
        var items = Stack(3);
        // Opened with a thick crust: 1 + 1 (opened) + 1 (crust) each.
        Assert.All(items, i => Assert.Equal(3, i.Price));
        Assert.Equal(9, s.Runner.Money);
        // Ovens 4 units apart are about 1.3 s apart at this speed, well clear of the half-second
        // pause, so each one counts.
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 6f));
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 10f));
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 14f));

        s.RunTo(7f);
        // Cooked (+1) and the crust fitted again on the cooked model (+1).
        Assert.All(items, i => { Assert.Equal(1, i.BakedCount); Assert.Equal(5, i.Price); });
        // Three items at 5 each make 15.
        Assert.Equal(15, s.Runner.Money);

        s.RunTo(11f);
        // A burnt item keeps its negative price, but its worth stops at 0, so the runner's money
        // falls to 0 and not to -15.
        Assert.All(items, i => { Assert.Equal(2, i.BakedCount); Assert.Equal(-5, i.Price); Assert.Equal(0, i.Worth); });
        Assert.Equal(0, s.Runner.Money);
        Assert.Contains("HapticBurn", s.Haptics);

        int moneyEvents = 0;
        // The listener is added after the second oven, so it counts events from the third alone.
        EventManager.MoneyAddedEvent.AddListener(_ => moneyEvents++);
        s.RunTo(15f);
        Assert.All(items, i => { Assert.Equal(3, i.BakedCount); Assert.Equal(-5, i.Price); });
        Assert.Equal(0, moneyEvents);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    [Fact]
    public void A_shape_gate_replaces_a_crust_for_one_more_and_a_crust_gate_after_it_adds_nothing()
    {
        var s = m_Scene;
        // An opened dough that starts with a thin crust is priced as in the oven test: 1, plus 1
        // for being opened, plus 1 for the crust.
        var pizza = s.Pizza(new Vector3(0f, 0f, 1f), p => { p.m_IsOpened = true; p.m_CrustType = CrustType.Thin; }, FoodPrefabs.Dough);
        s.Place("Prefabs/ShapeDoorHeart", new Vector3(0f, 0f, 4f));
        s.Place("Prefabs/CrustDoorThick", new Vector3(0f, 0f, 8f));
        s.RunTo(1.5f);
        Assert.Equal(CrustType.Thin, pizza.Crust_Type);
        Assert.Equal(3, pizza.Price);

        s.RunTo(5f);
        Assert.Equal(CrustType.Heart, pizza.Crust_Type);
        Assert.Equal(4, pizza.Price);
        Assert.Equal(4, s.Runner.Money);
        // The heart's outline is the crust mesh now shown.
        var crust = pizza.Model!.GameObject.GetComponentInChildren<DoughAdjuster>()!.m_MeshRenderer!;
        // The crust meshes are indexed one below the crust type's enum value.
        Assert.Same(PizzaMeshes.Crusts[(int)CrustType.Heart - 1], crust.Mesh);
        Assert.False(s.Level.GetComponentInChildren<ShapeDoor>()!.m_IconObject!.ActiveSelf);

        s.RunTo(9f);
        Assert.Equal(CrustType.Heart, pizza.Crust_Type);
        Assert.Equal(4, pizza.Price);
    }

    [Fact]
    public void A_crust_or_shape_gate_leaves_an_unopened_dough_as_it_is()
    {
        var s = m_Scene;
        var dough = Stack(1, opened: false)[0];
        s.Place("Prefabs/CrustDoorThin", new Vector3(0f, 0f, 4f));
        s.Place("Prefabs/ShapeDoorSquare", new Vector3(0f, 0f, 7f));
        s.RunTo(8f);
        Assert.False(dough.HasCrust);
        Assert.Equal(CrustType.None, dough.Crust_Type);
        Assert.Equal(1, dough.Price);
        // Both gates are recorded as passed although neither changed the dough.
        Assert.Equal(2, dough.PassedDoors.Count);
    }

    [Theory]
    [InlineData(FoodTier.Type1, true, FoodTier.Type2, FoodTier.Type2)]
    [InlineData(FoodTier.Type2, true, FoodTier.Type2, FoodTier.Type2)]
    [InlineData(FoodTier.Type3, true, FoodTier.Type2, FoodTier.Type3)]
    [InlineData(FoodTier.Dough, false, FoodTier.Type1, FoodTier.Type1)]
    [InlineData(FoodTier.Type2, false, FoodTier.Type1, FoodTier.Type3)]
    [InlineData(FoodTier.Type3, false, FoodTier.Type1, FoodTier.Type3)]
    public void An_upgrade_gate_raises_one_tier_or_sets_the_given_one_and_adds_the_new_models_value(FoodTier from, bool specific, FoodTier gateTier, FoodTier expected)
    {
        var s = m_Scene;
        var pizza = s.Pizza(new Vector3(0f, 0f, 1f), p => p.m_FoodTier = from, FoodPrefabs.Pizza);
        s.Place("Prefabs/UpgradeDoor", new Vector3(0f, 0f, 4f), go =>
        {
            var door = go.GetComponent<UpgradeDoor>()!;
            door.m_SpecificUpdate = specific;
            door.m_UpgradeTier = gateTier;
        });
        s.RunTo(1.5f);
        // Read at z = 1.5, after the pickup and before the gate at 4, so the difference measured
        // later belongs to the gate.
        int before = pizza.Price;
        s.RunTo(5f);
        // A specific gate raises an item to its own tier and never lowers it: Type3 through a
        // Type2 gate stays Type3. A plain gate ignores the tier it was given and goes up by one,
        // so Type2 becomes Type3, and it stops at Type3.
        Assert.Equal(expected, pizza.m_FoodTier);
        // A changed tier adds its model's value and fits the crust again (+1).
        int gain = expected == from ? 0 : PizzaModels.AdditionalPrices[(int)expected] + 1;
        Assert.Equal(before + gain, pizza.Price);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
        Assert.Equal(CrustType.Thick, pizza.Crust_Type);
        Assert.True(pizza.HasCrust);
    }

    [Fact]
    public void An_upgrade_before_any_crust_keeps_the_pizza_ready_for_a_crust_gate()
    {
        var s = m_Scene;
        var pizza = s.Pizza(new Vector3(0f, 0f, 1f), p => p.m_IsOpened = true, FoodPrefabs.Dough);
        s.Place("Prefabs/UpgradeDoor", new Vector3(0f, 0f, 4f));
        s.Place("Prefabs/CrustDoorThin", new Vector3(0f, 0f, 7f));
        s.RunTo(1.5f);
        Assert.Equal(2, pizza.Price);
        s.RunTo(5f);
        Assert.Equal(FoodTier.Type1, pizza.m_FoodTier);
        Assert.False(pizza.HasCrust);
        Assert.Equal(CrustType.None, pizza.Crust_Type);
        // The new model's value is added without the extra 1 for refitting a crust, because there
        // is no crust yet. The crust gate then brings that 1, which makes the 2 a 3 below.
        Assert.Equal(2 + PizzaModels.AdditionalPrices[1], pizza.Price);
        s.RunTo(8f);
        Assert.True(pizza.HasCrust);
        Assert.Equal(CrustType.Thin, pizza.Crust_Type);
        Assert.Equal(3 + PizzaModels.AdditionalPrices[1], pizza.Price);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    [Fact]
    public void A_burnt_item_upgraded_or_reshaped_stays_worth_nothing()
    {
        var s = m_Scene;
        var pizza = Stack(1)[0];
        // Baking is called directly, so no oven is needed: the first call cooks the item and the
        // second burns it.
        pizza.GetBaked();
        pizza.GetBaked();
        Assert.Equal(0, s.Runner.Money);
        int events = 0;
        EventManager.MoneyAddedEvent.AddListener(_ => events++);
        s.Place("Prefabs/UpgradeDoor", new Vector3(0f, 0f, 4f));
        s.Place("Prefabs/ShapeDoorSquare", new Vector3(0f, 0f, 7f));
        s.RunTo(8f);
        Assert.Equal(FoodTier.Type1, pizza.m_FoodTier);
        Assert.Equal(CrustType.Square, pizza.Crust_Type);
        Assert.Equal(0, pizza.Worth);
        // The upgrade and the new crust still change tier and shape, but the price stays below
        // zero, so the worth is 0 and no money event is raised.
        Assert.True(pizza.Price < 0);
        Assert.Equal(0, events);
        Assert.Equal(0, s.Runner.Money);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seller_gate_banks_carried_items_and_slides_them_out_to_its_side_then_they_are_gone(bool rightSide)
    {
        var s = m_Scene;
        var items = Stack(2);
        var gate = s.Place("Prefabs/SellerDoor", new Vector3(0f, 0f, 5f), go => go.GetComponent<SellerDoor>()!.m_RightSide = rightSide);
        // The front item reaches the gate first.
        Assert.True(s.Host.StepUntil(() => s.Runner.Sold.Count == 1, 300));
        var sold = s.Runner.Sold[0].FoodBehaviour;
        Assert.Same(items[1], sold);
        // The sold item is set on the gate's own z when it is taken. Its x is kept here as the
        // starting point for the slide.
        Assert.Equal(5f, sold.Transform.Position.Z, 3);
        float x = sold.Transform.Position.X;
        Assert.Equal(3, s.Runner.Bank);
        s.Seconds(0.5f);
        // The direction follows m_RightSide. After 0.5 s the item is still sliding, and by 1.1 s
        // in all it has been destroyed.
        Assert.True(rightSide ? sold.Transform.Position.X > x : sold.Transform.Position.X < x);
        s.Seconds(0.6f);
        Assert.True(sold.IsDestroyed);
        s.RunTo(7f);
        Assert.Equal(2, s.Runner.Sold.Count);
        Assert.Empty(s.Runner.Stack);
        // Each item was worth 3 and is banked, so two give 6, while the money for carried items
        // drops to 0.
        Assert.Equal(6, s.Runner.Bank);
        Assert.Equal(0, s.Runner.Money);
        _ = gate;
    }

    [Fact]
    public void A_loose_item_lying_in_a_seller_gate_is_not_sold()
    {
        var s = m_Scene;
        // A runner standing still never reaches the pizza, so it stays loose while it lies inside
        // the gate's trigger.
        s.Runner.Speed = 0f;
        var loose = s.Pizza(new Vector3(0f, 0f, 5f), prefab: FoodPrefabs.Pizza);
        s.Place("Prefabs/SellerDoor", new Vector3(0f, 0f, 5f));
        s.Step(5);
        Assert.Empty(s.Runner.Sold);
        Assert.False(loose.IsDestroyed);
        Assert.Equal(0, s.Runner.Bank);
    }

    [Fact]
    public void An_item_knocked_back_behind_a_gate_it_passed_is_not_processed_again()
    {
        var s = m_Scene;
        var pizza = Stack(1)[0];
        var oven = s.Place("Prefabs/Oven", new Vector3(0f, 0f, 5f)).GetComponent<Door>()!;
        s.RunTo(6f);
        Assert.Equal(1, pizza.BakedCount);
        // Knocked back behind the oven and through it again: its furthest place is beyond it.
        s.Runner.Transform.Position = new Vector3(0f, 0f, 3f);
        // In 0.6 s the runner moves about 1.8 units, from 3 to 4.8, and the half-second pause runs
        // out. What keeps the oven from baking again is then the item's own record, not the pause.
        s.Seconds(0.6f);
        s.RunTo(6f);
        Assert.Equal(1, pizza.BakedCount);
        Assert.Single(pizza.PassedDoors);
        Assert.Same(oven, pizza.PassedDoors[0]);
    }

    [Fact]
    public void A_second_gate_within_half_a_second_of_the_first_is_ignored()
    {
        var s = m_Scene;
        var pizza = Stack(1)[0];
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 5f));
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 5.6f));
        // The third oven is 3 units, or about 1 s, after the first, so it is outside the pause and
        // bakes the item a second time.
        s.Place("Prefabs/Oven", new Vector3(0f, 0f, 8f));
        s.RunTo(7f);
        // The second oven came 0.2 s after the first.
        Assert.Equal(1, pizza.BakedCount);
        s.RunTo(9f);
        Assert.Equal(2, pizza.BakedCount);
    }

    [Fact]
    public void Gates_the_item_does_not_serve_change_nothing()
    {
        var s = m_Scene;
        var pizza = Stack(1)[0];
        s.Place("Prefabs/DoughDoor", new Vector3(0f, 0f, 5f));
        s.RunTo(6f);
        Assert.Equal(3, pizza.Price);
        // The dough gate leaves the price alone but is still entered in the list of passed gates.
        Assert.Single(pizza.PassedDoors);
        // A crust gate asked about a food that is no pizza does nothing.
        var crust = s.Place("Prefabs/CrustDoorThin", new Vector3(3f, 0f, 50f)).GetComponent<CrustDoor>()!;
        var plain = new GameObject(s.World, "Plain").AddComponent<FoodBehaviour>();
        // The gate stands far off the path and is called directly, so the food's type is the one
        // thing tested.
        crust.ProcessDoor(plain);
        Assert.Equal(0, plain.Price);
    }
}
