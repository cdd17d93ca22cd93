namespace Doughway.Engine;

/// <summary>
/// A list of click handlers. Handlers may add or remove handlers (or destroy objects) while it is
/// raised; those changes take effect from the next time. A handler that throws is logged and the
/// others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> m_Listeners = new();
    private Action[] m_Snapshot = Array.Empty<Action>();
    private int m_Raising;

    public int ListenerCount => m_Listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_Listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);
    public void RemoveAllListeners() => m_Listeners.Clear();

    public void Invoke()
    {
        int n = m_Listeners.Count;
        if (n == 0) return;
        // Reuse one buffer; a handler that raises the same event again gets its own copy.
        var buffer = m_Raising == 0 && m_Snapshot.Length >= n ? m_Snapshot : new Action[Math.Max(n, 4)];
        if (m_Raising == 0) m_Snapshot = buffer;
        m_Listeners.CopyTo(buffer);
        m_Raising++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var l = buffer[i];
                buffer[i] = null!;
                try { l(); }
                catch (Exception e) { Log.Error($"Click handler failed: {e}"); }
            }
        }
        finally { m_Raising--; }
    }
}
