using System.Numerics;

namespace Doughway.Engine;

public sealed partial class UiSystem
{
    private int m_LayoutFrame;
    internal bool m_OrderDirty = true;
    private bool m_DepthDirty;
    private int m_OrderHierarchyVersion = -1;
    // Some canvas's tree changed since the last pass / a world canvas needs the pass to be placed.
    internal bool m_AnyDirty = true;
    private bool m_NeedsPass = true;
    private Vector2 m_LaidCanvasSize;
    // Canvases with widgets that place their children at every pass, or touch targets asked at every pass.
    private readonly List<Canvas> m_Watched = new();

    /// <summary>
    /// On (the default), a pass walks only the canvases whose trees changed since their last walk and
    /// re-places the others; off, every pass walks every canvas. Both give the same elements.
    /// </summary>
    internal bool IncrementalLayout { get; set; } = true;

    private void Layout()
    {
        var size = CanvasSize;
        if (IncrementalLayout && !NeedsPass(size)) return;
        m_AnyDirty = false;
        m_NeedsPass = false;
        m_LaidCanvasSize = size;
        SortCanvases();
        for (int i = 0; i < m_DrawOrder.Count; i++) LayoutCanvas(m_DrawOrder[i], size);
    }

    private bool NeedsPass(Vector2 size)
    {
        if (m_AnyDirty || m_NeedsPass || m_OrderDirty || m_DepthDirty || m_OrderHierarchyVersion != m_World.m_HierarchyVersion || size != m_LaidCanvasSize)
            return true;
        for (int i = 0; i < m_Watched.Count; i++)
        {
            var c = m_Watched[i];
            if (c.m_Drawn && c.m_LaidOut && (c.m_HasController || PolledChanged(c))) return true;
        }
        return false;
    }

    private void Watch(Canvas c)
    {
        bool watch = c.m_HasController || c.m_Polled is { Count: > 0 };
        if (watch == c.m_Watched) return;
        c.m_Watched = watch;
        if (watch) m_Watched.Add(c); else m_Watched.Remove(c);
    }

    private void Unwatch(Canvas c)
    {
        if (!c.m_Watched) return;
        c.m_Watched = false;
        m_Watched.Remove(c);
    }

    private void SortCanvases()
    {
        // The order only changes when a canvas comes, goes, changes parent, sort order or depth.
        int version = m_World.m_HierarchyVersion;
        bool members = !IncrementalLayout || m_OrderDirty || m_OrderHierarchyVersion != version;
        if (!members && !m_DepthDirty) return;
        m_OrderDirty = m_DepthDirty = false;
        m_OrderHierarchyVersion = version;
        if (members) Gather();
        // Insertion sort: nearly sorted, stable, and no allocation.
        for (int i = 1; i < m_DrawOrder.Count; i++)
        {
            var c = m_DrawOrder[i];
            if (!DrawsAfter(m_DrawOrder[i - 1], c)) continue;
            int j = i - 1;
            while (j >= 0 && DrawsAfter(m_DrawOrder[j], c)) { m_DrawOrder[j + 1] = m_DrawOrder[j]; j--; }
            m_DrawOrder[j + 1] = c;
        }
    }

    // The canvases to draw: active root canvases, in the order of the last pass, newcomers after them.
    private void Gather()
    {
        // The last order is the starting point: world canvases change depth a little from frame to
        // frame, so it is nearly right already. The order is total (ties go by registration), so
        // where the sort starts from does not change where it ends.
        int kept = 0;
        for (int i = 0; i < m_DrawOrder.Count; i++)
        {
            var c = m_DrawOrder[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas) m_DrawOrder[kept++] = c;
            else c.m_Drawn = false;
        }
        m_DrawOrder.RemoveRange(kept, m_DrawOrder.Count - kept);
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            var c = m_Canvases[i];
            if (c.m_Drawn) continue;
            if (c.IsActiveAndEnabled && c.IsRootCanvas) { m_DrawOrder.Add(c); c.m_Drawn = true; }
            else
            {
                PlaceElements(c);
                c.m_Elements.Clear();
            }
            c.m_LayoutDirty = true;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.IsWorldSpace != b.IsWorldSpace) return !a.IsWorldSpace;
        if (a.SortOrder != b.SortOrder) return a.SortOrder > b.SortOrder;
        // World canvases at the same order: the nearer one draws later.
        if (a.IsWorldSpace && a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.m_Order > b.m_Order;
    }

    private void LayoutCanvas(Canvas c, Vector2 canvasSize)
    {
        if (c.IsWorldSpace && !c.Visible)
        {
            // Hidden: no elements, and those of its last walk are no longer laid out.
            if (c.m_LaidOut || !IncrementalLayout)
            {
                PlaceElements(c);
                c.m_Elements.Clear();
                c.m_LayoutFrame = ++m_LayoutFrame;
                c.m_LaidOut = false;
            }
            return;
        }
        bool world = c.IsWorldSpace;
        var m = world ? WorldPlacement(c) : Matrix3x2.Identity;
        // A world canvas's own rectangle is part of its tree; a screen canvas's is the screen.
        if (IncrementalLayout && c.m_LaidOut && !c.m_LayoutDirty && !c.m_HasController && !PolledChanged(c)
            && (world || c.m_LaidRoot == new CanvasRect(0, 0, canvasSize.X, canvasSize.Y)))
        {
            if (!c.m_ValuesDirty)
            {
                Move(c, m);
                return;
            }
            if (c.m_SimpleTree)
            {
                Revalue(c, m);
                return;
            }
        }
        var root = c.RootRect;
        // Elements the walk leaves out keep the place they had at the last pass, as before.
        PlaceElements(c);
        c.m_AnyTarget = false;
        c.m_LayoutDirty = false;
        c.m_ValuesDirty = false;
        c.m_SimpleTree = true;
        c.m_HasController = false;
        c.m_Polled?.Clear();
        c.m_Elements.Clear();
        c.m_LayoutFrame = ++m_LayoutFrame;
        Walk(c, c.Transform, root, m, 1f, true, true, CanvasRect.Infinite, false, RootElement);
        c.m_LaidOut = true;
        c.m_LaidRoot = root;
        c.m_LaidPlacement = m;
        Watch(c);
    }

    private static bool PolledChanged(Canvas c)
    {
        var polled = c.m_Polled;
        if (polled == null) return false;
        for (int i = 0; i < polled.Count; i++)
            if (polled[i].Target.RaycastTarget != polled[i].Value) return true;
        return false;
    }
}
