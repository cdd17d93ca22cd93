/*
 * Turns an icon name into a few filled shapes painted back to front, so the order of calls inside
 * an icon decides what stays visible. Draw halves the side length and passes centre, half side and
 * tint to the method for that name. Those methods place shapes as fractions of the half side in
 * canvas pixels, with y growing downwards. UiPainter scales the shapes it draws, while direct
 * Raylib calls convert through its Point and Scale first. UiPainter.Begin must therefore have set
 * the frame's letterbox before an icon is drawn. The only state that changes here is the set of
 * unknown names.
 */
using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// Icons drawn from shapes by name ("coin", "video", "lock", "star", "arrow", "chest", "hand",
/// "circle", ...), so the interface needs no image files. An unknown name draws a plain dot
/// and is logged once.
/// </summary>
public sealed class IconPainter
{
    /// <summary>
    /// Base colours before tinting: Mul with a white tint leaves them as written here.
    /// </summary>
    private static readonly RlColor Gold = new(255, 200, 40, 255), GoldDark = new(205, 130, 20, 255), White = new(255, 255, 255, 255);
    private static readonly RlColor Ink = new(50, 36, 48, 255), Red = new(235, 70, 70, 255), Green = new(70, 200, 90, 255), Wood = new(170, 100, 50, 255);
    private readonly UiPainter m_Ui;
    /// <summary>
    /// Names already warned about. Comparison is case-sensitive, like the switch in Draw, so "Coin"
    /// counts as unknown although "coin" is drawn.
    /// </summary>
    private readonly HashSet<string> m_Unknown = new(StringComparer.Ordinal);

    /// <summary>
    /// UiPainter calls this from its own constructor and passes itself, so the reference is only
    /// stored here, not used yet.
    /// </summary>
    public IconPainter(UiPainter ui) => m_Ui = ui;

    /// <summary>
    /// Kept by hand beside the switch in Draw, which does not read it: a new icon needs an entry
    /// here and a case there.
    /// </summary>
    public static readonly string[] Names =
    {
        "coin", "video", "lock", "star", "arrow", "arrow_left", "arrow_up", "arrow_down", "chest", "hand", "circle",
        "check", "cross", "plus", "heart", "gear", "cart", "trophy", "play", "pause", "sound", "gift", "dot", "money", "restart",
        "glove", "shovel", "pizza", "donut", "hotdog", "burger",
    };

    /// <summary>Draws icon <paramref name="name"/> centred at <paramref name="c"/> (canvas) with a side of <paramref name="size"/>.</summary>
    public void Draw(string? name, Vector2 c, float size, RlColor tint)
    {
        // Half the side is the unit of all the shapes below: a size of 100 gives 50, and offsets
        // from -h to h span the icon's box.
        float h = size * 0.5f;
        switch (name)
        {
            // No name means no icon: nothing is drawn and nothing logged, unlike an unknown name.
            case null or "": return;
            case "coin": Coin(c, h, tint); break;
            case "money": Money(c, h, tint); break;
            case "video": Video(c, h, tint); break;
            case "lock": Lock(c, h, tint); break;
            case "star": Star(c, h, Mul(Gold, tint), 5); break;
            // Angles are in degrees and turn clockwise on screen because y points down, so 90 is
            // down and -90 is up.
            case "arrow": Arrow(c, h, 0, tint); break;
            case "arrow_left": Arrow(c, h, 180, tint); break;
            case "arrow_up": Arrow(c, h, -90, tint); break;
            case "arrow_down": Arrow(c, h, 90, tint); break;
            case "chest": Chest(c, h, tint); break;
            case "hand": Hand(c, h, tint); break;
            case "circle": m_Ui.Circle(c, h, tint); break;
            case "dot": m_Ui.Circle(c, h * 0.45f, tint); break;
            case "check": Check(c, h, tint); break;
            case "cross": Cross(c, h, tint); break;
            case "plus": Plus(c, h, tint); break;
            case "heart": Heart(c, h, Mul(Red, tint)); break;
            case "gear": Gear(c, h, tint); break;
            case "cart": Cart(c, h, tint); break;
            case "trophy": Trophy(c, h, tint); break;
            case "play": Triangle(c, h * 0.8f, 0, tint); break;
            // The bars run from -0.6h to -0.2h and from 0.2h to 0.6h, which leaves equal margins
            // around the centre. With a size of 100 that is -30 to -10 and 10 to 30.
            case "pause": m_Ui.Rounded(c + new Vector2(-h * 0.6f, -h * 0.7f), new Vector2(h * 0.4f, h * 1.4f), h * 0.1f, tint); m_Ui.Rounded(c + new Vector2(h * 0.2f, -h * 0.7f), new Vector2(h * 0.4f, h * 1.4f), h * 0.1f, tint); break;
            case "sound": Sound(c, h, tint); break;
            case "gift": Gift(c, h, tint); break;
            case "restart": Restart(c, h, tint); break;
            case "glove": Glove(c, h, tint); break;
            case "shovel": Shovel(c, h, tint); break;
            case "pizza": Pizza(c, h, tint); break;
            case "donut": Donut(c, h, tint); break;
            case "hotdog": Hotdog(c, h, tint); break;
            case "burger": Burger(c, h, tint); break;
            default:
                // Add returns true only the first time a name is seen, so an icon drawn each frame
                // logs one warning while its dot is still drawn every time.
                if (m_Unknown.Add(name)) Log.Warning($"Icon '{name}' is not drawn by the app; showing a dot.");
                m_Ui.Circle(c, h * 0.5f, tint);
                break;
        }
    }

