namespace Doughway.Engine;

/// <summary>
/// A tappable element. A click fires when a press that started on the button is released on it.
/// While not interactable it still catches touches (nothing under it reacts) and its
/// <see cref="TargetGraphic"/> is tinted grey; <see cref="IsPressed"/> drives the app's squash.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private bool m_Interactable = true;
    private bool m_Held;
    private bool m_GroupInteractable = true;
    private Image? m_Target;

    public UiEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value) return;
            m_Interactable = value;
            if (!value) { m_Held = false; IsPressed = false; }
            RefreshTint();
        }
    }

    /// <summary>The image tinted for the button's state (the image on the same object unless set).</summary>
    public Image? TargetGraphic
    {
        get => m_Target;
        set
        {
            if (ReferenceEquals(m_Target, value)) return;
            if (m_Target is { IsDestroyed: false }) m_Target.Tint = Color.White;
            m_Target = value;
            RefreshTint();
        }
    }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color DisabledColor { get; set; } = new(0.62f, 0.62f, 0.62f);

    /// <summary>Held down with the pointer still over the button.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and under no canvas group that says otherwise.</summary>
    public bool IsInteractable => m_Interactable && m_GroupInteractable;

    bool IPointerHandler.PassesDragsToParent => true;

    protected internal override void Awake()
    {
        m_Target ??= GetComponent<Image>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        m_Held = false;
        IsPressed = false;
        RefreshTint();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        m_Held = true;
        IsPressed = e.IsInside;
        RefreshTint();
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        if (!m_Held) return;
        bool pressed = e.IsInside && IsInteractable;
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        RefreshTint();
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        bool click = m_Held && e.IsInside && !e.Canceled && IsInteractable;
        m_Held = false;
        IsPressed = false;
        RefreshTint();
        if (click) OnClick.Invoke();
    }

    // Canvas groups are found by the layout pass; the tint follows them.
    internal void SetGroupInteractable(bool value)
    {
        if (m_GroupInteractable == value) return;
        m_GroupInteractable = value;
        if (!value) { m_Held = false; IsPressed = false; }
        RefreshTint();
    }

    private void RefreshTint()
    {
        var g = m_Target;
        if (g is null || g.IsDestroyed) return;
        g.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
