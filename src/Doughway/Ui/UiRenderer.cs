/*
 * Walks the canvases of a world in list order and draws each element in order, so whatever is
 * drawn later covers what came earlier. DrawElement works out the element's box in canvas pixels,
 * then applies squash, window test, clip and rotation before passing it on to the image, preview
 * and label code, which turn canvas pixels into window pixels through the painter. Squash, fade
 * and clip are fields that carry over from one element to the next, so the order of elements
 * matters and Draw resets them. Preview textures have to be registered before Draw for their
 * holders to show them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using EImage = Doughway.Engine.Image;

namespace Doughway.App;

/// <summary>
/// Draws the world's canvases over the 3D view, in their draw order: images (plain, rounded,
/// panels, raised buttons, circles and named icons; horizontal, vertical and radial fills;
/// outlines), labels (wrapped, aligned, auto-sized, outlined, shadowed, with inline icons),
/// 3D previews, clipping, rotation, and a squash on pressed buttons. Canvas pixels are scaled to
/// the window by the letterbox, so text is drawn at its real pixel size and stays crisp.
/// </summary>
public sealed class UiRenderer
{
    private readonly UiPainter m_Ui;
    /// <summary>
    /// Keyed weakly by label, so a cached layout does not keep a dropped label alive and goes when
    /// the label does.
    /// </summary>
    private readonly ConditionalWeakTable<Label, LabelLayout> m_Layouts = new();
    private readonly Dictionary<GameObject, RenderTexture2D> m_PreviewTextures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Topmost pressed button whose subtree is being drawn, or null; m_SquashCenter is the canvas
    /// point its contents shrink towards.
    /// </summary>
    private Doughway.Engine.Transform? m_Squash;
    private Vector2 m_SquashCenter;
    /// <summary>
    /// True while an element's own clip is set. A nested clip leaves this and m_ScissorRect alone,
    /// so that EndNested knows what to put back. The rectangle is kept in canvas pixels, as the
    /// element gives it.
    /// </summary>
    private bool m_Scissor;
    private CanvasRect m_ScissorRect;

    /// <summary>Told where the batch goes to the driver and which clip is set; null in the game.</summary>
    public IUiDrawTap? Tap { get; set; }

    public const float PressedScale = 0.93f;

    /// <summary>World boards nearer the camera than this are not drawn; they fade in over <see cref="NearFadeLength"/> beyond it.</summary>
    public const float NearHide = 1.1f;
    public const float NearFadeLength = 1.4f;

    // How much of a world board shows as it nears the camera (1 for screen canvases).
    private float m_Fade = 1f;

    public UiRenderer(UiPainter painter) => m_Ui = painter;

    /// <summary>
    /// Counts the elements that got as far as drawing in the last Draw; empty, transparent, tiny
    /// and off-window ones return before the count.
    /// </summary>
    public int LastElements { get; private set; }

    /// <summary>The preview textures drawn this frame, by the object holding the preview.</summary>
    public void SetPreviewTexture(GameObject holder, RenderTexture2D texture) => m_PreviewTextures[holder] = texture;
    /// <summary>
    /// Only forgets the entries. Nothing here unloads a texture, so that stays with whoever
    /// registered it.
    /// </summary>
    public void ClearPreviews() => m_PreviewTextures.Clear();

    /// <summary>
    /// Fade is worked out once per canvas: a board at depth 1.1 or less gives 0 and is skipped, 1.8
    /// gives 0.5, and 2.5 or more gives 1. The squash is dropped between canvases, and the clip is
    /// closed at the end so that it cannot cut what is drawn after the UI.
    /// </summary>
    public void Draw(World world)
    {
        LastElements = 0;
        var canvases = world.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.IsWorldSpace && !canvas.Visible) continue;
            // A board passing the camera would cover the screen: it fades out before it gets there.
            m_Fade = canvas.IsWorldSpace ? Math.Clamp((canvas.Depth - NearHide) / NearFadeLength, 0f, 1f) : 1f;
            if (m_Fade <= 0.01f) continue;
            var elements = canvas.Elements;
            m_Squash = null;
            for (int i = 0; i < elements.Count; i++) DrawElement(elements[i]);
        }
        EndScissor();
        m_Fade = 1f;
    }

    /// <summary>
    /// Scales alpha only. Near full fade the colour goes through unchanged, so screen canvases keep
    /// their exact alpha.
    /// </summary>
    private RlColor Faded(RlColor c) => m_Fade >= 0.999f ? c : new RlColor(c.R, c.G, c.B, (byte)(c.A * m_Fade));

    private void DrawElement(UiRect rect)
    {
        var image = rect.Image;
        var label = rect.Label;
        bool preview = m_PreviewTextures.Count > 0 && m_PreviewTextures.ContainsKey(rect.GameObject);
        // An element with nothing to draw can still be the pressed button, or the first one
        // outside it, so the squash is updated before leaving.
        if (image == null && label == null && !preview) { TrackSquash(rect); return; }
        if (rect.Alpha <= 0.002f) return;

        var size = rect.LayoutRect.Size * rect.CanvasScale;
        var center = rect.CanvasCenter;
        if (size.X <= 0.01f || size.Y <= 0.01f) return;

        // A pressed button squashes with everything drawn inside it.
        TrackSquash(rect);
        if (m_Squash != null)
        {
            // Moves the element towards the button's centre as well as shrinking it, so the
            // contents keep their arrangement: with the button centred at x 100, an element at 200
            // moves to 193 and a width of 50 becomes 46.5.
            center = m_SquashCenter + (center - m_SquashCenter) * PressedScale;
            size *= PressedScale;
        }
        // Tested after the squash, on the box that will be drawn, and before the clip, so an
        // off-window element causes no clip change.
        if (OutsideWindow(center, size)) return;
        SetClip(rect);
        float rot = rect.CanvasRotation;
        bool rotated = MathF.Abs(rot) > 0.05f;
        if (rotated)
        {
            // Translate, rotate, translate back: the element turns about its own centre instead of
            // the window's origin. Window y grows downwards, so the negated angle makes a positive
            // rotation turn anticlockwise on screen. The batch is drawn first, to keep earlier
            // elements apart from this matrix.
            var wc = m_Ui.Point(center);
            Tap?.BeforeFlush();
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(wc.X, wc.Y, 0);
            Rlgl.Rotatef(-rot, 0, 0, 1);
            Rlgl.Translatef(-wc.X, -wc.Y, 0);
        }
        var pos = center - size * 0.5f;
        // Window-independent scale from layout units to drawn canvas pixels, squash included.
        // Radii, outlines and font sizes are multiplied by it, so they shrink with a pressed
        // button; the floor avoids dividing by a zero width.
        float k = size.X / MathF.Max(rect.LayoutRect.Width, 1e-3f);
        if (image != null) DrawImage(image, pos, size, k);
        if (preview) DrawPreview(m_PreviewTextures[rect.GameObject], pos, size, rect.Alpha * m_Fade);
        if (label != null) DrawLabel(label, pos, size, k);
        // Draws the rotated element while its matrix is still in place, then pops it. It must pair
        // with the push above, or later elements would inherit the rotation.
        if (rotated) { Tap?.BeforeFlush(); Rlgl.DrawRenderBatchActive(); Rlgl.PopMatrix(); }
        LastElements++;
        Tap?.AfterElement();
    }

    /// <summary>
    /// True when an element lies wholly outside the window (world boards beside or behind the view,
    /// the score tower's upper floors): nothing of it would show, so it is not sent to the driver.
    /// The margin covers text wider than its box, outlines, shadows and any rotation.
    /// </summary>
    private bool OutsideWindow(Vector2 center, Vector2 size)
    {
        var c = m_Ui.Point(center);
        // Width plus height is at least twice the half diagonal, so no rotation can reach further.
        // A 200 by 50 element at scale 1 reaches 250 + 64 = 314 pixels, and is dropped once its
        // centre is more than that beyond an edge.
        float reach = (size.X + size.Y) * m_Ui.Scale + OffWindowMargin;
        var box = m_Ui.Box;
        return c.X + reach < 0 || c.Y + reach < 0 || c.X - reach > box.WindowW || c.Y - reach > box.WindowH;
    }

    /// <summary>Window pixels beyond an element's reach that still count as on screen.</summary>
    public const float OffWindowMargin = 64f;

    /// <summary>
    /// Relies on a button coming before its descendants in the element list: the squash starts at
    /// the pressed button and ends at the first element that is not below it. While one is active,
    /// a pressed button nested inside does not replace it.
    /// </summary>
    private void TrackSquash(UiRect rect)
    {
        if (m_Squash != null && !rect.Transform.IsChildOf(m_Squash)) m_Squash = null;
        if (m_Squash == null && rect.Button is { IsPressed: true })
        {
            m_Squash = rect.Transform;
            m_SquashCenter = rect.CanvasCenter;
        }
    }

    private void SetClip(UiRect rect)
    {
        if (!rect.IsClipped) { EndScissor(); return; }
        var clip = rect.ClipRect;
        // Neighbours sharing a clip keep the one already set, which saves a flush for each of
        // them.
        if (m_Scissor && clip == m_ScissorRect) return;
        EndScissor();
        var r = m_Ui.ToWindow(clip.Position, clip.Size);
        BeginScissor((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        m_Scissor = true;
        m_ScissorRect = clip;
    }

    private void EndScissor()
    {
        if (!m_Scissor) return;
        ClearScissor();
        m_Scissor = false;
    }

    // Every clip change hands the batch to the driver.
    private void BeginScissor(int x, int y, int width, int height)
    {
        Tap?.BeforeFlush();
        Raylib.BeginScissorMode(x, y, width, height);
        Tap?.Scissor(x, y, width, height);
    }

    /// <summary>
    /// Leaves m_Scissor as it is: EndScissor clears the flag itself, while EndNested still needs
    /// it.
    /// </summary>
    private void ClearScissor()
    {
        Tap?.BeforeFlush();
        Raylib.EndScissorMode();
        Tap?.ScissorOff();
    }

    // --- images ---

    private void DrawImage(EImage image, Vector2 pos, Vector2 size, float k)
    {
        // Runs before any drawing, so a fully transparent image loses its outline too.
        var color = Faded(UiPainter.ToRl(image.DrawColor));
        if (color.A == 0) return;
        string? sprite = image.Sprite;
        float radius = image.Rounded * k;
        var kind = ShapeOf(sprite);
        // ShapeOf sends null to Rect, so an Icon has a name and the null-forgiving mark below
        // holds.
        if (kind == Shape.Icon)
        {
            DrawIconImage(image, sprite!, pos, size, color);
            return;
        }
        // Without a radius of its own, a button takes 30% of its shorter side (200 by 60 gives
        // 18), and a panel takes 32 scaled units, capped at half the shorter side so that opposite
        // corners cannot overlap.
        if (kind == Shape.Button && radius <= 0) radius = MathF.Min(size.X, size.Y) * 0.3f;
        if (kind == Shape.Panel && radius <= 0) radius = MathF.Min(32f * k, MathF.Min(size.X, size.Y) * 0.5f);

        float fill = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when fill < 0.999f:
            case FillMethod.Vertical when fill < 0.999f:
                if (fill <= 0.001f) return;
                // A sliced image never gets shorter than two radii, which keeps both ends round:
                // 200 wide with radius 20 at 5% draws 40 pixels, not 10. At 0.1% or less nothing
                // is drawn, and from 99.9% the default case draws the whole shape.
                var (fp, fs) = FillRect(image, pos, size, fill, image.Sliced ? radius * 2f : 0f);
                // Most shapes are redrawn at the filled size, with the radius capped to fit. An
                // unsliced circle would turn into an ellipse that way, so it is drawn whole and
                // clipped to the filled part.
                if (image.Sliced || kind != Shape.Circle) { DrawShape(kind, fp, fs, MathF.Min(radius, MathF.Min(fs.X, fs.Y) * 0.5f), color, k); }
                else { BeginNested(fp, fs); DrawShape(kind, pos, size, radius, color, k); EndNested(); }
                break;
            case FillMethod.Radial360 when fill < 0.999f:
                if (fill <= 0.001f) return;
                DrawRadial(image, pos, size, fill, color, kind);
                break;
            default:
                DrawShape(kind, pos, size, radius, color, k);
                break;
        }
        // Follows the full box, not the filled part, so a partly filled bar shows its whole frame.
        // On a circle the ring grows inwards from the edge, with its inner radius held at zero or
        // more.
        if (image.OutlineWidth > 0)
        {
            var oc = Faded(UiPainter.ToRl(image.OutlineColor, image.DrawColor.A));
            if (kind == Shape.Circle)
            {
                var c = m_Ui.Point(pos + size * 0.5f);
                float r = MathF.Min(size.X, size.Y) * 0.5f * m_Ui.Scale;
                Raylib.DrawRing(c, MathF.Max(0, r - image.OutlineWidth * k * m_Ui.Scale), r, 0, 360, 40, oc);
            }
            else m_Ui.RoundedOutline(pos, size, radius, image.OutlineWidth * k, oc);
        }
    }

    private enum Shape { Rect, Panel, Button, Circle, Icon }

    /// <summary>
    /// Matching is exact and case-sensitive; a name not listed is taken as an icon's.
    /// </summary>
    private static Shape ShapeOf(string? sprite) => sprite switch
    {
        null or "" or "rect" or "square" or "white" or "bar" or "fill" => Shape.Rect,
        "panel" or "rounded" or "frame" or "background" => Shape.Panel,
        "button" => Shape.Button,
        "circle" or "round" or "ring" => Shape.Circle,
        _ => Shape.Icon,
    };

    private void DrawShape(Shape kind, Vector2 pos, Vector2 size, float radius, RlColor color, float k)
    {
        switch (kind)
        {
            case Shape.Circle:
                var c = m_Ui.Point(pos + size * 0.5f);
                // Sides within one canvas pixel of each other count as a true circle; otherwise it
                // is an ellipse with its centre cut to whole pixels.
                if (MathF.Abs(size.X - size.Y) < 1f) Raylib.DrawCircleV(c, size.X * 0.5f * m_Ui.Scale, color);
                else Raylib.DrawEllipse((int)c.X, (int)c.Y, size.X * 0.5f * m_Ui.Scale, size.Y * 0.5f * m_Ui.Scale, color);
                break;
            case Shape.Button:
                m_Ui.Raised(pos, size, radius, color, MathF.Min(12f * k, size.Y * 0.1f));
                break;
            default:
                if (radius > 0.5f) m_Ui.Rounded(pos, size, radius, color);
                else m_Ui.Rect(pos, size, color);
                break;
        }
    }

    private static (Vector2 Pos, Vector2 Size) FillRect(EImage image, Vector2 pos, Vector2 size, float fill, float minExtent)
    {
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // Anchors the filled part at its origin: 200 wide at 25% from origin 1 gives 50 pixels
            // starting 150 to the right. The minimum is itself capped at the full size, so the
            // result stays inside the box.
            float w = MathF.Max(size.X * fill, MathF.Min(minExtent, size.X));
            return image.FillOrigin == 1 ? (new Vector2(pos.X + size.X - w, pos.Y), new Vector2(w, size.Y)) : (pos, new Vector2(w, size.Y));
        }
        float h = MathF.Max(size.Y * fill, MathF.Min(minExtent, size.Y));
        // Origin 0 fills from the bottom, 1 from the top.
        return image.FillOrigin == 1 ? (pos, new Vector2(size.X, h)) : (new Vector2(pos.X, pos.Y + size.Y - h), new Vector2(size.X, h));
    }

    private void DrawRadial(EImage image, Vector2 pos, Vector2 size, float fill, RlColor color, Shape kind)
    {
        // Raylib angles run clockwise on screen from +x; origins: bottom, right, top, left.
        float start = (image.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
        // The sector always runs from the smaller angle to the larger, so an anticlockwise fill
        // ends at the start angle. Origin 2 at 25% clockwise covers -90 to 0, the top right
        // quarter, with 48 * 0.25 + 3 = 15 segments.
        float sweep = 360f * fill;
        float a0 = image.FillClockwise ? start : start - sweep;
        float a1 = image.FillClockwise ? start + sweep : start;
        var c = m_Ui.Point(pos + size * 0.5f);
        int seg = Math.Clamp((int)(48 * fill) + 3, 3, 64);
        if (kind == Shape.Circle)
        {
            Raylib.DrawCircleSector(c, MathF.Min(size.X, size.Y) * 0.5f * m_Ui.Scale, a0, a1, seg, color);
            return;
        }
        // Half the diagonal reaches the corners of the box, and the nested clip cuts the sector
        // back to its edges.
        float r = size.Length() * 0.5f * m_Ui.Scale;
        BeginNested(pos, size);
        Raylib.DrawCircleSector(c, r, a0, a1, seg, color);
        EndNested();
    }

    /// <summary>
    /// Raylib keeps a single scissor rectangle, so a new one replaces the old and would let drawing
    /// escape the element's clip. Where the two do not overlap, width or height becomes 0. Each
    /// call needs its EndNested.
    /// </summary>
    private void BeginNested(Vector2 pos, Vector2 size)
    {
        // A nested clip inside an element's own clip: intersect with the current one.
        var r = m_Ui.ToWindow(pos, size);
        if (m_Scissor)
        {
            var cur = m_Ui.ToWindow(m_ScissorRect.Position, m_ScissorRect.Size);
            float l = MathF.Max(r.X, cur.X), t = MathF.Max(r.Y, cur.Y);
            float rr = MathF.Min(r.X + r.Width, cur.X + cur.Width), b = MathF.Min(r.Y + r.Height, cur.Y + cur.Height);
            r = new Rectangle(l, t, MathF.Max(0, rr - l), MathF.Max(0, b - t));
        }
        BeginScissor((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void EndNested()
    {
        ClearScissor();
        // Puts the element's clip back with the same rounding as SetClip, because later elements
        // with that clip will not set it again.
        if (m_Scissor)
        {
            var s = m_Ui.ToWindow(m_ScissorRect.Position, m_ScissorRect.Size);
            BeginScissor((int)MathF.Floor(s.X), (int)MathF.Floor(s.Y), (int)MathF.Ceiling(s.Width), (int)MathF.Ceiling(s.Height));
        }
    }

    /// <summary>
    /// An icon is a centred square on the shorter side. A partial fill clips it instead of resizing
    /// it, so the visible part stays in place.
    /// </summary>
    private void DrawIconImage(EImage image, string sprite, Vector2 pos, Vector2 size, RlColor color)
    {
        float side = MathF.Min(size.X, size.Y);
        var c = pos + size * 0.5f;
        if (image.FillMethod != FillMethod.None && image.FillAmount < 0.999f)
        {
            if (image.FillAmount <= 0.001f) return;
            var (fp, fs) = image.FillMethod == FillMethod.Radial360 ? (pos, size) : FillRect(image, pos, size, image.FillAmount, 0);
            BeginNested(fp, fs);
            m_Ui.Icons.Draw(sprite, c, side, color);
            EndNested();
            return;
        }
        m_Ui.Icons.Draw(sprite, c, side, color);
    }

    private void DrawPreview(RenderTexture2D rt, Vector2 pos, Vector2 size, float alpha)
    {
        var dst = m_Ui.ToWindow(pos, size);
        // The negative height flips the picture, since OpenGL render textures are stored bottom
        // row first.
        var src = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
        Raylib.DrawTexturePro(rt.Texture, src, dst, Vector2.Zero, 0, new RlColor(255, 255, 255, (int)(255 * Math.Clamp(alpha, 0f, 1f))));
    }

    // --- labels ---

    private void DrawLabel(Label label, Vector2 pos, Vector2 size, float k)
    {
        if (label.Text.Length == 0) return;
        var color = Faded(UiPainter.ToRl(label.DrawColor));
        if (color.A == 0) return;
        float fontSize = label.FontSize * k;
        float scale = m_Ui.Scale;
        var layout = m_Layouts.GetValue(label, static _ => new LabelLayout());
        // Pieces hold offsets into the segment texts, so a layout is only usable while it matches
        // the label, size, width and scale; otherwise it is rebuilt.
        if (!layout.Matches(label, fontSize, size.X, scale)) layout.Build(label, m_Ui.Fonts, fontSize, size.X, scale);
        if (label.AutoSize)
        {
            // Shrink until it fits, down to the smallest size allowed.
            float min = MathF.Max(4f, label.MinFontSize * k);
            int guard = 0;
            // Each step takes off 10%, down to the minimum, and the guard stops after 24 steps, at
            // about 8% of the starting size. Half a pixel of overflow is tolerated.
            while ((layout.Width > size.X + 0.5f || layout.Height > size.Y + 0.5f) && layout.FontSize > min && guard++ < 24)
                layout.Build(label, m_Ui.Fonts, MathF.Max(min, layout.FontSize * 0.9f), size.X, scale);
            // The shrunken size lives in the layout; line height and glyph size below must use it,
            // or they would not match the measured pieces.
            fontSize = layout.FontSize;
        }
        float lineH = fontSize * LabelLayout.LineHeight;
        float top = label.VerticalAlign switch
        {
            VerticalAlign.Top => pos.Y,
            VerticalAlign.Bottom => pos.Y + size.Y - layout.Height,
            _ => pos.Y + (size.Y - layout.Height) * 0.5f,
        };
        float px = fontSize * scale;
        float outline = label.OutlineWidth * k * scale;
        var oc = Faded(UiPainter.ToRl(label.OutlineColor, label.DrawColor.A));
        var shadowOffset = label.ShadowOffset * k * scale;
        var sc = Faded(UiPainter.ToRl(label.ShadowColor, label.DrawColor.A));
        var segs = label.Segments;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            float x = label.HorizontalAlign switch
            {
                HorizontalAlign.Left => pos.X,
                HorizontalAlign.Right => pos.X + size.X - line.Width,
                _ => pos.X + (size.X - line.Width) * 0.5f,
            };
            // Centres the glyph height within the taller line. x and y stay in canvas pixels,
            // while px, outline and shadow offset are in window pixels.
            float y = top + li * lineH + (lineH - fontSize) * 0.5f;
            for (int p = 0; p < line.PieceCount; p++)
            {
                var piece = layout.Pieces[line.FirstPiece + p];
                var at = m_Ui.Point(new Vector2(x, y));
                // Text starts on a whole window pixel, which keeps the glyphs sharp.
                at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
                // Icons get white with the label's alpha, so they fade with the text without
                // taking its colour.
                if (piece.IsIcon)
                    m_Ui.Icons.Draw(segs[piece.Segment].Value, new Vector2(x + piece.Width * 0.5f, y + fontSize * 0.5f), fontSize, new RlColor((byte)255, (byte)255, (byte)255, color.A));
                else
                {
                    var text = segs[piece.Segment].Value.AsSpan(piece.Start, piece.Length);
                    // The shadow goes first so that the text covers it. Outlines of 0.3 window
                    // pixels or less are left out.
                    if (shadowOffset != Vector2.Zero) m_Ui.Fonts.Draw(text, at + shadowOffset, px, sc);
                    if (outline > 0.3f) m_Ui.Fonts.DrawOutlined(text, at, px, color, oc, outline, shadow: false);
                    else m_Ui.Fonts.Draw(text, at, px, color);
                }
                x += piece.Width;
            }
        }
    }
}
