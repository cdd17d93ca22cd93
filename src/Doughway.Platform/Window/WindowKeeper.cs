using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// Remembers the window between starts: its place and size while not filling the screen, and
/// whether it fills the screen. F11 and Alt+Enter switch fullscreen; leaving fullscreen puts the
/// window back where it was. The state is written when fullscreen switches and when the game
/// quits.
/// </summary>
public sealed class WindowKeeper
{
    private readonly IHostWindow m_Window;
    private readonly string m_DataDir;
    private WindowState m_Windowed;

    public WindowKeeper(IHostWindow window, string dataDir)
    {
        m_Window = window;
        m_DataDir = dataDir;
        m_Windowed = Current(fullscreen: false);
    }

    /// <summary>The state that would be written now.</summary>
    public WindowState State => m_Windowed with { Fullscreen = m_Window.IsFullscreen };

    /// <summary>
    /// Puts the window where the last start left it. With <paramref name="keepSize"/> (a size given
    /// on the command line) only the place and fullscreen state are restored. Returns whether a
    /// stored state was found.
    /// </summary>
    public bool Restore(bool keepSize = false)
    {
        if (WindowStateFile.Load(m_DataDir) is not { } stored) return false;
        var s = stored.FitTo(m_Window.MonitorSize);
        if (keepSize) s = s with { Width = m_Window.Width, Height = m_Window.Height };
        if (m_Window.IsFullscreen) m_Window.SetFullscreen(false);
        m_Window.SetSize(s.Width, s.Height);
        m_Window.SetPosition(s.X, s.Y);
        m_Windowed = s with { Fullscreen = false };
        if (s.Fullscreen) m_Window.SetFullscreen(true);
        Log.Info($"Window: {s.Width}x{s.Height} at {s.X},{s.Y}{(s.Fullscreen ? ", fullscreen" : "")}, as last time.");
        return true;
    }

    /// <summary>Called every frame: follows the player's moves and resizes while windowed.</summary>
    public void Update()
    {
        if (!m_Window.IsFullscreen) m_Windowed = Current(fullscreen: false);
    }

    /// <summary>F11 or Alt+Enter: fills the screen, or returns to the remembered window.</summary>
    public void ToggleFullscreen()
    {
        if (m_Window.IsFullscreen)
        {
            m_Window.SetFullscreen(false);
            m_Window.SetSize(m_Windowed.Width, m_Windowed.Height);
            m_Window.SetPosition(m_Windowed.X, m_Windowed.Y);
        }
        else
        {
            m_Windowed = Current(fullscreen: false);
            m_Window.SetFullscreen(true);
        }
        Save();
    }

    /// <summary>Handles this frame's keys; true when fullscreen was switched.</summary>
    public bool HandleKeys(bool f11Pressed, bool enterPressed, bool altHeld)
    {
        if (!f11Pressed && !(enterPressed && altHeld)) return false;
        ToggleFullscreen();
        return true;
    }

    public void Save() => WindowStateFile.Save(m_DataDir, State);

    private WindowState Current(bool fullscreen) => new(m_Window.X, m_Window.Y, m_Window.Width, m_Window.Height, fullscreen);
}