    /// <summary>
    /// Multiplies channel by channel, with 255 as one: 200 by 128 gives 25600 / 255, cut to 100.
    /// The result cannot exceed 255, so the casts lose nothing. Alpha is multiplied too, so a
    /// fading tint fades the icon.
    /// </summary>
    private static RlColor Mul(RlColor a, RlColor b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private void Coin(Vector2 c, float h, RlColor t)
    {
        // Lowered by 0.1h, so only a dark crescent shows below the face painted next.
        m_Ui.Circle(c + new Vector2(0, h * 0.1f), h, Mul(GoldDark, t));
        m_Ui.Circle(c, h, Mul(Gold, t));
        m_Ui.Circle(c, h * 0.72f, Mul(new RlColor(255, 220, 90, 255), t));
        Star(c, h * 0.45f, Mul(GoldDark, t), 5);
    }

    private void Money(Vector2 c, float h, RlColor t)
    {
        var g = Mul(new RlColor(90, 190, 90, 255), t);
        m_Ui.Rounded(c - new Vector2(h, h * 0.55f), new Vector2(h * 2, h * 1.1f), h * 0.15f, g);
        m_Ui.Circle(c, h * 0.32f, Mul(new RlColor(200, 255, 200, 255), t));
    }

    private void Video(Vector2 c, float h, RlColor t)
    {
        var body = Mul(new RlColor(255, 90, 90, 255), t);
        m_Ui.Rounded(c - new Vector2(h, h * 0.6f), new Vector2(h * 1.45f, h * 1.2f), h * 0.25f, body);
        // The tip reaches 0.1h into the body, whose right edge is at 0.45h, so the two parts join
        // without a gap.
        Tri(c + new Vector2(h * 0.35f, 0), c + new Vector2(h, -h * 0.55f), c + new Vector2(h, h * 0.55f), body);
        Triangle(c - new Vector2(h * 0.28f, 0), h * 0.36f, 0, Mul(White, t));
    }

    private void Lock(Vector2 c, float h, RlColor t)
    {
        // Despite its name this is the shackle's grey; the gold box below is the lock's body.
        var body = Mul(new RlColor(150, 150, 165, 255), t);
        // Must come before the gold box, which covers the outline from -0.15h down and leaves only
        // the arch visible.
        m_Ui.RoundedOutline(c - new Vector2(h * 0.52f, h * 0.95f), new Vector2(h * 1.04f, h * 1.3f), h * 0.5f, h * 0.2f, body);
        m_Ui.Rounded(c - new Vector2(h * 0.8f, h * 0.15f), new Vector2(h * 1.6f, h * 1.1f), h * 0.2f, Mul(Gold, t));
        m_Ui.Circle(c + new Vector2(0, h * 0.3f), h * 0.15f, Mul(GoldDark, t));
    }

    /// <summary>
    /// Draws a star with its first tip straight up; h is the outer radius in canvas pixels. Zero
    /// points draws nothing.
    /// </summary>
    public void Star(Vector2 c, float h, RlColor color, int points)
    {
        var p = m_Ui.Point(c);
        // Converted to window pixels once here, so the triangles go to TriW and not to Tri, which
        // would scale them again.
        float ro = h * m_Ui.Scale, ri = ro * 0.45f;
        for (int i = 0; i < points; i++)
        {
            float a0 = (-90f + i * 360f / points) * Mathf.Deg2Rad;
            // Inner corners lie half a step to each side of the tip. With five points the tips are
            // 72 degrees apart and the corners 36 degrees from each tip.
            float a1 = a0 + MathF.PI / points;
            float a2 = a0 - MathF.PI / points;
            var tip = p + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * ro;
            var l = p + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * ri;
            var r = p + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * ri;
            // Two triangles per point, both starting at the centre. Neighbouring points share an
            // inner corner, so together they fill the star.
            TriW(p, l, tip, color); TriW(p, tip, r, color);
        }
    }

    private void Arrow(Vector2 c, float h, float angle, RlColor t)
    {
        float a = angle * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The direction turned by a quarter, used for widths: at 90 degrees dir is (0, 1) and n is
        // (-1, 0).
        var n = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * h;
        // The head starts 0.05h past the centre and the shaft ends at the same place, so they meet
        // at any angle.
        var baseC = c + dir * h * 0.05f;
        Tri(tip, baseC + n * h * 0.75f, baseC - n * h * 0.75f, t);
        var s0 = c - dir * h; var s1 = baseC;
        // The shaft is a rectangle made of two triangles that share a diagonal.
        Tri(s0 + n * h * 0.28f, s1 + n * h * 0.28f, s1 - n * h * 0.28f, t);
        Tri(s0 + n * h * 0.28f, s1 - n * h * 0.28f, s0 - n * h * 0.28f, t);
    }

    private void Triangle(Vector2 c, float h, float angle, RlColor t)
    {
        float a = angle * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var n = new Vector2(-dir.Y, dir.X);
        // The tip is h ahead and the base 0.6h behind, which keeps the triangle's centre of mass
        // within 0.07h of c, so it looks centred.
        Tri(c + dir * h, c - dir * h * 0.6f + n * h * 0.9f, c - dir * h * 0.6f - n * h * 0.9f, t);
    }

    private void Chest(Vector2 c, float h, RlColor t)
    {
        m_Ui.Rounded(c - new Vector2(h, h * 0.2f), new Vector2(h * 2, h * 1.1f), h * 0.15f, Mul(Wood, t));
        // The lid reaches down to -0.1h over the box's top at -0.2h, which hides the box's rounded
        // upper corners.
        m_Ui.Rounded(c - new Vector2(h, h * 0.85f), new Vector2(h * 2, h * 0.75f), h * 0.3f, Mul(UiPainter.Shade(Wood, 1.2f), t));
        m_Ui.Rect(c - new Vector2(h, h * 0.25f), new Vector2(h * 2, h * 0.14f), Mul(Gold, t));
        m_Ui.Rounded(c - new Vector2(h * 0.2f, h * 0.4f), new Vector2(h * 0.4f, h * 0.5f), h * 0.08f, Mul(Gold, t));
    }

    private void Hand(Vector2 c, float h, RlColor t)
    {
        var skin = Mul(new RlColor(255, 205, 170, 255), t);
        m_Ui.Rounded(c - new Vector2(h * 0.55f, h * 0.1f), new Vector2(h * 1.1f, h * 1.0f), h * 0.35f, skin);
        m_Ui.Rounded(c - new Vector2(h * 0.18f, h * 1f), new Vector2(h * 0.36f, h * 1.2f), h * 0.18f, skin);
        // Folded fingers start at 0.05h, 0.25h and 0.45h. Each is 0.3h wide, so neighbours overlap
        // by 0.1h and read as one fist.
        for (int i = 0; i < 3; i++)
            m_Ui.Rounded(c + new Vector2(h * (0.05f + 0.2f * i), -h * 0.25f), new Vector2(h * 0.3f, h * 0.45f), h * 0.15f, skin);
        m_Ui.Rounded(c + new Vector2(-h * 0.85f, h * 0.0f), new Vector2(h * 0.45f, h * 0.3f), h * 0.15f, skin);
    }

    private void Check(Vector2 c, float h, RlColor t)
    {
        // DrawLineEx works in window pixels, so the stroke width needs the scale as well as the
        // end points.
        float w = h * 0.32f * m_Ui.Scale;
        Raylib.DrawLineEx(m_Ui.Point(c + new Vector2(-h * 0.7f, 0)), m_Ui.Point(c + new Vector2(-h * 0.15f, h * 0.55f)), w, t);
        // Starts 0.05h left of where the first stroke ends, so the two thick lines overlap at the
        // corner.
        Raylib.DrawLineEx(m_Ui.Point(c + new Vector2(-h * 0.2f, h * 0.55f)), m_Ui.Point(c + new Vector2(h * 0.75f, -h * 0.6f)), w, t);
    }

    private void Cross(Vector2 c, float h, RlColor t)
    {
        float w = h * 0.32f * m_Ui.Scale;
        Raylib.DrawLineEx(m_Ui.Point(c + new Vector2(-h * 0.6f, -h * 0.6f)), m_Ui.Point(c + new Vector2(h * 0.6f, h * 0.6f)), w, t);
        Raylib.DrawLineEx(m_Ui.Point(c + new Vector2(h * 0.6f, -h * 0.6f)), m_Ui.Point(c + new Vector2(-h * 0.6f, h * 0.6f)), w, t);
    }

    private void Plus(Vector2 c, float h, RlColor t)
    {
        m_Ui.Rounded(c - new Vector2(h * 0.8f, h * 0.2f), new Vector2(h * 1.6f, h * 0.4f), h * 0.1f, t);
        m_Ui.Rounded(c - new Vector2(h * 0.2f, h * 0.8f), new Vector2(h * 0.4f, h * 1.6f), h * 0.1f, t);
    }

    private void Heart(Vector2 c, float h, RlColor t)
    {
        // The lobes are 0.84h apart with a radius of 0.5h, so they overlap by 0.16h in the middle.
        m_Ui.Circle(c + new Vector2(-h * 0.42f, -h * 0.2f), h * 0.5f, t);
        m_Ui.Circle(c + new Vector2(h * 0.42f, -h * 0.2f), h * 0.5f, t);
        Tri(c + new Vector2(-h * 0.9f, 0), c + new Vector2(h * 0.9f, 0), c + new Vector2(0, h * 0.95f), t);
    }

    private void Gear(Vector2 c, float h, RlColor t)
    {
        // Eight thick spokes, 45 degrees apart. The disc drawn after them hides all but the outer
        // 0.28h, which remain as teeth.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(m_Ui.Point(c), m_Ui.Point(c + d * h), h * 0.38f * m_Ui.Scale, t);
        }
        m_Ui.Circle(c, h * 0.72f, t);
        // The hole is a see-through black disc laid on top, not a cut-out. Its alpha follows the
        // tint: 255 gives 89.
        m_Ui.Circle(c, h * 0.3f, new RlColor((byte)0, (byte)0, (byte)0, (byte)(t.A * 0.35f)));
    }

