/*
 * Checks the order in which the tutorial arrows lead the waiter through the restaurant, and when
 * they stay hidden. Progress is an index that serving at the table, the counter and the register
 * each move on by one; at index 3 there is no target left. What the player has already done comes
 * from a memory store, which must be filled before the fixture is built on it.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TutorialTests
{
    [Fact]
    public void The_tutorial_points_at_a_table_the_counter_and_the_register_in_turn()
    {
        var store = new MemoryStore();
        // The entry is a table name and the price still open; 0 means the table is bought and can
        // take food.
        store.SetString(Registry.TablePriceKey, "Pizza_Regular_Table_1-0");
        using var f = new IdleArcadeFixture(store: store);
        var tutorial = f.Area.TutorialBehaviour!.GetComponent<TutorialBehaviour>()!;
        f.EnterIdleArcade();
        Assert.True(tutorial.GameObject.ActiveSelf);
        Assert.True(f.Waiter.m_TutorialArrowParent!.ActiveSelf);
        Assert.True(tutorial.Arrows[0].ActiveSelf);
        // The table has two places, so of three items one is left for the counter step.
        f.Carry(3);

        f.WalkTo(f.Table("Pizza_Regular_Table_1").Transform.Position + new Vector3(1.1f, 0f, 0f), 0.2f);
        f.Host.Step(2);
        Assert.Equal(1, tutorial.Index);
        Assert.True(tutorial.Arrows[1].ActiveSelf);

        var restaurant = f.Restaurant(FoodType.Pizza);
        f.WalkTo(restaurant.Transform.TransformPoint(IdleArcadeLayout.DeliveryStand), 0.2f);
        // The result is not looked at here; if time runs out, the assertion below reports the
        // index that was reached.
        f.StepUntil(() => tutorial.Index == 2, 1f);
        Assert.Equal(2, tutorial.Index);

        f.WalkTo(restaurant.Transform.TransformPoint(IdleArcadeLayout.RegisterStand), 0.2f);
        f.StepUntil(() => tutorial.Index == 3, 1f);
        Assert.Equal(3, tutorial.Index);
        Assert.Null(tutorial.GetTarget());
        Assert.All(tutorial.Arrows, a => Assert.False(a.ActiveSelf));
    }

    [Fact]
    public void With_the_tutorial_passed_neither_the_arrows_nor_the_waiter_arrow_show()
    {
        var store = new MemoryStore();
        store.SetInt(Registry.TutorialPassedKey, 1);
        using var f = new IdleArcadeFixture(store: store);
        f.EnterIdleArcade();
        Assert.False(f.Area.TutorialBehaviour!.ActiveSelf);
        Assert.False(f.Waiter.m_TutorialArrowParent!.ActiveSelf);
    }

    [Fact]
    public void Advancing_past_the_last_arrow_shows_nothing()
    {
        using var f = new IdleArcadeFixture();
        var tutorial = f.Area.TutorialBehaviour!.GetComponent<TutorialBehaviour>()!;
        // The last step is index 3, so five calls go past the end and must neither throw nor bring
        // an arrow back.
        for (int i = 0; i < 5; i++) tutorial.ProcessTutorialStep();
        Assert.Null(tutorial.GetTarget());
        Assert.All(tutorial.Arrows, a => Assert.False(a.ActiveSelf));
    }
}
