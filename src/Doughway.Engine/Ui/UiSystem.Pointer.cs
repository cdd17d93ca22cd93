using System.Numerics;

namespace Doughway.Engine;

public sealed partial class UiSystem
{
    private Func<Vector2, bool>? m_OverUi;
    private IPointerHandler? m_Handler;
    private Component? m_HandlerComponent;
    private bool m_PressTaken;
    private Vector2 m_PressPosition;
    private Vector2 m_LastPosition;

    /// <summary>How far (canvas pixels) a press on a button may move before a scroller above takes it as a drag.</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>True while the current press belongs to the UI.</summary>
    public bool IsPressTaken => m_PressTaken;

    /// <summary>
    /// The top-most element under a canvas point that catches touches, in draw order (later canvases,
    /// later elements first), after laying the UI out; null when the point is over the game.
    /// </summary>
    public UiRect? Raycast(Vector2 canvasPoint)
    {
        Layout();
        return RaycastLaidOut(canvasPoint);
    }

    private UiRect? RaycastLaidOut(Vector2 canvasPoint)
    {
        for (int ci = m_DrawOrder.Count - 1; ci >= 0; ci--)
        {
            var canvas = m_DrawOrder[ci];
            if (!canvas.m_AnyTarget) continue;
            var elements = canvas.m_Elements;
            for (int i = elements.Count - 1; i >= 0; i--)
            {
                var e = elements[i];
                if (e.m_RaycastTarget && !e.IsDestroyed && e.ContainsCanvasPoint(canvasPoint)) return e;
            }
        }
        return null;
    }

    /// <summary>Runs at the start of each frame, after input was read and before any game code.</summary>
    internal void ProcessInput(InputState input)
    {
        Layout();
        if (m_Handler != null && !IsLive(m_HandlerComponent)) DropPress();
        if (input.TouchCount == 0)
        {
            if (m_Handler != null) DropPress();
            m_PressTaken = false;
            input.TouchTakenByUi = false;
            return;
        }

        var touch = input.GetTouch(0);
        var pos = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began: BeginPress(pos); break;
            case TouchPhase.Moved: MovePress(pos); break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled: EndPress(pos, touch.Phase == TouchPhase.Canceled); break;
        }
        input.TouchTakenByUi = m_PressTaken;
        if (m_PressTaken) input.PointerOverUi = true;
        else input.SetPointerOverUiQuery(pos, m_OverUi ??= p => RaycastLaidOut(p) != null);
    }

    private void BeginPress(Vector2 pos)
    {
        if (m_Handler != null) CancelPress(pos);
        var hit = RaycastLaidOut(pos);
        m_PressTaken = hit != null;
        m_PressPosition = m_LastPosition = pos;
        if (hit == null) return;
        var handler = FindHandler(hit.Transform, false, out var comp);
        // A handler under a group that is not interactable swallows the press without reacting.
        if (handler == null || !GroupAllows(comp!, hit)) return;
        m_Handler = handler;
        m_HandlerComponent = comp;
        Guard(handler, new PointerEvent(pos, pos, Vector2.Zero, true), 0);
    }

    private void MovePress(Vector2 pos)
    {
        if (m_Handler == null) return;
        if (m_Handler.PassesDragsToParent && Vector2.Distance(pos, m_PressPosition) > DragThreshold)
        {
            // A press on a button that turns into a drag goes to the scroller above it.
            var parentT = m_HandlerComponent!.Transform.Parent;
            Component? takerComp = null;
            var taker = parentT == null ? null : FindHandler(parentT, true, out takerComp);
            if (taker != null && GroupAllows(takerComp!, null))
            {
                Guard(m_Handler, new PointerEvent(pos, m_PressPosition, pos - m_LastPosition, IsOver(pos), true), 2);
                m_Handler = taker;
                m_HandlerComponent = takerComp;
                Guard(taker, new PointerEvent(m_PressPosition, m_PressPosition, Vector2.Zero, true), 0);
            }
        }
        if (m_Handler == null) return;
        Guard(m_Handler, new PointerEvent(pos, m_PressPosition, pos - m_LastPosition, IsOver(pos)), 1);
        m_LastPosition = pos;
    }

    private void EndPress(Vector2 pos, bool canceled)
    {
        if (m_Handler != null)
        {
            var h = m_Handler;
            bool inside = IsOver(pos);
            m_Handler = null;
            m_HandlerComponent = null;
            Guard(h, new PointerEvent(pos, m_PressPosition, pos - m_LastPosition, inside, canceled), 2);
        }
        m_LastPosition = pos;
    }

    private void CancelPress(Vector2 pos)
    {
        var h = m_Handler!;
        m_Handler = null;
        m_HandlerComponent = null;
        Guard(h, new PointerEvent(pos, m_PressPosition, Vector2.Zero, false, true), 2);
    }

    // The handler was switched off or destroyed while held: its own disable resets it.
    private void DropPress() { m_Handler = null; m_HandlerComponent = null; }

    private bool IsOver(Vector2 pos)
    {
        var hit = RaycastLaidOut(pos);
        return hit != null && ReferenceEquals(FindHandler(hit.Transform, false, out _), m_Handler);
    }

    /// <summary>The nearest live pointer handler on the object or its parents (drag takers only when asked).</summary>
    private static IPointerHandler? FindHandler(Transform from, bool dragTakersOnly, out Component? component)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not IPointerHandler h || !IsLive(comps[i])) continue;
                if (dragTakersOnly && h.PassesDragsToParent) continue;
                component = comps[i];
                return h;
            }
            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true }) break;
        }
        component = null;
        return null;
    }

    private static bool GroupAllows(Component handler, UiRect? hit)
    {
        var rect = handler.GetComponent<UiRect>();
        if (rect != null && rect.IsLaidOut) return rect.GroupInteractable;
        return hit?.GroupInteractable ?? true;
    }

    private static bool IsLive(Component? c)
        => c is not null && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static void Guard(IPointerHandler h, PointerEvent e, int kind)
    {
        try
        {
            if (kind == 0) h.OnPointerDown(e);
            else if (kind == 1) h.OnPointerDrag(e);
            else h.OnPointerUp(e);
        }
        catch (Exception ex) { Log.Error($"{h.GetType().Name} pointer handler failed: {ex}"); }
    }
}
