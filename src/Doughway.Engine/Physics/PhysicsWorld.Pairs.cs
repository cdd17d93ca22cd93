using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Doughway.Engine;

// The overlapping pairs: kept, ended, and their enters and exits handed to both sides.
public sealed partial class PhysicsWorld
{
    // A pair with a side that changed and was not found again has ended. The exits go out in the order
    // the pairs stood in the last step's sweep.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindExits()
    {
        long step = StepCount;
        var changed = m_SlotChanged;
        for (int k = 0; k < m_PairCount; k++)
        {
            ref var p = ref m_Pairs[k];
            if (p.Found == step || (!changed[p.A] && !changed[p.B])) continue;
            m_Exits.Add(p.Id);
            RemovePairAt(k);
            k--;
        }
        if (m_Exits.Count > 1) CollectionsMarshal.AsSpan(m_Exits).Sort(m_ByLastStepOrder);
    }

    private int CompareByLastStepOrder(long x, long y)
    {
        int xa = m_SlotRank[PairFirst(x)], xb = m_SlotRank[PairSecond(x)];
        int ya = m_SlotRank[PairFirst(y)], yb = m_SlotRank[PairSecond(y)];
        int xLo = Math.Min(xa, xb), yLo = Math.Min(ya, yb);
        if (xLo != yLo) return xLo.CompareTo(yLo);
        return Math.Max(xa, xb).CompareTo(Math.Max(ya, yb));
    }

    private void AddPair(long pair, long step)
    {
        if (m_PairCount == m_Pairs.Length) Array.Resize(ref m_Pairs, m_Pairs.Length * 2);
        m_Pairs[m_PairCount] = new TriggerPair { Id = pair, A = PairFirst(pair), B = PairSecond(pair), Found = step };
        m_PairIndex[pair] = m_PairCount;
        m_PairCount++;
    }

    private void RemovePair(long pair)
    {
        if (m_PairIndex.TryGetValue(pair, out int index)) RemovePairAt(index);
    }

    private void RemovePairAt(int index)
    {
        m_PairIndex.Remove(m_Pairs[index].Id);
        int last = --m_PairCount;
        if (index != last)
        {
            m_Pairs[index] = m_Pairs[last];
            m_PairIndex[m_Pairs[index].Id] = index;
        }
        m_Pairs[last] = default;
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
