/*
 * Assembles the level result as layers under one panel object, which it returns switched off, and
 * hands LevelPassedPanel and MainLevelPassedPanel the widgets they drive later. BuildLevelPassed
 * sets the order: title, score screen, chest opening, chest popup, continue button, confetti;
 * later siblings are drawn on top. BuildFoodUnlock and BuildChestWidget put two cards on the score
 * screen, both hidden at first. ChestBar draws the icon, bar and label for the score screen's
 * widget as well as for the popup, and returns them for the caller to store.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The level result: title, the score screen's widgets, the chest sub-panel, the chest popup and the continue button.
public static partial class LevelResultBuilder
{
    private const float CardY = 330f;
    private static readonly Vector2 CardSize = new(900f, 470f);

    public static LevelPassedPanel BuildLevelPassed(GuiManager gui, Transform root)
    {
        var layer = GuiStyle.Layer(root, "LevelPassedPanel");
        var passed = layer.GameObject.AddComponent<LevelPassedPanel>();
        GuiStyle.Veil(layer.Transform);

        passed.LevelCompletedText = GuiStyle.Text(layer.Transform, "LevelCompletedText", "LEVEL 1 COMPLETED", 88f, GuiStyle.Money);
        passed.LevelCompletedText.OutlineWidth = 7f;
        passed.LevelCompletedText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 200f), new Vector2(1040f, 130f));
        // UpdatePanel moves the title to this height when food unlocking is off; otherwise the
        // title keeps the 200 it was placed at.
        passed.m_TextY.Add(240f);
        passed.Chests.Add(new ChestItem { ChestTemplate = ChestModels.Wooden, ChestIcon = "chest", IconColor = Color.White });

        var main = GuiStyle.Layer(layer.Transform, "MainLevelPassedPanel");
        var score = main.GameObject.AddComponent<MainLevelPassedPanel>();
        passed.m_MainMenuPanel = score;
        BuildFoodUnlock(score, main.Transform);
        BuildChestWidget(score, main.Transform);
        // The bar's behaviour is not stored here: Build looks it up beneath the finished panel,
        // with inactive objects included because the panel is switched off by then.
        BuildClaimScale(gui, main.Transform);

        passed.m_ChestOpenLevelPassedPanel = ChestOpenBuilder.Build(layer.Transform).GameObject;

        // Built before the continue button, so the popup's veil lies beneath the button that
        // UpdateChestPopup shows.
        BuildChestPopup(passed, layer.Transform);

        passed.TapToNextLevelButton = GuiStyle.Button(layer.Transform, "TapToNextLevelButton", "CONTINUE", GuiStyle.Go);
        var next = passed.TapToNextLevelButton.GetComponent<UiRect>()!;
        next.Place(UiAnchor.BottomCenter, new Vector2(0f, MainButtonY), MainButtonSize);
        next.Pivot = UiAnchor.Center;
        // The press goes straight to the handler that ProgressGame also calls, so it leaves the
        // result without stepping through ProgressPanel's states.
        passed.TapToNextLevelButton.OnClick.AddListener(gui.OnLevelPassedClicked);
        passed.TapToNextLevelButton.GameObject.SetActive(false);

        // Added last so the confetti is drawn over the rest. UpdatePanel finds it by searching the
        // panel's children, so it has to stay beneath this layer.
        var confetti = GuiStyle.Layer(layer.Transform, "Confetti");
        confetti.GameObject.AddComponent<ResultConfetti>();

        // Switching the panel on later runs OnEnable, which counts a new showing and hides the
        // continue button and the popup again.
        layer.GameObject.SetActive(false);
        return passed;
    }

    /// <summary>The food badge that fills level by level until the next food unlocks.</summary>
    private static void BuildFoodUnlock(MainLevelPassedPanel score, Transform parent)
    {
        var card = Card(parent, "Unlockable", UiAnchor.TopCenter, new Vector2(0f, CardY), CardSize);
        score.m_UnlockableParent = card.GameObject;

        var title = GuiStyle.Text(card.Transform, "Title", "NEW FOOD", 56f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 26f), new Vector2(700f, 80f));

        var glow = UiFactory.CreateImage(card.Transform, "Glow", "star", new Color(1f, 0.95f, 0.55f, 0.7f));
        glow.RaycastTarget = false;
        glow.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, 10f), new Vector2(330f, 330f));
        score.m_Glow = glow.Transform;

        // Entry i of m_LevelEndImages becomes the fill of the food whose numeric value is i, so
        // the loop has to run upwards from 0 without gaps.
        for (int i = 0; i < 4; i++)
        {
            var food = (FoodType)i;
            var container = UiFactory.CreateRect(card.Transform, "Food" + food + "Container");
            container.Place(UiAnchor.Center, new Vector2(0f, 10f), new Vector2(240f, 240f));
            var back = UiFactory.CreateImage(container.Transform, "Back", "circle", Color.FromHex("#2B3050"));
            back.RaycastTarget = false;
            back.OutlineWidth = 8f;
            back.OutlineColor = Color.White;
            back.GetComponent<UiRect>()!.Stretch();
            var fill = UiFactory.CreateImage(container.Transform, "Fill", "circle", FoodIcons.Theme(food));
            fill.RaycastTarget = false;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillAmount = 0f;
            fill.GetComponent<UiRect>()!.Stretch(8f, 8f, 8f, 8f);
            // The icon has to end up above both discs, so once it is built the fill is set to
            // index 1, directly over Back at index 0.
            FoodIcons.Build(container.Transform, food, 160f);
            // The fill image is the food's entry; its container is the object shown and hidden.
            fill.Transform.SetSiblingIndex(1);
            score.m_LevelEndImages.Add(fill);
            container.GameObject.SetActive(false);
        }

        score.m_Percentage = GuiStyle.Text(card.Transform, "Percentage", "0%", 72f, GuiStyle.Money);
        score.m_Percentage.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -14f), new Vector2(400f, 90f));
        card.GameObject.SetActive(false);
    }

    /// <summary>The chest progress widget of the score screen.</summary>
    private static void BuildChestWidget(MainLevelPassedPanel score, Transform parent)
    {
        // Same place and size as the food card, so the two would cover each other if both were
        // shown.
        var card = Card(parent, "ChestProgressParent", UiAnchor.TopCenter, new Vector2(0f, CardY), CardSize);
        score.ProgressParent = card.GameObject;
        var (icon, bar, label, glow) = ChestBar(card.Transform, "NEXT CHEST");
        score.ChestIcon = icon;
        score.ChestProgress = bar;
        score.ChestPercentageText = label;
        score.Glow = glow;
        card.GameObject.SetActive(false);
    }

    /// <summary>The popup after the score screen that shows the chest filling.</summary>
    private static void BuildChestPopup(LevelPassedPanel passed, Transform parent)
    {
        // A popup over the score screen, on a veil of its own.
        var popup = GuiStyle.Layer(parent, "ChestPopup");
        GuiStyle.Veil(popup.Transform);
        var card = Card(popup.Transform, "ChestPopupCard", UiAnchor.Center, new Vector2(0f, -60f), CardSize);
        // The field holds the whole layer and not just the card, so switching ProgressParent off
        // removes the veil too; a veil left behind would keep covering the score screen.
        passed.ProgressParent = popup.GameObject;
        var (icon, bar, label, _) = ChestBar(card.Transform, "CHEST PROGRESS");
        passed.ChestIcon = icon;
        passed.ChestProgress = bar;
        passed.ChestPercentageText = label;
        popup.GameObject.SetActive(false);
    }

    private static (Image Icon, Image Bar, Label Label, GameObject Glow) ChestBar(Transform card, string caption)
    {
        var title = GuiStyle.Text(card, "Title", caption, 56f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 26f), new Vector2(760f, 80f));

        var glow = UiFactory.CreateImage(card, "Glow", "star", new Color(1f, 0.85f, 0.3f, 0.55f));
        glow.RaycastTarget = false;
        glow.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(300f, 300f));
        // The star grows from 300 to 345 units and back once a second; it stays unseen until the
        // glow object is switched on.
        Breathe(glow.Transform, 1.15f, 0.5f);
        glow.GameObject.SetActive(false);

        var icon = UiFactory.CreateImage(card, "ChestIcon", "chest", Color.White);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(200f, 200f));

        var back = UiFactory.CreateImage(card, "BarBack", "panel", new Color(0f, 0f, 0f, 0.45f));
        back.Rounded = 30f;
        back.Sliced = true;
        back.RaycastTarget = false;
        back.OutlineWidth = 5f;
        back.OutlineColor = GuiStyle.Outline;
        back.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -40f), new Vector2(700f, 76f));
        var bar = UiFactory.CreateImage(back.Transform, "ChestProgress", "panel", GuiStyle.Money);
        bar.Rounded = 26f;
        bar.Sliced = true;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        // The fill lies 6 units inside its 700 by 76 back, so a full bar is 688 wide and a
        // FillAmount of 0.5 covers 344. The label is added to the back afterwards, which keeps the
        // number on top of the fill.
        bar.GetComponent<UiRect>()!.Stretch(6f, 6f, 6f, 6f);
        var label = GuiStyle.Text(back.Transform, "ChestPercentageText", "0%", 50f);
        label.GetComponent<UiRect>()!.Stretch();
        return (icon, bar, label, glow.GameObject);
    }
}
