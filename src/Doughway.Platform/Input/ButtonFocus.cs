using System.Numerics;
using Doughway.Engine;

namespace Doughway.Platform;

/// <summary>
/// Keyboard and gamepad access to the buttons on screen. Tab, Shift+Tab, the up and down arrows
/// (or the pad's shoulder buttons) move a focus ring through the buttons that can be pressed and
/// are not covered, in reading order; Enter (or A / Start) presses the focused one, or, with no
/// ring shown, the main one: the biggest button below the top third of the screen (on the menu,
/// the start area; never the settings or restart corner). A mouse
/// press hides the ring. Used on the main thread, before the frame's input reaches the world.
/// </summary>
public sealed class ButtonFocus
{
    private readonly struct Candidate
    {
        public Candidate(Button button, Vector2 min, Vector2 max) { Button = button; Min = min; Max = max; }
        public Button Button { get; }
        public Vector2 Min { get; }
        public Vector2 Max { get; }
        public Vector2 Center => (Min + Max) * 0.5f;
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);
    }

    /// <summary>How far inside the canvas edges the ring stays (canvas pixels).</summary>
    public const float RingInset = 24f;

    private readonly List<Candidate> m_Candidates = new();
    private Button? m_Focused;
    private bool m_Shown;
    // The interface canvas this frame (1080 wide; 1920 high in portrait, less in a wide window).
    private Vector2 m_Canvas;

    /// <summary>The focused button's box in canvas pixels while the ring shows.</summary>
    public (Vector2 Min, Vector2 Max)? Ring { get; private set; }

    /// <summary>
    /// Moves or uses the focus; returns the canvas point to tap this frame, or null.
    /// </summary>
    public Vector2? Update(World world, int move, bool press, bool pointerUsed)
    {
        if (pointerUsed) m_Shown = false;
        Ring = null;
        m_Canvas = world.Ui.CanvasSize;
        if (move == 0 && !press && !m_Shown) return null;
        Collect(world);
        int index = IndexOf(m_Focused);
        if (index < 0) m_Focused = null;
        if (move != 0 && m_Candidates.Count > 0)
        {
            m_Shown = true;
            index = index < 0 ? (move > 0 ? 0 : m_Candidates.Count - 1) : (index + move + m_Candidates.Count) % m_Candidates.Count;
            m_Focused = m_Candidates[index].Button;
        }
        if (m_Shown && index >= 0)
        {
            // Kept inside the canvas, so the ring of a tap-anywhere area shows at its edges.
            var inset = new Vector2(RingInset);
            var limit = m_Canvas - inset;
            Ring = (Vector2.Clamp(m_Candidates[index].Min, inset, limit), Vector2.Clamp(m_Candidates[index].Max, inset, limit));
        }
        if (!press) return null;
        if (m_Shown && index >= 0) return m_Candidates[index].Center;
        return Main()?.Center;
    }

    private int IndexOf(Button? b)
    {
        if (b == null) return -1;
        for (int i = 0; i < m_Candidates.Count; i++) if (ReferenceEquals(m_Candidates[i].Button, b)) return i;
        return -1;
    }

    // The main actions sit below the top third; the corners above hold settings and restart,
    // which a stray Enter must never press.
    private Candidate? Main()
    {
        Candidate? best = null;
        foreach (var c in m_Candidates)
        {
            if (c.Center.Y < m_Canvas.Y / 3f) continue;
            // The biggest wins; of two the same size, the lower one.
            bool better = best is not { } b || c.Area > b.Area * 1.01f || (MathF.Abs(c.Area - b.Area) <= b.Area * 0.01f && c.Center.Y > b.Center.Y);
            if (better) best = c;
        }
        return best;
    }

    private void Collect(World world)
    {
        m_Candidates.Clear();
        var ui = world.Ui;
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.Visible) continue;
            var els = canvas.Elements;
            for (int i = 0; i < els.Count; i++)
            {
                var e = els[i];
                var b = e.Button;
                if (b == null || !b.IsActiveAndEnabled || !b.IsInteractable || e.Alpha < 0.05f || !e.IsLaidOut) continue;
                var r = e.LayoutRect;
                var m = e.ToCanvas;
                var p0 = Vector2.Transform(r.TopLeft, m);
                var p1 = Vector2.Transform(r.BottomRight, m);
                var min = Vector2.Min(p0, p1);
                var max = Vector2.Max(p0, p1);
                if (max.X - min.X < 8f || max.Y - min.Y < 8f) continue;
                // A hit area with nothing drawn on it is no button to a player (a hidden tap strip),
                // unless it takes taps anywhere on the screen (the start prompt).
                if (!Shows(e) && (max.X - min.X) * (max.Y - min.Y) < m_Canvas.X * m_Canvas.Y * 0.5f) continue;
                var center = (min + max) * 0.5f;
                if (center.X < 0 || center.Y < 0 || center.X > m_Canvas.X || center.Y > m_Canvas.Y) continue;
                // Only what a finger could press: the button (or a part of it) is on top at its centre.
                var hit = ui.Raycast(center);
                if (hit == null || !IsWithin(hit.Transform, e.Transform)) continue;
                m_Candidates.Add(new Candidate(b, min, max));
            }
        }
        // Reading order: rows from the top, then left to right.
        m_Candidates.Sort(static (a, b) =>
        {
            float dy = a.Center.Y - b.Center.Y;
            if (MathF.Abs(dy) > 24f) return dy < 0 ? -1 : 1;
            return a.Center.X.CompareTo(b.Center.X);
        });
    }

    private static bool Shows(UiRect e)
    {
        if (Drawn(e)) return true;
        var t = e.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.TryGetComponent<UiRect>(out var child) && child.GameObject.ActiveInHierarchy && Drawn(child)) return true;
        return false;
    }

    private static bool Drawn(UiRect e) => e.Label != null || (e.Image is { } img && img.Color.A > 0.05f);

    private static bool IsWithin(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (ReferenceEquals(p, root)) return true;
        return false;
    }
}