    private void Cart(Vector2 c, float h, RlColor t)
    {
        // The basket is a four-sided shape, 1.8h wide at the top and 1.2h at the bottom, split
        // along one diagonal.
        Tri(c + new Vector2(-h * 0.9f, -h * 0.6f), c + new Vector2(h * 0.9f, -h * 0.6f), c + new Vector2(h * 0.6f, h * 0.25f), t);
        Tri(c + new Vector2(-h * 0.9f, -h * 0.6f), c + new Vector2(h * 0.6f, h * 0.25f), c + new Vector2(-h * 0.6f, h * 0.25f), t);
        m_Ui.Circle(c + new Vector2(-h * 0.45f, h * 0.65f), h * 0.2f, t);
        m_Ui.Circle(c + new Vector2(h * 0.45f, h * 0.65f), h * 0.2f, t);
    }

    private void Trophy(Vector2 c, float h, RlColor t)
    {
        var g = Mul(Gold, t);
        // An amount of 1 makes Radial fill a whole disc. The box after it squares off the upper
        // part, so the round lower half is left as the bowl.
        m_Ui.Radial(c - new Vector2(0, h * 0.35f), h * 0.7f, 1f, g);
        m_Ui.Rect(c - new Vector2(h * 0.7f, h * 0.9f), new Vector2(h * 1.4f, h * 0.55f), g);
        // Subtracting a negative y moves down: the stem runs from 0.2h to 0.65h, reaching into
        // both the bowl and the foot.
        m_Ui.Rect(c - new Vector2(h * 0.12f, -h * 0.2f), new Vector2(h * 0.24f, h * 0.45f), g);
        m_Ui.Rounded(c + new Vector2(-h * 0.5f, h * 0.6f), new Vector2(h, h * 0.3f), h * 0.1f, Mul(GoldDark, t));
    }

