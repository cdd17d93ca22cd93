using System.Numerics;

namespace Doughway.Engine;

/// <summary>An axis-aligned rectangle in canvas pixels: top-left corner, width and height, y down.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public static readonly CanvasRect Infinite = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 TopLeft => new(X, Y);
    public Vector2 BottomRight => new(X + Width, Y + Height);

    /// <summary>Edges count as inside, so touches on a shared border reach the element drawn last.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>A point given in 0..1 of this rectangle (0,0 = top-left).</summary>
    public Vector2 PointAt(Vector2 normalized) => new(X + Width * normalized.X, Y + Height * normalized.Y);

    public static CanvasRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public CanvasRect Intersect(in CanvasRect o)
    {
        float l = MathF.Max(Left, o.Left), t = MathF.Max(Top, o.Top);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new CanvasRect(l, t, MathF.Max(0, r - l), MathF.Max(0, b - t));
    }

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
