namespace Doughway.Game;

/// <summary>A game event with one payload value; the typed events derive from it only to fix the payload.</summary>
public class GameEvent<T> : IGameEvent
{
    private readonly ListenerList<Action<T>> m_Listeners = new();

    public GameEvent() => Name = GetType().Name;

    public string Name { get; internal set; }
    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action<T> listener) => m_Listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => m_Listeners.Remove(listener);
    public void RemoveAllListeners() => m_Listeners.Clear();

    /// <summary>Calls every listener now, in the order they subscribed.</summary>
    public void Invoke(T value) => m_Listeners.Raise(value, static (l, v) => l(v), Name);
}
