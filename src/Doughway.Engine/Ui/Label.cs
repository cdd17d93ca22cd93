using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// A line or block of text. Sprite tags such as "&lt;sprite name=coin&gt;" stay in <see cref="Text"/>;
/// <see cref="Segments"/> splits the text into runs and icon names so the app draws each icon inline.
/// </summary>
public sealed class Label : Behaviour, IRaycastTarget
{
    private string m_Text = "";
    private List<LabelSegment>? m_Segments;
    private string? m_PlainText;
    internal UiRect? m_Rect;

    public string Text
    {
        get => m_Text;
        set
        {
            value ??= "";
            if (string.Equals(value, m_Text, StringComparison.Ordinal)) return;
            m_Text = value;
            m_Segments = null;
            m_PlainText = null;
        }
    }

    public Color Color { get; set; } = Color.White;
    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
    /// <summary>Height of a line in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;
    public HorizontalAlign HorizontalAlign { get; set; } = HorizontalAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Bold { get; set; }
    /// <summary>Outline around the glyphs; width 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }
    /// <summary>Drop shadow offset in canvas pixels (y down); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    /// <summary>Shrink the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float MinFontSize { get; set; } = 12f;
    /// <summary>Break lines at the rectangle's width; otherwise one line per "\n".</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Labels let touches through unless asked.</summary>
    public bool RaycastTarget
    {
        get => m_RaycastTarget;
        set { if (m_RaycastTarget != value) { m_RaycastTarget = value; UiSystem.OnLayoutInputChanged(this); } }
    }
    private bool m_RaycastTarget;

    /// <summary>What the app draws: the colour with the canvas groups' alpha applied.</summary>
    public Color DrawColor
    {
        get
        {
            var rect = m_Rect ?? GetComponent<UiRect>();
            return rect == null ? Color : Color with { A = Color.A * rect.Alpha };
        }
    }

    /// <summary>The text split into runs and inline icons (rebuilt only when the text changes).</summary>
    public IReadOnlyList<LabelSegment> Segments => m_Segments ??= Parse(m_Text);

    /// <summary>The text without its sprite tags.</summary>
    public string PlainText
    {
        get
        {
            if (m_PlainText != null) return m_PlainText;
            var segs = Segments;
            if (segs.Count == 1 && !segs[0].IsSprite) return m_PlainText = segs[0].Value;
            var sb = new System.Text.StringBuilder();
            foreach (var s in segs) if (!s.IsSprite) sb.Append(s.Value);
            return m_PlainText = sb.ToString();
        }
    }

    /// <summary>
    /// Splits "Get 50 &lt;sprite name=coin&gt;!" into "Get 50 ", icon "coin", "!". Accepts name=coin,
    /// name="coin" and name='coin'; a tag it cannot read stays as text.
    /// </summary>
    public static List<LabelSegment> Parse(string text)
    {
        var list = new List<LabelSegment>(1);
        int runStart = 0, i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf("<sprite", i, StringComparison.OrdinalIgnoreCase);
            if (open < 0) break;
            int close = text.IndexOf('>', open);
            if (close < 0) break;
            var name = SpriteName(text.AsSpan(open + 7, close - open - 7));
            if (name == null) { i = open + 1; continue; }
            if (open > runStart) list.Add(LabelSegment.Text(text[runStart..open]));
            list.Add(LabelSegment.Icon(name));
            runStart = i = close + 1;
        }
        if (runStart < text.Length || list.Count == 0) list.Add(LabelSegment.Text(text[runStart..]));
        return list;
    }

    /// <summary>The icons that "&lt;sprite index=0&gt;" and "&lt;sprite=0&gt;" name, by number (0 is the coin).</summary>
    public static readonly List<string> IndexedSprites = new() { "coin" };

    private static string? SpriteName(ReadOnlySpan<char> attrs)
    {
        // The tag must continue with whitespace or '=' ("<spritesheet>" is not ours).
        if (attrs.Length > 0 && !char.IsWhiteSpace(attrs[0]) && attrs[0] != '=') return null;
        int at = attrs.IndexOf("name=", StringComparison.OrdinalIgnoreCase);
        if (at < 0) return IndexedName(attrs);
        var v = attrs[(at + 5)..].Trim();
        if (v.Length > 0 && (v[0] == '"' || v[0] == '\''))
        {
            char q = v[0];
            int end = v[1..].IndexOf(q);
            if (end < 0) return null;
            v = v.Slice(1, end);
        }
        else
        {
            int end = v.IndexOfAny(' ', '\t');
            if (end >= 0) v = v[..end];
        }
        return v.Length == 0 ? null : v.ToString();
    }

    // "<sprite index=2>" or "<sprite=2>": the numbered icon, when there is one.
    private static string? IndexedName(ReadOnlySpan<char> attrs)
    {
        var v = attrs.Trim();
        if (v.StartsWith("index=", StringComparison.OrdinalIgnoreCase)) v = v[6..];
        else if (v.StartsWith("=")) v = v[1..];
        else return null;
        v = v.Trim().Trim('"').Trim('\'');
        return int.TryParse(v, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int i) && i < IndexedSprites.Count
            ? IndexedSprites[i] : null;
    }
}
