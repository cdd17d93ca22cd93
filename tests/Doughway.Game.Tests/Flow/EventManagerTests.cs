/*
 * Checks the static event bus: calling order, changes to the listener list during a raise, failing
 * listeners and reset. Tests attach delegates or Listener components that record what they hear,
 * raise an event, then compare the record and often ListenerCount. The bus outlives a single test,
 * so it is reset before and after each one.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class EventManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so this pair clears
    /// listeners left by earlier code and leaves none behind.
    /// </summary>
    public EventManagerTests() => EventManager.Reset();
    public void Dispose() => EventManager.Reset();

    [Fact]
    public void The_bus_holds_the_28_events_by_name()
    {
        Assert.Equal(28, EventManager.All.Count);
        Assert.Equal("LevelLoadedEvent", EventManager.All[0].Name);
        Assert.Equal("IdleArcadeMoneyAddedEvent", EventManager.All[27].Name);
        Assert.Equal(28, EventManager.All.Select(e => e.Name).Distinct().Count());
    }

    [Fact]
    public void Listeners_are_called_in_subscription_order_and_raising_without_listeners_does_nothing()
    {
        // Nobody listens yet, so this call only has to return without throwing.
        EventManager.LevelEndReached.Invoke();
        var heard = new List<string>();
        // Both arguments go into the text, so the expected "a0False" proves the values passed as
        // well as the order.
        EventManager.TotalMoneyUpdatedEvent.AddListener((d, i) => heard.Add($"a{d}{i}"));
        EventManager.TotalMoneyUpdatedEvent.AddListener((d, i) => heard.Add($"b{d}{i}"));
        // A difference of 0 still reaches everyone.
        EventManager.TotalMoneyUpdatedEvent.Invoke(0, false);
        Assert.Equal(new[] { "a0False", "b0False" }, heard);
    }

    [Fact]
    public void A_listener_removed_during_a_raise_is_not_called_and_the_others_still_are()
    {
        var heard = new List<int>();
        // Kept in a variable because removal needs the delegate that was added, and declared
        // before first because first captures it.
        Action second = () => heard.Add(2);
        Action first = () => { heard.Add(1); EventManager.LevelEndReached.RemoveListener(second); };
        Action third = () => heard.Add(3);
        EventManager.LevelEndReached.AddListener(first);
        EventManager.LevelEndReached.AddListener(second);
        EventManager.LevelEndReached.AddListener(third);

        EventManager.LevelEndReached.Invoke();
        Assert.Equal(new[] { 1, 3 }, heard);
        Assert.Equal(2, EventManager.LevelEndReached.ListenerCount);

        heard.Clear();
        EventManager.LevelEndReached.Invoke();
        Assert.Equal(new[] { 1, 3 }, heard);
    }

    [Fact]
    public void A_listener_that_removes_itself_and_adds_another_during_a_raise()
    {
        var heard = new List<string>();
        Action late = () => heard.Add("late");
        // The lambda refers to its own variable, which C# requires to be assigned beforehand. By
        // the time it runs, the variable holds the real delegate.
        Action once = null!;
        once = () =>
        {
            heard.Add("once");
            EventManager.PointerDownEvent.RemoveListener(once);
            EventManager.PointerDownEvent.AddListener(late);
        };
        EventManager.PointerDownEvent.AddListener(once);
        EventManager.PointerDownEvent.AddListener(() => heard.Add("stay"));

        EventManager.PointerDownEvent.Invoke();
        // The first raise left the list as stay, late: once is gone, and late was added behind
        // stay.
        EventManager.PointerDownEvent.Invoke();
        // The listener added during the first raise is heard from the second on.
        Assert.Equal(new[] { "once", "stay", "stay", "late" }, heard);
    }

    [Fact]
    public void Nested_raises_and_a_failing_listener_leave_the_list_whole()
    {
        int depth = 0, calls = 0;
        // The failing listener is first in line, so the second one being called shows that an
        // exception does not stop the raise.
        EventManager.SendMoneyAmountEvent.AddListener(_ => throw new InvalidOperationException("boom"));
        EventManager.SendMoneyAmountEvent.AddListener(v =>
        {
            calls++;
            // depth is 0 only in the first call, so the raise nests once: Invoke(1) makes calls 1,
            // the inner Invoke(2) makes it 2, and nothing follows.
            if (depth++ == 0) EventManager.SendMoneyAmountEvent.Invoke(v + 1);
        });
        EventManager.SendMoneyAmountEvent.Invoke(1);
        Assert.Equal(2, calls);
        Assert.Equal(2, EventManager.SendMoneyAmountEvent.ListenerCount);
        Assert.True(Log.Recent.Contains("SendMoneyAmountEvent: a listener failed"));
    }

    [Fact]
    public void Components_that_subscribe_while_enabled_stop_hearing_when_disabled_or_destroyed()
    {
        var host = new HeadlessHost();
        var a = new GameObject(host.World, "a").AddComponent<Listener>();
        var b = new GameObject(host.World, "b").AddComponent<Listener>();
        var c = new GameObject(host.World, "c").AddComponent<Listener>();
        // a destroys b's object while the event is being raised; c is switched off beforehand.
        a.OnHeard = () => host.World.DestroyImmediate(b.GameObject);
        c.GameObject.SetActive(false);
        host.Step();

        EventManager.CustomerUpgradedEvent.Invoke();
        // b comes after a in the list, but its object is destroyed before its turn, so it counts
        // 0. Of the three, only a is still subscribed afterwards.
        Assert.Equal((1, 0, 0), (a.Count, b.Count, c.Count));
        Assert.Equal(1, EventManager.CustomerUpgradedEvent.ListenerCount);
    }

    [Fact]
    public void Reset_drops_every_listener_but_keeps_the_events()
    {
        var before = EventManager.FoodDiedEvent;
        EventManager.FoodDiedEvent.AddListener(_ => { });
        // Reset empties the events but does not replace them, so a reference taken earlier still
        // points to the live event.
        EventManager.Reset();
        Assert.Same(before, EventManager.FoodDiedEvent);
        Assert.All(EventManager.All, e => Assert.Equal(0, e.ListenerCount));
    }

    /// <summary>
    /// Subscribes only while enabled. Adding and removing name the same method on the same object,
    /// which gives equal delegates, so the removal finds its entry.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int Count;
        public Action? OnHeard;
        protected override void OnEnable() => EventManager.CustomerUpgradedEvent.AddListener(Heard);
        protected override void OnDisable() => EventManager.CustomerUpgradedEvent.RemoveListener(Heard);
        /// <summary>
        /// Counts before running the hook, so the call is recorded whatever the hook destroys.
        /// </summary>
        private void Heard() { Count++; OnHeard?.Invoke(); }
    }
}
