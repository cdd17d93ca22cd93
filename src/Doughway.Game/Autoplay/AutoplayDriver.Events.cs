/*
 * Listens to the game's events and turns them into the level's report and the flags that the
 * finish and restaurant steps act on. Loading a level starts a new report and clears the flags;
 * food events then count items, and the ready and served events note what happened and when.
 * Finish closes the report once and hands it to LevelFinished. Times are in the report's own
 * seconds.
 */
using Doughway.Engine;

namespace Doughway.Game;

// Following the run through the game's events: what was collected, lost and earned.
public sealed partial class AutoplayDriver
{
    /// <summary>
    /// Items collected at any time in this level, kept after a loss so that picking one up again is
    /// not counted twice.
    /// </summary>
    private readonly HashSet<FoodBehaviour> m_Everyone = new();
    private readonly HashSet<FoodBehaviour> m_Carried = new();
    private AutoplayLevelReport m_Report = new();
    private bool m_ServeReady, m_AutoServeReady, m_IdleArcade, m_Served;
    /// <summary>
    /// Each is written together with its flag. A level load clears the flags but leaves these
    /// standing, so read them only once the flag is set.
    /// </summary>
    private float m_FinishAt, m_ServedAt, m_ParkedAt, m_ReadyAt;
    private bool m_Parked;

    private void Subscribe()
    {
        EventManager.LevelLoadedEvent.AddListener(OnLevelLoaded);
        EventManager.FoodCollectedEvent.AddListener(OnCollected);
        EventManager.FoodDiedEvent.AddListener(OnDied);
        EventManager.LevelEndReached.AddListener(OnLevelEnd);
        EventManager.ServeButtonReadyEvent.AddListener(OnServeReady);
        EventManager.AutoServeButtonReadyEvent.AddListener(OnAutoServeReady);
        EventManager.EnterIdleArcadeEvent.AddListener(OnEnterIdleArcade);
        EventManager.ServeButtonPressedEvent.AddListener(OnServed);
        EventManager.AutoServeButtonPressedEvent.AddListener(OnServed);
        EventManager.TableBoughtEvent.AddListener(OnTableBought);
    }

    /// <summary>
    /// Mirrors Subscribe pair by pair; a listener added there needs its removal here.
    /// </summary>
    private void Unsubscribe()
    {
        EventManager.LevelLoadedEvent.RemoveListener(OnLevelLoaded);
        EventManager.FoodCollectedEvent.RemoveListener(OnCollected);
        EventManager.FoodDiedEvent.RemoveListener(OnDied);
        EventManager.LevelEndReached.RemoveListener(OnLevelEnd);
        EventManager.ServeButtonReadyEvent.RemoveListener(OnServeReady);
        EventManager.AutoServeButtonReadyEvent.RemoveListener(OnAutoServeReady);
        EventManager.EnterIdleArcadeEvent.RemoveListener(OnEnterIdleArcade);
        EventManager.ServeButtonPressedEvent.RemoveListener(OnServed);
        EventManager.AutoServeButtonPressedEvent.RemoveListener(OnServed);
        EventManager.TableBoughtEvent.RemoveListener(OnTableBought);
    }

    private void OnLevelLoaded(Level level)
    {
        // Without a level the report falls back to pizza.
        m_Report = new AutoplayLevelReport { Level = Registry.CurrentLevelNo, Food = level != null ? level.Type : FoodType.Pizza };
        m_Planner.Reset(level);
        m_Everyone.Clear();
        m_Carried.Clear();
        m_ServeReady = m_AutoServeReady = m_IdleArcade = m_Served = m_Parked = false;
        ResetRestaurant();
        m_Pointer = null;
        // Drops a tap in progress, so its press does not land in the new level.
        m_TapAt = null;
        m_Released = false;
    }

    private void OnCollected(FoodBehaviour item)
    {
        if (item == null) return;
        m_Carried.Add(item);
        if (m_Everyone.Add(item)) m_Report.Collected++;
    }

    private void OnDied(FoodData data)
    {
        if (data.Index < 0 || data.FoodBehaviour is not { } item) return;
        // Only an item still carried counts as lost. Collected, lost, collected and lost again
        // gives Collected 1 and Lost 2.
        if (m_Carried.Remove(item)) m_Report.Lost++;
    }

    private void OnLevelEnd()
    {
        // The first arrival sets the time, money and stack; repeats change nothing.
        if (m_Report.ReachedFinish) return;
        m_Report.ReachedFinish = true;
        m_FinishAt = m_Report.Seconds;
        if (m_Player != null)
        {
            m_Report.MoneyAtFinish = m_Player.Money;
            m_Report.StackAtFinish = m_Player.FoodBehaviours.Count;
        }
    }

    /// <summary>
    /// AtFinish measures its waits from m_ReadyAt: ready at 30 s, it starts tapping at 31.2 s and
    /// falls back after 35 s.
    /// </summary>
    private void OnServeReady(CustomerBehaviour[] customers) { _ = customers; m_ServeReady = true; m_ReadyAt = m_Report.Seconds; }
    private void OnAutoServeReady() { m_AutoServeReady = true; m_ReadyAt = m_Report.Seconds; }
    private void OnEnterIdleArcade() { m_IdleArcade = true; m_ReadyAt = m_Report.Seconds; }

    private void OnServed()
    {
        // Both serve buttons lead here; the first press fixes the time from which the 15 s wait
        // for the end area runs.
        if (m_Served) return;
        m_Served = true;
        m_ServedAt = m_Report.Seconds;
    }

    private void Finish(string result)
    {
        // The first result stands, so a later GiveUp does nothing. It is stored before the event
        // is raised, so a handler that calls back in returns here.
        if (m_Report.Result.Length > 0) return;
        m_Report.Result = result;
        Log.Info($"Autoplay: {m_Report}");
        LevelFinished?.Invoke(m_Report);
    }

    /// <summary>Ends the current level's report without a result from the game (a run that took too long).</summary>
    public void GiveUp() => Finish("timeout");
}
