/*
 * Builds the debug overlay once, from the options DebugOptions.Current holds at that moment. Build
 * puts the DebugPanel component on the canvas object and the visible content on a child layer, so
 * hiding the layer leaves the component running to hear F1. BuildRow adds one row per option and
 * records its value and range labels in m_Rows, which DebugPanel's Update refreshes while the
 * overlay is open. The buttons change nothing themselves: they call the option's Trigger or
 * DebugPanel.Nudge, and the new value appears through that refresh.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Builds the debug overlay (hidden until F1) on a canvas of its own above the interface.</summary>
public static class DebugPanelBuilder
{
    /// <summary>
    /// Distance from one row's top to the next; the row itself is 12 shorter, which leaves the gap.
    /// Row 0 starts at 200, row 1 at 332.
    /// </summary>
    private const float RowHeight = 132f;
    private const float Top = 200f;

    public static DebugPanel Build(World world)
    {
        using (world.BeginConstruction())
        {
            var canvas = UiFactory.CreateCanvas(world, "DebugCanvas", sortOrder: 100);
            var debug = canvas.GameObject.AddComponent<DebugPanel>();
            var panel = GuiStyle.Layer(canvas.Transform, "DebugPanel");
            // Toggle and IsOpen work on this layer; while Panel is null, Toggle returns at once
            // and F1 shows nothing.
            debug.Panel = panel.GameObject;
            var veil = GuiStyle.Veil(panel.Transform);
            veil.Color = new Color(0.04f, 0.05f, 0.12f, 0.88f);

            var title = GuiStyle.Text(panel.Transform, "Title", "DEBUG OPTIONS", 64f, GuiStyle.Money);
            title.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(40f, 70f), new Vector2(700f, 90f));
            title.HorizontalAlign = HorizontalAlign.Left;
            var hint = GuiStyle.Text(panel.Transform, "Hint", "F1 CLOSES", 36f, new Color(1f, 1f, 1f, 0.7f));
            hint.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(40f, 150f), new Vector2(500f, 50f));
            hint.HorizontalAlign = HorizontalAlign.Left;

            var close = GuiStyle.RoundButton(panel.Transform, "DebugCloseButton", "cross");
            close.GetComponent<Image>()!.Color = GuiStyle.Danger;
            close.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-40f, 50f), new Vector2(120f, 120f));
            close.OnClick.AddListener(debug.Toggle);

            // The rows keep these option objects, and their delegates belong to the current
            // DebugOptions. After DebugOptions.Reset a new panel has to be built for rows to use
            // the new container.
            var options = DebugOptions.Current.Options;
            for (int i = 0; i < options.Count; i++) BuildRow(debug, panel.Transform, options[i], Top + i * RowHeight);
            // Hidden only once the rows exist. IsOpen reads this state, so the first F1 opens the
            // overlay.
            panel.GameObject.SetActive(false);
            return debug;
        }
    }

    private static void BuildRow(DebugPanel debug, Transform parent, DebugOption option, float y)
    {
        var row = UiFactory.CreateRect(parent, option.Name + "Row");
        row.Place(UiAnchor.TopCenter, new Vector2(0f, y), new Vector2(1020f, RowHeight - 12f));
        var back = UiFactory.CreateImage(row.Transform, "Back", null, GuiStyle.Pill);
        back.Rounded = 24f;
        back.RaycastTarget = false;
        back.GetComponent<UiRect>()!.Stretch();

        var name = GuiStyle.Text(row.Transform, "Name", option.Name, 36f);
        name.HorizontalAlign = HorizontalAlign.Left;
        name.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(24f, 10f), new Vector2(320f, 56f));
        var range = GuiStyle.Text(row.Transform, "Range", option.RangeText + "  ·  " + option.Description, 26f, new Color(1f, 1f, 1f, 0.65f));
        range.HorizontalAlign = HorizontalAlign.Left;
        range.OutlineWidth = 0f;
        range.ShadowOffset = Vector2.Zero;
        range.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(24f, 68f), new Vector2(540f, 40f));

        var value = GuiStyle.Text(row.Transform, "Value", option.ValueText, 40f, GuiStyle.Money);
        value.HorizontalAlign = HorizontalAlign.Left;
        // A number row has four buttons where the other kinds have one or two, so its value gets a
        // narrower box.
        value.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(350f, 10f), new Vector2(option.Kind == DebugOptionKind.Integer ? 210f : 430f, 56f));
        // The texts set above are only the first ones; Update replaces them when they differ. An
        // action that has a Read, such as SwitchCamera, starts with an empty value and shows ON or
        // OFF after the first update while open.
        debug.m_Rows.Add((option, value, range));

        switch (option.Kind)
        {
            case DebugOptionKind.Action:
                // Trigger is optional, so an action without one gets a button that does nothing.
                Button(row.Transform, option.Name + "Run", "RUN", GuiStyle.Go, new Vector2(-24f, 0f), 220f, () => option.Trigger?.Invoke());
                break;
            case DebugOptionKind.Choice:
                // Nudge wraps choices around: with four choices, stepping back from index 0 gives
                // ((0 - 1) % 4 + 4) % 4 = 3, the last one.
                Button(row.Transform, option.Name + "Prev", "<", GuiStyle.Round, new Vector2(-150f, 0f), 110f, () => DebugPanel.Nudge(option, -1));
                Button(row.Transform, option.Name + "Next", ">", GuiStyle.Round, new Vector2(-24f, 0f), 110f, () => DebugPanel.Nudge(option, 1));
                break;
            default:
                // Number steps stop at the range's ends instead of wrapping: with a range of 1 to
                // 200, a speed of 195 plus 10 becomes 200. The big step is part of the object
                // name, which keeps it distinct from the small-step button beside it.
                Button(row.Transform, option.Name + "Down" + option.BigStep, "-" + Short(option.BigStep), GuiStyle.Round, new Vector2(-360f, 0f), 110f, () => DebugPanel.Nudge(option, -option.BigStep));
                // A step of 1 shows just the sign. Coins, with steps of 100 and 1000, reads -1K,
                // -100, +100, +1K from left to right.
                Button(row.Transform, option.Name + "Down", "-" + (option.Step == 1 ? "" : Short(option.Step)), GuiStyle.Round, new Vector2(-248f, 0f), 100f, () => DebugPanel.Nudge(option, -option.Step));
                Button(row.Transform, option.Name + "Up", "+" + (option.Step == 1 ? "" : Short(option.Step)), GuiStyle.Round, new Vector2(-136f, 0f), 100f, () => DebugPanel.Nudge(option, option.Step));
                Button(row.Transform, option.Name + "Up" + option.BigStep, "+" + Short(option.BigStep), GuiStyle.Round, new Vector2(-24f, 0f), 110f, () => DebugPanel.Nudge(option, option.BigStep));
                break;
        }
    }

    /// <summary>A step as a short caption: 1000 reads "1K".</summary>
    private static string Short(int step) => step >= 1000 && step % 1000 == 0
        ? (step / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture) + "K"
        : step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Shared by all row kinds, so height and style stay the same and only the offset, width,
    /// colour and action vary. The offsets are negative, moving left from the row's right edge; a
    /// wider button needs its left neighbours moved too.
    /// </summary>
    private static void Button(Transform row, string name, string caption, Color color, Vector2 fromRight, float width, Action pressed)
    {
        var button = GuiStyle.Button(row, name, caption, color, 36f);
        var image = button.GetComponent<Image>()!;
        image.Rounded = 24f;
        image.OutlineWidth = 3f;
        button.GetComponent<UiRect>()!.Place(UiAnchor.MiddleRight, fromRight, new Vector2(width, 96f));
        button.OnClick.AddListener(pressed);
    }
}
