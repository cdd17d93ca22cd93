using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using EColor = Doughway.Engine.Color;

namespace Doughway.App;

/// <summary>
/// Interface drawing in canvas pixels: rounded and raised panels, fill bars (horizontal,
/// vertical, radial), text with outline and alignment, icons. Everything is scaled by the
/// letterbox here, so callers think in the 1080 × 1920 canvas only.
/// </summary>
public sealed class UiPainter
{
    private readonly FontSet m_Fonts;
    private Letterbox m_Box;

    public UiPainter(FontSet fonts) { m_Fonts = fonts; Icons = new IconPainter(this); }

    public IconPainter Icons { get; }
    public FontSet Fonts => m_Fonts;
    public Letterbox Box => m_Box;
    public float Scale => m_Box.Scale;

    public void Begin(in Letterbox box) => m_Box = box;

    public static RlColor ToRl(EColor c, float alpha = 1f) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * alpha * 255f + 0.5f), 0, 255));

    public static RlColor Shade(RlColor c, float k) => new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>A canvas rectangle in window pixels.</summary>
    public Rectangle ToWindow(Vector2 pos, Vector2 size)
    {
        var p = m_Box.ToWindow(pos);
        return new Rectangle(p.X, p.Y, size.X * m_Box.Scale, size.Y * m_Box.Scale);
    }

    public Vector2 Point(Vector2 canvas) => m_Box.ToWindow(canvas);

    public void Rect(Vector2 pos, Vector2 size, RlColor color) => Raylib.DrawRectangleRec(ToWindow(pos, size), color);

    /// <summary>A rounded rectangle with corner radius in canvas pixels.</summary>
    public void Rounded(Vector2 pos, Vector2 size, float radius, RlColor color)
    {
        var r = ToWindow(pos, size);
        float m = MathF.Min(r.Width, r.Height);
        if (m <= 0.5f) return;
        float roundness = Math.Clamp(radius * m_Box.Scale * 2f / m, 0f, 1f);
        int segments = Math.Clamp((int)(radius * m_Box.Scale / 2f), 4, 16);
        Raylib.DrawRectangleRounded(r, roundness, segments, color);
    }

    public void RoundedOutline(Vector2 pos, Vector2 size, float radius, float thickness, RlColor color)
    {
        var r = ToWindow(pos, size);
        float m = MathF.Min(r.Width, r.Height);
        if (m <= 0.5f) return;
        float roundness = Math.Clamp(radius * m_Box.Scale * 2f / m, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 12, MathF.Max(1f, thickness * m_Box.Scale), color);
    }

    /// <summary>A toy-like raised panel: a darker lip below, the face, a light band on top.</summary>
    public void Raised(Vector2 pos, Vector2 size, float radius, RlColor face, float lip = 12f, bool pressed = false)
    {
        if (pressed) { pos.Y += lip * 0.6f; lip *= 0.4f; }
        Rounded(pos + new Vector2(0, lip), size, radius, Shade(face, 0.68f));
        Rounded(pos, size, radius, face);
        var hi = new RlColor((byte)255, (byte)255, (byte)255, (byte)(face.A * 0.22f));
        Rounded(pos + new Vector2(size.X * 0.06f, size.Y * 0.08f), new Vector2(size.X * 0.88f, size.Y * 0.32f), radius * 0.6f, hi);
    }

    /// <summary>A horizontal or vertical fill of <paramref name="amount"/> (0..1) inside a rounded track.</summary>
    public void FillBar(Vector2 pos, Vector2 size, float amount, RlColor back, RlColor fill, bool vertical = false, float radius = -1)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (radius < 0) radius = MathF.Min(size.X, size.Y) * 0.5f;
        Rounded(pos, size, radius, back);
        float pad = MathF.Min(size.X, size.Y) * 0.14f;
        var ip = pos + new Vector2(pad);
        var isz = size - new Vector2(pad * 2);
        if (amount <= 0.001f) return;
        if (vertical)
        {
            float h = isz.Y * amount;
            Rounded(ip + new Vector2(0, isz.Y - h), new Vector2(isz.X, h), MathF.Min(radius, h * 0.5f), fill);
        }
        else
        {
            float w = MathF.Max(isz.X * amount, MathF.Min(isz.Y, isz.X));
            Rounded(ip, new Vector2(w, isz.Y), MathF.Min(radius, isz.Y * 0.5f), fill);
        }
        var shine = new RlColor((byte)255, (byte)255, (byte)255, (byte)50);
        if (!vertical) Rounded(ip + new Vector2(isz.Y * 0.3f, isz.Y * 0.12f), new Vector2(MathF.Max(0, isz.X * amount - isz.Y * 0.6f), isz.Y * 0.25f), isz.Y * 0.12f, shine);
    }

    /// <summary>A pie from 12 o'clock clockwise through <paramref name="amount"/> of a turn.</summary>
    public void Radial(Vector2 center, float radius, float amount, RlColor color, float innerRadius = 0)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0.001f) return;
        var c = Point(center);
        float r = radius * m_Box.Scale;
        // Raylib measures angles from +x, clockwise on screen (y down): 12 o'clock is -90.
        float start = -90f, end = -90f + 360f * amount;
        int seg = Math.Clamp((int)(36 * amount) + 4, 4, 64);
        if (innerRadius > 0) Raylib.DrawRing(c, innerRadius * m_Box.Scale, r, start, end, seg, color);
        else Raylib.DrawCircleSector(c, r, start, end, seg, color);
    }

    public void Circle(Vector2 center, float radius, RlColor color) => Raylib.DrawCircleV(Point(center), radius * m_Box.Scale, color);

    /// <summary>Text in canvas units aligned in a box: align x/y 0 = left/top, 0.5 = centre, 1 = right/bottom.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 pos, Vector2 box, float size, RlColor color, float alignX = 0.5f, float alignY = 0.5f, float outline = 0.08f)
    {
        float px = size * m_Box.Scale;
        var measured = m_Fonts.Measure(text, px);
        var tl = Point(pos);
        var b = box * m_Box.Scale;
        var at = new Vector2(tl.X + (b.X - measured.X) * alignX, tl.Y + (b.Y - measured.Y * 1.0f) * alignY);
        at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        if (outline > 0)
        {
            var oc = new RlColor((byte)40, (byte)28, (byte)40, color.A);
            m_Fonts.DrawOutlined(text, at, px, color, oc, MathF.Max(1f, px * outline));
        }
        else m_Fonts.Draw(text, at, px, color);
    }

    /// <summary>Width of a text in canvas pixels at a canvas font size.</summary>
    public float TextWidth(ReadOnlySpan<char> text, float size) => m_Fonts.Measure(text, size * m_Box.Scale).X / m_Box.Scale;
}
