/*
 * Checks how the waiter serves carried food, collects money and ends the level. Food leaves the
 * waiter in one of two ways: by walking to a table or the counter, or by the automatic serving
 * that an event starts. In the walking tests dishes pay into the register, which the waiter must
 * visit; automatic serving pays directly. Other tests send money events straight to the waiter
 * through the static EventManager, so the fixture has to exist before an event is invoked.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class WaiterTests
{
    private const string First = "Pizza_Regular_Table_1";

    private static IdleArcadeFixture WithBoughtFirstTable(int coins = 0)
    {
        var store = new MemoryStore();
        // Price 0 marks the table as bought, and the store must hold it before the fixture reads
        // it.
        store.SetString(Registry.TablePriceKey, First + "-0");
        return new IdleArcadeFixture(coins: coins, store: store);
    }

    [Fact]
    public void A_table_with_two_places_takes_the_last_two_of_five_carried_items()
    {
        using var f = WithBoughtFirstTable();
        f.EnterIdleArcade();
        var items = f.Carry(5);
        Assert.True(f.Table(First).IsBought);
        Assert.True(f.WalkTo(f.Table(First).Transform.Position + new Vector3(1.1f, 0f, 0f), 0.2f));
        f.Host.Step(3);
        // Food is taken from the end of the carried list, so the first three of five remain.
        Assert.Equal(items.Take(3), f.Waiter.CarriedFood);
        Assert.False(f.Table(First).HasRoomForFood);
    }

    [Fact]
    public void Served_food_lies_as_two_piles_per_dish_in_the_register_and_standing_there_collects_one_every_0_05_s()
    {
        using var f = WithBoughtFirstTable();
        f.EnterIdleArcade();
        f.Carry(2);
        var register = f.Restaurant(FoodType.Pizza).CashRegistry!;
        Assert.True(f.WalkTo(f.Table(First).Transform.Position + new Vector3(1.1f, 0f, 0f), 0.2f));
        // Two dishes with two piles each make four.
        Assert.True(f.StepUntil(() => register.PileCount == 4, 2f));
        int before = f.Waiter.m_Money;
        Assert.True(f.WalkTo(f.Restaurant(FoodType.Pizza).Transform.TransformPoint(IdleArcadeLayout.RegisterStand), 0.2f));
        // Four piles at 0.05 s each take about 0.2 s, well within the limit.
        Assert.True(f.StepUntil(() => register.PileCount == 0, 0.5f));
        f.Host.StepSeconds(0.6f);
        Assert.True(f.Waiter.m_Money > before);
    }

    [Fact]
    public void Carried_items_are_dropped_at_the_counter_one_every_0_2_s_last_first_and_their_money_is_kept()
    {
        // No table is bought in the store, which leaves the counter to take the food.
        using var f = new IdleArcadeFixture();
        f.EnterIdleArcade();
        var items = f.Carry(3);
        var delivery = f.Restaurant(FoodType.Pizza).m_DeliveryBehaviour!;
        var register = f.Restaurant(FoodType.Pizza).CashRegistry!;
        Assert.True(f.WalkTo(f.Restaurant(FoodType.Pizza).Transform.TransformPoint(IdleArcadeLayout.DeliveryStand), 0.2f));
        Assert.True(f.StepUntil(() => f.Waiter.CarriedFood.Count <= 2, 0.5f));
        Assert.Equal(items.Take(2), f.Waiter.CarriedFood.Take(2));
        Assert.True(f.StepUntil(() => f.Waiter.CarriedFood.Count == 1, 0.5f));
        int frames = 0;
        // Counts the frames between two drops: 0.2 s is 12 frames at 60 a second, with one frame
        // of play either way. The limit of 60 ends the loop if nothing is dropped.
        while (f.Waiter.CarriedFood.Count == 1 && frames < 60) { f.Host.Step(); frames++; }
        Assert.InRange(frames, 11, 13);
        Assert.Empty(f.Waiter.CarriedFood);
        // Every dish paid into the register before it was removed.
        f.Host.StepSeconds(1.5f);
        // Three dishes with two piles each; the waiter stands at the counter, so none are
        // collected.
        Assert.Equal(6, register.PileCount);
        Assert.All(items, i => Assert.True(i.IsDestroyed));
    }

    [Fact]
    public void Automatic_serving_fills_the_free_table_places_and_sends_the_rest_to_the_counter()
    {
        using var f = WithBoughtFirstTable();
        var items = f.Carry(5);
        var table = f.Table(First);
        var targets = new List<Transform>();
        EventManager.AutoServeButtonPressedEvent.Invoke();
        f.Host.StepSeconds(1f);
        Assert.Empty(f.Waiter.CarriedFood);
        // Automatic serving deals from the front of the list, unlike a walk to the table, which
        // takes the last items.
        Assert.Same(table.m_FoodTargets[0], items[0].Transform.Parent);
        Assert.Same(table.m_FoodTargets[1], items[1].Transform.Parent);
        var counter = f.Restaurant(FoodType.Pizza).DeliveryTarget;
        Assert.All(items.Skip(2), i => Assert.Same(counter, i.Transform.Parent));
        // Automatic serving pays the waiter straight away, and it walks to the level end.
        Assert.True(f.Waiter.m_Money > 0);
        f.Host.StepSeconds(4f);
        Assert.True(f.Area.Ended);
    }

    [Fact]
    public void The_waiter_money_starts_at_the_runner_money_and_never_drops_below_zero()
    {
        using var f = new IdleArcadeFixture();
        EventManager.SendMoneyAmountEvent.Invoke(120);
        Assert.Equal(120, f.Waiter.m_Money);
        EventManager.IdleArcadeMoneyAddedEvent.Invoke(new MoneyAddedData(-500, f.Waiter.Transform));
        // 120 - 500 would be -380; the amount stops at zero, and so does the text.
        Assert.Equal(0, f.Waiter.m_Money);
        Assert.Equal("$0", f.Waiter.m_MoneyText!.Text);
    }

    [Fact]
    public void Value_changes_of_the_items_behind_the_front_one_still_count_towards_the_waiter_money()
    {
        using var f = new IdleArcadeFixture();
        EventManager.SendMoneyAmountEvent.Invoke(100);
        // A rear item passes the last gate after the front one reached the level end.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(15, f.Waiter.Transform));
        // Money a dish earns at a table in automatic serving comes through the register, not here.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(40, f.Waiter.Transform, AtEnd: true));
        // 100 + 15; with the AtEnd money counted as well it would be 155.
        Assert.Equal(115, f.Waiter.m_Money);
    }

    [Fact]
    public void Entering_the_level_end_zone_starts_the_tower_run_once_and_marks_the_tutorial_passed()
    {
        using var f = new IdleArcadeFixture();
        f.EnterIdleArcade();
        var exit = f.Restaurant(FoodType.Pizza).Transform.Find("NextLevel")!;
        Assert.True(f.WalkTo(exit.Position, 0.3f));
        Assert.True(f.Area.Ended);
        Assert.True(f.Waiter.AtEnd);
        Assert.True(Registry.TutorialPassed);
        // One assertion covers both: neither the joystick nor the arrow may be showing.
        Assert.False(f.Joystick.IsShown || f.Waiter.m_TutorialArrowParent!.ActiveSelf);
    }

    [Fact]
    public void Reaching_the_level_end_while_serving_automatically_does_not_pass_the_tutorial()
    {
        using var f = new IdleArcadeFixture();
        f.Carry(1);
        EventManager.AutoServeButtonPressedEvent.Invoke();
        f.Host.StepSeconds(5f);
        Assert.True(f.Area.Ended);
        // The level end is reached just as on foot, but only walking there counts as having
        // learned the tutorial.
        Assert.False(Registry.TutorialPassed);
    }
}
