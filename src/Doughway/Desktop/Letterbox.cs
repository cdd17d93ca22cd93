using System.Numerics;

namespace Doughway.App;

/// <summary>
/// Where the interface's canvas sits in a window of any shape, and converts between canvas and
/// window pixels. A portrait window shows the 1080 × 1920 canvas whole and centred. A window wider
/// than 9:16 keeps the canvas 1080 wide and shortens it, down to <see cref="MinCanvasH"/>, so the
/// portrait layout stays at a readable size; the column stands centred and the 3D view fills the
/// whole window (<see cref="SceneViewport"/>), showing more of the scene at the sides.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowW, int WindowH, int ViewW, int ViewH)
{
    public const float CanvasW = 1080f, CanvasH = 1920f;
    /// <summary>The shortest the canvas gets in a wide window (a 3:4 column).</summary>
    public const float MinCanvasH = 1440f;

    public static Letterbox Fit(int windowW, int windowH)
    {
        windowW = Math.Max(1, windowW); windowH = Math.Max(1, windowH);
        float aspect = windowH / (float)windowW;
        // Portrait at 9:16 or taller: the reference canvas fits by width, with bars above and below.
        float canvasH = aspect >= CanvasH / CanvasW ? CanvasH : Math.Clamp(CanvasW * aspect, MinCanvasH, CanvasH);
        float s = MathF.Min(windowW / CanvasW, windowH / canvasH);
        int vw = (int)MathF.Round(CanvasW * s), vh = (int)MathF.Round(canvasH * s);
        return new Letterbox(s, MathF.Floor((windowW - vw) * 0.5f), MathF.Floor((windowH - vh) * 0.5f), windowW, windowH, vw, vh);
    }

    /// <summary>The canvas's height in canvas pixels (1920 in portrait, less in a wide window).</summary>
    public float CanvasHeight => ViewW > 0 ? CanvasW * ViewH / ViewW : CanvasH;

    /// <summary>Width over height of the interface column, which is also the aspect the game projects with.</summary>
    public float ColumnAspect => ViewH > 0 ? ViewW / (float)ViewH : CanvasW / CanvasH;

    /// <summary>The column in GL viewport terms (origin bottom-left).</summary>
    public (int X, int Y, int W, int H) GlViewport => ((int)OffsetX, WindowH - (int)OffsetY - ViewH, ViewW, ViewH);

    /// <summary>Where the 3D view is drawn: the column's rows across the whole width of the window.</summary>
    public (int X, int Y, int W, int H) SceneViewport => (0, WindowH - (int)OffsetY - ViewH, WindowW, ViewH);

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>A window point in canvas pixels, clamped to the canvas.</summary>
    public Vector2 ToCanvas(Vector2 window) => new(
        Math.Clamp((window.X - OffsetX) / Scale, 0f, CanvasW),
        Math.Clamp((window.Y - OffsetY) / Scale, 0f, CanvasHeight));
}
