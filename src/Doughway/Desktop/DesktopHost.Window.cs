using Doughway.Engine;
using Doughway.Platform;
using Raylib_cs;

namespace Doughway.App;

// What a player on a computer expects of the window: the icon, fullscreen on F11 and Alt+Enter,
// the window as it was left, a standstill without focus, pad rumble and a visible focus ring.
public sealed partial class DesktopHost
{
    private WindowKeeper? m_Keeper;
    private bool m_PausedShown;

    private void StartWindowConveniences()
    {
        GameIcon.ApplyToWindow();
        if (GameEntry.Game is { } game) game.Haptics.Rumbled += GamepadState.Rumble;
        // Screenshots keep the window they were asked for, and leave the stored one alone.
        if (m_Options.ScreenshotPath != null) return;
        m_Keeper = new WindowKeeper(new RaylibWindow(), m_World.App.PersistentDataPath);
        m_Keeper.Restore(keepSize: m_Options.Window != null);
    }

    private void HandleWindowKeys()
    {
        if (m_Keeper == null) return;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        m_Keeper.HandleKeys(Raylib.IsKeyPressed(KeyboardKey.F11), enter, alt);
        m_Keeper.Update();
    }

    /// <summary>Mutes the sound while the game is paused; true while it is.</summary>
    private bool FollowPause()
    {
        bool paused = m_World.App.IsPaused;
        m_World.Audio.Muted = paused;
        if (paused != m_PausedShown)
        {
            m_PausedShown = paused;
            Log.Info(paused ? "Window: no focus; the game is paused." : "Window: focus is back; the game goes on.");
        }
        return paused;
    }

    private void DrawFocusRing(in Letterbox box)
    {
        if (m_Input.Focus.Ring is not { } ring) return;
        var a = box.ToWindow(ring.Min);
        var b = box.ToWindow(ring.Max);
        const float pad = 4f;
        var rect = new Rectangle(a.X - pad, a.Y - pad, b.X - a.X + 2 * pad, b.Y - a.Y + 2 * pad);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, 4f, new Raylib_cs.Color(255, 236, 120, 255));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(rect.X - 3, rect.Y - 3, rect.Width + 6, rect.Height + 6), 0.25f, 8, 2f, new Raylib_cs.Color(40, 30, 20, 200));
    }
}
