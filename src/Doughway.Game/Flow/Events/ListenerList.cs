using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The listeners of one event, in subscription order. A listener removed while the event is
/// being raised is not called for the rest of that raise; one added is first called by the next.
/// Raises may nest. One failing listener is logged and the others still hear the event.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> m_Listeners = new();
    private int m_Raising;
    private bool m_HasHoles;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var l in m_Listeners) if (l != null) n++;
            return n;
        }
    }

    public void Add(TDelegate? listener)
    {
        if (listener != null) m_Listeners.Add(listener);
    }

    public void Remove(TDelegate? listener)
    {
        if (listener == null) return;
        // The latest subscription of the same handler goes first, like a multicast delegate.
        for (int i = m_Listeners.Count - 1; i >= 0; i--)
        {
            if (m_Listeners[i] is { } l && l.Equals(listener))
            {
                if (m_Raising > 0) { m_Listeners[i] = null; m_HasHoles = true; }
                else m_Listeners.RemoveAt(i);
                return;
            }
        }
    }

    public void Clear()
    {
        if (m_Raising > 0)
        {
            for (int i = 0; i < m_Listeners.Count; i++) m_Listeners[i] = null;
            m_HasHoles = true;
        }
        else m_Listeners.Clear();
    }

    public void Raise<TState>(TState state, Action<TDelegate, TState> call, string eventName)
    {
        int count = m_Listeners.Count; // listeners added during this raise wait for the next one
        m_Raising++;
        try
        {
            for (int i = 0; i < count && i < m_Listeners.Count; i++)
            {
                var l = m_Listeners[i];
                if (l == null) continue;
                try { call(l, state); }
                catch (Exception e) { Log.Error($"{eventName}: a listener failed: {e}"); }
            }
        }
        finally
        {
            if (--m_Raising == 0 && m_HasHoles)
            {
                m_Listeners.RemoveAll(static l => l == null);
                m_HasHoles = false;
            }
        }
    }
}
