namespace Doughway.Engine;

/// <summary>A run of a label's text, or an icon shown inline (from a "&lt;sprite name=coin&gt;" tag).</summary>
public readonly record struct LabelSegment(bool IsSprite, string Value)
{
    public static LabelSegment Text(string text) => new(false, text);
    public static LabelSegment Icon(string spriteName) => new(true, spriteName);
    public override string ToString() => IsSprite ? $"<sprite name={Value}>" : Value;
}
