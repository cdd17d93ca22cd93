using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Doughway.Engine;

public sealed partial class PhysicsWorld
{
    // Pairs overlapping now, in no particular order, with their places in the array by pair id. A pair
    // of two colliders that kept still since the last step cannot start or stop overlapping, so a step
    // tests only pairs with a side that moved, changed size or trigger, or was switched on; an overlap
    // ends when such a pair is not found again, or when a side leaves.
    private TriggerPair[] m_Pairs = new TriggerPair[64];
    private int m_PairCount;
    private readonly Dictionary<long, int> m_PairIndex = new();
    private readonly List<long> m_Enters = new();
    private readonly List<long> m_Exits = new();
    private readonly List<Behaviour> m_Receivers = new();
    private readonly Comparison<long> m_ByLastStepOrder;

    // The step and its loops run at every physics step from the first frame on: they are compiled
    // fully at once instead of going through the slower first tiers of the just-in-time compiler.
    /// <summary>One physics step: finds the trigger pairs that began and ended, then delivers exits and enters.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Step(float dt)
    {
        _ = dt;
        StepCount++;
        int freeable = m_PendingFree.Count;

        // Removed colliders end their pairs now.
        for (int i = 0; i < freeable; i++) MarkSlotChanged(m_PendingFree[i]);
        RefreshChanged();
        // Nothing moved, changed or left: every pair stands as it did.
        if (m_ChangedIds.Count > 0)
        {
            SortEntries();
            FindPairs();
            FindExits();
            Array.Copy(m_SlotEntry, m_SlotRank, m_NextId);
            for (int i = 0; i < m_ChangedIds.Count; i++)
            {
                int id = m_ChangedIds[i];
                m_SlotChanged[id] = false;
                int e = m_SlotEntry[id];
                if (e >= 0) m_Entries[e].Changed = false;
            }
            m_ChangedIds.Clear();
        }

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
            // A callback earlier in this step may have switched one side off: then the pair never began,
            // and is looked for again at the next step even if that side is back on by then.
            if (a is null || b is null || !a.IsLive || !b.IsLive)
            {
                RemovePair(pair);
                Retest(a, PairFirst(pair));
                Retest(b, PairSecond(pair));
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

    private void Retest(Collider? c, int id)
    {
        m_SlotRetest[id] = true;
        c?.MarkChanged();
    }

    private void MarkSlotChanged(int id)
    {
        if (m_SlotChanged[id]) return;
        m_SlotChanged[id] = true;
        m_ChangedIds.Add(id);
        int e = m_SlotEntry[id];
        if (e >= 0) m_Entries[e].Changed = true;
    }

    // Brings the entries of the colliders that asked to be looked at up to date; an entry whose bounds,
    // trigger flag or liveness differ from the last step's is marked changed.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshChanged()
    {
        (m_Queue, m_Draining) = (m_Draining, m_Queue);
        var entries = m_Entries;
        for (int i = 0; i < m_Draining.Count; i++)
        {
            var c = m_Draining[i];
            c.m_PhysicsQueued = false;
            if (!ReferenceEquals(c.m_Physics, this)) continue;
            int id = c.m_PhysicsId;
            ref var e = ref entries[m_SlotEntry[id]];
            bool retest = m_SlotRetest[id];
            m_SlotRetest[id] = false;
            if (!c.IsLive)
            {
                // Switched off: whatever it overlapped ends now.
                if (!e.Live) continue;
                e.Live = false;
                e.Key = float.MaxValue;
                m_LiveCount--;
                MarkSlotChanged(id);
                continue;
            }
            c.Refresh();
            bool trigger = c.IsTrigger;
            if (e.Live && e.Generation == c.m_CacheGeneration && e.Trigger == trigger && !retest) continue;
            if (!e.Live) m_LiveCount++;
            e.Min = c.CachedMin;
            e.Max = c.CachedMax;
            e.Key = e.Min.Z;
            e.Generation = c.m_CacheGeneration;
            e.BoundsAreShape = c.CachedBoundsAreShape;
            e.Trigger = trigger;
            e.Live = true;
            MarkSlotChanged(id);
        }
        m_Draining.Clear();
    }

    // Insertion sort: colliders move little between steps, so the order is nearly right already.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortEntries()
    {
        var entries = m_Entries;
        var slotEntry = m_SlotEntry;
        for (int i = 1; i < m_Count; i++)
        {
            if (entries[i - 1].Key <= entries[i].Key) continue;
            var item = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Key > item.Key)
            {
                entries[j + 1] = entries[j];
                slotEntry[entries[j + 1].Id] = j + 1;
                j--;
            }
            entries[j + 1] = item;
            slotEntry[item.Id] = j + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindPairs()
    {
        var entries = m_Entries;
        int live = m_LiveCount;
        long step = StepCount;
        // Past the last changed entry an unchanged one has only unchanged partners left: nothing to test.
        int lastChanged = -1;
        for (int i = 0; i < live; i++)
            if (entries[i].Changed) lastChanged = i;
        for (int i = 0; i < live; i++)
        {
            ref var a = ref entries[i];
            float maxZ = a.Max.Z;
            bool aChanged = a.Changed;
            int end = aChanged ? live : lastChanged + 1;
            for (int j = i + 1; j < end; j++)
            {
                ref var b = ref entries[j];
                if (b.Min.Z > maxZ) break;
                // Two colliders that kept still overlap just as they did.
                if (!aChanged && !b.Changed) continue;
                // Two solid colliders raise no trigger callbacks.
                if (!a.Trigger && !b.Trigger) continue;
                if (b.Min.X > a.Max.X || b.Max.X < a.Min.X || b.Min.Y > a.Max.Y || b.Max.Y < a.Min.Y) continue;
                // Colliders of one object do not trigger each other.
                if (ReferenceEquals(a.Owner, b.Owner)) continue;
                if (!(a.BoundsAreShape && b.BoundsAreShape && DeepInside(a, b)) && !ShapeOverlap.Test(SweepShape(ref a), SweepShape(ref b))) continue;
                long pair = PairId(a.Id, b.Id);
                if (m_PairIndex.TryGetValue(pair, out int index))
                {
                    m_Pairs[index].Found = step;
                    continue;
                }
                AddPair(pair, step);
                m_Enters.Add(pair);
            }
        }
    }

    // Two boxes square to the world axes whose bounds overlap by well over any rounding on every axis
    // overlap for the exact test too (the exact test takes touching as overlapping), so it is not run.
    private static bool DeepInside(in BroadPhaseEntry a, in BroadPhaseEntry b)
    {
        var lo = Vector3.Max(a.Min, b.Min);
        var hi = Vector3.Min(a.Max, b.Max);
        var reach = Vector3.Max(Vector3.Max(Vector3.Abs(a.Min), Vector3.Abs(a.Max)), Vector3.Max(Vector3.Abs(b.Min), Vector3.Abs(b.Max)));
        float far = MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
        // Rounding of world coordinates grows with their size (about a part in ten million a step); this is far wider.
        float margin = 1e-3f + far * 1e-5f;
        var depth = hi - lo;
        return depth.X > margin && depth.Y > margin && depth.Z > margin;
    }

    // The exact shape of a live entry: made once per bounds generation, and read without asking the
    // collider again (nothing has changed since the entries were brought up to date).
    private ref readonly ColliderShape SweepShape(ref BroadPhaseEntry e)
    {
        int id = e.Id;
        if (m_SlotShapeGeneration[id] != e.Generation)
        {
            m_SlotShape[id] = e.Collider.WorldShape();
            m_SlotShapeGeneration[id] = e.Generation;
        }
        return ref m_SlotShape[id];
    }
}
