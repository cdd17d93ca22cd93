/*
 * Creates the whole shop screen in code and connects it to its ShopPanel. Build adds the panel to
 * a new layer, then BuildPreview, BuildButtons and BuildTabs each create their widgets, store them
 * in the panel's public fields and attach the click handlers or filters. The tile area, the top
 * bar and the tap blocker follow. Creation order matters, since later siblings lie over earlier
 * ones. The layer is returned inactive, and ShopPanel.Open is what makes it visible and fills it.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Builds the shop screen on the interface canvas: the exit button and balance on top, the
/// preview stand's picture with the item's name, bonus, rarity and lock, the video and buy
/// buttons, the category tabs with their tier sub-tabs, and the tile pages.
/// </summary>
public static partial class ShopScreenBuilder
{
    /// <summary>
    /// Vertical layout, measured down from the top. PreviewTop and TilesTop are upper edges; the
    /// other three lie near the middle of their rows, which subtract an offset. The preview spans
    /// 140 to 900, the buttons 930 to 1070, the tabs 1090 to 1194, the tiers 1200 to 1300, and the
    /// tiles start at 1320. Making one row taller means moving the rows below it.
    /// </summary>
    public const float PreviewTop = 140f, PreviewHeight = 760f, ButtonsY = 990f, TabsY = 1140f, TiersY = 1250f, TilesTop = 1320f;
    /// <summary>
    /// Used for the screen and for the preview picture alike, so the picture shows no visible edge.
    /// </summary>
    public static readonly Color Background = Color.FromHex("#1E2340");
    public static readonly Color TabColor = Color.FromHex("#3C4A78");
    public static readonly Color TabActive = Color.FromHex("#FFC22E");

    /// <summary>The tabs in order: name, categories, and whether it has tier sub-tabs (the dishes).</summary>
    private static readonly (string Name, ShopItemCategory Category, string Icon, bool Tiers)[] s_Tabs =
    {
        ("HANDS", ShopItemCategory.Hand, "glove", false),
        ("SHOVELS", ShopItemCategory.Shovel, "shovel", false),
        ("PIZZA", ShopItemCategory.Pizza, "pizza", true),
        ("DONUT", ShopItemCategory.Donut, "donut", true),
        ("HOTDOG", ShopItemCategory.Hotdog, "hotdog", true),
        ("BURGER", ShopItemCategory.Hamburger, "burger", true),
    };

    public static GameObject Build(Transform root)
    {
        var layer = GuiStyle.Layer(root, "ShopPanel");
        var panel = layer.GameObject.AddComponent<ShopPanel>();
        var t = layer.Transform;
        // Created first so that everything else lies over it.
        var bg = UiFactory.CreateImage(t, "Background", null, Background);
        bg.GetComponent<UiRect>()!.Stretch();

        BuildPreview(panel, t);
        BuildButtons(panel, t);
        BuildTabs(panel, t);

        var tiles = UiFactory.CreateRect(t, "ElementContainer");
        // The tiles take whatever height is left between TilesTop and 20 units above the bottom
        // edge.
        tiles.Stretch(top: TilesTop, bottom: 20f);
        var container = tiles.GameObject.AddComponent<ShopElementContainer>();
        container.Area = tiles;
        // Linked both ways: the panel asks the container for tiles and the selection, and the
        // container holds the panel in turn.
        container.Panel = panel;
        panel.ElementContainer = container;

        var top = UiFactory.CreateImage(t, "TopBar", null, new Color(0f, 0f, 0f, 0.25f));
        top.RaycastTarget = false;
        top.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, Vector2.Zero, new Vector2(1080f, 140f));
        var exit = GuiStyle.RoundButton(t, "ExitButton", "cross");
        exit.GetComponent<Image>()!.Color = GuiStyle.Danger;
        exit.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(30f, 15f), new Vector2(110f, 110f));
        // Closing goes through the interface manager, which owns opening and closing, and not
        // straight to ShopPanel.Close. The instance is looked up at the click, so it need not
        // exist while the screen is being built.
        exit.OnClick.AddListener(() => GuiManager.Instance?.CloseShop());
        var pill = UiFactory.CreateImage(t, "Coins", "panel", GuiStyle.Pill);
        pill.Rounded = 50f;
        pill.RaycastTarget = false;
        pill.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 22f), new Vector2(360f, 96f));
        var coin = UiFactory.CreateImage(pill.Transform, "Coin", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(50f, 0f), new Vector2(80f, 80f));
        panel.CoinText = GuiStyle.Text(pill.Transform, "CoinText", "0", 64f, GuiStyle.Money);
        panel.CoinText.GetComponent<UiRect>()!.Stretch(left: 100f, right: 20f);
        var title = GuiStyle.Text(t, "Title", "SHOP", 64f);
        title.GetComponent<UiRect>()!.Place(UiAnchor.TopRight, new Vector2(-40f, 30f), new Vector2(260f, 80f));

        // Created last so that it lies over all the controls. Unlike the decorations it does not
        // turn RaycastTarget off, because it has to catch taps, and an alpha of 0.01 leaves it
        // practically invisible.
        var blocker = UiFactory.CreateImage(t, "IgnoreClickImage", null, new Color(0f, 0f, 0f, 0.01f));
        blocker.GetComponent<UiRect>()!.Stretch();
        blocker.GameObject.SetActive(false);
        panel.IgnoreClickImage = blocker.GameObject;

        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    private static void BuildPreview(ShopPanel panel, Transform t)
    {
        var picture = UiFactory.CreateRect(t, "StandPreview");
        picture.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop), new Vector2(1080f, PreviewHeight));
        var preview = picture.GameObject.AddComponent<UiPreview>();
        // The camera sits 1.5 up and 4.2 back and aims at a point 0.75 up, so it looks down by
        // about 10 degrees. The preview's Root is not set here; ShopPanel.Bind assigns it once
        // there is a shop controller.
        preview.CameraOffset = new Vector3(0f, 1.5f, -4.2f);
        preview.LookAtOffset = new Vector3(0f, 0.75f, 0f);
        preview.FieldOfView = 34f;
        preview.Background = Background;
        panel.StandPreview = preview;
        picture.GameObject.AddComponent<ShopDummyRotator>();

        panel.NameText = GuiStyle.Text(t, "NameText", "", 80f);
        panel.NameText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop + 20f), new Vector2(1000f, 100f));
        panel.BonusText = GuiStyle.Text(t, "BonusText", "", 52f, GuiStyle.Money);
        panel.BonusText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop + 115f), new Vector2(900f, 70f));

        var rarity = UiFactory.CreateImage(t, "RarityBG", "panel", Color.White);
        rarity.Rounded = 30f;
        rarity.OutlineWidth = 5f;
        rarity.OutlineColor = GuiStyle.Outline;
        rarity.RaycastTarget = false;
        // The banner's top is at 140 + 760 - 90 = 810 and it is 70 tall, which leaves 20 units to
        // the preview's lower edge.
        rarity.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop + PreviewHeight - 90f), new Vector2(360f, 70f));
        panel.RarityBG = rarity;
        panel.RarityText = GuiStyle.Text(rarity.Transform, "RarityText", "", 46f);
        panel.RarityText.GetComponent<UiRect>()!.Stretch();

        var lockIcon = UiFactory.CreateImage(t, "LockImage", "lock", Color.White);
        lockIcon.RaycastTarget = false;
        lockIcon.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop + 260f), new Vector2(170f, 170f));
        panel.LockImage = lockIcon.GameObject;
        panel.ProgressToUnlockText = GuiStyle.Text(t, "ProgressToUnlockText", "", 60f);
        panel.ProgressToUnlockText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, PreviewTop + 450f), new Vector2(1000f, 90f));
        lockIcon.GameObject.SetActive(false);
        panel.ProgressToUnlockText.GameObject.SetActive(false);
    }

    private static void BuildButtons(ShopPanel panel, Transform t)
    {
        var watch = GuiStyle.Button(t, "WatchAdButton", null!, Color.FromHex("#FF9F1C"));
        // The buttons mirror each other at -255 and 255. Each is 420 wide, so their inner edges
        // are at -45 and 45, and the 90-wide "OR" label fills the gap exactly.
        watch.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(-255f, ButtonsY - 60f), new Vector2(420f, 140f));
        var video = UiFactory.CreateImage(watch.Transform, "Video", "video", Color.White);
        video.RaycastTarget = false;
        video.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(80f, 0f), new Vector2(90f, 74f));
        panel.WatchAdText = GuiStyle.Text(watch.Transform, "WatchAdText", "FREE", 64f);
        panel.WatchAdText.GetComponent<UiRect>()!.Stretch(left: 130f, right: 20f);
        watch.OnClick.AddListener(panel.WatchAdClick);
        panel.WatchAdButton = watch;

        var or = GuiStyle.Text(t, "OrText", "OR", 46f, new Color(1f, 1f, 1f, 0.8f));
        or.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, ButtonsY - 35f), new Vector2(90f, 70f));
        panel.OrText = or.GameObject;

        var buy = GuiStyle.Button(t, "BuyButton", null!, GuiStyle.Go);
        buy.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(255f, ButtonsY - 60f), new Vector2(420f, 140f));
        panel.BuyText = GuiStyle.Text(buy.Transform, "BuyText", "0", 64f);
        panel.BuyText.GetComponent<UiRect>()!.Stretch(left: 20f, right: 20f);
        buy.OnClick.AddListener(panel.BuyClick);
        panel.BuyButton = buy;

        panel.YouNeedMoreText = GuiStyle.Text(t, "YouNeedMoreText", ShopPanel.NeedMoreText, 64f, GuiStyle.Danger);
        // Spans 870 to 960 and so covers the top of the button row, which is why it is created
        // after the buttons.
        panel.YouNeedMoreText.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, ButtonsY - 120f), new Vector2(900f, 90f));
        panel.YouNeedMoreText.GameObject.SetActive(false);
    }

    private static void BuildTabs(ShopPanel panel, Transform t)
    {
        // Six tabs give 180 units each. A tab starts 6 units into its share and is 12 narrower, so
        // the second runs from 186 to 354 with a gap of 12 on either side.
        float width = 1080f / s_Tabs.Length;
        for (int i = 0; i < s_Tabs.Length; i++)
        {
            var (name, category, icon, tiers) = s_Tabs[i];
            var tab = UiFactory.CreateButton(t, name + "Tab", null, "panel", TabColor);
            tab.GetComponent<Image>()!.Rounded = 26f;
            tab.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(i * width + 6f, TabsY - 50f), new Vector2(width - 12f, 104f));
            // This compares references, not text. It holds because equal string literals are
            // interned to one object; an icon name put together at run time would fail the test
            // and be drawn white.
            var glyph = UiFactory.CreateImage(tab.Transform, "Icon", icon, ReferenceEquals(icon, "glove") ? Color.FromHex("#FFCAA3") : Color.White);
            glyph.RaycastTarget = false;
            glyph.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 8f), new Vector2(58f, 58f));
            GuiStyle.Text(tab.Transform, "Caption", name, 28f).GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -4f), new Vector2(width, 36f));
            var highlight = UiFactory.CreateImage(tab.Transform, "Active", "panel", TabActive);
            highlight.Rounded = 6f;
            highlight.RaycastTarget = false;
            highlight.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, 6f), new Vector2(width - 40f, 10f));

            var filter = tab.GameObject.AddComponent<ShopCategoryFilter>();
            filter.Categories.Add(category);
            filter.Panel = panel;
            filter.ShownWhileActive.Add(highlight.GameObject);
            // Filters keeps the order of s_Tabs, so the hands tab is Filters[0], the one
            // ShopPanel.Open falls back to.
            panel.Filters.Add(filter);
            if (!tiers) continue;

            var bar = UiFactory.CreateRect(t, name + "Tiers");
            bar.Place(UiAnchor.TopCenter, new Vector2(0f, TiersY - 50f), new Vector2(800f, 100f));
            // The tier bars of all the dishes occupy the same place; tying each to its own tab
            // keeps them from showing together.
            filter.ShownWhileActive.Add(bar.GameObject);
            for (int tier = 1; tier <= 3; tier++)
            {
                var sub = UiFactory.CreateButton(bar.Transform, $"Tier{tier}", null, "panel", TabColor);
                sub.GetComponent<Image>()!.Rounded = 24f;
                var rect = sub.GetComponent<UiRect>()!;
                // The tiers sit at -250, 0 and 250 from the middle of the bar. They start at the
                // inactive size, and ShopTierFilter.ShowActive changes it through Rect.
                rect.Place(UiAnchor.Center, new Vector2((tier - 2) * 250f, 0f), ShopTierFilter.InactiveSize);
                GuiStyle.Text(sub.Transform, "Caption", $"TIER {tier}", 36f).GetComponent<UiRect>()!.Stretch();
                var subHighlight = UiFactory.CreateImage(sub.Transform, "Active", "panel", TabActive);
                subHighlight.Rounded = 24f;
                subHighlight.RaycastTarget = false;
                subHighlight.GetComponent<UiRect>()!.Stretch();
                // The highlight fills the button and was created after the caption, so it is moved
                // to the first place to lie behind the text.
                subHighlight.Transform.SetSiblingIndex(0);
                var tierFilter = sub.GameObject.AddComponent<ShopTierFilter>();
                tierFilter.Tier = tier;
                tierFilter.Rect = rect;
                tierFilter.Panel = panel;
                tierFilter.ShownWhileActive.Add(subHighlight.GameObject);
                // Tier filters belong to their category's filter and not to panel.Filters, so the
                // panel reaches them only through the parent tab.
                filter.SubFilters.Add(tierFilter);
            }
        }
    }
}
