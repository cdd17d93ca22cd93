/*
 * Turns a filled LevelMap into a new texture, working in pixel rows that grow downwards. Paint
 * sizes the texture from the finish line, then lays down track, boxes, food, lane, labels and
 * title in that order, so later drawing covers earlier. Text, StrokeRect and Line all draw through
 * FillRect, which clips to the texture, and FillRect writes each pixel through Set, which flips
 * the row. Nothing is kept between calls.
 */
using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Draws a level map into a picture: the track from the start (bottom) to the finish line (top),
/// every thing as a coloured box with its label beside the track, the food as dots, and the
/// autoplay's lane as a blue line. Across the track a unit is <see cref="UnitX"/> pixels, along it
/// <see cref="UnitZ"/>, so a whole level fits a page.
/// </summary>
public static class LevelMapPainter
{
    public const int UnitX = 100, UnitZ = 14, Margin = 170, Header = 40, Footer = 20, TextScale = 2;

    private static readonly Color Background = new(0.96f, 0.96f, 0.94f);
    private static readonly Color Track = new(0.85f, 0.86f, 0.9f);
    private static readonly Color TrackLine = new(0.72f, 0.74f, 0.8f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color LaneColor = new(0.1f, 0.35f, 0.95f);

    /// <summary>
    /// Kinds without an arm of their own, Danger among them, take the orange of the last arm.
    /// </summary>
    public static Color ColorOf(LevelMapThingKind kind) => kind switch
    {
        LevelMapThingKind.Food => new Color(0.95f, 0.7f, 0.2f),
        LevelMapThingKind.GoodGate => new Color(0.2f, 0.72f, 0.3f),
        LevelMapThingKind.BadGate => new Color(0.88f, 0.22f, 0.2f),
        LevelMapThingKind.Machine => new Color(0.25f, 0.6f, 0.9f),
        LevelMapThingKind.Gap => new Color(0.15f, 0.15f, 0.15f),
        LevelMapThingKind.Stealer => new Color(0.6f, 0.3f, 0.8f),
        _ => new Color(1f, 0.45f, 0.1f),
    };

    public static Texture2D Paint(LevelMap map)
    {
        float halfTrack = TrackPiece.HalfWidth;
        int trackPx = (int)(2 * halfTrack * UnitX);
        float top = map.FinishZ + 3f, bottom = -2.5f;
        int width = trackPx + 2 * Margin;
        // With FinishZ 104 the span is 107 + 2.5 = 109.5 units, so 1533 pixels plus 60 for header
        // and footer. When the cap applies, the far end of the level falls above row 0 and is
        // clipped, because Y measures from the bottom.
        int height = Math.Min(Texture2D.MaxSize, Header + Footer + (int)((top - bottom) * UnitZ));
        var tex = new Texture2D(width, height);
        tex.Fill(Background);
        int X(float x) => Margin + (int)MathF.Round((x + halfTrack) * UnitX);
        // A larger z gives a smaller row: z = -2.5 lands on height - 20 and z = 0 lands 35 rows
        // higher.
        int Y(float z) => height - Footer - (int)MathF.Round((z - bottom) * UnitZ);

        FillRect(tex, X(-halfTrack), Y(top), X(halfTrack), Y(bottom), Track);
        for (float z = 0f; z < map.FinishZ; z += 5f) FillRect(tex, X(-halfTrack), Y(z), X(halfTrack), Y(z) + 1, TrackLine);
        FillRect(tex, X(-halfTrack), Y(map.FinishZ) - 2, X(halfTrack), Y(map.FinishZ) + 2, Ink);
        Text(tex, "FINISH", X(halfTrack) + 8, Y(map.FinishZ) - 7, Ink);

        // The things: boxes first, then the food on top of them, then the lane over all.
        foreach (var t in map.Things)
        {
            if (t.Kind == LevelMapThingKind.Food) continue;
            var c = ColorOf(t.Kind);
            // Limits the box to 0.3 units (30 pixels) past either track edge, so a very wide
            // collider does not run across the labels.
            int x0 = X(Math.Max(-halfTrack - 0.3f, t.MinX)), x1 = X(Math.Min(halfTrack + 0.3f, t.MaxX));
            // MaxZ gives the upper row. The lower row is at least 3 further down, so a thing with
            // almost no depth still shows as a box 4 rows high.
            int y0 = Y(t.MaxZ), y1 = Math.Max(Y(t.MinZ), y0 + 3);
            FillRect(tex, x0, y0, x1, y1, Color.Lerp(c, Background, 0.45f));
            StrokeRect(tex, x0, y0, x1, y1, c);
        }
        foreach (var t in map.Things)
        {
            if (t.Kind != LevelMapThingKind.Food) continue;
            // Food is drawn as a fixed 7 by 7 dot at its centre, whatever its real size.
            int cx = X((t.MinX + t.MaxX) / 2f), cy = Y((t.MinZ + t.MaxZ) / 2f);
            FillRect(tex, cx - 3, cy - 3, cx + 3, cy + 3, ColorOf(t.Kind));
        }
        for (int i = 1; i < map.Lane.Count; i++)
            Line(tex, X(map.Lane[i - 1].X), Y(map.Lane[i - 1].Y), X(map.Lane[i].X), Y(map.Lane[i].Y), LaneColor);

        // Labels beside the track on the thing's side, moved up or down so none overlaps another.
        int labelHeight = MapFont.GlyphHeight * TextScale + 3;
        // The maximum value lets the first label on each side keep its own place.
        int lastLeft = int.MaxValue, lastRight = int.MaxValue;
        foreach (var t in map.Things.Where(t => t.Label.Length > 0).OrderBy(t => t.MinZ))
        {
            bool left = (t.MinX + t.MaxX) / 2f < 0f;
            int y = Y((t.MinZ + t.MaxZ) / 2f) - labelHeight / 2;
            // A reference, so that writing to last updates only the side this label stands on.
            ref int last = ref left ? ref lastLeft : ref lastRight;
            // Labels come from the start of the track upwards, so a crowded one is pushed up only.
            // With a label height of 17 and the previous label at 300, one wanting row 290 goes to
            // 283.
            if (y > last - labelHeight) y = last - labelHeight;
            last = y;
            int w = TextWidth(t.Label);
            int x = left ? X(-halfTrack) - 10 - w : X(halfTrack) + 10;
            var c = ColorOf(t.Kind);
            // The leader line ends at the thing's true centre row, so a label that was pushed away
            // still points to its own thing.
            Line(tex, left ? x + w + 2 : x - 2, y + labelHeight / 2, left ? X(t.MinX) : X(t.MaxX), Y((t.MinZ + t.MaxZ) / 2f), Color.Lerp(c, Background, 0.4f));
            Text(tex, t.Label, x, y, c == ColorOf(LevelMapThingKind.Food) ? Ink : Color.Lerp(c, Ink, 0.25f));
        }

        string title = string.Create(CultureInfo.InvariantCulture, $"LEVEL {map.LevelNumber} {map.Food.ToString().ToUpperInvariant()}");
        // The map's default of -1 means no autoplay result and adds nothing, while a real 0 is
        // printed.
        if (map.StackAtFinish >= 0) title += string.Create(CultureInfo.InvariantCulture, $"  {map.StackAtFinish} AT FINISH");
        Text(tex, title, 10, 10, Ink);
        tex.Apply();
        return tex;
    }

    public static int TextWidth(string text) => MapFont.Width(text) * TextScale;

    private static void Text(Texture2D tex, string text, int x, int y, Color c)
    {
        foreach (char ch in text.ToUpperInvariant())
        {
            // A character without a glyph draws nothing but still moves x on, leaving a blank of
            // normal width.
            var rows = MapFont.Rows(ch);
            if (rows != null)
                for (int r = 0; r < rows.Count; r++)
                    for (int k = 0; k < rows[r].Length; k++)
                        if (rows[r][k] == '#') FillRect(tex, x + k * TextScale, y + r * TextScale, x + (k + 1) * TextScale - 1, y + (r + 1) * TextScale - 1, c);
            x += (MapFont.GlyphWidth + 1) * TextScale;
        }
    }

    // Rows grow downwards in the picture; (x0, y0) and (x1, y1) are inclusive corners in any order.
    private static void FillRect(Texture2D tex, int x0, int y0, int x1, int y1, Color c)
    {
        if (x0 > x1) (x0, x1) = (x1, x0);
        if (y0 > y1) (y0, y1) = (y1, y0);
        // Clipping must follow the swaps. A rectangle wholly outside ends up with its start past
        // its end, such as 0 to -3, and the loops then draw nothing.
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(tex.Width - 1, x1); y1 = Math.Min(tex.Height - 1, y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) Set(tex, x, y, c);
    }

    /// <summary>
    /// Edges are two pixels thick and grow inwards, which needs x0 &lt;= x1 and y0 &lt;= y1; unlike
    /// FillRect, the corners are not sorted here.
    /// </summary>
    private static void StrokeRect(Texture2D tex, int x0, int y0, int x1, int y1, Color c)
    {
        FillRect(tex, x0, y0, x1, y0 + 1, c);
        FillRect(tex, x0, y1 - 1, x1, y1, c);
        FillRect(tex, x0, y0, x0 + 1, y1, c);
        FillRect(tex, x1 - 1, y0, x1, y1, c);
    }

    private static void Line(Texture2D tex, int x0, int y0, int x1, int y1, Color c)
    {
        // Bresenham's line with dy held negative, so one error term serves every direction. From
        // (0,0) to (4,2) it visits (0,0), (1,1), (2,1), (3,2), (4,2), each drawn as a 2 by 2
        // square.
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        // The step limit bounds the work for ends far apart; a line needing more steps stops
        // short.
        for (int guard = 0; guard < 100000; guard++)
        {
            FillRect(tex, x0, y0, x0 + 1, y0 + 1, c);
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    // Texture rows run bottom-up like the engine's textures; the painter thinks top-down.
    private static void Set(Texture2D tex, int x, int y, Color c) => tex.SetPixel(x, tex.Height - 1 - y, c);
}
