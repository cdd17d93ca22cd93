/*
 * Plays special events through the real manager, panel and main menu. A test installs the manager,
 * builds the fixture with an event list as configuration, shows the menu so that an event starts,
 * and then raises game events to move the progress. Showing the menu is also what replaces a
 * finished or expired event, so tests call ShowMenu again whenever they expect the next one. Time
 * passes only as the fixture's manual clock is advanced, and payouts are read from the balance,
 * which starts at zero.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Ui.Result;

namespace Doughway.Game.Tests.Ui.SpecialEvents;

/// <summary>The special events with the real game manager, interface and main menu, on a clock the test sets.</summary>
public class SpecialEventTests
{
    /// <summary>
    /// Each milestone is written as goal-reward, so 20-500 pays 500 at a progress of 20. The event
    /// type may be given by name or by number, and the two entries use one form each.
    /// </summary>
    private const string TwoEvents = "{\"Events\":[" +
        "{\"Id\":\"food\",\"EventType\":\"FoodServed\",\"MilestonesString\":\"20-500,50-1500,100-4000\",\"Duration\":48}," +
        "{\"Id\":\"cash\",\"EventType\":1,\"MilestonesString\":\"1000-300,2000-600,3000-900\",\"Duration\":24}]}";

    /// <summary>
    /// Install comes before the fixture, so that the game manager built there comes with a special
    /// event manager.
    /// </summary>
    private static ResultFixture Events(string config = TwoEvents)
    {
        SpecialEventManager.Install();
        return new ResultFixture(level: 3, coins: 0, config: ("specialEvent", config));
    }

    private static SpecialEventManager Manager(ResultFixture f) => (SpecialEventManager)f.Manager.SpecialEventManager!;

    private static SpecialEventPanel Panel(ResultFixture f) => f.Gui.MainMenuPanel!.m_SpecialEventPanel!;

    private static ManualRealClock Clock(ResultFixture f) => (ManualRealClock)f.World.Time.RealClock;

    /// <summary>
    /// Switching the menu off and on makes it show afresh even when it is already active, and the
    /// step lets the frame run.
    /// </summary>
    private static void ShowMenu(ResultFixture f)
    {
        var menu = f.Gui.MainMenuPanel!.GameObject;
        menu.SetActive(false);
        menu.SetActive(true);
        f.Step();
    }

    /// <summary>
    /// Each call counts as one serving; the 10 passed along does not add to the progress.
    /// </summary>
    private static void Serve(int times)
    {
        for (int i = 0; i < times; i++) EventManager.IdleArcadeFoodServedEvent.Invoke(10, Vector3.Zero, true);
    }

    [Fact]
    public void Without_events_in_the_configuration_the_panel_stays_hidden()
    {
        SpecialEventManager.Install();
        using var f = new ResultFixture(level: 3);
        ShowMenu(f);
        Assert.False(Manager(f).IsActive);
        Assert.False(Panel(f).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_event_starts_and_counts_food_served()
    {
        using var f = Events();
        ShowMenu(f);
        var m = Manager(f);
        Assert.Equal("food", m.CurrentEvent!.Id);
        Assert.True(Panel(f).GameObject.ActiveSelf);
        Assert.Equal("FOOD SERVED", Panel(f).QuestText!.Text);
        Serve(25);
        Assert.Equal(25, m.CurrentProgress);
        // Money does not count for a food event.
        EventManager.TotalMoneyUpdatedEvent.Invoke(500, false);
        Assert.Equal(25, m.CurrentProgress);

        Panel(f).UpdateUI();
        Assert.True(Panel(f).MilestoneElements[0].IsReached);
        Assert.False(Panel(f).MilestoneElements[1].IsReached);
        Assert.True(Panel(f).ClaimButton!.Interactable);
        f.Step();
        // A little of the 48 hours has gone by now, and the label drops the seconds, so it no
        // longer reads 48h0m.
        Assert.Equal("47h59m", Panel(f).RemainingTimeText!.Text);
    }

    [Fact]
    public void Claiming_pays_the_reached_milestones_once_and_marks_them()
    {
        using var f = Events();
        ShowMenu(f);
        Serve(60);
        Panel(f).ClaimClick();
        // A progress of 60 reaches the goals 20 and 50, so one claim pays 500 + 1500 = 2000 and
        // the mark moves to 50.
        Assert.Equal(2000, f.Balance);
        Assert.Equal(50, Manager(f).LastClaimedProgress);
        Assert.True(Panel(f).MilestoneElements[1].IsClaimed);
        Assert.False(Panel(f).ClaimButton!.Interactable);
        Panel(f).ClaimClick();
        Assert.Equal(2000, f.Balance);
    }

    [Fact]
    public void A_money_event_counts_earnings_including_its_own_payout_but_not_spending_or_loads()
    {
        using var f = Events("{\"Events\":[{\"Id\":\"cash\",\"EventType\":1,\"MilestonesString\":\"1000-300,5000-600\",\"Duration\":24}]}");
        ShowMenu(f);
        var m = Manager(f);
        // Only the 900 counts: the next two calls are a negative amount and a load flagged as
        // initial.
        f.Gui.UpdateTotalMoney(900, initial: false, Vector3.Zero, reward: false);
        f.Gui.UpdateTotalMoney(-100, initial: true, Vector3.Zero, reward: false);
        EventManager.TotalMoneyUpdatedEvent.Invoke(5000, true);
        Assert.Equal(900, m.CurrentProgress);
        f.Gui.UpdateTotalMoney(100, initial: false, Vector3.Zero, reward: false);
        Assert.Equal(1000, m.CurrentProgress);
        Panel(f).UpdateUI();
        Panel(f).ClaimClick();
        // The claim pays 300 for the goal of 1000, and that payout is itself money earned, so 1000
        // becomes 1300.
        Assert.Equal(1300, m.CurrentProgress);
    }

    [Fact]
    public void When_the_last_milestone_is_claimed_the_panel_hides_and_the_next_menu_starts_the_next_event()
    {
        using var f = Events();
        ShowMenu(f);
        // 100 servings reach all three goals, so a single claim finishes the event.
        Serve(100);
        Panel(f).ClaimClick();
        Assert.False(Panel(f).GameObject.ActiveSelf);
        ShowMenu(f);
        Assert.Equal("cash", Manager(f).CurrentEvent!.Id);
        Assert.Equal(0, Manager(f).CurrentProgress);
        Assert.Equal("MONEY EARNED", Panel(f).QuestText!.Text);
    }

    [Fact]
    public void An_expired_event_keeps_counting_until_the_menu_shows_again_and_the_list_cycles()
    {
        using var f = Events();
        ShowMenu(f);
        // 49 hours is past the 48 of the first event, yet servings still count for it until the
        // menu is shown.
        Clock(f).Advance(TimeSpan.FromHours(49));
        Serve(5);
        Assert.Equal("food", Manager(f).CurrentEvent!.Id);
        Assert.Equal(5, Manager(f).CurrentProgress);
        ShowMenu(f);
        Assert.Equal("cash", Manager(f).CurrentEvent!.Id);
        // The second event lasts 24 hours; after it the list of two wraps round to the first.
        Clock(f).Advance(TimeSpan.FromHours(25));
        ShowMenu(f);
        Assert.Equal("food", Manager(f).CurrentEvent!.Id);
    }

    [Fact]
    public void Progress_survives_a_restart_while_the_stored_event_is_still_configured()
    {
        IKeyValueStore store;
        using (var f = Events())
        {
            // The store is kept outside the using block, because it has to outlive the fixture
            // that filled it.
            store = f.World.Store;
            ShowMenu(f);
            Serve(30);
            f.Pass(); // a passed level saves
        }
        Registry.Init(store);
        Assert.Equal("food", Registry.SpecialEventId);
        Assert.Equal(30, Registry.SpecialEventCurrentProgress);

        // A fresh game manager on the same store finds the event again.
        SpecialEventManager.Install();
        var g = new ResultFixture(level: 3, config: ("specialEvent", TwoEvents));
        // The new fixture was built without the old store, so the registry is pointed back at it
        // before a manager loads the saved event.
        Registry.Init(store);
        var again = new SpecialEventManager(g.Manager);
        again.LoadConfig(Config.BuildSpecialEventConfig(new SpecialEventConfig { Events = { new SpecialEvent { Id = "food", MilestonesString = "20-500", Duration = 48 } } }));
        Assert.Equal("food", again.CurrentEvent!.Id);
        Assert.Equal(30, again.CurrentProgress);
        // An id the configuration no longer has: no event until the next refresh starts the first.
        var other = new SpecialEventManager(g.Manager);
        other.LoadConfig(Config.BuildSpecialEventConfig(new SpecialEventConfig { Events = { new SpecialEvent { Id = "new", MilestonesString = "5-50", Duration = 2 } } }));
        Assert.Null(other.CurrentEvent);
        other.Refresh();
        Assert.Equal("new", other.CurrentEvent!.Id);
        Assert.Equal(0, other.CurrentProgress);
        // These two managers were made by hand beside the fixture's own, so the test clears them
        // itself.
        again.Clear();
        other.Clear();
        g.Dispose();
    }

    [Fact]
    public void Reading_the_configuration_again_does_not_count_twice()
    {
        using var f = Events();
        ShowMenu(f);
        f.Service.RaiseLoaded();
        f.Service.RaiseLoaded();
        // If each load added another listener, this one serving would count more than once.
        Serve(1);
        Assert.Equal(1, Manager(f).CurrentProgress);
    }

    [Fact]
    public void The_start_prompt_makes_room_while_an_event_runs()
    {
        using var f = Events();
        ShowMenu(f);
        f.Gui.MainMenuPanel!.AnimateStart();
        var rect = f.Gui.MainMenuPanel.TapToStartText!.GetComponent<UiRect>()!;
        Assert.Equal(MainMenuPanel.EventCaptionPosition, rect.AnchoredPosition);
    }
}
