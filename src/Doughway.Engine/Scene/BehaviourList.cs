namespace Doughway.Engine;

/// <summary>
/// Behaviours that get one kind of callback. Removal leaves a hole that is compacted
/// between passes, so a callback can enable, disable or destroy anything while the list runs.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> m_Items = new();
    private int m_Holes;
    private int m_Running;
    private readonly Func<Behaviour, int> m_GetSlot;
    private readonly Action<Behaviour, int> m_SetSlot;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        m_GetSlot = getSlot;
        m_SetSlot = setSlot;
    }

    public int Count => m_Items.Count - m_Holes;

    public void Add(Behaviour b)
    {
        if (m_GetSlot(b) >= 0) return;
        m_SetSlot(b, m_Items.Count);
        m_Items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int slot = m_GetSlot(b);
        if (slot < 0) return;
        m_Items[slot] = null;
        m_SetSlot(b, -1);
        m_Holes++;
    }

    /// <summary>Runs the callback over the behaviours present when the pass began.</summary>
    public void Run(Action<Behaviour> call)
    {
        m_Running++;
        int n = m_Items.Count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = m_Items[i];
                if (b == null || b.m_State != LifecycleState.Enabled) continue;
                try { call(b); }
                catch (Exception e) { Log.Error($"{b.GetType().Name} on '{b.GameObject.Name}': {e}"); }
            }
        }
        finally { m_Running--; }
        if (m_Running == 0 && m_Holes > 0) Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < m_Items.Count; r++)
        {
            var b = m_Items[r];
            if (b == null) continue;
            m_Items[w] = b;
            m_SetSlot(b, w);
            w++;
        }
        m_Items.RemoveRange(w, m_Items.Count - w);
        m_Holes = 0;
    }
}
