using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The rectangle of a UI element, placed in its parent's rectangle.
/// Canvas space is in pixels with the origin at the top-left and y growing downwards; anchors and
/// the pivot are fractions of a rectangle in the same sense ((0,0) top-left, (1,1) bottom-right).
/// <para>
/// The anchors mark two points of the parent rectangle. The element's pivot sits at
/// <see cref="AnchoredPosition"/> from the pivot-weighted point between them, and its size is the
/// distance between the anchors plus <see cref="SizeDelta"/>: with equal anchors SizeDelta is simply
/// the width and height; with anchors (0,0)-(1,1) the element stretches with its parent and
/// SizeDelta grows or shrinks it.
/// </para>
/// Scale and rotation come from the object's transform (LocalScale x/y, LocalRotation about z,
/// positive = counter-clockwise on screen), applied around the pivot, so transform animations work
/// on UI as they do on 3D objects.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 m_AnchorMin = UiAnchor.Center;
    private Vector2 m_AnchorMax = UiAnchor.Center;
    private Vector2 m_Pivot = UiAnchor.Center;
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f, 100f);
    private bool m_ClipChildren;

    // Results of the last layout pass, read by hit-testing and by the app that draws the UI.
    internal CanvasRect m_LayoutRect;
    internal Matrix3x2 m_ToCanvas = Matrix3x2.Identity;
    // The inverse is worked out when a point is first mapped back after a layout, not at every layout.
    private Matrix3x2 m_FromCanvas = Matrix3x2.Identity;
    private bool m_FromCanvasStale;
    internal CanvasRect m_Clip = CanvasRect.Infinite;
    internal bool m_Clipped;
    internal float m_Alpha = 1f;
    internal bool m_Interactable = true;
    internal bool m_RaycastTarget;
    internal Canvas? m_Canvas;
    internal int m_LayoutFrame = -1;
    internal Image? m_Image;
    internal Label? m_Label;
    internal Button? m_Button;
    // How the last walk placed it, so a canvas that only moved on screen is placed again without one:
    // the nearest element above (-1: none) and whether it clipped its children.
    internal int m_ParentElement = -1;
    internal bool m_LaidClipsChildren;
    // What it hands its children: its own clip, cut by its bounds when it clips them.
    internal CanvasRect ChildClip => m_LaidClipsChildren ? m_Clip.Intersect(CanvasBounds) : m_Clip;
    internal bool ChildClipped => m_LaidClipsChildren || m_Clipped;
    // For placing it again after a change of its own values: its group, what it hands its children
    // for touches, whether a graphic on it catches touches, and whether it is to be placed again.
    internal CanvasGroup? m_Group;
    internal bool m_Blocks = true;
    internal bool m_Target;
    internal bool m_ValueDirty;
    internal bool m_Redone;

    public Vector2 AnchorMin { get => m_AnchorMin; set { if (m_AnchorMin != value) { m_AnchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => m_AnchorMax; set { if (m_AnchorMax != value) { m_AnchorMax = value; Changed(); } } }
    /// <summary>The point of the element that sits at the anchored position and that scale and rotation turn around.</summary>
    public Vector2 Pivot { get => m_Pivot; set { if (m_Pivot != value) { m_Pivot = value; Changed(); } } }
    /// <summary>Pixels from the anchor reference point to the pivot (y down).</summary>
    public Vector2 AnchoredPosition { get => m_AnchoredPosition; set { if (m_AnchoredPosition != value) { m_AnchoredPosition = value; Changed(); } } }
    /// <summary>The size beyond the distance between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => m_SizeDelta; set { if (m_SizeDelta != value) { m_SizeDelta = value; Changed(); } } }

    /// <summary>When set, children are drawn and hit only inside this rectangle (scroll views).</summary>
    public bool ClipChildren { get => m_ClipChildren; set { if (m_ClipChildren != value) { m_ClipChildren = value; Changed(); } } }

    private void Changed() => UiSystem.OnRectValueChanged(this);

    /// <summary>
    /// Width and height of the element in canvas pixels. Setting it keeps the anchors and changes
    /// <see cref="SizeDelta"/> so the element gets exactly this size in its current parent.
    /// </summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set
        {
            var parent = ParentRect();
            SizeDelta = value - (m_AnchorMax - m_AnchorMin) * parent.Size;
        }
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>Top-left corner relative to the lower anchor point (stretch insets: left, top).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * m_Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * m_Pivot;
        }
    }

    /// <summary>Bottom-right corner relative to the upper anchor point (stretch insets: minus right, minus bottom).</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * m_Pivot;
        }
    }

    /// <summary>
    /// The element's rectangle in its parent's layout space (canvas pixels when no parent is scaled
    /// or turned), computed now from the current values of this element and its parents.
    /// </summary>
    public CanvasRect Rect
    {
        get
        {
            var own = GetComponent<Canvas>();
            if (own != null && own.IsRootCanvas) return own.RootRect;
            return Compute(ParentRect());
        }
    }

    // --- placement helpers (return this, so a panel reads as one line per element) ---

    /// <summary>Anchors and pivot at one point of the parent, at an offset, with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        m_AnchorMin = m_AnchorMax = m_Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Changed();
        return this;
    }

    public UiRect Place(Vector2 anchor, float x, float y, float width, float height)
        => Place(anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Fills the parent, inset by the given pixels on each side.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        m_AnchorMin = UiAnchor.TopLeft;
        m_AnchorMax = UiAnchor.BottomRight;
        m_Pivot = UiAnchor.Center;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        Changed();
        return this;
    }

    public UiRect SetAnchors(Vector2 min, Vector2 max) { m_AnchorMin = min; m_AnchorMax = max; Changed(); return this; }
    public UiRect SetPivot(Vector2 pivot) { m_Pivot = pivot; Changed(); return this; }

    // --- results of the last layout pass ---

    /// <summary>The rectangle of the last layout pass, in the parent's layout space.</summary>
    public CanvasRect LayoutRect => m_LayoutRect;
    /// <summary>Maps this element's layout space to canvas pixels (scale, rotation and world-canvas placement included).</summary>
    public Matrix3x2 ToCanvas { get { EnsurePlaced(); return m_ToCanvas; } }
    /// <summary>Alpha of every canvas group above, multiplied.</summary>
    public float Alpha => m_Alpha;
    /// <summary>False when a canvas group above says the element should not be interactable.</summary>
    public bool GroupInteractable => m_Interactable;
    /// <summary>True when a touch on this element is caught by it (a raycast graphic, not switched off by a group).</summary>
    public bool IsRaycastTarget => m_RaycastTarget;
    /// <summary>Where children of a clipping parent stay visible, in canvas pixels (or <see cref="CanvasRect.Infinite"/>).</summary>
    public CanvasRect ClipRect { get { EnsurePlaced(); return m_Clip; } }
    public bool IsClipped { get { EnsurePlaced(); return m_Clipped; } }
    /// <summary>The root canvas the element was laid out under, or null when it is on none.</summary>
    public Canvas? Canvas => m_Canvas;
    /// <summary>True when the last layout pass reached this element (it is on an active canvas).</summary>
    public bool IsLaidOut => m_Canvas != null && m_LayoutFrame == m_Canvas.m_LayoutFrame;
    public Image? Image => m_Image;
    public Label? Label => m_Label;
    public Button? Button => m_Button;

    /// <summary>The four corners in canvas pixels: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        EnsurePlaced();
        var r = m_LayoutRect;
        corners[0] = Vector2.Transform(new Vector2(r.Left, r.Top), m_ToCanvas);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Top), m_ToCanvas);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m_ToCanvas);
        corners[3] = Vector2.Transform(new Vector2(r.Left, r.Bottom), m_ToCanvas);
    }

    /// <summary>The centre in canvas pixels (where a tap hits the element's middle).</summary>
    public Vector2 CanvasCenter => Vector2.Transform(m_LayoutRect.Center, ToCanvas);

    /// <summary>Scale from layout pixels to canvas pixels along x and y (parents' scale included).</summary>
    public Vector2 CanvasScale
    {
        get
        {
            var m = ToCanvas;
            return new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>Rotation on screen in degrees, counter-clockwise positive.</summary>
    public float CanvasRotation { get { var m = ToCanvas; return -MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg; } }

    /// <summary>The axis-aligned bounds of the drawn element in canvas pixels.</summary>
    public CanvasRect CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return CanvasRect.FromMinMax(min, max);
        }
    }

    /// <summary>A canvas point in this element's layout space (the space of <see cref="LayoutRect"/>).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        EnsurePlaced();
        if (m_FromCanvasStale)
        {
            if (!Matrix3x2.Invert(m_ToCanvas, out m_FromCanvas)) m_FromCanvas = Matrix3x2.Identity;
            m_FromCanvasStale = false;
        }
        return Vector2.Transform(canvasPoint, m_FromCanvas);
    }

    /// <summary>True when the canvas point lies on the element as last laid out (clipping included).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
        => ClipRect.Contains(canvasPoint) && m_LayoutRect.Contains(CanvasToLocal(canvasPoint));

    // A world canvas that only moved places its elements when one of them is read (most are only drawn).
    private void EnsurePlaced()
    {
        var c = m_Canvas;
        if (c != null && c.m_ElementsStale) UiSystem.PlaceElements(c);
    }

    // --- layout ---

    internal CanvasRect Compute(in CanvasRect parent)
    {
        var aMin = parent.PointAt(m_AnchorMin);
        var aMax = parent.PointAt(m_AnchorMax);
        var size = aMax - aMin + m_SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * m_Pivot + m_AnchoredPosition;
        var topLeft = pivotPoint - size * m_Pivot;
        return new CanvasRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The rectangle of the nearest parent element, or the canvas when there is none.</summary>
    internal CanvasRect ParentRect()
    {
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            var r = p.GameObject.GetComponent<UiRect>();
            if (r != null) return r.Rect;
            var c = p.GameObject.GetComponent<Canvas>();
            if (c != null && c.IsRootCanvas) return c.RootRect;
        }
        return new CanvasRect(0, 0, World.Ui.CanvasSize.X, World.Ui.CanvasSize.Y);
    }

    internal void SetLayout(in CanvasRect rect, in Matrix3x2 toCanvas, Canvas canvas, float alpha, bool interactable, in CanvasRect clip, bool clipped)
    {
        m_LayoutRect = rect;
        m_ToCanvas = toCanvas;
        m_FromCanvasStale = true;
        m_Canvas = canvas;
        m_LayoutFrame = canvas.m_LayoutFrame;
        m_Alpha = alpha;
        m_Interactable = interactable;
        m_Clip = clip;
        m_Clipped = clipped;
    }

    internal void SetPlacement(in Matrix3x2 toCanvas, in CanvasRect clip, bool clipped)
    {
        m_ToCanvas = toCanvas;
        m_FromCanvasStale = true;
        m_Clip = clip;
        m_Clipped = clipped;
    }

    /// <summary>The transform's scale and turn about the pivot, in the parent's layout space.</summary>
    internal static Matrix3x2 LocalMatrix(in CanvasRect rect, Vector2 pivot, Transform t)
    {
        var s = t.LocalScale;
        var q = t.LocalRotation;
        // Unturned (the usual case) needs no arctangent: it would give exactly 0.
        float zTurn = q.X == 0f && q.Y == 0f && q.Z == 0f ? 0f : MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        bool unscaled = s.X == 1f && s.Y == 1f;
        if (unscaled && MathF.Abs(zTurn) < 1e-7f) return Matrix3x2.Identity;
        var p = rect.PointAt(pivot);
        // Counter-clockwise on screen for a positive angle, as the 3D world turns about z; y is down here.
        return Matrix3x2.CreateTranslation(-p) * Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(-zTurn) * Matrix3x2.CreateTranslation(p);
    }
}
