using Doughway.Platform;

namespace Doughway.Game.Tests.Desktop;

/// <summary>A window that does what it is told, on a monitor of a given size, and counts its switches.</summary>
internal sealed class FakeWindow : IHostWindow
{
    public FakeWindow(int width = 540, int height = 960, (int, int)? monitor = null)
    {
        Width = width;
        Height = height;
        MonitorSize = monitor ?? (1920, 1080);
    }

    public int X { get; set; } = 100;
    public int Y { get; set; } = 50;
    public int Width { get; set; }
    public int Height { get; set; }
    public bool IsFullscreen { get; private set; }
    public (int Width, int Height)? MonitorSize { get; }
    public int Switches { get; private set; }

    public void SetPosition(int x, int y) { X = x; Y = y; }

    public void SetSize(int width, int height) { Width = width; Height = height; }

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        IsFullscreen = fullscreen;
        Switches++;
        // A window that fills the screen takes the monitor's size and corner.
        if (fullscreen && MonitorSize is { } m) { X = 0; Y = 0; Width = m.Width; Height = m.Height; }
    }

    /// <summary>The player drags and resizes the window.</summary>
    public void MoveTo(int x, int y, int width, int height) { X = x; Y = y; Width = width; Height = height; }
}
