/*
 * Covers the end of a run: crossing the finish line, stopping at the store, serving customers,
 * leaving with the result and parking. AtStore plays a level up to the stop at the store, and most
 * tests then raise the serve event and step time to see the delayed parts. Money moves through
 * static events, so a test can act as a table or a late gate by raising MoneyAddedEvent itself.
 * Leaving the store sets EndMoney, and table payments after that still add to it.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerEndTests
{
    /// <summary>
    /// Item i is worth i + 1 and the line lies beyond the last one: 3 items stand at z 3, 3.6 and
    /// 4.2 with the line at 7.8, and the stack is worth 1 + 2 + 3 = 6. The customers array gives
    /// the plates per customer.
    /// </summary>
    private static RunnerFixture AtStore(int items, int[] customers, int lastOpenedCustomer = 0, int customerLevel = 1, Action? beforeRun = null)
    {
        var store = new MemoryStore();
        store.SetInt(Registry.LastOpenedCustomerIndexKey, lastOpenedCustomer);
        var level = new FixtureLevel { FinishZ = 3f + 0.6f * items + 3f, CustomerLevel = customerLevel };
        for (int i = 0; i < items; i++) level.Food.Add((0f, 3f + 0.6f * i, i + 1));
        level.Customers.AddRange(customers);
        var f = new RunnerFixture(level, store: store);
        // Runs after the fixture is built and before the run starts, so listeners added here hear
        // everything the crossing raises.
        beforeRun?.Invoke();
        f.Started();
        Assert.True(f.StepUntil(() => f.Find<FinishLineBehaviour>().Ended, 1200), "never crossed the finish line");
        // The runner halts a moment after the line, not on it; this lets that delayed stop happen
        // before the test goes on.
        f.StepSeconds(0.3f);
        return f;
    }

    [Fact]
    public void Crossing_the_finish_line_centres_and_speeds_the_runner_and_stops_it_at_the_store()
    {
        var sent = new List<int>();
        var f = AtStore(3, new[] { 2 }, beforeRun: () => EventManager.SendMoneyAmountEvent.AddListener(sent.Add));
        Assert.True(f.Player.LevelEndReachedFlag);
        Assert.Equal(0f, f.Player.ForwardSpeed);
        Assert.Equal(6, f.Player.m_BaseMoney);
        Assert.Same(f.Cameras.VirtualCameras[4], f.Cameras.CurrentVirtualCamera);
        f.StepSeconds(1.1f);
        Assert.Equal(new Vector3(3f), f.Player.m_CanvasTransform!.LocalScale);
        Assert.Equal(new[] { 6 }, sent);
    }

    [Fact]
    public void Serve_sends_the_items_nearest_the_runner_first_and_the_rest_ride_on_reindexed()
    {
        var f = AtStore(5, new[] { 2, 1 });
        // A copy, because serving removes items from the runner's own list and the test still
        // needs them by their old positions.
        var items = f.Player.FoodBehaviours.Cast<FixtureFood>().ToArray();
        var customers = f.Find<FinishLineBehaviour>().CustomerBehaviours;
        EventManager.ServeButtonPressedEvent.Invoke();
        Assert.Same(customers[0].FoodTargets[0], items[0].ServedTo);
        Assert.Same(customers[0].FoodTargets[1], items[1].ServedTo);
        Assert.Same(customers[1].FoodTargets[0], items[2].ServedTo);
        Assert.Null(items[3].ServedTo);
        // Three plates take items 0 to 2, so items 3 and 4 stay and must be renumbered to 0 and 1;
        // the loss event below names an item by that new index.
        Assert.Equal(new FoodBehaviour[] { items[3], items[4] }, f.Player.FoodBehaviours);
        Assert.Equal(new[] { 0, 1 }, f.Player.FoodBehaviours.Select(i => i.m_Index));

        // A later loss of the new front item is handled as a loss at its new index.
        EventManager.FoodDiedEvent.Invoke(new FoodData(items[4], 1));
        Assert.Equal(new FoodBehaviour[] { items[3] }, f.Player.FoodBehaviours);

        // The runner waits at the store after a serve, then leaves at twice its normal top speed.
        f.StepSeconds(1.6f);
        Assert.Equal(2f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
        Assert.Same(f.Cameras.VirtualCameras[1], f.Cameras.CurrentVirtualCamera);
    }

    [Fact]
    public void A_serve_before_the_runner_stops_at_the_store_is_not_undone_by_the_delayed_stop()
    {
        var store = new MemoryStore();
        // An index of -1 matches no customer.
        store.SetInt(Registry.LastOpenedCustomerIndexKey, -1);
        var level = new FixtureLevel { FinishZ = 6f };
        level.Food.Add((0f, 3f, 1));
        level.Customers.Add(1);
        var f = new RunnerFixture(level, store: store);
        f.Started();
        Assert.True(f.StepUntil(() => f.Find<FinishLineBehaviour>().Ended, 1200), "never crossed the finish line");
        EventManager.ServeButtonPressedEvent.Invoke(); // in the same frame as the serve-ready event
        // Longer than the stop takes to come due, so a runner still moving here shows that the
        // serve called the stop off.
        f.StepSeconds(0.5f);
        Assert.NotEqual(0f, f.Player.ForwardSpeed);
        f.StepSeconds(1.2f);
        Assert.Equal(2f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 9)]
    public void Entering_the_idle_arcade_or_the_auto_serve_area_hands_on_the_money_again(bool autoServe, int camera)
    {
        var level = new FixtureLevel();
        level.Food.Add((0f, 3f, 1));
        level.Food.Add((0f, 3.6f, 2));
        var f = new RunnerFixture(level).Started();
        Assert.True(f.StepUntil(() => f.StackCount == 2, 900), "the items were not collected");
        var sent = new List<int>();
        EventManager.SendMoneyAmountEvent.AddListener(sent.Add);

        // The stack is worth 1 + 2 = 3 at this point, and that is the first amount handed on.
        EventManager.LevelEndReached.Invoke();
        // The stack's worth still changes after the level end (a late gate, an item's last step).
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(4, f.Player.Transform));
        if (autoServe) EventManager.AutoServeButtonReadyEvent.Invoke();
        else EventManager.EnterIdleArcadeEvent.Invoke();
        f.StepSeconds(0.3f);

        // The second amount includes the late 4, so the base money has to be taken again on
        // entering and not kept from the level end.
        Assert.Equal(new[] { 3, 7 }, sent);
        Assert.Equal(7, f.Player.m_BaseMoney);
        Assert.Equal(0f, f.Player.ForwardSpeed);
        Assert.Same(f.Cameras.VirtualCameras[camera], f.Cameras.CurrentVirtualCamera);
    }

    [Fact]
    public void Customers_without_a_table_get_no_plates()
    {
        var f = AtStore(2, new[] { 2 }, customerLevel: 0);
        EventManager.ServeButtonPressedEvent.Invoke();
        // Both items are still in the stack, though the customer has two free plates.
        Assert.Equal(2, f.StackCount);
    }

    [Theory]
    // No customer has a table.
    [InlineData(2, 0)]
    // Tables, but nothing in the stack.
    [InlineData(0, 1)]
    public void With_nothing_served_the_runner_leaves_the_store_at_once(int items, int customerLevel)
    {
        var f = AtStore(items, new[] { 2 }, lastOpenedCustomer: -1, customerLevel: customerLevel);
        EventManager.ServeButtonPressedEvent.Invoke();
        // Checked with no step in between: with no plate on its way there is nothing to wait for,
        // so the usual delay is skipped.
        Assert.Equal(2f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
    }

    [Fact]
    public void A_stored_index_of_no_customer_does_not_cut_short_a_serve_that_reached_a_table()
    {
        var f = AtStore(2, new[] { 1 }, lastOpenedCustomer: -1);
        EventManager.ServeButtonPressedEvent.Invoke();
        f.StepSeconds(PizzaBehaviour.TableEarnDelay);
        // A plate is on its way to a table, so the runner must still be standing when the earning
        // delay has passed.
        Assert.Equal(0f, f.Player.ForwardSpeed);
        // The last argument marks the money as paid by a table.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(10, f.Player.Transform, true));
        f.StepSeconds(0.8f);
        Assert.Equal(2f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
        // The stack's 1 + 2 plus the 10 paid at the table.
        Assert.Equal(13, f.Player.EndMoney);
    }

    [Fact]
    public void A_table_that_pays_after_the_runner_left_the_store_still_raises_the_result()
    {
        var f = AtStore(2, new[] { 1 });
        EventManager.ServeButtonPressedEvent.Invoke();
        f.StepSeconds(1.6f);
        // On leaving, the result is the stack's 1 + 2; the table's 5 then lifts both it and the
        // money to 8.
        Assert.Equal(3, f.Player.EndMoney);
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(5, f.Player.Transform, true));
        Assert.Equal(8, f.Player.EndMoney);
        Assert.Equal(8, f.Player.Money);
        // A loss on the way to the end area is not a table's payment: the result stays.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(-2, f.Player.Transform));
        Assert.Equal(8, f.Player.EndMoney);
    }

    [Fact]
    public void Leaving_the_store_fixes_the_result_and_shows_it_on_the_board()
    {
        var f = AtStore(2, new[] { 1 });
        EventManager.ServeButtonPressedEvent.Invoke();
        // Paid while the runner still stands at the store, so the 10 is already in the money when
        // the result is fixed: 3 + 10 = 13.
        EventManager.MoneyAddedEvent.Invoke(new MoneyAddedData(10, f.Player.Transform, true));
        f.StepSeconds(1.6f);
        Assert.Equal(13, f.Player.EndMoney);
        // The board gets time to reach the final amount before its text is read.
        f.StepSeconds(1.2f);
        Assert.Equal("$13", f.Player.m_CoinText!.Text);
    }

    [Fact]
    public void Parking_then_the_thumbs_up_passes_the_level_0_8_s_later_and_only_once()
    {
        var f = AtStore(1, new[] { 1 });
        var target = new GameObject(f.World, "Park").Transform;
        // Two units ahead of where the runner stands, so parking needs a real move and the
        // position check means something.
        target.Position = new Vector3(0f, 0f, f.RunnerPosition.Z + 2f);
        f.Player.FinishLevel(target);
        Assert.Same(f.Cameras.VirtualCameras[2], f.Cameras.CurrentVirtualCamera);
        f.StepSeconds(1.1f);
        Assert.True(f.Player.AtEnd);
        Assert.Equal(target.Position.Z, f.RunnerPosition.Z, 3);
        Assert.False(f.Player.BoardHolder!.GameObject.ActiveSelf);

        // Read before the level is passed, since passing it raises the stored number.
        int level = Registry.CurrentLevelNo;
        f.Player.EndGame();
        // The second call must change nothing: the level number goes up by 1, not 2.
        f.Player.EndGame();
        // Checks at 0.75 s and 0.85 s bracket the 0.8 s delay.
        f.StepSeconds(0.75f);
        Assert.Equal(GameState.Playing, f.Manager.GameState);
        f.StepSeconds(0.1f);
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
        Assert.Equal(level + 1, Registry.CurrentLevelNo);
        // Time for a second pass to show itself, had the repeated call queued one.
        f.StepSeconds(2f);
        Assert.Equal(GameState.LevelPassed, f.Manager.GameState);
        var animator = f.Player.m_HandParent!.GameObject.GetComponentInChildren<Animator>()!;
        Assert.Equal(RunnerAnimations.ThumbsUp, animator.CurrentState);
    }

    [Fact]
    public void A_level_load_resets_the_run()
    {
        var f = AtStore(2, new[] { 1 });
        // Raised with the level already loaded, so what is reset here is the runner's own state
        // and not a new scene.
        EventManager.LevelLoadedEvent.Invoke(f.Manager.CurrentLevel!);
        Assert.Equal(Vector3.Zero, f.RunnerPosition);
        Assert.Equal(0, f.StackCount);
        Assert.Equal(0, f.Player.Money);
        Assert.False(f.Player.ShouldMove);
        Assert.False(f.Player.LevelEndReachedFlag);
        Assert.Equal("$0", f.Player.m_CoinText!.Text);
        Assert.Empty(f.Player.PositiveTexts);
        Assert.Same(f.Cameras.VirtualCameras[0], f.Cameras.CurrentVirtualCamera);
        Assert.Equal(RunnerAnimations.ShovelIdle, f.Player.GetComponentInChildren<Animator>()!.CurrentState);
    }
}
