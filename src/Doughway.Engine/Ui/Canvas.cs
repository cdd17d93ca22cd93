using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The root of a UI tree. A screen canvas covers the screen (1080 × 1920 reference pixels, top-left
/// origin, y down). A world canvas sits at a 3D point — the <see cref="Follow"/> transform or its own,
/// plus <see cref="FollowOffset"/> — and is placed each frame after the cameras moved: its elements
/// are laid out around the canvas rectangle's pivot, and the app draws them at
/// <see cref="ScreenPosition"/> scaled by <see cref="ScreenScale"/>, or, with <see cref="DrawIn3D"/>,
/// as a board in the scene where one canvas pixel is <see cref="WorldScale"/> world units
/// (x right, y down along the board).
/// <para>Canvases draw in order of <see cref="SortOrder"/> (world canvases under screen canvases, farther
/// ones first); inside a canvas, parents draw before children and later siblings on top.</para>
/// </summary>
public sealed class Canvas : Behaviour
{
    internal readonly List<UiRect> m_Elements = new();
    internal int m_LayoutFrame;
    internal bool m_Registered;
    internal int m_Order;
    internal bool m_Drawn;
    private int m_RootVersion = -1;
    private bool m_IsRoot;
    private CanvasRenderMode m_RenderMode = CanvasRenderMode.ScreenSpace;
    private int m_SortOrder;

    // What the last walk of the tree was made from. Something in the tree that changes raises
    // m_LayoutDirty; a canvas that only moved on screen keeps its elements and takes the new placement.
    internal bool m_LayoutDirty = true;
    internal UiSystem? m_Ui;
    internal bool m_Watched;
    internal bool m_HasController;
    // Only values of laid-out elements changed (rectangles, scale and turn, groups): those are placed again.
    internal bool m_ValuesDirty;
    // No canvas group sits on an object without a rectangle, so the elements alone carry the tree's values.
    internal bool m_SimpleTree;
    // The canvas moved since its elements were last placed: they take m_LaidPlacement when next read.
    internal bool m_ElementsStale;
    // Some element catches touches (hit-testing passes over canvases without one).
    internal bool m_AnyTarget;
    // Where its own transform was when last read; read again once the transform moved (m_Moved).
    internal bool m_Moved = true;
    internal bool m_ReadEveryFrame;
    internal Vector3 m_OwnPosition;
    internal Vector3 m_OwnRight;
    internal float m_OwnLossyX;
    internal float m_OwnLocalScaleX;
    internal bool m_LaidOut;
    internal CanvasRect m_LaidRoot;
    internal Matrix3x2 m_LaidPlacement;
    // Touch targets the engine is not told about when they change: asked again at each pass.
    internal List<(IRaycastTarget Target, bool Value)>? m_Polled;

    public CanvasRenderMode RenderMode
    {
        get => m_RenderMode;
        set
        {
            if (m_RenderMode == value) return;
            m_RenderMode = value;
            MarkLayoutDirty();
            if (m_Registered) World.Ui.m_OrderDirty = true;
        }
    }

    public int SortOrder
    {
        get => m_SortOrder;
        set
        {
            if (m_SortOrder == value) return;
            m_SortOrder = value;
            if (m_Registered) World.Ui.m_OrderDirty = true;
        }
    }

    /// <summary>The transform a world canvas follows; null follows the canvas's own transform.</summary>
    public Transform? Follow { get; set; }
    /// <summary>World-space offset from the followed point.</summary>
    public Vector3 FollowOffset { get; set; }
    /// <summary>Size factor of a world canvas drawn over the scene (times its transform's local scale).</summary>
    public float PixelScale { get; set; } = 1f;
    /// <summary>A world canvas drawn in the scene as a board facing the camera, instead of over it.</summary>
    public bool DrawIn3D { get; set; }
    /// <summary>World units per canvas pixel of a board drawn in the scene (times the transform's scale).</summary>
    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>Where a world canvas's pivot is on screen, in canvas pixels (screen canvas: the top-left corner).</summary>
    public Vector2 ScreenPosition { get; internal set; }
    /// <summary>Distance in front of the camera of a world canvas (0 for a screen canvas).</summary>
    public float Depth { get; internal set; }
    /// <summary>False while a world canvas is behind the camera; it is then neither drawn nor hit.</summary>
    public bool Visible { get; internal set; } = true;
    /// <summary>Canvas pixels on screen per pixel of this canvas.</summary>
    public float ScreenScale { get; internal set; } = 1f;
    /// <summary>World units per canvas pixel for a board drawn in the scene.</summary>
    public float WorldScale { get; internal set; }
    /// <summary>The world point a world canvas sits at (after the offset).</summary>
    public Vector3 WorldPosition { get; internal set; }

    internal void MarkLayoutDirty()
    {
        m_LayoutDirty = true;
        if (m_Ui != null) m_Ui.m_AnyDirty = true;
    }

    public bool IsWorldSpace => m_RenderMode == CanvasRenderMode.WorldSpace;

    /// <summary>The canvas's own rectangle (a world canvas's size and pivot live here).</summary>
    public UiRect? Rect => GetComponent<UiRect>();

    /// <summary>The elements of this canvas in draw order, from the last layout pass (active ones only).</summary>
    public IReadOnlyList<UiRect> Elements => m_Elements;

    /// <summary>True when no canvas is above this one; a nested canvas is drawn as part of its parent's.</summary>
    public bool IsRootCanvas
    {
        get
        {
            int version = World.m_HierarchyVersion;
            if (m_RootVersion == version) return m_IsRoot;
            m_IsRoot = true;
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.GameObject.m_CanvasComponents > 0 && p.GameObject.GetComponent<Canvas>() != null) { m_IsRoot = false; break; }
            m_RootVersion = version;
            return m_IsRoot;
        }
    }

    /// <summary>
    /// The canvas rectangle its children are laid out in: the whole screen canvas, or for a world
    /// canvas its own size with the pivot at the origin.
    /// </summary>
    public CanvasRect RootRect
    {
        get
        {
            if (!IsWorldSpace)
            {
                var size = World.Ui.CanvasSize;
                return new CanvasRect(0, 0, size.X, size.Y);
            }
            var r = GetComponent<UiRect>();
            if (r == null) return default;
            var s = r.SizeDelta;
            return new CanvasRect(-s.X * r.Pivot.X, -s.Y * r.Pivot.Y, s.X, s.Y);
        }
    }

    /// <summary>A UI tree always has a rectangle at its root.</summary>
    protected internal override void Awake()
    {
        if (GetComponent<UiRect>() == null) GameObject.AddComponent<UiRect>();
    }

    protected internal override void OnEnable() => World.Ui.Register(this);
    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