    private void Sound(Vector2 c, float h, RlColor t)
    {
        m_Ui.Rect(c + new Vector2(-h * 0.9f, -h * 0.3f), new Vector2(h * 0.45f, h * 0.6f), t);
        Tri(c + new Vector2(-h * 0.5f, -h * 0.3f), c + new Vector2(0, -h * 0.8f), c + new Vector2(0, h * 0.8f), t);
        Tri(c + new Vector2(-h * 0.5f, -h * 0.3f), c + new Vector2(0, h * 0.8f), c + new Vector2(-h * 0.5f, h * 0.3f), t);
        // Each sound wave is a 100-degree arc centred on the right-hand direction. DrawRing takes
        // window pixels, hence the scaled radii.
        Raylib.DrawRing(m_Ui.Point(c + new Vector2(h * 0.1f, 0)), h * 0.45f * m_Ui.Scale, h * 0.6f * m_Ui.Scale, -50, 50, 10, t);
        Raylib.DrawRing(m_Ui.Point(c + new Vector2(h * 0.1f, 0)), h * 0.8f * m_Ui.Scale, h * 0.95f * m_Ui.Scale, -50, 50, 10, t);
    }

    private void Gift(Vector2 c, float h, RlColor t)
    {
        var box = Mul(new RlColor(240, 80, 120, 255), t);
        m_Ui.Rounded(c - new Vector2(h * 0.85f, h * 0.3f), new Vector2(h * 1.7f, h * 1.15f), h * 0.12f, box);
        // The box colour is already tinted, so the lid is only lightened; another Mul would apply
        // the tint twice.
        m_Ui.Rounded(c - new Vector2(h, h * 0.65f), new Vector2(h * 2f, h * 0.45f), h * 0.12f, UiPainter.Shade(box, 1.15f));
        // Drawn after box and lid so that it crosses both, from -0.65h down to 0.85h.
        m_Ui.Rect(c - new Vector2(h * 0.15f, h * 0.65f), new Vector2(h * 0.3f, h * 1.5f), Mul(Gold, t));
        m_Ui.Circle(c + new Vector2(-h * 0.3f, -h * 0.8f), h * 0.25f, Mul(Gold, t));
        m_Ui.Circle(c + new Vector2(h * 0.3f, -h * 0.8f), h * 0.25f, Mul(Gold, t));
    }

