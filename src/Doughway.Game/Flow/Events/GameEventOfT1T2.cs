namespace Doughway.Game;

/// <summary>A game event with 2 payload values.</summary>
public class GameEvent<T1, T2> : IGameEvent
{
    private readonly ListenerList<Action<T1, T2>> m_Listeners = new();

    public GameEvent() => Name = GetType().Name;

    public string Name { get; internal set; }
    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action<T1, T2> listener) => m_Listeners.Add(listener);
    public void RemoveListener(Action<T1, T2> listener) => m_Listeners.Remove(listener);
    public void RemoveAllListeners() => m_Listeners.Clear();

    /// <summary>Calls every listener now, in the order they subscribed.</summary>
    public void Invoke(T1 a, T2 b) => m_Listeners.Raise((a, b), static (l, v) => l(v.Item1, v.Item2), Name);
}
