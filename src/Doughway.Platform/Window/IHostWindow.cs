namespace Doughway.Platform;

/// <summary>
/// The desktop window as the window keeper sees it: where it is, how big, and whether it fills
/// the screen. The app implements it over the window library; tests use a fake.
/// </summary>
public interface IHostWindow
{
    int X { get; }
    int Y { get; }
    int Width { get; }
    int Height { get; }
    bool IsFullscreen { get; }
    /// <summary>The size of the monitor the window is on; null when unknown.</summary>
    (int Width, int Height)? MonitorSize { get; }

    void SetPosition(int x, int y);
    void SetSize(int width, int height);
    void SetFullscreen(bool fullscreen);
}
