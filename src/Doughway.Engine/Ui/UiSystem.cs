using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The UI of a world: its canvases, the layout pass that places every element in canvas pixels,
/// hit-testing in draw order and the press / drag / release of the pointer. The app only reads
/// it: <see cref="Canvases"/> in draw order, each with its <see cref="Canvas.Elements"/>.
/// <para>
/// Canvas pixels: the screen canvas is 1080 × 1920 for a 9:16 window; other shapes widen or
/// heighten it so the reference rectangle always fits (<see cref="CanvasSize"/>), or, down to
/// <see cref="MinCanvasHeight"/>, shorten it. Origin top-left, y down.
/// </para>
/// </summary>
public sealed partial class UiSystem
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private readonly World m_World;
    private readonly List<Canvas> m_Canvases = new();
    private readonly List<Canvas> m_DrawOrder = new();
    private int m_NextOrder;
    private CameraProjection m_Projection;
    private Vector2 m_ProjectionSize;

    internal UiSystem(World world) => m_World = world;

    /// <summary>Root canvases in draw order (world canvases first, then screen canvases by sort order).</summary>
    public IReadOnlyList<Canvas> Canvases => m_DrawOrder;

    /// <summary>
    /// How short the screen canvas may get for a screen wider than 9:16 before it widens instead
    /// (canvas pixels; the reference height by default, so such screens widen it). A host that
    /// shows the interface in a portrait column of a landscape window lowers it, so the column's
    /// text is drawn bigger.
    /// </summary>
    public float MinCanvasHeight { get; set; } = ReferenceResolution.Y;

    /// <summary>Size of the screen canvas in canvas pixels, from the screen's shape.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            float w = m_World.Screen.Width, h = m_World.Screen.Height;
            if (w <= 0 || h <= 0) return ReferenceResolution;
            float aspect = h / w, reference = ReferenceResolution.Y / ReferenceResolution.X;
            if (aspect >= reference) return new Vector2(ReferenceResolution.X, ReferenceResolution.X * aspect);
            float height = Math.Clamp(ReferenceResolution.X * aspect, MinCanvasHeight, ReferenceResolution.Y);
            return new Vector2(height / aspect, height);
        }
    }

    /// <summary>Screen pixels per canvas pixel.</summary>
    public float CanvasScaleFactor => m_World.Screen.Width > 0 ? m_World.Screen.Width / CanvasSize.X : 1f;

    /// <summary>A window pixel (top-left origin) in canvas pixels, for hosts that feed the pointer.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPixel) => screenPixel / CanvasScaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvasPixel) => canvasPixel * CanvasScaleFactor;

    internal void Register(Canvas canvas)
    {
        if (canvas.m_Registered) return;
        canvas.m_Registered = true;
        canvas.m_Order = m_NextOrder++;
        canvas.m_Ui = this;
        var own = canvas.Transform;
        canvas.m_Moved = true;
        if (own.m_PlacedCanvas == null) own.m_PlacedCanvas = canvas;
        // A second canvas on one object is not told when it moves: it reads its place every frame.
        canvas.m_ReadEveryFrame = !ReferenceEquals(own.m_PlacedCanvas, canvas);
        canvas.MarkLayoutDirty();
        m_Canvases.Add(canvas);
        m_OrderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        if (!canvas.m_Registered) return;
        canvas.m_Registered = false;
        m_Canvases.Remove(canvas);
        m_DrawOrder.Remove(canvas);
        canvas.m_Drawn = false;
        if (canvas.Owner?.Transform is { } own && ReferenceEquals(own.m_PlacedCanvas, canvas)) own.m_PlacedCanvas = null;
        PlaceElements(canvas);
        canvas.m_Elements.Clear();
        canvas.MarkLayoutDirty();
        Unwatch(canvas);
        m_OrderDirty = true;
    }

    /// <summary>Called after the cameras moved: places world canvases, then lays everything out for drawing.</summary>
    internal void LateUpdate()
    {
        // The camera and the screen stay put while the canvases are placed: project with one snapshot.
        m_Projection = m_World.Cameras.Projection();
        m_ProjectionSize = CanvasSize;
        for (int i = 0; i < m_Canvases.Count; i++)
        {
            var c = m_Canvases[i];
            if (!c.IsWorldSpace) continue;
            PlaceWorldCanvas(c);
            if (IncrementalLayout) PlaceLaidOut(c);
        }
        Layout();
    }

    // A drawn canvas whose tree did not change takes its new place at once; anything else waits for the pass.
    private void PlaceLaidOut(Canvas c)
    {
        if (!c.m_Drawn) return;
        if (!c.Visible)
        {
            if (c.m_LaidOut) m_NeedsPass = true;
            return;
        }
        if (!c.m_LaidOut || c.m_LayoutDirty || c.m_ValuesDirty || c.m_HasController) { m_NeedsPass = true; return; }
        Move(c, WorldPlacement(c));
    }

    private static Matrix3x2 WorldPlacement(Canvas c)
        => Matrix3x2.CreateScale(c.ScreenScale) * Matrix3x2.CreateTranslation(c.ScreenPosition);

    private void PlaceWorldCanvas(Canvas c)
    {
        if (c.m_Moved || c.m_ReadEveryFrame || !IncrementalLayout)
        {
            var own = c.Transform;
            c.m_Moved = false;
            c.m_OwnPosition = own.Position;
            c.m_OwnLossyX = own.LossyScale.X;
            c.m_OwnRight = own.Right;
            c.m_OwnLocalScaleX = own.LocalScale.X;
        }
        var wp = (c.Follow is { } f && f != null ? f.Position : c.m_OwnPosition) + c.FollowOffset;
        var p = Project(wp);
        c.WorldPosition = wp;
        c.Visible = p.Z > 0f && float.IsFinite(p.X) && float.IsFinite(p.Y);
        c.ScreenPosition = new Vector2(p.X, p.Y);
        if (c.Depth != p.Z) m_DepthDirty = true;
        c.Depth = p.Z;
        float lossy = MathF.Abs(c.m_OwnLossyX);
        c.WorldScale = c.WorldUnitsPerPixel * lossy;
        if (c.DrawIn3D)
        {
            // How big a hundred board pixels look from here; touches on the board use it.
            var q = Project(wp + c.m_OwnRight * (c.WorldScale * 100f));
            c.ScreenScale = q.Z > 0f ? Vector2.Distance(new Vector2(q.X, q.Y), c.ScreenPosition) / 100f : 0f;
        }
        else c.ScreenScale = c.PixelScale * c.m_OwnLocalScaleX;
    }

    // The cameras project onto the reference canvas; a widened or heightened canvas stretches that.
    private Vector3 Project(Vector3 worldPoint)
    {
        var p = m_Projection.WorldToScreen(worldPoint);
        var size = m_ProjectionSize;
        return new Vector3(p.X * size.X / CameraSystem.CanvasWidth, p.Y * size.Y / CameraSystem.CanvasHeight, p.Z);
    }

    /// <summary>Lays out every canvas now (game code that needs rectangles right after building a panel).</summary>
    public void UpdateLayout() => Layout();
}
