using System.Numerics;

namespace Doughway.App;

/// <summary>
/// Fits the 1080 × 1920 reference canvas whole and centred into a window of any shape; the
/// bars around it stay empty. Converts between canvas and window pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowW, int WindowH)
{
    public const float CanvasW = 1080f, CanvasH = 1920f;

    public static Letterbox Fit(int windowW, int windowH)
    {
        windowW = Math.Max(1, windowW); windowH = Math.Max(1, windowH);
        float s = MathF.Min(windowW / CanvasW, windowH / CanvasH);
        float vw = MathF.Round(CanvasW * s), vh = MathF.Round(CanvasH * s);
        return new Letterbox(s, MathF.Floor((windowW - vw) * 0.5f), MathF.Floor((windowH - vh) * 0.5f), windowW, windowH);
    }

    public int ViewW => (int)MathF.Round(CanvasW * Scale);
    public int ViewH => (int)MathF.Round(CanvasH * Scale);

    /// <summary>The view in GL viewport terms (origin bottom-left).</summary>
    public (int X, int Y, int W, int H) GlViewport => ((int)OffsetX, WindowH - (int)OffsetY - ViewH, ViewW, ViewH);

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>A window point in canvas pixels, clamped to the canvas.</summary>
    public Vector2 ToCanvas(Vector2 window) => new(
        Math.Clamp((window.X - OffsetX) / Scale, 0f, CanvasW),
        Math.Clamp((window.Y - OffsetY) / Scale, 0f, CanvasH));
}
