using Doughway.Platform;
using Raylib_cs;

namespace Doughway.App;

/// <summary>
/// The window library's window as the window keeper sees it. Fullscreen is a borderless window
/// over the whole monitor, which switches quickly and never changes the monitor's mode.
/// </summary>
public sealed class RaylibWindow : IHostWindow
{
    public int X => (int)Raylib.GetWindowPosition().X;
    public int Y => (int)Raylib.GetWindowPosition().Y;
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public (int Width, int Height)? MonitorSize
    {
        get
        {
            int mon = Raylib.GetCurrentMonitor();
            int w = Raylib.GetMonitorWidth(mon), h = Raylib.GetMonitorHeight(mon);
            return w > 0 && h > 0 ? (w, h) : null;
        }
    }

    public void SetPosition(int x, int y) => Raylib.SetWindowPosition(x, y);

    public void SetSize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
