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
        if (!ReferenceEquals(c.m_Own, t)) c.MarkLayoutDirty();
    }

    /// <summary>A component was added, removed, or a behaviour switched on or off.</summary>
    internal static void OnComponentChanged(Component c)
    {
        if (c is UiRect or CanvasGroup or Button or Canvas or IRaycastTarget or ILayoutController)
            OnTreeChanged(c.Owner?.Transform);
    }
}
