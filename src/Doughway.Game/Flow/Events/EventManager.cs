using Doughway.Engine;
namespace Doughway.Game;

/// <summary>
/// The game's event bus: the runner, the food items, the end area, the restaurant and the
/// interface tell each other what happened through these events, raised and heard on the main
/// thread. Components subscribe when enabled and unsubscribe when disabled.
/// </summary>
public static class EventManager
{
    public static readonly LevelLoadedEvent LevelLoadedEvent = new();
    public static readonly GameEvent LevelStartedEvent = new();
    public static readonly GameEvent LevelFailedEvent = new();
    public static readonly GameEvent LevelSuccessEvent = new();
    public static readonly FoodDiedEvent FoodDiedEvent = new();
    public static readonly FoodCollectedEvent FoodCollectedEvent = new();
    public static readonly FoodSoldEvent FoodSoldEvent = new();
    public static readonly MoneyAddedEvent MoneyAddedEvent = new();
    public static readonly GameEvent LevelEndReached = new();
    public static readonly FoodDiedEvent FoodReachedEnd = new();
    public static readonly FoodStolenEvent FoodStolenEvent = new();
    public static readonly GameEvent ServeButtonPressedEvent = new();
    public static readonly ServeButtonReadyEvent ServeButtonReadyEvent = new();
    public static readonly GameEvent AutoServeButtonReadyEvent = new();
    public static readonly GameEvent AutoServeButtonPressedEvent = new();
    public static readonly TotalMoneyUpdatedEvent TotalMoneyUpdatedEvent = new();
    public static readonly GameEvent CustomerUpgradedEvent = new();
    public static readonly GameEvent ItemEquippedEvent = new();
    public static readonly GameEvent EnterIdleArcadeEvent = new();
    public static readonly GameEvent PointerDownEvent = new();
    public static readonly GameEvent PointerUpEvent = new();
    public static readonly GameEvent LogoGeneratedEvent = new();
    public static readonly GameEvent TableRewardedWatchedEvent = new();
    public static readonly FoodDiedEvent FoodReachedFinishLine = new();
    public static readonly Vector3Event TableBoughtEvent = new();
    public static readonly SendMoneyAmountEvent SendMoneyAmountEvent = new();
    public static readonly IdleArcadeFoodServedEvent IdleArcadeFoodServedEvent = new();
    public static readonly MoneyAddedEvent IdleArcadeMoneyAddedEvent = new();

    private static readonly IGameEvent[] s_All = Collect();

    /// <summary>Every event, in declaration order.</summary>
    public static IReadOnlyList<IGameEvent> All => s_All;

    /// <summary>The listeners of every event together (a soak run watches it for leaks).</summary>
    public static int ListenerCount
    {
        get
        {
            int n = 0;
            foreach (var e in s_All) n += e.ListenerCount;
            return n;
        }
    }

    // The bus serves the latest world: a new one leaves the old objects' listeners behind.
    static EventManager() => World.Created += _ => Reset();

    /// <summary>
    /// Drops every listener of every event (a fresh world in the same process, see
    /// <see cref="ProcessState"/>). The events themselves stay the same objects.
    /// </summary>
    public static void Reset()
    {
        foreach (var e in s_All) e.RemoveAllListeners();
    }

    private static IGameEvent[] Collect()
    {
        // Named after their fields so log lines say which event a failing listener heard.
        var fields = typeof(EventManager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        var list = new List<IGameEvent>();
        foreach (var f in fields)
        {
            if (f.GetValue(null) is not IGameEvent e) continue;
            SetName(e, f.Name);
            list.Add(e);
        }
        return list.ToArray();
    }

    private static void SetName(IGameEvent e, string name)
    {
        var p = e.GetType().GetProperty(nameof(IGameEvent.Name));
        p?.SetValue(e, name);
    }
}
