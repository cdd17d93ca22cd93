/*
 * Walks a canvas's transform tree depth first and appends each UiRect it meets to the canvas's
 * element list. A parent is placed and added before its children, so its index is lower than
 * theirs; the move and value passes rely on that to go through the list once, reading finished
 * parents. Alpha, interactability, raycast blocking and clip are handed down as arguments. Place
 * holds the part shared with the value pass, so both store the same results.
 */
using System.Numerics;

namespace Doughway.Engine;

// The full walk of a canvas tree, and what it shares with the value pass.
public sealed partial class UiSystem
{
    // What the walk and the value pass both do once an element's rectangle and matrix are known.
    private static void Place(Canvas canvas, UiRect rect, in CanvasRect r, in Matrix3x2 matrix,
        float alpha, bool interactable, bool blocks, in CanvasRect clip, bool clipped, ILayoutController? controller = null)
    {
        rect.SetLayout(r, matrix, canvas, alpha, interactable, clip, clipped);
        rect.m_Blocks = blocks;
        rect.m_RaycastTarget = rect.m_Target && blocks;
        // Only ever raises the flag; the value pass writes its own total over it at the end.
        if (rect.m_RaycastTarget) canvas.m_AnyTarget = true;
        rect.m_Button?.SetGroupInteractable(interactable);
        // The value pass gives no controller, so OnLayout is called from the walk alone.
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
                    // A disabled image is not kept, so the element has none and the image does not
                    // make it a target.
                    if (im.IsActiveAndEnabled) { image = im; if (im.RaycastTarget) target = true; }
                    continue;
                case Label lb:
                    if (lb.IsActiveAndEnabled) { label = lb; if (lb.RaycastTarget) target = true; }
                    continue;
                case Button bt: button = bt; continue;
            }
            // A component that is not a Behaviour has no enabled state and counts as live.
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
            // The value pass reads groups from elements only, so it cannot see a group on an
            // object without a rectangle.
            if (rect == null) canvas.m_SimpleTree = false;
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25. One false flag holds for
            // everything below it.
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var childRect = parentRect;
        var matrix = parentMatrix;
        var childClip = clip;
        bool childClipped = clipped;
        // An object without a rectangle passes on its parent's index. Under the canvas's own
        // object RootElement becomes -1, so a child there computes its rectangle instead of taking
        // the canvas's whole.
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
            // Read before the Add, so it is the index this element gets and its children store as
            // parent.
            element = canvas.m_Elements.Count;
            canvas.m_Elements.Add(rect);
            // The widget places its children from its own rectangle at every pass: its canvas is always walked.
            if (controller != null) canvas.m_HasController = true;
            // Must come before the child clip is read and the children are walked, as both use
            // this placement.
            Place(canvas, rect, r, matrix, alpha, interactable, blocks, clip, clipped, controller);
            childClip = rect.ChildClip;
            childClipped = rect.ChildClipped;
            childRect = r;
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Skips the whole subtree: nothing under an inactive child becomes an element.
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyed) continue;
            Walk(canvas, child, childRect, matrix, alpha, interactable, blocks, childClip, childClipped, element);
        }
    }
}