    // The shop's icons take the tint as their main colour (an accessory's own colour), with fixed details.
    private void Glove(Vector2 c, float h, RlColor t)
    {
        var cuff = UiPainter.Shade(t, 0.7f);
        m_Ui.Rounded(c + new Vector2(-h * 0.45f, h * 0.55f), new Vector2(h * 0.9f, h * 0.4f), h * 0.12f, cuff);
        m_Ui.Rounded(c - new Vector2(h * 0.55f, h * 0.15f), new Vector2(h * 1.1f, h * 0.8f), h * 0.35f, t);
        // The distance from 1.5 makes the two middle fingers higher: their tops are at -0.86h, the
        // outer ones at -0.78h. All reach down into the palm, which starts at -0.15h.
        for (int i = 0; i < 4; i++)
            m_Ui.Rounded(c + new Vector2(h * (-0.5f + 0.27f * i), -h * (0.9f - 0.08f * Math.Abs(i - 1.5f))), new Vector2(h * 0.24f, h * 0.85f), h * 0.12f, t);
        m_Ui.Rounded(c + new Vector2(-h * 0.95f, -h * 0.15f), new Vector2(h * 0.55f, h * 0.28f), h * 0.14f, t);
    }

    private void Shovel(Vector2 c, float h, RlColor t)
    {
        // The wood colour is used without the tint, so the handle stays brown while the blade
        // takes the accessory's colour.
        m_Ui.Rounded(c + new Vector2(-h * 0.09f, -h * 0.05f), new Vector2(h * 0.18f, h * 1.05f), h * 0.08f, Wood);
        m_Ui.Circle(c + new Vector2(0, h * 0.95f), h * 0.14f, Wood);
        m_Ui.Circle(c + new Vector2(0, -h * 0.45f), h * 0.55f, UiPainter.Shade(t, 0.75f));
        m_Ui.Circle(c + new Vector2(0, -h * 0.5f), h * 0.5f, t);
        // Fills the blade's lower half out to full width, leaving only its upper end round.
        m_Ui.Rounded(c + new Vector2(-h * 0.5f, -h * 0.5f), new Vector2(h, h * 0.5f), h * 0.05f, t);
    }

