namespace Doughway.Engine;

/// <summary>
/// A UI component that reacts to presses on its element or its children: buttons, the joystick,
/// the page scroller. The top-most touched element's nearest handler (itself or a parent) gets
/// the press, every move while it is held, and the release.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerDrag(PointerEvent e);
    void OnPointerUp(PointerEvent e);

    /// <summary>
    /// True for handlers that only want taps (buttons): once the press moves further than the drag
    /// threshold, a handler above that takes drags (a scroller) gets it instead, and this one gets a
    /// canceled release.
    /// </summary>
    bool PassesDragsToParent => false;
}
