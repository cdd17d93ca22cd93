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

    // Marks the canvas's own rectangle in UiRect.m_ParentElement; -1 is an element with none above.
    private const int RootElement = -2;

    /// <summary>
    /// The tree is as it was at the last walk, only the canvas moved or scaled on screen: each element
    /// takes the new placement through the same products the walk makes, parents first.
    /// </summary>
    private static void Move(Canvas c, in Matrix3x2 placement)
    {
        if (placement == c.m_LaidPlacement) return;
        c.m_LaidPlacement = placement;
        c.m_ElementsStale = true;
    }

    /// <summary>Gives the elements of a canvas that moved their new place (when they are read).</summary>
    internal static void PlaceElements(Canvas c)
    {
        if (c.m_ElementsStale) Replace(c, c.m_LaidPlacement);
    }

    private static void Replace(Canvas c, in Matrix3x2 placement)
    {
        c.m_ElementsStale = false;
        var els = c.m_Elements;
        for (int i = 0; i < els.Count; i++)
        {
            var e = els[i];
            int p = e.m_ParentElement;
            Matrix3x2 matrix;
            CanvasRect clip;
            bool clipped;
            if (p < 0)
            {
                matrix = p == RootElement ? placement : UiRect.LocalMatrix(e.m_LayoutRect, e.Pivot, e.Transform) * placement;
                clip = CanvasRect.Infinite;
                clipped = false;
            }
            else
            {
                var pe = els[p];
                matrix = UiRect.LocalMatrix(e.m_LayoutRect, e.Pivot, e.Transform) * pe.m_ToCanvas;
                clip = pe.ChildClip;
                clipped = pe.ChildClipped;
            }
            e.SetPlacement(matrix, clip, clipped);
        }
        c.m_LaidPlacement = placement;
    }

    /// <summary>
    /// The tree is as it was at the last walk but values of some elements changed: those elements and
    /// everything under them are placed again from their parents, with the same arithmetic as the walk.
    /// </summary>
    private static void Revalue(Canvas c, in Matrix3x2 placement)
    {
        bool all = placement != c.m_LaidPlacement || c.m_ElementsStale;
        c.m_ElementsStale = false;
        bool anyTarget = false;
        var root = c.IsWorldSpace ? c.RootRect : c.m_LaidRoot;
        if (root != c.m_LaidRoot) { all = true; c.m_LaidRoot = root; }
        var els = c.m_Elements;
        for (int i = 0; i < els.Count; i++)
        {
            var e = els[i];
            int p = e.m_ParentElement;
            bool redo = all || e.m_ValueDirty || (p >= 0 && els[p].m_Redone);
            e.m_Redone = redo;
            if (!redo)
            {
                anyTarget |= e.m_RaycastTarget;
                continue;
            }
            e.m_ValueDirty = false;
            CanvasRect parentRect, clip;
            Matrix3x2 parentMatrix;
            float alpha;
            bool interactable, blocks, clipped;
            if (p < 0)
            {
                parentRect = root;
                parentMatrix = placement;
                alpha = 1f;
                interactable = blocks = true;
                clip = CanvasRect.Infinite;
                clipped = false;
            }
            else
            {
                var pe = els[p];
                parentRect = pe.m_LayoutRect;
                parentMatrix = pe.m_ToCanvas;
                alpha = pe.m_Alpha;
                interactable = pe.m_Interactable;
                blocks = pe.m_Blocks;
                clip = pe.ChildClip;
                clipped = pe.ChildClipped;
            }
            if (e.m_Group is { } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
            bool isRoot = p == RootElement;
            var r = isRoot ? parentRect : e.Compute(parentRect);
            var local = isRoot ? Matrix3x2.Identity : UiRect.LocalMatrix(r, e.Pivot, e.Transform);
            var matrix = isRoot ? parentMatrix : local * parentMatrix;
            Place(c, e, r, matrix, alpha, interactable, blocks, clip, clipped);
            anyTarget |= e.m_RaycastTarget;
        }
        c.m_LaidPlacement = placement;
        c.m_ValuesDirty = false;
        c.m_AnyTarget = anyTarget;
    }

    // What the walk and the value pass both do once an element's rectangle and matrix are known.
    private static void Place(Canvas canvas, UiRect rect, in CanvasRect r, in Matrix3x2 matrix,
        float alpha, bool interactable, bool blocks, in CanvasRect clip, bool clipped, ILayoutController? controller = null)
    {
        rect.SetLayout(r, matrix, canvas, alpha, interactable, clip, clipped);
        rect.m_Blocks = blocks;
        rect.m_RaycastTarget = rect.m_Target && blocks;
        if (rect.m_RaycastTarget) canvas.m_AnyTarget = true;
        rect.m_Button?.SetGroupInteractable(interactable);
        controller?.OnLayout(rect);
        rect.m_LaidClipsChildren = rect.ClipChildren;
    }

    private static void Walk(Canvas canvas, Transform t, in CanvasRect parentRect, in Matrix3x2 parentMatrix,
        float alpha, bool interactable, bool blocks, in CanvasRect clip, bool clipped, int parentElement)
    {
        bool isRoot = parentElement == RootElement;
        t.m_LaidOutIn = canvas;
        var go = t.GameObject;
        UiRect? rect = null;
        CanvasGroup? group = null;
        Image? image = null;
        Label? label = null;
        Button? button = null;
        ILayoutController? controller = null;
        bool target = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed) continue;
            // The engine's own interface parts first (sealed types, none a layout controller).
            switch (comp)
            {
                case Transform: continue;
                case UiRect r: rect = r; continue;
                case CanvasGroup g: group = g; continue;
                case Image im:
                    if (im.IsActiveAndEnabled) { image = im; if (im.RaycastTarget) target = true; }
                    continue;
                case Label lb:
                    if (lb.IsActiveAndEnabled) { label = lb; if (lb.RaycastTarget) target = true; }
                    continue;
                case Button bt: button = bt; continue;
            }
            bool live = comp is not Behaviour b || b.IsActiveAndEnabled;
            if (live && comp is IRaycastTarget rt)
            {
                bool on = rt.RaycastTarget;
                if (on) target = true;
                (canvas.m_Polled ??= new()).Add((rt, on));
            }
            if (live && comp is ILayoutController lc) controller = lc;
        }

        if (group != null)
        {
            if (rect == null) canvas.m_SimpleTree = false;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var childRect = parentRect;
        var matrix = parentMatrix;
        var childClip = clip;
        bool childClipped = clipped;
        int element = parentElement == RootElement ? -1 : parentElement;
        if (rect != null)
        {
            var r = isRoot ? parentRect : rect.Compute(parentRect);
            var local = isRoot ? Matrix3x2.Identity : UiRect.LocalMatrix(r, rect.Pivot, t);
            if (!isRoot) matrix = local * parentMatrix;
            rect.m_ParentElement = parentElement;
            rect.m_Image = image;
            rect.m_Label = label;
            rect.m_Button = button;
            rect.m_Group = group;
            rect.m_Target = target;
            rect.m_ValueDirty = false;
            if (image != null) image.m_Rect = rect;
            if (label != null) label.m_Rect = rect;
            element = canvas.m_Elements.Count;
            canvas.m_Elements.Add(rect);
            // The widget places its children from its own rectangle at every pass: its canvas is always walked.
            if (controller != null) canvas.m_HasController = true;
            Place(canvas, rect, r, matrix, alpha, interactable, blocks, clip, clipped, controller);
            childClip = rect.ChildClip;
            childClipped = rect.ChildClipped;
            childRect = r;
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            Walk(canvas, child, childRect, matrix, alpha, interactable, blocks, childClip, childClipped, element);
        }
    }
}
