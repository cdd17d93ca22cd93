using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The special events of the configuration, one at a time: it counts food served in the
/// restaurant or money earned, pays reached milestones on a claim, and when an event has run its
/// hours or been claimed in full the next one of the list starts, cycling. Progress lives in the
/// registry and survives restarts. The game manager owns it; it listens once, from the first
/// configuration with events until the manager goes.
/// </summary>
public sealed class SpecialEventManager : ITimedQuestController, ITimedQuestActivity
{
    private readonly GameManager m_Owner;
    private SpecialEventConfig m_Config = new();
    private bool m_Subscribed;

    public SpecialEventManager(GameManager owner)
    {
        m_Owner = owner;
        CurrentProgress = Registry.SpecialEventCurrentProgress;
        LastClaimedProgress = Registry.SpecialEventLastClaimedProgress;
        EventStartDate = Registry.SpecialEventStartDate;
    }

    /// <summary>Makes every game manager's special-event controller (set when the game scene is built).</summary>
    public static void Install() => GameManager.SpecialEventControllerFactory = gm => new SpecialEventManager(gm);

    public bool IsActive { get; private set; }
    public SpecialEvent? CurrentEvent { get; private set; }
    public int CurrentProgress { get; private set; }
    public int LastClaimedProgress { get; private set; }
    public DateTime EventStartDate { get; private set; }
    /// <summary>A test offset on the clock (the debug panel's); zero otherwise.</summary>
    public TimeSpan FutureTime { get; set; }
    public SpecialEventConfig Config => m_Config;

    /// <summary>The local clock plus the test offset.</summary>
    public DateTime Now => m_Owner.World.Time.RealClock.LocalNow + FutureTime;

    /// <summary>Takes the configured events and finds the stored event again by its id.</summary>
    public void LoadConfig(SpecialEventConfig config)
    {
        m_Config = config ?? new SpecialEventConfig();
        IsActive = true;
        string id = Registry.SpecialEventId;
        CurrentEvent = string.IsNullOrEmpty(id) ? null : m_Config.Events.Find(e => e.Id == id);
        // Every reading of the configuration lands here; the listeners are added once.
        if (m_Subscribed) return;
        m_Subscribed = true;
        EventManager.IdleArcadeFoodServedEvent.AddListener(OnFoodServed);
        EventManager.TotalMoneyUpdatedEvent.AddListener(OnTotalMoneyUpdated);
        m_Owner.GameStateChanged += OnGameStateChanged;
    }

    public void Clear()
    {
        if (!m_Subscribed) return;
        m_Subscribed = false;
        EventManager.IdleArcadeFoodServedEvent.RemoveListener(OnFoodServed);
        EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnTotalMoneyUpdated);
        m_Owner.GameStateChanged -= OnGameStateChanged;
    }

    /// <summary>Starts the next event when the current one has run out or is claimed in full.</summary>
    public void Refresh()
    {
        if (!IsActive) return;
        var e = CurrentEvent;
        if (e != null && e.Milestones.Count > 0 && Now - EventStartDate < TimeSpan.FromHours(e.Duration) && LastClaimedProgress < e.Milestones[^1].Goal)
            return;
        NewEvent();
    }

    private void NewEvent()
    {
        var events = m_Config.Events;
        if (events.Count == 0)
        {
            IsActive = false;
            return;
        }
        int at = CurrentEvent == null ? -1 : events.IndexOf(CurrentEvent);
        CurrentEvent = events[(at + 1) % events.Count];
        CurrentProgress = 0;
        LastClaimedProgress = 0;
        EventStartDate = Now;
        Save();
    }

    /// <summary>Pays every reached, unclaimed milestone; the money flies from <paramref name="position"/> (screen canvas).</summary>
    public void Claim(Vector3 position)
    {
        var e = CurrentEvent;
        if (e == null) return;
        var (paid, mark) = SpecialEventRules.Claim(e.Milestones, CurrentProgress, LastClaimedProgress);
        if (paid <= 0 && mark == LastClaimedProgress) return;
        LastClaimedProgress = mark;
        Save();
        if (paid > 0)
            BalanceOwner.UpdateTotalMoney(m_Owner.World, paid, initial: false, position, reward: true, processAtEnd: false, onlineEarning: true);
    }

    public bool IsAllClaimed() => CurrentEvent is { Milestones.Count: > 0 } e && LastClaimedProgress >= e.Milestones[^1].Goal;

    public TimeSpan GetRemainingTime()
    {
        var e = CurrentEvent;
        if (e == null) return TimeSpan.Zero;
        return EventStartDate + TimeSpan.FromHours(e.Duration) - Now;
    }

    public float GetProgressRate() => CurrentEvent == null ? 0f : SpecialEventRules.ProgressRate(CurrentEvent.Milestones, CurrentProgress);

    public SpecialEventMilestone? GetMilestone(int index)
    {
        var list = CurrentEvent?.Milestones;
        return list != null && index >= 0 && index < list.Count ? list[index] : null;
    }

    private void OnFoodServed(int amount, Vector3 position, bool register)
    {
        if (CurrentEvent?.EventType == SpecialEventType.FoodServed) CurrentProgress = Add(CurrentProgress, 1);
    }

    private void OnTotalMoneyUpdated(int amount, bool initial)
    {
        if (amount > 0 && !initial && CurrentEvent?.EventType == SpecialEventType.MoneyEarned) CurrentProgress = Add(CurrentProgress, amount);
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.LevelPassed) Save();
    }

    private static int Add(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);

    /// <summary>Writes the current event (or none) and its progress to the registry.</summary>
    public void Save()
    {
        var e = CurrentEvent;
        if (e != null)
        {
            Registry.SpecialEventId = e.Id;
            Registry.SpecialEventCurrentProgress = CurrentProgress;
            Registry.SpecialEventLastClaimedProgress = LastClaimedProgress;
            Registry.SpecialEventStartDate = EventStartDate;
        }
        else Registry.SpecialEventId = "";
        Registry.Save();
    }
}
