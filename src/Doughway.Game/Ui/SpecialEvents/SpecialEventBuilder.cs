/*
 * Builds one fixed layout of UI objects in code and hands back the component that drives it. Build
 * makes the frame, attaches a SpecialEventPanel to it, then creates each child and stores it in
 * that panel's fields, so the panel needs no lookup by name. Milestone makes one column of the
 * bottom row and Card makes the backgrounds shared by the columns and the claim button. Texts hold
 * placeholders, and the finished panel is returned inactive.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Builds the special event's panel in the main menu: the quest and the time left, the bar, three milestones and the claim button.</summary>
public static class SpecialEventBuilder
{
    /// <summary>
    /// The row has room for just three columns beside the claim button: a fourth, i = 3, would land
    /// at x = -345 + 230 * 3 = 345, right on the button. The count doesn't follow the configured
    /// event; SpecialEventManager.GetMilestone gives null for a column without a milestone.
    /// </summary>
    public const int Milestones = 3;
    public const float PanelY = 866f;
    public static readonly Color Bright = Color.FromHex("#43C54A");
    public static readonly Color Dark = Color.FromHex("#2E3868");

    public static SpecialEventPanel Build(Transform parent)
    {
        var frame = UiFactory.CreateImage(parent, "SpecialEventPanel", "panel", GuiStyle.Panel);
        frame.Rounded = 40f;
        frame.OutlineWidth = 6f;
        frame.OutlineColor = GuiStyle.Outline;
        frame.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PanelY), new Vector2(960f, 300f));
        var panel = frame.GameObject.AddComponent<SpecialEventPanel>();
        var t = frame.Transform;

        panel.QuestText = GuiStyle.Text(t, "QuestText", "FOOD SERVED", 50f, GuiStyle.Money);
        panel.QuestText.HorizontalAlign = HorizontalAlign.Left;
        panel.QuestText.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(36f, 18f), new Vector2(560f, 70f));
        var clock = UiFactory.CreateImage(t, "Clock", "circle", new Color(1f, 1f, 1f, 0.2f));
        clock.RaycastTarget = false;
        clock.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-30f, 18f), new Vector2(260f, 70f));
        clock.Rounded = 35f;
        clock.Sprite = "panel";
        panel.RemainingTimeText = GuiStyle.Text(clock.Transform, "RemainingTimeText", "0m", 46f);
        panel.RemainingTimeText.GetComponent<UiRect>()!.Stretch();

        var back = UiFactory.CreateImage(t, "Bar", "panel", new Color(0f, 0f, 0f, 0.4f));
        back.Rounded = 18f;
        back.RaycastTarget = false;
        back.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 96f), new Vector2(890f, 32f));
        var fill = UiFactory.CreateImage(back.Transform, "Fill", "panel", GuiStyle.Money);
        fill.Rounded = 14f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // The 4-unit inset leaves a rim of the bar visible, and the fill's rounding of 14 is the
        // bar's 18 less that inset, so the corners run parallel.
        fill.GetComponent<UiRect>()!.Stretch(4f, 4f, 4f, 4f);
        panel.ProgressBar = fill;

        // Added left to right, so an element's place in the list is its milestone index.
        for (int i = 0; i < Milestones; i++) panel.MilestoneElements.Add(Milestone(t, i));

        // The button itself is fully transparent; its look comes from the two cards below, which
        // both start active, so the choice between them is not made here.
        var claim = UiFactory.CreateButton(t, "ClaimButton", null, null, new Color(0f, 0f, 0f, 0f));
        claim.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(345f, 146f), new Vector2(210f, 134f));
        var on = Card(claim.Transform, "ActiveButtonBG", GuiStyle.Money);
        var off = Card(claim.Transform, "DeactiveButtonBG", GuiStyle.Disabled);
        panel.ActiveButtonBG = on;
        panel.DeactiveButtonBG = off;
        GuiStyle.Text(claim.Transform, "Text", "CLAIM", 50f).GetComponent<UiRect>()!.Stretch();
        claim.OnClick.AddListener(panel.ClaimClick);
        panel.ClaimButton = claim;
        // Hidden only after all fields are wired; the caller has to activate the object to show
        // it.
        frame.GameObject.SetActive(false);
        return panel;
    }

    private static SpecialEventMilestoneElement Milestone(Transform parent, int i)
    {
        var root = UiFactory.CreateRect(parent, $"Milestone{i}");
        // Columns are 210 wide at a step of 230, leaving gaps of 20: centres at -345, -115 and
        // 115, with the claim button continuing the row at 345.
        root.Place(UiAnchor.TopCenter, new Vector2(-345f + 230f * i, 146f), new Vector2(210f, 134f));
        var e = root.GameObject.AddComponent<SpecialEventMilestoneElement>();
        e.ActiveBackground = Card(root.Transform, "ActiveBackground", Bright);
        e.DectiveBackground = Card(root.Transform, "DectiveBackground", Dark);
        e.GoalText = GuiStyle.Text(root.Transform, "GoalText", "0", 44f);
        e.GoalText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 6f), new Vector2(200f, 56f));
        var coin = UiFactory.CreateImage(root.Transform, "Coin", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.BottomLeft, new Vector2(16f, -14f), new Vector2(44f, 44f));
        e.RewardText = GuiStyle.Text(root.Transform, "RewardText", "0", 44f, GuiStyle.Money);
        // Shifted 22 to the right of centre to make room for the coin on the left.
        e.RewardText.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(22f, -10f), new Vector2(150f, 54f));
        var check = UiFactory.CreateImage(root.Transform, "Checkmark", "check", Color.White);
        check.RaycastTarget = false;
        check.GetComponent<UiRect>()!.Place(UiAnchor.Center, Vector2.Zero, new Vector2(110f, 110f));
        e.Checkmark = check.GameObject;
        // A new column starts as not ticked off.
        check.GameObject.SetActive(false);
        return e;
    }

    private static GameObject Card(Transform parent, string name, Color color)
    {
        var card = UiFactory.CreateImage(parent, name, "panel", color);
        card.Rounded = 26f;
        card.OutlineWidth = 4f;
        card.OutlineColor = GuiStyle.Outline;
        // Cards cover their whole parent, so they must not take pointer hits, or the claim button
        // beneath its cards could miss its clicks.
        card.RaycastTarget = false;
        card.GetComponent<UiRect>()!.Stretch();
        return card.GameObject;
    }
}
