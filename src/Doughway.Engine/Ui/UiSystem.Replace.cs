using System.Numerics;

namespace Doughway.Engine;

// Placing a laid-out canvas again without walking it: it only moved, or values of some elements changed.
public sealed partial class UiSystem
{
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
}
