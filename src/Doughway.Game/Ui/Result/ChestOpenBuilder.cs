/*
 * Builds the chest panel in code and returns it switched off. Build creates the widgets, stores
 * them in the public fields of ChestOpenLevelPassedPanel and connects the buttons to that panel's
 * click methods, while BuildStage sets up the 3D spots shown in the picture. Several widgets share
 * one place on the screen, so the layout relies on the panel switching them on and off in turn.
 * UpdatePanel and ShowPresentation later set the bar, the texts and the rarity colour for each
 * chest.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the chest opening inside the level result: the titles, the picture of the chest stage
/// (a small scene far below the track, drawn into the picture), the progress bar, the prize's
/// rarity, name and bonus, and the open, claim, equip, next and lose-it buttons.
/// </summary>
public static class ChestOpenBuilder
{
    /// <summary>
    /// Present reads the height back from ChestParent, so with -80 here the chest sinks to -82, and
    /// it follows if the stage is moved.
    /// </summary>
    public static readonly Vector3 StagePosition = new(0f, -80f, 0f);
    /// <summary>
    /// Measured from the bottom anchor, where a more negative value is higher up: the lose-it
    /// button at -150 sits below this row.
    /// </summary>
    private const float ButtonY = -330f;

    public static ChestOpenLevelPassedPanel Build(Transform parent)
    {
        var layer = GuiStyle.Layer(parent, "ChestOpenLevelPassedPanel");
        var panel = layer.GameObject.AddComponent<ChestOpenLevelPassedPanel>();
        var t = layer.Transform;
        // A second veil: the score tower behind the result must not show through the chest.
        GuiStyle.Veil(t).Color = new Color(0.05f, 0.06f, 0.14f, 0.9f);

        panel.GiftBoxTitle = Title(t, "GiftBoxTitle", "GIFT BOX");
        panel.TakeItTitle = Title(t, "TakeItTitle", "TAKE IT!");

        var glow = UiFactory.CreateImage(t, "ChestGlow", "circle", new Color(1f, 0.85f, 0.35f, 0.22f));
        glow.RaycastTarget = false;
        glow.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, ChestOpenLevelPassedPanel.ChestImageHome + new Vector2(0f, 20f), new Vector2(800f, 800f));
        glow.Transform.DOScale(new System.Numerics.Vector3(1.08f, 1.08f, 1f), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var picture = UiFactory.CreateRect(t, "ChestImage");
        // UpdatePanel returns the picture to the same ChestImageHome for each chest, so a
        // different place set only here would be lost.
        picture.Place(UiAnchor.TopCenter, ChestOpenLevelPassedPanel.ChestImageHome, new Vector2(1000f, 760f));
        panel.ChestImage = picture;
        BuildStage(panel, picture);

        // The bar of a score-first chest.
        var bar = UiFactory.CreateImage(t, "ProgressBar", "panel", new Color(0f, 0f, 0f, 0.45f));
        bar.Rounded = 30f;
        bar.RaycastTarget = false;
        bar.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 1250f), new Vector2(700f, 70f));
        var fill = UiFactory.CreateImage(bar.Transform, "ProgressImage", "panel", GuiStyle.Money);
        fill.Rounded = 26f;
        fill.Sliced = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // The inset of 6 on each side leaves a fill of 688 by 58 inside the 700 by 70 bar.
        fill.GetComponent<UiRect>()!.Stretch(6f, 6f, 6f, 6f);
        panel.ProgressBar = bar.GameObject;
        panel.ProgressImage = fill;
        // The text is a sibling of the bar, not a child, so hiding ProgressBar leaves it on
        // screen; the panel has to switch both.
        panel.PercentageText = GuiStyle.Text(t, "PercentageText", "%0", 56f);
        panel.PercentageText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 1250f), new Vector2(700f, 70f));

        var rarity = UiFactory.CreateImage(t, "RarityBG", "panel", Color.White);
        rarity.Rounded = 34f;
        rarity.OutlineWidth = 5f;
        rarity.OutlineColor = GuiStyle.Outline;
        rarity.RaycastTarget = false;
        rarity.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 1150f), new Vector2(400f, 76f));
        panel.RarityBG = rarity;
        // As a child of the banner this text disappears with it, which is why ShowPresentation
        // only switches RarityBG.
        panel.RarityText = GuiStyle.Text(rarity.Transform, "RarityText", "RARE", 50f);
        panel.RarityText.GetComponent<UiRect>()!.Stretch();
        panel.NameText = GuiStyle.Text(t, "NameText", "", 80f);
        // This overlaps the bar's place at 1250. OpenChest hides the bar and its percentage before
        // ShowPresentation can show the name.
        panel.NameText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 1232f), new Vector2(1000f, 100f));
        panel.BonusText = GuiStyle.Text(t, "BonusText", "", 56f, GuiStyle.Money);
        panel.BonusText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 1330f), new Vector2(900f, 70f));

        // Open and claim get the same place from VideoButton, so only one may be active: OpenChest
        // hides open before Present shows claim. The caption and icon are handed to the panel
        // because ColourButtons tints them through these fields.
        panel.OpenButton = VideoButton(t, "ChestOpenButton", "OPEN", out panel.m_OpenText, out panel.m_AdIcon);
        panel.OpenButton.OnClick.AddListener(panel.OpenClick);
        // The claim button's caption and icon are not kept, since ColourButtons finds them by
        // searching the button's children.
        panel.ClaimButton = VideoButton(t, "ChestClaimButton", "CLAIM", out _, out _);
        panel.ClaimButton.OnClick.AddListener(panel.ClaimClick);

        panel.EquipButton = GuiStyle.Button(t, "ChestEquipButton", "EQUIP", GuiStyle.Go, 64f);
        // Offsets of 230 to either side with a width of 420 leave a gap of 40 between equip and
        // next. The pair uses the same row as open and claim and is shown only when the score
        // comes first.
        panel.EquipButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(-230f, ButtonY), new Vector2(420f, 170f));
        panel.EquipButton.OnClick.AddListener(panel.EquipClick);
        panel.NextButton = GuiStyle.Button(t, "ChestNextButton", "NEXT", Color.FromHex("#3FA9FF"), 64f);
        panel.NextButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(230f, ButtonY), new Vector2(420f, 170f));
        panel.NextButton.OnClick.AddListener(panel.NextClick);

        // Losing it is the quiet way out: plain words under the main button.
        panel.LoseItButton = UiFactory.CreateButton(t, "ChestLoseItButton", null, null, new Color(0f, 0f, 0f, 0f));
        panel.LoseItButton.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -150f), new Vector2(420f, 100f));
        GuiStyle.Text(panel.LoseItButton.Transform, "Text", "LOSE IT", 50f, new Color(1f, 1f, 1f, 0.75f)).GetComponent<UiRect>()!.Stretch();
        // The panel reveals this button through ActivateLoseIt, one second after the open or claim
        // button it belongs to.
        panel.LoseItButton.OnClick.AddListener(panel.LoseItClick);

        // The panel listens for video results from OnEnable to OnDisable, so it hears them only
        // while this layer is on.
        layer.GameObject.SetActive(false);
        return panel;
    }

    private static GameObject Title(Transform parent, string name, string text)
    {
        var title = GuiStyle.Text(parent, name, text, 100f, GuiStyle.Money);
        title.OutlineWidth = 8f;
        // Both titles use this one place and start hidden; Present swaps the gift box title for
        // the other when the claim button appears.
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 340f), new Vector2(1000f, 130f));
        title.GameObject.SetActive(false);
        return title.GameObject;
    }

    private static Button VideoButton(Transform parent, string name, string caption, out Label text, out Image icon)
    {
        // The button gets no caption of its own, because the text made below must leave room for
        // the icon.
        var button = GuiStyle.Button(parent, name, null!, GuiStyle.Go);
        button.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, ButtonY), new Vector2(600f, 176f));
        icon = UiFactory.CreateImage(button.Transform, "AdIcon", "video", Color.White);
        icon.RaycastTarget = false;
        icon.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(110f, 0f), new Vector2(110f, 90f));
        text = GuiStyle.Text(button.Transform, "Text", caption, 84f);
        // The insets leave the caption 600 - 170 - 30 = 400 wide, clear of the button's left side
        // where the icon sits.
        text.GetComponent<UiRect>()!.Stretch(left: 170f, right: 30f);
        return button;
    }

    // The chest stage: the chest's place and one display spot per shop category, seen by the picture's own camera.
    private static void BuildStage(ChestOpenLevelPassedPanel panel, UiRect picture)
    {
        var world = picture.GameObject.World;
        // The stage has no parent, so switching the panel's layer off does not switch it off. The
        // panel empties it itself, through ClearModels in OnDisable.
        var stage = new GameObject(world, "ChestStage");
        stage.Transform.Position = StagePosition;
        panel.ChestParent = Spot(stage, "ChestParent", Vector3.Zero);
        // Present eases a prize to local height 0 in its spot, so these heights are where prizes
        // come to rest: a hand ends at -80 + 0.35 = -79.65.
        panel.PizzaParent = Spot(stage, "PizzaParent", new Vector3(0f, 0.55f, 0f));
        panel.DonutParent = Spot(stage, "DonutParent", new Vector3(0f, 0.55f, 0f));
        panel.HotdogParent = Spot(stage, "HotdogParent", new Vector3(0f, 0.55f, 0f));
        panel.HamburgerParent = Spot(stage, "HamburgerParent", new Vector3(0f, 0.5f, 0f));
        panel.HandParent = Spot(stage, "HandParent", new Vector3(0f, 0.35f, 0f));
        panel.ShovelParent = Spot(stage, "ShovelParent", new Vector3(0f, 0.2f, 0f));

        var preview = picture.GameObject.AddComponent<UiPreview>();
        preview.Root = stage;
        // The chest's lid is hinged at positive z, so a camera at negative z faces its front. It
        // stands 1.1 above the point it looks at and 3.6 in front, which tilts the view down by
        // about 17 degrees.
        preview.CameraOffset = new Vector3(0f, 1.7f, -3.6f);
        preview.LookAtOffset = new Vector3(0f, 0.6f, 0f);
        preview.FieldOfView = 36f;
    }

    // Display spots hold the prize at half the size it has on the shop's stand.
    private static Transform Spot(GameObject stage, string name, Vector3 local)
    {
        var t = new GameObject(stage.World, name, stage.Transform).Transform;
        t.LocalPosition = local;
        // The choice goes by name: renaming the chest's spot in BuildStage alone would halve the
        // chest as well.
        if (name != "ChestParent") t.LocalScale = new Vector3(0.5f);
        return t;
    }
}
