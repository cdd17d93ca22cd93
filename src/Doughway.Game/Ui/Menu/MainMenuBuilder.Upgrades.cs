/*
 * Builds the parts of the main menu that sit over the start area: two upgrade buttons, three side
 * buttons with badges, and the food-unlock widget. BuildMeta is the entry point, called by Build
 * after the start area exists, so these buttons are drawn above it and take their own taps. It
 * makes two sibling faces, main and bistro, and stores each object the menu changes later in a
 * MainMenuPanel field or a ButtonSettings. Nothing here reads the player's progress: texts, fills
 * and visibility are starting values that the panel's update methods overwrite.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The menu's upgrade buttons, side buttons with their badges, and the food-unlock widget.
public static partial class MainMenuBuilder
{
    /// <summary>Heights (from the top) of the unlock widget and the side buttons; the upgrades sit above the start prompt.</summary>
    public const float UnlockY = 300f, ShopButtonY = 480f, LowerButtonY = 660f, UpgradeY = -140f, UpgradeEventY = -400f, UpgradeX = 382f;

    /// <summary>Adds the upgrades, the side buttons and the unlock widget to <paramref name="menu"/>'s layer.</summary>
    public static void BuildMeta(MainMenuPanel menu, Transform layer)
    {
        // GoToBistro and ExitBistro switch this whole face off and on, so whatever must vanish in
        // the restaurant view has to be parented to it.
        var main = UiFactory.CreateRect(layer, "MainPanel");
        main.Stretch();
        menu.m_MainPanel = main.GameObject;
        var bistro = UiFactory.CreateRect(layer, "BistroPanel");
        bistro.Stretch();
        menu.m_BistroPanel = bistro.GameObject;
        var back = GuiStyle.Button(bistro.Transform, "ExitBistro", "BACK", GuiStyle.Go, 64f);
        back.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -220f), new Vector2(420f, 150f));
        back.OnClick.AddListener(menu.ExitBistro);
        // InBistro reads this object's active flag, so the face must start hidden or the menu
        // would report the restaurant view as open.
        bistro.GameObject.SetActive(false);

        // The prices are fallbacks: ReadUpgradePrices replaces them when the upgrades are active
        // and the game manager has upgrade data.
        menu.m_ExtraDoughButton = Upgrade(main.Transform, "ExtraDoughButton", "EXTRA DOUGH", "LV", -UpgradeX, 100, 50);
        menu.m_ExtraDoughButton.Button!.OnClick.AddListener(menu.ExtraDoughButton);
        menu.m_OfflineEarningButton = Upgrade(main.Transform, "OfflineEarningButton", "OFFLINE CASH", "x", UpgradeX, 150, 75);
        menu.m_OfflineEarningButton.Button!.OnClick.AddListener(menu.OfflineEarningButton);

        // The X values belong to the panel because AnimateMainButtons slides the buttons to those
        // same constants. The slide changes only X, so the heights given here stay.
        menu.m_ShopButton = Side(main.Transform, "ShopButton", "cart", "SHOP", MainMenuPanel.ShopButtonX, ShopButtonY, out menu.m_ShopEx);
        menu.m_ShopButton.OnClick.AddListener(menu.ShopButtonClick);
        menu.m_LogoButton = Side(main.Transform, "LogoButton", "star", "LOGO", MainMenuPanel.SideButtonX, ShopButtonY, out menu.m_LogoEx);
        menu.m_LogoButton.OnClick.AddListener(menu.LogoButtonClick);
        // Shares the logo button's column, 180 lower (660 against 480), which leaves a gap of 30
        // between buttons 150 high. The same height in the shop column is where AdoptOnlineWidget
        // puts the online-earning button.
        menu.m_BistroButton = Side(main.Transform, "BistroButton", "trophy", "BISTRO", MainMenuPanel.SideButtonX, LowerButtonY, out menu.m_BistroEx);
        menu.m_BistroButton.OnClick.AddListener(menu.GoToBistro);

        BuildUnlock(menu, main.Transform);
        menu.m_SpecialEventPanel = SpecialEventBuilder.Build(main.Transform);
    }

    /// <summary>
    /// Builds one upgrade button and returns the handles that UpdateButtons and ChangeUiStatus
    /// write through. The caller adds the click listener.
    /// </summary>
    private static ButtonSettings Upgrade(Transform parent, string name, string title, string levelPrefix, float x, int basePrice, int step)
    {
        // No caption is passed because the title is a separate, smaller label placed below;
        // GuiStyle.Button skips its caption styling when it finds no label.
        var button = GuiStyle.Button(parent, name, null!, GuiStyle.Go);
        var rect = button.GetComponent<UiRect>()!;
        // PlaceUpgrades later rewrites only Y, choosing between UpgradeY and UpgradeEventY, so X
        // and size are settled here.
        rect.Place(UiAnchor.BottomCenter, new Vector2(x, UpgradeY), new Vector2(300f, 220f));
        var s = new ButtonSettings { Button = button, BasePrice = basePrice, AdditionalPrice = step };

        var caption = GuiStyle.Text(button.Transform, "Title", title, 36f);
        caption.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 14f), new Vector2(290f, 50f));
        var prefix = GuiStyle.Text(button.Transform, "LevelPrefix", levelPrefix, 30f, new Color(1f, 1f, 1f, 0.8f));
        prefix.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(14f, 78f), new Vector2(50f, 50f));
        // UpdateButtons fills both level labels. At stored level 0 extra dough reads 0 and +1,
        // while offline cash reads 1 and 2.
        s.CurrentLevel = GuiStyle.Text(button.Transform, "CurrentLevel", "0", 50f);
        s.CurrentLevel.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(56f, 72f), new Vector2(80f, 60f));
        var arrow = UiFactory.CreateImage(button.Transform, "Arrow", "arrow", Color.White);
        arrow.RaycastTarget = false;
        arrow.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 80f), new Vector2(40f, 40f));
        s.NextLevel = GuiStyle.Text(button.Transform, "NextLevel", "+1", 50f, GuiStyle.Money);
        s.NextLevel.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-10f, 72f), new Vector2(120f, 60f));

        // The price and video pills share one rectangle, and ShowPrice activates exactly one of
        // them. At a price of 100, 100 coins show the price and 99 show the video.
        var price = UiFactory.CreateImage(button.Transform, "PriceParent", "panel", GuiStyle.Pill);
        price.Rounded = 30f;
        price.RaycastTarget = false;
        price.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -14f), new Vector2(270f, 64f));
        var coin = UiFactory.CreateImage(price.Transform, "Coin", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(30f, 0f), new Vector2(50f, 50f));
        s.PriceText = GuiStyle.Text(price.Transform, "PriceText", "0", 50f, GuiStyle.Money);
        s.PriceText.GetComponent<UiRect>()!.Stretch(left: 64f, right: 10f);
        s.PriceParent = price.GameObject;

        var video = UiFactory.CreateImage(button.Transform, "VideoParent", "panel", GuiStyle.Pill);
        video.Rounded = 30f;
        video.RaycastTarget = false;
        video.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -14f), new Vector2(270f, 64f));
        var icon = UiFactory.CreateImage(video.Transform, "Video", "video", Color.White);
        icon.RaycastTarget = false;
        icon.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(36f, 0f), new Vector2(56f, 48f));
        GuiStyle.Text(video.Transform, "Free", "FREE", 46f).GetComponent<UiRect>()!.Stretch(left: 70f, right: 10f);
        s.VideoParent = video.GameObject;
        // Starts hidden so the two pills don't overlap before the first ShowPrice.
        video.GameObject.SetActive(false);

        // Added last to lie over the button's other content, with the button's own corner radius
        // of 44. It only looks disabled: taps pass through it, and ChangeUiStatus does the
        // blocking through Interactable.
        var cover = UiFactory.CreateImage(button.Transform, "DisableSprite", "button", new Color(0.45f, 0.45f, 0.5f, 0.72f));
        cover.Rounded = 44f;
        cover.RaycastTarget = false;
        cover.GetComponent<UiRect>()!.Stretch();
        s.DisableSprite = cover.GameObject;
        return s;
    }

    // A round button with a caption under it and a red attention badge at its top right.
    private static Button Side(Transform parent, string name, string icon, string caption, float x, float y, out GameObject badge)
    {
        var button = GuiStyle.RoundButton(parent, name, icon);
        button.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(x, y), new Vector2(150f, 150f));
        var label = GuiStyle.Text(button.Transform, "Caption", caption, 36f);
        // Positive Y runs downward, so 44 pushes the caption below the disc.
        label.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, 44f), new Vector2(220f, 50f));
        var ex = UiFactory.CreateImage(button.Transform, "Ex", "circle", GuiStyle.Danger);
        ex.RaycastTarget = false;
        ex.OutlineWidth = 4f;
        ex.OutlineColor = Color.White;
        ex.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(10f, -10f), new Vector2(56f, 56f));
        GuiStyle.Text(ex.Transform, "Mark", "!", 44f).GetComponent<UiRect>()!.Stretch();
        // CheckExc decides from the stored level whether the badge shows, and starts its pulse.
        ex.GameObject.SetActive(false);
        badge = ex.GameObject;
        return button;
    }

    /// <summary>
    /// Builds the widget that UpdatePanel drives by list position, so the order in which icons and
    /// bars are added is part of the contract.
    /// </summary>
    private static void BuildUnlock(MainMenuPanel menu, Transform parent)
    {
        var widget = UiFactory.CreateImage(parent, "UnlockableParent", "panel", GuiStyle.Pill);
        widget.Rounded = 40f;
        widget.RaycastTarget = false;
        widget.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, UnlockY), new Vector2(820f, 150f));
        menu.m_UnlockableParent = widget.GameObject;

        // The outer loop must be the group: UpdatePanel shows today's food at its enum value and
        // the next at 4 plus its value, so a next Donut is icon 5. This relies on FoodType having
        // exactly four values, 0 to 3; a fifth would shift the second group.
        foreach (var (group, x) in new[] { (0, -345f), (1, 345f) })
            foreach (FoodType food in Enum.GetValues<FoodType>())
            {
                var icon = FoodIcons.Build(widget.Transform, food, 110f);
                icon.AnchoredPosition = new Vector2(x, 0f);
                icon.GameObject.Name = (group == 0 ? "Current" : "Next") + food;
                icon.GameObject.SetActive(false);
                menu.m_LevelEndImages.Add(icon.GameObject);
            }

        // Bars are added in step order. At step 3 UpdatePanel fills bars 0 and 1 and animates bar
        // 2.
        for (int i = 0; i < 10; i++)
        {
            // The faint backing stays visible as the empty slot; only the fill on top goes into
            // the list.
            var back = UiFactory.CreateImage(widget.Transform, $"Step{i}", null, new Color(1f, 1f, 1f, 0.25f));
            back.Rounded = 8f;
            back.RaycastTarget = false;
            back.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(MenuUpgradeRule.MarkerX(i), 18f), new Vector2(42f, 30f));
            var fill = UiFactory.CreateImage(back.Transform, "Fill", null, GuiStyle.Money);
            fill.Rounded = 8f;
            fill.RaycastTarget = false;
            fill.FillMethod = FillMethod.Horizontal;
            fill.GetComponent<UiRect>()!.Stretch();
            menu.m_FillBars.Add(fill);
        }
        var marker = UiFactory.CreateImage(widget.Transform, "Indicator", "arrow_down", Color.White);
        marker.RaycastTarget = false;
        var markerRect = marker.GetComponent<UiRect>()!;
        // Uses the bars' own MarkerX so the arrow lines up with them, 48 above their centres.
        // UpdatePanel then moves it in X only.
        markerRect.Place(UiAnchor.Center, new Vector2(MenuUpgradeRule.MarkerX(0), -30f), new Vector2(40f, 40f));
        menu.m_Indicator = markerRect;
    }
}
