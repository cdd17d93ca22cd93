using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The debug options overlay: F1 shows and hides it over everything. Each row names an option
/// with its range and offers its buttons (steps for numbers, a press for actions, left and right
/// for choices); the values shown are read again every frame while it is open.
/// </summary>
public sealed class DebugPanel : Behaviour
{
    /// <summary>The overlay itself; this object stays active to hear F1.</summary>
    public GameObject? Panel;
    public readonly List<(DebugOption Option, Label Value, Label Range)> m_Rows = new();

    public bool IsOpen => Panel != null && Panel.ActiveSelf;

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F1)) Toggle();
        if (!IsOpen) return;
        foreach (var (option, value, range) in m_Rows)
        {
            string text = option.Kind == DebugOptionKind.Action && option.Read != null ? (option.Value > 0 ? "ON" : "OFF") : option.ValueText;
            if (value.Text != text) value.Text = text;
            // A range the game registers later (the level count) shows as soon as it is there.
            string limits = option.RangeText + "  ·  " + option.Description;
            if (range.Text != limits) range.Text = limits;
        }
    }

    public void Toggle()
    {
        if (Panel == null) return;
        Panel.SetActive(!Panel.ActiveSelf);
        Log.Info(IsOpen ? "Debug options shown (F1 hides them)." : "Debug options hidden.");
    }

    /// <summary>Moves a number option by <paramref name="delta"/> (a choice to its neighbour), within its range.</summary>
    public static void Nudge(DebugOption option, int delta)
    {
        if (option.Kind == DebugOptionKind.Choice)
        {
            int n = Math.Max(1, option.Choices.Count);
            option.Set(((option.Value + delta) % n + n) % n);
            return;
        }
        option.Set((long)option.Value + delta);
    }
}
