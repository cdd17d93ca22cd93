namespace Doughway.Engine;

// How a canvas learns that its tree changed. Every object a layout pass goes through remembers the
// root canvas it was laid out under (Transform.m_LaidOutIn); a change that can move, show, hide or
// restyle an element for the layout raises that canvas's m_LayoutDirty, and the next pass walks
// it again. Everything else (a canvas that only moved on screen) keeps the elements it has.
public sealed partial class UiSystem
{
    /// <summary>Something under <paramref name="from"/> came, went, moved in the tree or switched on or off.</summary>
    internal static void OnTreeChanged(Transform? from)
    {
        // The whole chain: an object moved between canvases may still name the canvas it left.
        for (var t = from; t != null; t = t.Parent)
        {
            var c = t.m_LaidOutIn;
            if (c != null) c.MarkLayoutDirty();
        }
    }

    /// <summary>A value the layout reads changed on a laid-out element (rectangle, group, touch flag).</summary>
    internal static void OnLayoutInputChanged(Component component)
    {
        var go = component.Owner;
        if (go == null) return;
        var c = go.Transform.m_LaidOutIn;
        if (c != null) c.MarkLayoutDirty();
    }

    /// <summary>The scale or turn of an object the layout went through changed.</summary>
    internal static void OnUiTransformChanged(Transform t)
    {
        var c = t.m_LaidOutIn!;
        // A canvas's own transform places it on screen (checked at every pass), it is not laid out.
        if (ReferenceEquals(c.Owner?.Transform, t)) return;
        var rect = t.GameObject.GetComponent<UiRect>();
        // Only elements turn and scale what is under them.
        if (rect == null) return;
        MarkValue(rect, c);
    }

    /// <summary>A value of a rectangle changed: on a laid-out element, only it and what is under it are placed again.</summary>
    internal static void OnRectValueChanged(UiRect rect)
    {
        var c = rect.m_Canvas;
        if (c != null) MarkValue(rect, c);
    }

    /// <summary>Alpha, interactable or touch blocking of a group changed.</summary>
    internal static void OnGroupValueChanged(CanvasGroup group)
    {
        var go = group.Owner;
        if (go == null) return;
        var rect = go.GetComponent<UiRect>();
        var c = go.Transform.m_LaidOutIn;
        if (rect != null && c != null && ReferenceEquals(rect.m_Group, group)) MarkValue(rect, c);
        else OnLayoutInputChanged(group);
    }

    private static void MarkValue(UiRect rect, Canvas c)
    {
        // Laid out in this canvas by its last walk: the element list holds it and its place in the tree.
        // An element the last walk did not reach (switched off, under a hidden canvas, moved away) only
        // comes back through a change of the tree or a new walk, which lays it out afresh anyway.
        if (!ReferenceEquals(rect.m_Canvas, c) || rect.m_LayoutFrame != c.m_LayoutFrame || !c.m_LaidOut) return;
        rect.m_ValueDirty = true;
        c.m_ValuesDirty = true;
        if (c.m_Ui != null) c.m_Ui.m_AnyDirty = true;
    }

    /// <summary>A component was added, removed, or a behaviour switched on or off.</summary>
    internal static void OnComponentChanged(Component c)
    {
        if (c is UiRect or CanvasGroup or Button or Canvas or IRaycastTarget or ILayoutController)
            OnTreeChanged(c.Owner?.Transform);
    }
}
