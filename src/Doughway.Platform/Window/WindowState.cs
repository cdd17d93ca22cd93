namespace Doughway.Platform;

/// <summary>The window's place and size when not filling the screen, and whether it fills the screen.</summary>
public readonly record struct WindowState(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest window the game opens (a quarter of the 540 × 960 default, 9:16).</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>
    /// This state made to fit a monitor: the size at least the minimum and at most the monitor,
    /// the window moved so that its title bar stays reachable on it.
    /// </summary>
    public WindowState FitTo((int Width, int Height)? monitor)
    {
        int w = Math.Max(MinWidth, Width), h = Math.Max(MinHeight, Height);
        int x = X, y = Y;
        if (monitor is { } m && m.Width > 0 && m.Height > 0)
        {
            w = Math.Min(w, Math.Max(MinWidth, m.Width));
            h = Math.Min(h, Math.Max(MinHeight, m.Height));
            x = Math.Clamp(x, 0, Math.Max(0, m.Width - 64));
            y = Math.Clamp(y, 0, Math.Max(0, m.Height - 64));
        }
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
