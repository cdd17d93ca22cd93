using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Tapping the interface where a player would: press on a button's centre, release a frame later.
public sealed partial class AutoplayDriver
{
    private Vector2? m_TapAt;
    private int m_TapFrames;
    private float m_NextTapTime;
    private int m_NextSearchFrame;

    /// <summary>Carries on with a tap in progress; true while one is.</summary>
    private bool ContinueTap()
    {
        if (m_TapAt is not { } at) return false;
        if (m_TapFrames == 0) { m_Pointer = null; m_TapFrames = 1; return true; }
        if (m_TapFrames == 1) { m_Pointer = at; m_TapFrames = 2; return true; }
        m_Pointer = null;
        m_TapAt = null;
        m_TapFrames = 0;
        return true;
    }

    /// <summary>Taps the first live, interactable button whose name contains one of <paramref name="names"/>.</summary>
    private bool Tap(string[] names)
    {
        if (m_StateTime < m_NextTapTime || Time.FrameCount < m_NextSearchFrame) return false;
        // Looking through the interface costs a little: a few times a second is enough.
        m_NextSearchFrame = Time.FrameCount + 6;
        var button = FindButton(names);
        if (button == null) return false;
        var rect = button.GetComponent<UiRect>();
        if (rect == null) return false;
        var at = rect.CanvasCenter;
        // Only where the button itself takes the touch (nothing drawn over it).
        var hit = World.Ui.Raycast(at);
        if (hit == null || !hit.Transform.IsChildOf(button.Transform) && !button.Transform.IsChildOf(hit.Transform)) return false;
        StartTap(at);
        return true;
    }

    private void StartTap(Vector2 at)
    {
        m_TapAt = at;
        m_TapFrames = 0;
        m_Released = false;
        m_NextTapTime = m_StateTime + 0.5f;
        ContinueTap();
    }

    /// <summary>Taps somewhere the interface does not cover (the game's own area).</summary>
    private bool TapFreeSpot()
    {
        if (m_StateTime < m_NextTapTime) return false;
        var spot = FreeSpot(540f);
        if (spot == null) return false;
        StartTap(spot.Value);
        return true;
    }

    private Vector2? FreeSpot(float x)
    {
        for (float y = PressY; y > 700f; y -= 200f)
        {
            var p = new Vector2(x, y);
            if (World.Ui.Raycast(p) == null) return p;
        }
        return null;
    }

    private readonly List<Button> m_Buttons = new();

    private Button? FindButton(string[] names)
    {
        var buttons = m_Buttons;
        buttons.Clear();
        var canvases = World.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var elements = canvases[c].Elements;
            for (int i = 0; i < elements.Count; i++)
                if (elements[i].Button is { } b) buttons.Add(b);
        }
        // A button of exactly that name first ("ServeButton" is not "AutoServeButton"), then one containing it.
        foreach (var name in names)
            for (int i = 0; i < buttons.Count; i++)
                if (Usable(buttons[i]) && string.Equals(buttons[i].GameObject.Name, name, StringComparison.OrdinalIgnoreCase)) return buttons[i];
        foreach (var name in names)
            for (int i = 0; i < buttons.Count; i++)
                if (Usable(buttons[i]) && buttons[i].GameObject.Name.Contains(name, StringComparison.OrdinalIgnoreCase)) return buttons[i];
        return null;
    }

    private static bool Usable(Button b) => b.IsActiveAndEnabled && b.IsInteractable;
}
