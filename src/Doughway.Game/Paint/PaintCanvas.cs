using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The game's own texture painter: round brush strokes of one colour and size into a picture that
/// starts fully transparent, with undo by stroke and clearing. Positions are texture pixels
/// (x right, y up from the bottom row). The picture gives itself as PNG bytes and as a readable copy.
/// </summary>
public sealed class PaintCanvas
{
    public const int Size = 512;
    /// <summary>How many strokes can be undone; older ones stay painted.</summary>
    public const int MaxUndo = 32;

    private readonly List<byte[]> m_Undo = new();
    private Vector2? m_Last;

    public PaintCanvas(int width = Size, int height = Size) => Texture = new Texture2D(width, height);

    /// <summary>The picture being painted; the painting quad shows it.</summary>
    public Texture2D Texture { get; }

    public Color BrushColor { get; set; } = Color.Black;

    /// <summary>Brush radius in texture pixels, 1 or more.</summary>
    public float BrushRadius
    {
        get => m_Radius;
        set => m_Radius = float.IsFinite(value) ? Math.Clamp(value, 1f, Size / 4f) : m_Radius;
    }
    private float m_Radius = 12f;

    public int UndoCount => m_Undo.Count;
    public bool IsStroking => m_Last.HasValue;

    /// <summary>Starts a stroke with one dab at <paramref name="at"/>; the picture before it can be brought back with <see cref="Undo"/>.</summary>
    public void BeginStroke(Vector2 at)
    {
        if (m_Undo.Count == MaxUndo) m_Undo.RemoveAt(0);
        m_Undo.Add((byte[])Texture.Data.Clone());
        m_Last = at;
        Dab(at);
        Texture.Apply();
    }

    /// <summary>Continues the stroke to <paramref name="at"/> with dabs close enough to leave no gaps.</summary>
    public void StrokeTo(Vector2 at)
    {
        if (m_Last is not { } from)
        {
            BeginStroke(at);
            return;
        }
        float length = Vector2.Distance(from, at);
        float step = MathF.Max(1f, m_Radius * 0.35f);
        int dabs = (int)MathF.Ceiling(length / step);
        for (int i = 1; i <= dabs; i++) Dab(Vector2.Lerp(from, at, i / (float)dabs));
        m_Last = at;
        Texture.Apply();
    }

    public void EndStroke() => m_Last = null;

    /// <summary>Takes back the last stroke; false when there is none.</summary>
    public bool Undo()
    {
        m_Last = null;
        if (m_Undo.Count == 0) return false;
        var previous = m_Undo[^1];
        m_Undo.RemoveAt(m_Undo.Count - 1);
        Buffer.BlockCopy(previous, 0, Texture.Data, 0, previous.Length);
        Texture.Apply();
        return true;
    }

    /// <summary>Clears the pixels and every undo state.</summary>
    public void ClearAll()
    {
        m_Last = null;
        m_Undo.Clear();
        Array.Clear(Texture.Data);
        Texture.Apply();
    }

    public byte[] EncodeToPng() => Texture.EncodeToPng();

    /// <summary>An independent copy of the picture as it is now.</summary>
    public Texture2D ReadableCopy() => Texture.Clone();

    private void Dab(Vector2 c)
    {
        int w = Texture.Width, h = Texture.Height;
        float r = m_Radius, r2 = r * r;
        int x0 = Math.Max(0, (int)MathF.Floor(c.X - r)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(c.X + r));
        int y0 = Math.Max(0, (int)MathF.Floor(c.Y - r)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(c.Y + r));
        var color = BrushColor with { A = 1f };
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - c.X, dy = y + 0.5f - c.Y;
                if (dx * dx + dy * dy <= r2) Texture.SetPixel(x, y, color);
            }
    }
}
