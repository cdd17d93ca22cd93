/*
 * Checks the single steps of a pizza's life: opening, crust, tomato, baking, upgrade and the
 * level's set-up data. The tests share a FoodScene, which places pizzas and machines, steps the
 * world and owns the runner. Carried gives a pizza already in the stack with the runner halted, so
 * a test can call the pizza's methods directly. Other tests place loose pizzas or set the runner's
 * speed again and drive it through machines.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Food;

namespace Doughway.Game.Tests.Runner.Pizza;

public sealed class PizzaStageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every one
    /// starts with its own scene.
    /// </summary>
    private readonly FoodScene m_Scene = new(runnerSpeed: 3f);

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Puts a pizza at z 1, runs over it to z 1.5 and then stops the runner, so what happens next
    /// comes from the test and not from further travel. The set action prepares the pizza's fields
    /// before it is picked up.
    /// </summary>
    private PizzaBehaviour Carried(Action<PizzaBehaviour>? set = null, string prefab = FoodPrefabs.Dough)
    {
        var p = m_Scene.Pizza(new Vector3(0f, 0f, 1f), set, prefab);
        m_Scene.RunTo(1.5f);
        Assert.True(p.IsCollected);
        m_Scene.Runner.Speed = 0f;
        return p;
    }

    [Theory]
    [InlineData(CrustType.Thin, "HapticThin")]
    [InlineData(CrustType.Thick, "HapticThick")]
    [InlineData(CrustType.Heart, "HapticThick")]
    [InlineData(CrustType.Square, "HapticThick")]
    public void Each_crust_plays_its_own_haptic(CrustType crust, string haptic)
    {
        var p = Carried(x => x.m_IsOpened = true);
        // Drops whatever was recorded while the pizza was picked up, so the list holds the crust's
        // haptic alone.
        m_Scene.Haptics.Clear();
        p.GetCrust(crust, false);
        Assert.Equal(new[] { haptic }, m_Scene.Haptics);
    }

    [Fact]
    public void No_crust_is_not_a_crust_and_blocks_nothing()
    {
        var p = Carried(x => x.m_IsOpened = true);
        int price = p.Price;
        p.GetCrust(CrustType.None, false);
        Assert.False(p.HasCrust);
        Assert.Equal(price, p.Price);
        // A real crust after None still counts and adds its 1, which shows that None did not use
        // up the pizza's one crust.
        p.GetCrust(CrustType.Thick, false);
        Assert.True(p.HasCrust);
        Assert.Equal(price + 1, p.Price);
    }

    [Fact]
    public void Extra_dough_starts_opened_with_a_thick_or_thin_crust_worth_its_base_and_two()
    {
        var s = m_Scene;
        var seen = new HashSet<CrustType>();
        // The crust differs from pizza to pizza, so a dozen are made to let both kinds turn up;
        // the count after the loop needs each at least once.
        for (int i = 0; i < 12; i++)
        {
            var p = s.Pizza(new Vector3(2f, 0f, 30f + i));
            p.GetOpenedAtStart();
            Assert.True(p.IsOpened && p.DoughOpened && p.HasCrust);
            Assert.Contains(p.Crust_Type, new[] { CrustType.Thick, CrustType.Thin });
            // The two on top of the base price are 1 for being opened and 1 for the crust.
            Assert.Equal(PizzaModels.AdditionalPrices[0] + 2, p.Price);
            seen.Add(p.Crust_Type);
        }
        Assert.Equal(2, seen.Count);
        // Opened at the start plays no press sound.
        Assert.Equal(0, s.World.Audio.PlayCount("RegularDoughOpenSound"));
    }

    [Fact]
    public void Opening_a_burnt_dough_adds_nothing()
    {
        var p = Carried();
        // The first bake cooks and the second burns, so the dough is already burnt when it is
        // opened.
        p.GetBaked();
        p.GetBaked();
        int price = p.Price;
        p.GetOpened();
        Assert.True(p.DoughOpened);
        Assert.Equal(price, p.Price);
        // A burnt item can have a price below zero, yet the run money stays at 0; the value walk
        // shows the same with a price of -12.
        Assert.Equal(0, m_Scene.Runner.Money);
    }

    [Fact]
    public void The_dough_presses_flat_in_a_tenth_of_a_second_while_playing()
    {
        var p = Carried();
        var dough = p.Model!.GameObject.GetComponent<DeformableModel>()!;
        Assert.Equal(0f, dough.Weight);
        p.GetOpened();
        // Three steps in, the press must be under way but not done: a weight of 0 would mean it
        // had not begun, 100 that it had jumped to the end.
        m_Scene.Step(3);
        Assert.InRange(dough.Weight, 1f, 99.9f);
        m_Scene.Seconds(0.1f);
        Assert.Equal(100f, dough.Weight);
        Assert.Equal(1, m_Scene.World.Audio.PlayCount("RegularDoughOpenSound"));
        // Opened without a crust, the dough takes three quarters of m_Offset in the stack. With a
        // square crust, in the set-up test below, it takes the whole of it.
        Assert.Equal(0.75f * p.m_Offset, p.CurrentLength, 4);
    }

    [Fact]
    public void The_tomato_layer_burns_with_the_second_bake_and_an_upgrade_takes_it_off_for_good()
    {
        var s = m_Scene;
        var p = Carried(x => { x.m_IsOpened = true; x.m_CrustType = CrustType.Heart; });
        // Carried left the runner standing, so it needs its speed back to reach the machine at z
        // 4.
        s.Runner.Speed = 3f;
        s.Place("Prefabs/TomatoMachine", new Vector3(0f, 0f, 4f));
        s.RunTo(5f);
        Assert.True(p.HasTomato);
        var layer = p.TomatoLayer!;
        // Fitted to the heart, grown in to 1.6.
        Assert.Same(PizzaMeshes.Tomato[1], layer.m_MeshRenderer!.Mesh);
        s.Seconds(0.3f);
        Assert.Equal(TomatoAdjuster.GrownScale, layer.Transform.LocalScale.X, 3);
        p.GetBaked();
        Assert.False(layer.IsBurnt);
        p.GetBaked();
        Assert.True(layer.IsBurnt);
        Assert.Same(PizzaModels.BurntTomato, layer.m_MeshRenderer.SharedMaterial);

        // This pizza meets tomato, upgrade and tomato again, in that order. The upgrade removes
        // the layer but leaves HasTomato set, and that is why the second machine adds no layer and
        // no money.
        var fresh = s.Pizza(new Vector3(0f, 0f, 7f), x => { x.m_IsOpened = true; x.m_CrustType = CrustType.Thin; });
        s.Place("Prefabs/TomatoMachine", new Vector3(0f, 0f, 9f));
        s.Place("Prefabs/UpgradeDoor", new Vector3(0f, 0f, 11f));
        s.Place("Prefabs/TomatoMachine", new Vector3(0f, 0f, 13f));
        s.RunTo(14.5f);
        Assert.True(fresh.HasTomato);
        Assert.Null(fresh.TomatoLayer);
        Assert.Equal(FoodTier.Type1, fresh.m_FoodTier);
        // 1 + 1 + 1 (thin) + 1 (tomato) + 1 (crust again) + 3 (Type1); the second machine gives nothing.
        Assert.Equal(8, fresh.Price);
    }

    [Fact]
    public void A_loose_pizza_ignores_the_pizza_machines()
    {
        var s = m_Scene;
        // With the runner halted the pizza stays loose, and both machines stand right on top of
        // it, so only its not being collected keeps them from acting.
        s.Runner.Speed = 0f;
        var loose = s.Pizza(new Vector3(0f, 0f, 6f), prefab: FoodPrefabs.Pizza);
        s.Place("Prefabs/TomatoMachine", new Vector3(0f, 0f, 6f));
        s.Place("Prefabs/PizzaSaver", new Vector3(0f, 0f, 6f));
        s.Step(5);
        Assert.False(loose.HasTomato);
        Assert.False(loose.HasPizzaSaver);
        // A tomato would add 1 and a saver 2, as in the value walk, so a price still at 3 shows
        // that neither took effect.
        Assert.Equal(3, loose.Price);
    }

    [Fact]
    public void A_loose_item_baked_or_upgraded_moves_no_run_money_and_counts_its_worth_when_picked_up()
    {
        var s = m_Scene;
        s.Runner.Speed = 0f;
        var loose = s.Pizza(new Vector3(0f, 0f, 6f), prefab: FoodPrefabs.Pizza);
        s.Step();
        int events = 0;
        // Listens only from here on, and the count is checked before the runner moves, so the
        // pickup cannot be mistaken for money from the bake or the upgrade.
        EventManager.MoneyAddedEvent.AddListener(_ => events++);
        loose.GetBaked();
        loose.GetUpgraded(false, FoodTier.Type1);
        Assert.Equal(0, events);
        Assert.Equal(0, s.Runner.Money);
        s.Runner.Speed = 3f;
        s.RunTo(6.5f);
        Assert.True(loose.IsCollected);
        // The bake and the upgrade were not paid out while the pizza was loose; their value
        // arrives with the pickup as part of the full price.
        Assert.Equal(loose.Price, s.Runner.Money);
        Assert.Equal(s.Runner.StackWorth, s.Runner.Money);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(9)]
    public void A_set_up_crust_that_is_no_crust_is_read_as_none(int crust)
    {
        var p = m_Scene.Pizza(new Vector3(2f, 0f, 30f));
        // The set-up data carries the crust as a plain int, so a value outside the enum can get
        // this far. The pizza is still opened; only the crust falls back to None.
        p.SetData(new PizzaSetupData(true, crust));
        Assert.True(p.IsOpened);
        Assert.Equal(CrustType.None, p.Crust_Type);
    }

    [Fact]
    public void The_level_set_up_opens_the_pizza_with_its_crust_before_its_first_frame()
    {
        var p = m_Scene.Pizza(new Vector3(2f, 0f, 30f));
        p.SetData(new PizzaSetupData(true, (int)CrustType.Square));
        m_Scene.Step();
        Assert.True(p.DoughOpened);
        Assert.Equal(CrustType.Square, p.Crust_Type);
        // Base 1, plus 1 for opened and 1 for the crust, the same sum as when devices do the work.
        Assert.Equal(3, p.Price);
        Assert.Equal(p.m_Offset, p.CurrentLength);
    }
}