    private void Pizza(Vector2 c, float h, RlColor t)
    {
        // Crust, sauce and cheese have fixed colours; the tint colours only the toppings.
        m_Ui.Circle(c, h, new RlColor(226, 160, 70, 255));
        m_Ui.Circle(c, h * 0.82f, new RlColor(240, 90, 60, 255));
        m_Ui.Circle(c, h * 0.72f, new RlColor(255, 220, 120, 255));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 0.4f;
            // Even toppings sit 0.45h from the centre and odd ones 0.3h, so they look scattered,
            // not set in one ring.
            m_Ui.Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * (i % 2 == 0 ? 0.45f : 0.3f), h * 0.15f, t);
        }
    }

    private void Donut(Vector2 c, float h, RlColor t)
    {
        m_Ui.Circle(c, h, new RlColor(214, 150, 90, 255));
        m_Ui.Circle(c + new Vector2(0, -h * 0.05f), h * 0.85f, t);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // Rounded takes a top-left corner, so half the sprinkle's side of 0.12h is subtracted
            // to centre it on the circle. At very small sizes Rounded skips sprinkles of half a
            // window pixel or less.
            m_Ui.Rounded(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.6f - new Vector2(h * 0.06f, h * 0.06f), new Vector2(h * 0.12f, h * 0.12f), h * 0.05f, i % 2 == 0 ? White : Red);
        }
        // The hole is painted in a fixed dark colour, so the background does not show through it.
        m_Ui.Circle(c, h * 0.3f, new RlColor(30, 35, 60, 255));
    }

    private void Hotdog(Vector2 c, float h, RlColor t)
    {
        m_Ui.Rounded(c - new Vector2(h, h * 0.15f), new Vector2(h * 2f, h * 0.75f), h * 0.37f, t);
        m_Ui.Rounded(c - new Vector2(h * 1.05f, h * 0.45f), new Vector2(h * 2.1f, h * 0.45f), h * 0.22f, new RlColor(200, 70, 50, 255));
        for (int i = 0; i < 4; i++)
            m_Ui.Rounded(c + new Vector2(-h * 0.7f + i * h * 0.42f, -h * 0.32f), new Vector2(h * 0.3f, h * 0.14f), h * 0.07f, Gold);
        // Drawn last to cover the sausage's lower edge, which puts the sausage between two halves
        // of the bun.
        m_Ui.Rounded(c - new Vector2(h, h * 0.05f), new Vector2(h * 2f, h * 0.6f), h * 0.3f, UiPainter.Shade(t, 0.92f));
    }

    private void Burger(Vector2 c, float h, RlColor t)
    {
        // Layers are painted from the bottom up, each overlapping the one before. Another order
        // would change which edges show.
        m_Ui.Rounded(c + new Vector2(-h, h * 0.35f), new Vector2(h * 2f, h * 0.45f), h * 0.2f, t);
        m_Ui.Rounded(c + new Vector2(-h * 1.05f, h * 0.05f), new Vector2(h * 2.1f, h * 0.38f), h * 0.18f, new RlColor(110, 70, 50, 255));
        m_Ui.Rounded(c + new Vector2(-h * 1.05f, -h * 0.1f), new Vector2(h * 2.1f, h * 0.2f), h * 0.1f, Green);
        m_Ui.Rounded(c + new Vector2(-h, -h * 0.9f), new Vector2(h * 2f, h * 0.85f), h * 0.42f, t);
        m_Ui.Circle(c + new Vector2(-h * 0.3f, -h * 0.6f), h * 0.06f, White);
        m_Ui.Circle(c + new Vector2(h * 0.2f, -h * 0.7f), h * 0.06f, White);
    }

    // A ring open at the top right with an arrowhead at its end: "do it again", not "go back".
    private void Restart(Vector2 c, float h, RlColor t)
    {
        var p = m_Ui.Point(c);
        // Radius and width are in window pixels for DrawRing; the arrowhead below repeats the
        // 0.68h in canvas pixels because Tri does the scaling.
        float r = h * 0.68f * m_Ui.Scale, w = h * 0.26f * m_Ui.Scale;
        // Raylib angles run clockwise on screen from +x; the gap sits between -80 and -10 degrees.
        Raylib.DrawRing(p, r - w * 0.5f, r + w * 0.5f, -10f, 280f, 36, t);
        float a = -10f * Mathf.Deg2Rad;
        var end = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.68f;
        // At -10 degrees this is about (-0.17, -0.98), almost straight up.
        var tangent = new Vector2(MathF.Sin(a), -MathF.Cos(a)); // towards the gap (anticlockwise on screen)
        var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The tip lies 0.42h into the gap, and the base is 0.72h wide against the ring's 0.26h, so
        // the head stands out.
        Tri(end + tangent * h * 0.42f, end + normal * h * 0.36f, end - normal * h * 0.36f, t);
    }

    // Triangles in canvas coordinates, any winding.
    private void Tri(Vector2 a, Vector2 b, Vector2 c, RlColor col) => TriW(m_Ui.Point(a), m_Ui.Point(b), m_Ui.Point(c), col);

    /// <summary>
    /// Takes window pixels. Raylib by default does not show a triangle wound the other way, so
    /// callers rely on this for shapes turned to any angle.
    /// </summary>
    private static void TriW(Vector2 a, Vector2 b, Vector2 c, RlColor col)
    {
        // Raylib wants counter-clockwise order on screen (y down): fix the order here.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // A positive cross product means clockwise on screen: (0,0), (1,0), (0,1) gives 1, so the
        // last two corners are swapped. Zero means the corners are in line and there is no area to
        // fill.
        if (cross > 0) Raylib.DrawTriangle(a, c, b, col); else Raylib.DrawTriangle(a, b, c, col);
    }

    internal static RlColor InkColor => Ink;
    internal static RlColor GreenColor => Green;
}
