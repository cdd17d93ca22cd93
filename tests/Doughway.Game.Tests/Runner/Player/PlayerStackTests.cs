/*
 * Checks the stack of food the runner carries: its order, its links, how it follows the runner,
 * and what losing or selling an item does to the stack and the money. WithStack lets the runner
 * collect real food from a fixture level, and the tests then raise FoodDiedEvent or FoodSoldEvent
 * with an item and an index. Two figures are kept apart: Player.Money is the worth of what is
 * carried, and Registry.CoinCount is the bank. The last tests fill the store before the fixture is
 * built, to see which bought doughs are there at the start.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerStackTests
{
    /// <summary>
    /// Places the food in the runner's path and runs until it is all collected, failing if that
    /// takes more than 900 frames. The extra frame at the end lets the items settle into their
    /// following positions before a test reads them.
    /// </summary>
    private static RunnerFixture WithStack(int count, params int[] values)
    {
        var level = new FixtureLevel();
        // Items lie 0.6 apart from z = 3, so three of them are at 3, 3.6 and 4.2 and are collected
        // in the order of values. An item without a given value is worth 1.
        for (int i = 0; i < count; i++) level.Food.Add((0f, 3f + 0.6f * i, values.Length > i ? values[i] : 1));
        var f = new RunnerFixture(level).Started();
        Assert.True(f.StepUntil(() => f.StackCount == count, 900), $"collected {f.StackCount} of {count}");
        f.Step();
        return f;
    }

    /// <summary>
    /// Reads the index stored in each item, in list order. The result should always be 0, 1, 2 and
    /// so on, because loss and sale events name an item by this index.
    /// </summary>
    private static int[] Indexes(RunnerFixture f) => f.Player.FoodBehaviours.Select(i => i.m_Index).ToArray();

    [Fact]
    public void Collected_items_are_appended_and_follow_one_another_ahead_of_the_runner()
    {
        var f = WithStack(3);
        var items = f.Player.FoodBehaviours;
        Assert.Equal(new[] { 0, 1, 2 }, Indexes(f));
        Assert.Same(items[1], items[0].m_Next);
        Assert.Null(items[2].m_Next);
        // Element 0 sits half its length ahead, in line with the runner; each next one further on.
        var runner = f.RunnerPosition;
        Assert.Equal(runner.Z + items[0].m_Offset / 2f, items[0].Transform.Position.Z, 3);
        Assert.Equal(runner.X, items[0].Transform.Position.X, 4);
        Assert.True(items[1].Transform.Position.Z > items[0].Transform.Position.Z);
        Assert.True(items[2].Transform.Position.Z > items[1].Transform.Position.Z);
        // Carried items belong to the level and not to the runner, so their positions come from
        // following and not from a parent transform.
        Assert.All(items, i => Assert.Same(f.Manager.CurrentLevel!.Transform, i.Transform.Parent));
    }

    [Fact]
    public void The_stack_snakes_behind_a_swerve()
    {
        var f = WithStack(3);
        // Three sideways moves are short enough that the chain has not caught up: the first item
        // is level with the runner and each later one lags further towards the centre.
        f.Drag(40f, 3);
        var items = f.Player.FoodBehaviours;
        float rx = f.RunnerPosition.X;
        Assert.Equal(rx, items[0].Transform.Position.X, 4);
        Assert.True(items[1].Transform.Position.X < rx && items[1].Transform.Position.X > 0f);
        Assert.True(items[2].Transform.Position.X < items[1].Transform.Position.X);
    }

    [Fact]
    public void Losing_the_middle_of_five_scatters_the_front_two_and_reindexes_the_rest()
    {
        var f = WithStack(5, 1, 2, 3, 4, 5);
        Assert.Equal(15, f.Player.Money);
        // A copy is needed because the event below shortens the live list, while the test still
        // has to look at the items that left it.
        var items = f.Player.FoodBehaviours.ToArray();
        var z3 = items[3].Transform.Position.Z;
        // Index 2 is the item worth 3. It is lost, the two ahead of it (worth 4 and 5) are
        // scattered, and 1 + 2 = 3 stays as the run money.
        EventManager.FoodDiedEvent.Invoke(new FoodData(items[2], 2, ShouldSetBack: true));
        Assert.Equal(new[] { items[0], items[1] }, f.Player.FoodBehaviours);
        Assert.Equal(new[] { 0, 1 }, Indexes(f));
        Assert.Equal(15 - 4 - 5 - 3, f.Player.Money);
        // This is the same speed that SetBack gives; the event asked for it with ShouldSetBack.
        Assert.Equal(-0.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 4);
        f.StepSeconds(0.5f);
        // The scattered items land 0.3 to 0.5 ahead of where they were.
        Assert.InRange(items[3].Transform.Position.Z - z3, 0.3f, 0.5f + 1e-3f);
        Assert.Equal(0f, items[3].Transform.Position.Y, 2);
    }

    [Fact]
    public void A_burnt_item_taken_back_into_the_stack_leaves_the_run_money_at_what_is_carried()
    {
        var f = WithStack(3, 1, 2, 3);
        var items = f.Player.FoodBehaviours.ToArray();
        // Two bakes take the item to burnt. Its worth of 3 drops out of the total at once, leaving
        // 1 + 2 = 3.
        items[2].GetBaked();
        items[2].GetBaked();
        Assert.True(items[2].IsBurnt);
        Assert.Equal(3, f.Player.Money);

        // Losing the middle item scatters the burnt front one ahead, where the stack picks it up again.
        EventManager.FoodDiedEvent.Invoke(new FoodData(items[1], 1));
        Assert.Equal(1, f.Player.Money);
        Assert.True(f.StepUntil(() => f.StackCount == 2, 300), "the burnt item was not picked up again");
        Assert.Same(items[2], f.Player.FoodBehaviours[1]);
        // The burnt item is carried again but adds nothing, so the money stays at 1. Adding its
        // former value of 3 would make the total differ from the sum of Worth checked below.
        Assert.Equal(1, f.Player.Money);
        Assert.Equal(f.Player.FoodBehaviours.Sum(i => i.Worth), f.Player.Money);
    }

    /// <summary>
    /// With three items the valid indexes are 0 to 2, so the cases are just below the range, just
    /// past its end and far beyond it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(9)]
    public void A_loss_index_outside_the_stack_is_ignored(int index)
    {
        var f = WithStack(3);
        int money = f.Player.Money;
        EventManager.FoodDiedEvent.Invoke(new FoodData(f.Player.FoodBehaviours[0], index));
        Assert.Equal(3, f.StackCount);
        Assert.Equal(money, f.Player.Money);
    }

    [Fact]
    public void A_loose_item_with_index_0_does_not_wreck_the_carried_stack()
    {
        var f = WithStack(3);
        var loose = FixtureFood.Make(f.World, 2, f.Manager.CurrentLevel!.Transform, new Vector3(1f, 0f, 50f)).GetComponent<FixtureFood>()!;
        // Index 0 is valid for the stack, but the item at that place is a different one. The index
        // alone must not decide what is lost, or all three carried items would go.
        EventManager.FoodDiedEvent.Invoke(new FoodData(loose, 0, ShouldSetBack: true));
        Assert.Equal(3, f.StackCount);
        Assert.Equal(3, f.Player.Money);
    }

    [Fact]
    public void Selling_an_item_takes_its_value_off_the_run_and_banks_it()
    {
        var f = WithStack(3, 1, 4, 2);
        int bank = Registry.CoinCount;
        var sold = f.Player.FoodBehaviours[1];
        // The run money goes from 1 + 4 + 2 = 7 to 3, and the 4 goes to the bank and to EndMoney.
        // Unlike a loss, a sale keeps the item ahead, which moves from index 2 to 1.
        EventManager.FoodSoldEvent.Invoke(new FoodData(sold, 1));
        Assert.Equal(3, f.Player.Money);
        Assert.Equal(bank + 4, Registry.CoinCount);
        Assert.Equal(4, f.Player.EndMoney);
        Assert.Equal(new[] { 0, 1 }, Indexes(f));
        Assert.Empty(f.Player.NegativeTexts);
    }

    [Fact]
    public void Selling_an_item_worth_nothing_never_reduces_the_bank()
    {
        // The second item has value 0, so the sale must leave both the bank and the run money as
        // they were.
        var f = WithStack(2, 3, 0);
        int bank = Registry.CoinCount;
        EventManager.FoodSoldEvent.Invoke(new FoodData(f.Player.FoodBehaviours[1], 1));
        Assert.Equal(bank, Registry.CoinCount);
        Assert.Equal(0, f.Player.EndMoney);
        Assert.Equal(3, f.Player.Money);
    }

    [Fact]
    public void The_front_of_the_stack_is_the_thiefs_target()
    {
        var f = WithStack(3);
        // The front is the last element of the list, since new items are appended ahead. With
        // nothing carried the runner's own position is the target.
        Assert.Equal(f.Player.FoodBehaviours[2].Transform.Position, f.Player.GetTargetPosition());
        var empty = new RunnerFixture().Started();
        Assert.Equal(empty.RunnerPosition, empty.Player.GetTargetPosition());
    }

    [Fact]
    public void With_menu_upgrades_on_the_bought_extra_doughs_are_in_the_stack_before_the_first_touch()
    {
        var store = new MemoryStore();
        // The count must be in the store before the fixture is constructed, because the doughs are
        // handed out while the scene is being built and first updated.
        store.SetInt(Registry.ExtraDoughCountKey, 3);
        var f = new RunnerFixture(store: store, config: new (string, object)[] { ("menuUpgradesActive", 1) });
        // Started has not been called, so the stack is filled without a touch, and the doughs
        // alone must not set the runner moving.
        Assert.Equal(3, f.StackCount);
        Assert.All(f.Player.FoodBehaviours, i => Assert.Equal(1, ((FixtureFood)i).OpenedAtStartCalls));
        Assert.Equal(new[] { 0, 1, 2 }, Indexes(f));
        Assert.False(f.Player.ShouldMove);
        Assert.Equal(3, f.Player.Money);
    }

    [Fact]
    public void Without_menu_upgrades_no_extra_dough_is_given()
    {
        // The same three doughs are bought as in the test above; only the menuUpgradesActive
        // setting is missing.
        var store = new MemoryStore();
        store.SetInt(Registry.ExtraDoughCountKey, 3);
        var f = new RunnerFixture(store: store);
        Assert.Equal(0, f.StackCount);
    }

    [Fact]
    public void In_a_pizza_level_the_extra_doughs_come_opened_with_a_thick_or_thin_crust()
    {
        var store = new MemoryStore();
        store.SetInt(Registry.ExtraDoughCountKey, 3);
        // beforeScene runs after the fixture has registered its own food, so the game's prefabs
        // are the ones in use, as the PizzaBehaviour check shows.
        var f = new RunnerFixture(store: store, config: new (string, object)[] { ("menuUpgradesActive", 1) },
            beforeScene: w => FoodPrefabs.Register(w.Resources));
        Assert.Equal(3, f.StackCount);
        Assert.All(f.Player.FoodBehaviours, i =>
        {
            var pizza = Assert.IsType<PizzaBehaviour>(i);
            Assert.True(pizza.DoughOpened);
            Assert.Contains(pizza.Crust_Type, new[] { CrustType.Thick, CrustType.Thin });
        });
        Assert.False(f.Player.ShouldMove);
    }
}
