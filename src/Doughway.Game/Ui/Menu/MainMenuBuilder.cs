using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the main menu's layer on the interface canvas: the full-screen start area, the level
/// label and the start prompt of both kinds. The interface builder calls <see cref="Build"/> once,
/// first among the panels.
/// </summary>
public static partial class MainMenuBuilder
{
    public static MainMenuPanel Build(GuiManager gui, Transform root, MainMenuType type = MainMenuType.TapToStart)
    {
        var layer = GuiStyle.Layer(root, "MainMenuPanel");
        var menu = layer.GameObject.AddComponent<MainMenuPanel>();
        menu.MainMenuType = type;
        gui.MainMenuPanel = menu;

        // The whole screen is the start area; buttons drawn above it take their own taps.
        var area = UiFactory.CreateRect(layer.Transform, "StartArea");
        area.Stretch();
        area.GameObject.AddComponent<GuiCollider>();
        menu.StartArea = area.GameObject.AddComponent<Button>();
        menu.StartArea.OnClick.AddListener(gui.OnMainMenuStartClicked);

        gui.LevelText = GuiStyle.Text(layer.Transform, "LevelText", "LEVEL 1", 64f);
        gui.LevelText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 176f), new Vector2(600f, 90f));

        var caption = GuiStyle.Text(layer.Transform, "TapToStartText", "TAP TO START", 86f);
        caption.OutlineWidth = 8f;
        caption.ShadowOffset = new Vector2(0f, 8f);
        caption.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, MainMenuPanel.CaptionPosition, MainMenuPanel.CaptionSize);
        menu.TapToStartText = caption;
        // A finger taps just under the caption, showing what to do.
        var finger = UiFactory.CreateImage(caption.Transform, "TapHand", "hand", Color.White);
        finger.RaycastTarget = false;
        finger.PreserveAspect = true;
        var fingerRect = finger.GetComponent<UiRect>()!;
        fingerRect.Place(UiAnchor.BottomCenter, new Vector2(70f, -50f), new Vector2(150f, 150f));
        fingerRect.Pivot = new Vector2(0.5f, 0f);
        finger.Transform.DOScale(new Vector3(0.85f, 0.85f, 1f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        BuildHoldMove(menu, layer.Transform);
        BuildMeta(menu, layer.Transform);
        return menu;
    }

    /// <summary>Hold and move: a track with a hand sliding along it, and a caption above.</summary>
    private static void BuildHoldMove(MainMenuPanel menu, Transform parent)
    {
        var hold = UiFactory.CreateRect(parent, "HoldMoveContainer");
        hold.Place(UiAnchor.BottomCenter, new Vector2(0f, -300f), new Vector2(900f, 320f));

        var caption = GuiStyle.Text(hold.Transform, "Caption", "HOLD & MOVE", 80f);
        caption.OutlineWidth = 8f;
        caption.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, -130f), new Vector2(800f, 110f));

        // The track the finger follows, with arrows at both ends.
        var track = UiFactory.CreateImage(hold.Transform, "Track", "panel", new Color(1f, 1f, 1f, 0.35f));
        track.Rounded = 14f;
        track.RaycastTarget = false;
        track.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(47.5f, -170f), new Vector2(780f, 28f));
        foreach (var (name, x) in new[] { ("arrow_left", -340f), ("arrow", 435f) })
        {
            var arrow = UiFactory.CreateImage(hold.Transform, "TrackEnd", name, Color.White);
            arrow.RaycastTarget = false;
            arrow.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(x, -170f), new Vector2(70f, 70f));
        }

        var hand = UiFactory.CreateImage(hold.Transform, "HoldMoveHand", "hand", Color.White);
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        var handRect = hand.GetComponent<UiRect>()!;
        handRect.Place(UiAnchor.Center, MainMenuPanel.HandStart, new Vector2(190f, 190f));
        menu.HoldMoveHand = handRect;
        menu.HoldMoveContainer = hold.GameObject;
        hold.GameObject.SetActive(false);
    }
}
