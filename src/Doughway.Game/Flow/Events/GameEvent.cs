namespace Doughway.Game;

/// <summary>A game event without a payload.</summary>
public class GameEvent : IGameEvent
{
    private readonly ListenerList<Action> m_Listeners = new();

    public GameEvent() => Name = GetType().Name;

    public string Name { get; internal set; }
    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action listener) => m_Listeners.Add(listener);
    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);
    public void RemoveAllListeners() => m_Listeners.Clear();

    /// <summary>Calls every listener now, in the order they subscribed.</summary>
    public void Invoke() => m_Listeners.Raise(0, static (l, _) => l(), Name);
}
