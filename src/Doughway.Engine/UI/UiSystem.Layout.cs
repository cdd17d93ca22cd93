using System.Numerics;

namespace Doughway.Engine;

public sealed partial class UiSystem
{
    private int m_LayoutFrame;

    private void Layout()
    {
        m_LayoutFrame++;
        SortCanvases();
        for (int i = 0; i < m_DrawOrder.Count; i++) LayoutCanvas(m_DrawOrder[i]);
    }

    private void SortCanvases()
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
            else c.m_Elements.Clear();
        }
        // Insertion sort: nearly sorted, stable, and no allocation.
        for (int i = 1; i < m_DrawOrder.Count; i++)
        {
            var c = m_DrawOrder[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(m_DrawOrder[j], c)) { m_DrawOrder[j + 1] = m_DrawOrder[j]; j--; }
            m_DrawOrder[j + 1] = c;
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

    private void LayoutCanvas(Canvas c)
    {
        c.m_Elements.Clear();
        c.m_LayoutFrame = m_LayoutFrame;
        if (c.IsWorldSpace && !c.Visible) return;
        var root = c.RootRect;
        var m = c.IsWorldSpace
            ? Matrix3x2.CreateScale(c.ScreenScale) * Matrix3x2.CreateTranslation(c.ScreenPosition)
            : Matrix3x2.Identity;
        Walk(c, c.Transform, root, m, 1f, true, true, CanvasRect.Infinite, false, true);
    }

    private static void Walk(Canvas canvas, Transform t, in CanvasRect parentRect, in Matrix3x2 parentMatrix,
        float alpha, bool interactable, bool blocks, in CanvasRect clip, bool clipped, bool isRoot)
    {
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
            switch (comp)
            {
                case UiRect r: rect = r; break;
                case CanvasGroup g: group = g; break;
                case Image im when live: image = im; break;
                case Label l when live: label = l; break;
                case Button bt: button = bt; break;
            }
            if (live && comp is IRaycastTarget rt && rt.RaycastTarget) target = true;
            if (live && comp is ILayoutController lc) controller = lc;
        }

        if (group != null)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var childRect = parentRect;
        var matrix = parentMatrix;
        var childClip = clip;
        bool childClipped = clipped;
        if (rect != null)
        {
            var r = isRoot ? parentRect : rect.Compute(parentRect);
            if (!isRoot) matrix = UiRect.LocalMatrix(r, rect.Pivot, t) * parentMatrix;
            rect.SetLayout(r, matrix, canvas, alpha, interactable, clip, clipped);
            rect.m_Image = image;
            rect.m_Label = label;
            rect.m_Button = button;
            rect.m_RaycastTarget = target && blocks;
            if (image != null) image.m_Rect = rect;
            if (label != null) label.m_Rect = rect;
            button?.SetGroupInteractable(interactable);
            canvas.m_Elements.Add(rect);
            controller?.OnLayout(rect);
            if (rect.ClipChildren)
            {
                childClip = clip.Intersect(rect.CanvasBounds);
                childClipped = true;
            }
            childRect = r;
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            Walk(canvas, child, childRect, matrix, alpha, interactable, blocks, childClip, childClipped, false);
        }
    }
}
