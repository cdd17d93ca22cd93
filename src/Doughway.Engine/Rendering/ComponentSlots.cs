/*
 * Spares a search on removal: the delegates read and write a slot kept on each component, which is
 * its index in the list, or negative when absent.
 */
namespace Doughway.Engine;

/// <summary>An unordered set of components with O(1) add and remove; each component stores its own slot.</summary>
internal sealed class ComponentSlots<T> where T : Component
{
    private readonly List<T> m_Items = new();
    private readonly Func<T, int> m_GetSlot;
    private readonly Action<T, int> m_SetSlot;

    public ComponentSlots(Func<T, int> getSlot, Action<T, int> setSlot) { m_GetSlot = getSlot; m_SetSlot = setSlot; }

    public IReadOnlyList<T> Items => m_Items;
    public int Count => m_Items.Count;

    public void Add(T item)
    {
        // A new component's slot must start negative; 0 would count as already added.
        if (m_GetSlot(item) >= 0) return;
        m_SetSlot(item, m_Items.Count);
        m_Items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = m_GetSlot(item);
        if (slot < 0 || slot >= m_Items.Count || !ReferenceEquals(m_Items[slot], item)) return;
        int last = m_Items.Count - 1;
        var moved = m_Items[last];
        m_Items[slot] = moved;
        m_SetSlot(moved, slot);
        m_Items.RemoveAt(last);
        // Comes last because, when the item is itself at the end, the swap has just rewritten its
        // old slot.
        m_SetSlot(item, -1);
    }
}
