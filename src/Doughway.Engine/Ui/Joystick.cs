using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// An on-screen joystick. Its own rectangle is the area that catches the finger; with
/// <see cref="Floating"/> the <see cref="Background"/> jumps to where the finger goes down, and the
/// <see cref="Handle"/> follows the finger up to <see cref="HandleRange"/> pixels from the centre.
/// <see cref="Direction"/> is in −1..1 on both axes, its length at most 1, with y positive when the
/// finger moves up the screen ("forward"). The keyboard drives it through
/// <see cref="SetKeyboardDirection"/> the same way, pointer events included.
/// </summary>
public sealed class Joystick : Behaviour, IPointerHandler, IRaycastTarget
{
    private bool m_PointerHeld;
    private bool m_KeyHeld;
    private Vector2 m_Keyboard;
    private Vector2 m_Center;
    private bool m_VisualsShown = true;
    private UiRect? m_Background;

    /// <summary>The ring drawn under the finger; a child of the joystick's area.</summary>
    public UiRect? Background
    {
        get => m_Background;
        set { m_Background = value; if (IsActiveAndEnabled) RefreshVisuals(); }
    }
    /// <summary>The knob; a child of <see cref="Background"/>, centred on it at rest.</summary>
    public UiRect? Handle { get; set; }
    /// <summary>Pixels from the centre for a full push; 0 uses half the background's width.</summary>
    public float HandleRange { get; set; }
    /// <summary>Pushes shorter than this part of the range read as no push.</summary>
    public float DeadZone { get; set; } = 0.05f;
    /// <summary>The background moves to where the finger goes down (otherwise it stays put).</summary>
    public bool Floating { get; set; } = true;
    /// <summary>Background and handle stay visible when nobody holds the joystick.</summary>
    public bool AlwaysVisible { get; set; }
    public bool RaycastTarget { get; set; } = true;

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    /// <summary>A finger or the keyboard is on it.</summary>
    public bool IsHeld => m_PointerHeld || m_KeyHeld;
    /// <summary>Whether the background and handle are showing.</summary>
    public bool VisualsShown => m_VisualsShown;
    /// <summary>The joystick object is shown (game code shows and hides the whole joystick).</summary>
    public bool IsShown => GameObject.ActiveInHierarchy;

    /// <summary>A touch started on the joystick (raised before it moves).</summary>
    public event Action? PointerDown;
    /// <summary>The touch ended (or the keyboard let go).</summary>
    public event Action? PointerUp;

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Keyboard push (W/A/S/D from the app), y up; length is clamped to 1. Starting and stopping a
    /// push raise <see cref="PointerDown"/> and <see cref="PointerUp"/> like a finger. A finger wins
    /// while both are on. Ignored while the joystick is hidden.
    /// </summary>
    public void SetKeyboardDirection(Vector2 direction)
    {
        if (!IsActiveAndEnabled) { m_Keyboard = Vector2.Zero; m_KeyHeld = false; return; }
        m_Keyboard = Clamp(direction);
        bool held = m_Keyboard != Vector2.Zero;
        if (m_PointerHeld) { m_KeyHeld = held; return; }
        if (held == m_KeyHeld) { Direction = m_Keyboard; return; }
        m_KeyHeld = held;
        if (held) { Raise(PointerDown); Direction = m_Keyboard; }
        else { Direction = Vector2.Zero; Raise(PointerUp); }
        RefreshVisuals();
    }

    protected internal override void OnEnable() => RefreshVisuals();

    protected internal override void OnDisable()
    {
        // Hidden while held: the holder hears the release, so down and up always pair.
        bool wasHeld = IsHeld;
        m_PointerHeld = m_KeyHeld = false;
        m_Keyboard = Vector2.Zero;
        Direction = Vector2.Zero;
        CenterHandle();
        if (wasHeld) Raise(PointerUp);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        var area = GetComponent<UiRect>();
        if (area == null) return;
        bool keyWasHeld = m_KeyHeld;
        m_PointerHeld = true;
        var local = area.CanvasToLocal(e.Position);
        if (Floating && Background != null)
        {
            // Anchor the background at the area's top-left so its position is the touch point.
            var rect = area.LayoutRect;
            Background.AnchorMin = Background.AnchorMax = UiAnchor.TopLeft;
            Background.Pivot = UiAnchor.Center;
            Background.AnchoredPosition = local - rect.TopLeft;
            m_Center = local;
        }
        else m_Center = Background != null && Background.IsLaidOut ? Background.LayoutRect.Center : area.LayoutRect.Center;
        if (!keyWasHeld) Raise(PointerDown);
        RefreshVisuals();
        Steer(local);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (!m_PointerHeld) return;
        var area = GetComponent<UiRect>();
        if (area != null) Steer(area.CanvasToLocal(e.Position));
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (!m_PointerHeld) return;
        m_PointerHeld = false;
        CenterHandle();
        Direction = m_KeyHeld ? m_Keyboard : Vector2.Zero;
        if (!m_KeyHeld) Raise(PointerUp);
        RefreshVisuals();
    }

    private void Steer(Vector2 local)
    {
        float range = HandleRange > 0 ? HandleRange : Background != null ? MathF.Max(1f, Background.SizeDelta.X * 0.5f) : 100f;
        var offset = local - m_Center;
        float len = offset.Length();
        if (len > range) offset *= range / len;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMax = UiAnchor.Center;
            Handle.AnchoredPosition = offset;
        }
        // Screen y grows downwards; pushing up means forward.
        var dir = new Vector2(offset.X, -offset.Y) / range;
        Direction = dir.Length() < DeadZone ? Vector2.Zero : Clamp(dir);
    }

    private void CenterHandle()
    {
        if (Handle != null && !Handle.IsDestroyed) Handle.AnchoredPosition = Vector2.Zero;
    }

    private void RefreshVisuals()
    {
        bool show = AlwaysVisible || IsHeld;
        m_VisualsShown = show;
        if (Background != null && !Background.IsDestroyed && Background.GameObject.ActiveSelf != show)
            Background.GameObject.SetActive(show);
    }

    private static Vector2 Clamp(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        float len = v.Length();
        return len > 1f ? v / len : v;
    }

    private void Raise(Action? handler)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { Log.Error($"Joystick listener on '{Name}' failed: {e}"); }
    }
}
