using System.Runtime.InteropServices;

namespace Doughway.Engine;

public sealed partial class PhysicsWorld
{
    // Pairs overlapping at the last step and the ones being found at this one, each in the order the
    // sweep found them; swapped after each step. Every overlapping pair also has the step it was
    // last found at, so nothing is cleared or sorted per step: a burst of overlaps (a level being
    // built) would otherwise leave a set whose clearing costs its peak size at every step after.
    private List<long> m_Previous = new();
    private List<long> m_Current = new();
    private readonly Dictionary<long, long> m_LastFound = new();
    private readonly List<long> m_Enters = new();
    private readonly List<long> m_Exits = new();
    private readonly List<Behaviour> m_Receivers = new();

    /// <summary>One physics step: finds the trigger pairs that began and ended, then delivers exits and enters.</summary>
    internal void Step(float dt)
    {
        _ = dt;
        StepCount++;
        int freeable = m_PendingFree.Count;

        RefreshEntries();
        SortEntries();
        FindPairs();

        long step = StepCount;
        for (int i = 0; i < m_Previous.Count; i++)
        {
            long pair = m_Previous[i];
            // Found again at this step: still overlapping (not there: its exit went out already).
            if (!m_LastFound.TryGetValue(pair, out long found) || found == step) continue;
            m_Exits.Add(pair);
            m_LastFound.Remove(pair);
        }
        (m_Previous, m_Current) = (m_Current, m_Previous);
        m_Current.Clear();

        // Exits first, so leaving one zone and entering the next in one step ends with the new zone current.
        for (int i = 0; i < m_Exits.Count; i++)
        {
            long pair = m_Exits[i];
            var a = m_Slots[PairFirst(pair)];
            var b = m_Slots[PairSecond(pair)];
            if (a is null || b is null) continue;
            DeliverExit(a, b);
            DeliverExit(b, a);
        }
        for (int i = 0; i < m_Enters.Count; i++)
        {
            long pair = m_Enters[i];
            var a = m_Slots[PairFirst(pair)];
            var b = m_Slots[PairSecond(pair)];
            // A callback earlier in this step may have switched one side off: then the pair never began.
            if (a is null || b is null || !a.IsLive || !b.IsLive)
            {
                m_Previous.Remove(pair);
                m_LastFound.Remove(pair);
                continue;
            }
            Deliver(a, b, enter: true);
            Deliver(b, a, enter: true);
        }
        m_Enters.Clear();
        m_Exits.Clear();

        // Removed colliders whose exits went out in this step give their ids back.
        for (int i = 0; i < freeable; i++)
        {
            int id = m_PendingFree[i];
            m_Slots[id] = null;
            m_FreeIds.Push(id);
        }
        m_PendingFree.RemoveRange(0, freeable);
    }

    private void RefreshEntries()
    {
        int live = 0;
        for (int i = 0; i < m_Count; i++)
        {
            ref var e = ref m_Entries[i];
            e.HasShape = false;
            e.Live = e.Collider.IsLive;
            if (!e.Live) { e.Key = float.MaxValue; continue; }
            live++;
            (e.Min, e.Max) = e.Collider.WorldBounds();
            e.Key = e.Min.Z;
            e.Trigger = e.Collider.IsTrigger;
        }
        m_LiveCount = live;
    }

    // Insertion sort: colliders move little between steps, so the order is nearly right already.
    private void SortEntries()
    {
        var entries = m_Entries;
        for (int i = 1; i < m_Count; i++)
        {
            if (entries[i - 1].Key <= entries[i].Key) continue;
            var item = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Key > item.Key)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }
    }

    private void FindPairs()
    {
        var entries = m_Entries;
        int live = m_LiveCount;
        long step = StepCount;
        for (int i = 0; i < live; i++)
        {
            ref var a = ref entries[i];
            float maxZ = a.Max.Z;
            for (int j = i + 1; j < live; j++)
            {
                ref var b = ref entries[j];
                if (b.Min.Z > maxZ) break;
                // Two solid colliders raise no trigger callbacks.
                if (!a.Trigger && !b.Trigger) continue;
                if (b.Min.X > a.Max.X || b.Max.X < a.Min.X || b.Min.Y > a.Max.Y || b.Max.Y < a.Min.Y) continue;
                var ca = a.Collider;
                var cb = b.Collider;
                // Colliders of one object do not trigger each other.
                if (ReferenceEquals(ca.GameObject, cb.GameObject)) continue;
                if (!a.HasShape) { a.Shape = ca.WorldShape(); a.HasShape = true; }
                if (!b.HasShape) { b.Shape = cb.WorldShape(); b.HasShape = true; }
                if (!ShapeOverlap.Test(a.Shape, b.Shape)) continue;
                long pair = PairId(ca.m_PhysicsId, cb.m_PhysicsId);
                ref long found = ref CollectionsMarshal.GetValueRefOrAddDefault(m_LastFound, pair, out bool overlapping);
                if (overlapping && found == step) continue;
                found = step;
                m_Current.Add(pair);
                if (!overlapping) m_Enters.Add(pair);
            }
        }
    }

    private void DeliverExit(Collider self, Collider other)
    {
        // A destroyed side hears nothing; the survivor still learns that the overlap ended.
        if (self.IsDestroyed || self.GameObject.IsDestroying) return;
        Deliver(self, other, enter: false);
    }

    private void Deliver(Collider self, Collider other, bool enter)
    {
        var comps = self.GameObject.Components;
        // A snapshot: callbacks may add, remove, enable or disable components and objects.
        m_Receivers.Clear();
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) m_Receivers.Add(b);
        for (int i = 0; i < m_Receivers.Count; i++)
        {
            var b = m_Receivers[i];
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name} on '{b.GameObject.Name}': {e}");
            }
        }
        m_Receivers.Clear();
    }
}
