using Doughway.Engine;

namespace Doughway.App;

/// <summary>
/// A label broken into lines for one font size and width: pieces of text and inline icons with
/// their widths, in canvas pixels. Rebuilt only when the text, size, width or window scale changes.
/// </summary>
public sealed class LabelLayout
{
    public readonly record struct Piece(int Segment, int Start, int Length, bool IsIcon, float Width);
    public readonly record struct Line(int FirstPiece, int PieceCount, float Width);

    public readonly List<Piece> Pieces = new();
    public readonly List<Line> Lines = new();
    public string Text = "";
    public float FontSize, MaxWidth, Scale;
    public bool Wrap;
    public float Width, Height;

    public bool Matches(Label l, float fontSize, float maxWidth, float scale)
        => ReferenceEquals(Text, l.Text) && FontSize == fontSize && MaxWidth == maxWidth && Scale == scale && Wrap == l.Wrap;

    /// <summary>Breaks the label's segments into lines (at spaces when wrapping, always at "\n").</summary>
    public void Build(Label label, FontSet fonts, float fontSize, float maxWidth, float scale)
    {
        Text = label.Text; FontSize = fontSize; MaxWidth = maxWidth; Scale = scale; Wrap = label.Wrap;
        Pieces.Clear(); Lines.Clear();
        var segs = label.Segments;
        float px = fontSize * scale;
        float space = fonts.Measure(" ", px).X / scale;
        float lineW = 0; int lineStart = 0;
        void EndLine()
        {
            Lines.Add(new Line(lineStart, Pieces.Count - lineStart, lineW));
            lineStart = Pieces.Count;
            lineW = 0;
        }
        for (int s = 0; s < segs.Count; s++)
        {
            var seg = segs[s];
            if (seg.IsSprite)
            {
                float w = fontSize * 1.1f;
                if (Wrap && lineW > 0 && lineW + w > maxWidth) EndLine();
                Pieces.Add(new Piece(s, 0, 0, true, w));
                lineW += w;
                continue;
            }
            var text = seg.Value;
            int i = 0;
            while (i <= text.Length)
            {
                int nl = text.IndexOf('\n', i);
                int end = nl < 0 ? text.Length : nl;
                // Words of this hard line.
                int w0 = i;
                while (w0 < end)
                {
                    int sp = text.IndexOf(' ', w0, end - w0);
                    int wordEnd = sp < 0 ? end : sp + 1; // keep the trailing space with the word
                    float ww = fonts.Measure(text.AsSpan(w0, wordEnd - w0), px).X / scale;
                    float visible = sp < 0 ? ww : ww - space;
                    if (Wrap && lineW > 0 && lineW + visible > maxWidth) EndLine();
                    Pieces.Add(new Piece(s, w0, wordEnd - w0, false, ww));
                    lineW += ww;
                    w0 = wordEnd;
                }
                if (nl < 0) break;
                EndLine();
                i = nl + 1;
            }
        }
        if (Pieces.Count > lineStart || Lines.Count == 0) EndLine();
        Width = 0;
        for (int i = 0; i < Lines.Count; i++)
        {
            // A trailing space does not count for alignment.
            var ln = Lines[i];
            float w = ln.Width;
            if (ln.PieceCount > 0)
            {
                var last = Pieces[ln.FirstPiece + ln.PieceCount - 1];
                if (!last.IsIcon && last.Length > 0 && segs[last.Segment].Value[last.Start + last.Length - 1] == ' ') w -= space;
            }
            Lines[i] = ln with { Width = w };
            Width = MathF.Max(Width, w);
        }
        Height = Lines.Count * fontSize * LineHeight;
    }

    public const float LineHeight = 1.15f;
}
