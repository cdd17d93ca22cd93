namespace Doughway.Engine;

/// <summary>
/// Horizontal pages, one viewport wide each: the active children of <see cref="Content"/>, laid
/// side by side by the scroller. A drag scrolls them; on release the scroller eases to the nearest
/// page (or the next one when the drag went past <see cref="FlickFraction"/> of a page), in real
/// time so it also works while the game is paused. Page dots show the current page.
/// </summary>
public sealed class PageScroller : Behaviour, IPointerHandler, IRaycastTarget, ILayoutController
{
    private readonly List<Image> m_Dots = new();
    private float m_Position;
    private int m_CurrentPage;
    private bool m_Dragging;
    private float m_DragStart;
    private float m_PressX;
    private bool m_Snapping;
    private float m_SnapFrom, m_SnapTo, m_SnapTime;
    private float m_PageWidth;

    /// <summary>Holds the pages; positioned by the scroller.</summary>
    public UiRect? Content { get; set; }
    /// <summary>Seconds (real time) of the eased move to a page.</summary>
    public float SnapDuration { get; set; } = 0.3f;
    /// <summary>Part of a page a drag must cover to turn to the next page.</summary>
    public float FlickFraction { get; set; } = 0.15f;
    public Color DotColor { get; set; } = new(1f, 1f, 1f, 0.4f);
    public Color DotActiveColor { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Raised with the new page when the current page changes.</summary>
    public event Action<int>? PageChanged;

    /// <summary>The number of active pages.</summary>
    public int PageCount
    {
        get
        {
            if (Content == null || Content.IsDestroyed) return 0;
            int n = 0;
            var children = Content.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].GameObject.ActiveSelf && !children[i].GameObject.IsDestroying) n++;
            return n;
        }
    }

    /// <summary>The page shown, or the one being snapped to.</summary>
    public int CurrentPage => Math.Clamp(m_CurrentPage, 0, Math.Max(0, PageCount - 1));
    /// <summary>Where the view is, in pages (1.5 = half way between the second and third page).</summary>
    public float ScrollPosition => m_Position;
    public bool IsDragging => m_Dragging;
    public bool IsSnapping => m_Snapping;
    public IReadOnlyList<Image> Dots => m_Dots;

    /// <summary>Adds an empty page at the end and returns its rectangle.</summary>
    public UiRect AddPage(string name = "Page")
    {
        if (Content == null) throw new InvalidOperationException($"PageScroller '{Name}' has no content to add pages to.");
        return UiFactory.CreateRect(Content.Transform, name);
    }

    public void AddDot(Image dot) => m_Dots.Add(dot);
    public void ClearDots() => m_Dots.Clear();

    /// <summary>Turns to a page (clamped to the pages there are), easing there or jumping at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        int count = PageCount;
        int target = Math.Clamp(page, 0, Math.Max(0, count - 1));
        if (target != page && count > 0) Log.Warning($"PageScroller '{Name}': no page {page} of {count}; going to {target}.");
        m_Dragging = false;
        if (animate && SnapDuration > 0f && MathF.Abs(m_Position - target) > 1e-4f)
        {
            m_Snapping = true;
            m_SnapFrom = m_Position;
            m_SnapTo = target;
            m_SnapTime = 0f;
        }
        else
        {
            m_Snapping = false;
            m_Position = target;
        }
        SetCurrent(target);
    }

    public void NextPage(bool animate = true) => GoToPage(Math.Min(CurrentPage + 1, Math.Max(0, PageCount - 1)), animate);
    public void PreviousPage(bool animate = true) => GoToPage(Math.Max(CurrentPage - 1, 0), animate);

    protected internal override void Awake()
    {
        var own = GetComponent<UiRect>();
        if (own != null) own.ClipChildren = true;
    }

    protected internal override void Update()
    {
        if (!m_Snapping) return;
        m_SnapTime += World.Time.UnscaledDeltaTime;
        float t = SnapDuration <= 0f ? 1f : Mathf.Clamp01(m_SnapTime / SnapDuration);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        m_Position = Mathf.LerpUnclamped(m_SnapFrom, m_SnapTo, eased);
        if (t >= 1f) { m_Position = m_SnapTo; m_Snapping = false; }
    }

    protected internal override void OnDisable()
    {
        if (!m_Dragging) return;
        m_Dragging = false;
        m_Position = CurrentPage;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        var own = GetComponent<UiRect>();
        if (own == null) return;
        m_Dragging = true;
        m_Snapping = false;
        m_DragStart = m_Position;
        m_PressX = own.CanvasToLocal(e.Position).X;
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e)
    {
        var own = GetComponent<UiRect>();
        if (!m_Dragging || own == null || m_PageWidth <= 0f) return;
        float x = own.CanvasToLocal(e.Position).X;
        float last = Math.Max(0, PageCount - 1);
        // A little give past the first and last page; the release snaps back.
        m_Position = Mathf.Clamp(m_DragStart - (x - m_PressX) / m_PageWidth, -0.2f, last + 0.2f);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (!m_Dragging) return;
        m_Dragging = false;
        float moved = m_Position - m_DragStart;
        int from = (int)MathF.Round(m_DragStart);
        int target = (int)MathF.Round(m_Position);
        if (target == from && MathF.Abs(moved) >= FlickFraction && !e.Canceled) target += MathF.Sign(moved);
        GoToPage(Math.Clamp(target, 0, Math.Max(0, PageCount - 1)));
    }

    void ILayoutController.OnLayout(UiRect rect)
    {
        float w = rect.LayoutRect.Width;
        m_PageWidth = w;
        if (Content == null || Content.IsDestroyed) return;
        int index = 0;
        var children = Content.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroying) continue;
            var page = go.GetComponent<UiRect>();
            if (page == null) continue;
            page.AnchorMin = UiAnchor.TopLeft;
            page.AnchorMax = UiAnchor.BottomLeft;
            page.Pivot = UiAnchor.TopLeft;
            page.SizeDelta = new System.Numerics.Vector2(w, 0f);
            page.AnchoredPosition = new System.Numerics.Vector2(index * w, 0f);
            index++;
        }
        Content.AnchorMin = UiAnchor.TopLeft;
        Content.AnchorMax = UiAnchor.BottomLeft;
        Content.Pivot = UiAnchor.TopLeft;
        Content.SizeDelta = new System.Numerics.Vector2(w * index, 0f);
        Content.AnchoredPosition = new System.Numerics.Vector2(-m_Position * w, 0f);

        int current = CurrentPage;
        for (int i = 0; i < m_Dots.Count; i++)
        {
            var dot = m_Dots[i];
            if (dot is null || dot.IsDestroyed) continue;
            dot.Color = i == current ? DotActiveColor : DotColor;
        }
    }

    private void SetCurrent(int page)
    {
        if (page == m_CurrentPage) return;
        m_CurrentPage = page;
        try { PageChanged?.Invoke(page); }
        catch (Exception e) { Log.Error($"PageScroller '{Name}' page listener failed: {e}"); }
    }
}
