namespace Doughway.Engine;

/// <summary>
/// A filled rectangle of the UI: a colour, an icon the app draws by name (<see cref="Sprite"/>:
/// "coin", "video", "panel", "button", "circle", "star", "arrow", "chest", "lock", "hand", ...;
/// null draws a plain rectangle), rounded corners, and a fill amount for bars and timers.
/// A sliced image keeps its rounded ends while it fills.
/// </summary>
public sealed class Image : Behaviour, IRaycastTarget
{
    private float m_FillAmount = 1f;
    internal UiRect? m_Rect;

    public Color Color { get; set; } = Color.White;
    public string? Sprite { get; set; }
    /// <summary>Corner radius in canvas pixels (0 = square corners).</summary>
    public float Rounded { get; set; }
    /// <summary>Nine-sliced drawing: the corners keep their size and a fill keeps the slice borders.</summary>
    public bool Sliced { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>Where the fill starts (see <see cref="Engine.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    /// <summary>How much is drawn, 0..1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }
    /// <summary>True: a touch on this image is caught by it (and by the button above it).</summary>
    public bool RaycastTarget
    {
        get => m_RaycastTarget;
        set { if (m_RaycastTarget != value) { m_RaycastTarget = value; UiSystem.OnLayoutInputChanged(this); } }
    }
    private bool m_RaycastTarget = true;
    /// <summary>The icon keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>A border drawn inside the edge (button outlines); width 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The state tint a button puts on its graphic (white when none).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>What the app draws: colour times tint, with the canvas groups' alpha applied.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            var rect = m_Rect ?? GetComponent<UiRect>();
            return rect == null ? c : c with { A = c.A * rect.Alpha };
        }
    }

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
}
