/*
 * Creates the images, labels and buttons of the restaurant panels in code, stores them in the
 * fields of the panel components and connects each button to the method that answers it. Build is
 * the entry point and takes the layers from the GuiManager, skipping one that is null. The two
 * video panels share one helper, and the two claim panels share another that relies on the fields
 * and claim methods of EarningPanel. The online widget comes last because it and the online claim
 * panel hold references to each other.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Fills the restaurant's panels on the interface: the table and tip-box video panels (low on the
/// screen, over the restaurant), the online earning widget on the main menu with its claim panel,
/// and the offline earning panel offered on return.
/// </summary>
public static class RestaurantPanelsBuilder
{
    public static void Build(GuiManager gui)
    {
        if (gui.RestaurantRewardedPanel is { } table) BuildVideoPanel(table, "UNLOCK THE TABLE", "WATCH VIDEOS", tipBox: false);
        if (gui.RestaurantTipBoxRewardedPanel is { } tip) BuildVideoPanel(tip, "TIP BOX", "WATCH TO COLLECT", tipBox: true);
        // Stays null when the interface has no online earning layer; the widget is then built
        // without a claim panel.
        OnlineEarningPanel? online = null;
        if (gui.OnlineEarningPanel is { } onlineLayer)
            online = BuildClaimPanel<OnlineEarningPanel>(onlineLayer, "ONLINE EARNINGS", "WHILE YOU PLAYED");
        if (gui.OfflineEarningPanel is { } offlineLayer)
        {
            var offline = BuildClaimPanel<OfflineEarningPanel>(offlineLayer, "WELCOME BACK!", "YOU EARNED WHILE AWAY");
            // The listener sits on the interface's own object because closing the panel
            // deactivates its layer. It ignores offers until m_Panel is set.
            gui.GameObject.AddComponent<OfflineEarningOffer>().m_Panel = offline;
        }
        if (gui.MainMenuPanel != null) BuildOnlineWidget(gui.MainMenuPanel.Transform, online);
    }

    private static void BuildVideoPanel(GameObject layer, string title, string caption, bool tipBox)
    {
        // Both kinds are held as RestaurantRewardedPanel, so all the wiring below serves the tip
        // box as well.
        RestaurantRewardedPanel panel = tipBox ? layer.AddComponent<RestaurantTipBoxRewardedPanel>() : layer.AddComponent<RestaurantRewardedPanel>();
        var card = UiFactory.CreateImage(layer.Transform, "Card", "panel", GuiStyle.Panel);
        card.Rounded = 44f;
        card.Sliced = true;
        card.OutlineWidth = 6f;
        card.OutlineColor = GuiStyle.Outline;
        // A negative y lifts the card from the bottom edge, here by 300.
        card.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -300f), new Vector2(760f, 330f));
        panel.m_Card = card.Transform;
        GuiStyle.Text(card.Transform, "Title", title, 64f).GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 24f), new Vector2(700f, 90f));
        var button = GuiStyle.Button(card.Transform, "WatchButton", "", RestaurantPalette.VideoOrange, 64f);
        var b = button.GetComponent<UiRect>()!;
        b.Place(UiAnchor.BottomCenter, new Vector2(0f, -30f), new Vector2(560f, 160f));
        var icon = UiFactory.CreateImage(button.Transform, "VideoIcon", "video");
        icon.RaycastTarget = false;
        icon.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 100f));
        // The left inset of 140 clears the video icon, which starts at 30 and is 100 wide, so ends
        // at 130.
        GuiStyle.Text(button.Transform, "Caption", caption, 44f).GetComponent<UiRect>()!.Stretch(140f, 14f, 20f, 80f);
        panel.m_ButtonText = GuiStyle.Text(button.Transform, "Progress", "0/1", 60f);
        panel.m_ButtonText.GetComponent<UiRect>()!.Stretch(140f, 70f, 20f, 10f);
        // The whole button transform is handed over, so the icon and both texts, being its
        // children, follow whatever the panel does to it.
        panel.m_ButtonImage = button.Transform;
        button.OnClick.AddListener(panel.WatchRewardedForUpgrade);
    }

    private static T BuildClaimPanel<T>(GameObject layer, string title, string subtitle) where T : EarningPanel, new()
    {
        // The component goes on the layer itself, so when Close deactivates its object the veil
        // and the card disappear together.
        var panel = layer.AddComponent<T>();
        GuiStyle.Veil(layer.Transform);
        var card = GuiStyle.Card(layer.Transform, "Card", UiAnchor.Center, Vector2.Zero, new Vector2(860f, 900f));
        // Only the card is scaled: OnEnable grows it from zero, and Close shrinks it before the
        // layer is switched off.
        panel.m_Card = card.Transform;
        var c = card.Transform;
        GuiStyle.Text(c, "Title", title, 80f).GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 50f), new Vector2(800f, 110f));
        GuiStyle.Text(c, "Subtitle", subtitle, 46f, new Color(1f, 1f, 1f, 0.8f)).GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(0f, 165f), new Vector2(800f, 70f));
        var coin = UiFactory.CreateImage(c, "Coin", "coin", GuiStyle.Money);
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(-190f, -70f), new Vector2(150f, 150f));
        // Open replaces this zero with the amount. The online panel also reads this label's centre
        // as the position it passes along with a plain payout.
        panel.m_RewardText = GuiStyle.Text(c, "Amount", "0", 120f, GuiStyle.Money);
        panel.m_RewardText.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(70f, -70f), new Vector2(420f, 160f));

        var video = GuiStyle.Button(c, "ClaimDoubleButton", "", RestaurantPalette.VideoOrange, 70f);
        video.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -230f), new Vector2(620f, 170f));
        var icon = UiFactory.CreateImage(video.Transform, "VideoIcon", "video");
        icon.RaycastTarget = false;
        icon.GetComponent<UiRect>()!.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(110f, 110f));
        // The starting text matches the default VideoMultiplier of 2, which the offline panel
        // keeps; the online panel writes its own number in Awake.
        panel.m_ClaimText = GuiStyle.Text(video.Transform, "ClaimText", "CLAIM 2X", 70f);
        panel.m_ClaimText.GetComponent<UiRect>()!.Stretch(160f, 10f, 30f, 10f);
        var mask = UiFactory.CreateImage(video.Transform, "Mask", "button", RestaurantPalette.Mask);
        mask.Rounded = 44f;
        // The mask only shows that no video is ready. Presses are stopped by the button's
        // Interactable flag, which RefreshVideo sets together with the mask.
        mask.RaycastTarget = false;
        mask.GetComponent<UiRect>()!.Stretch();
        panel.m_Mask = mask.GameObject;
        panel.m_ClaimDoubleButton = video;
        video.OnClick.AddListener(panel.WatchToClaimReward);

        var plain = GuiStyle.Button(c, "ClaimButton", "CLAIM", GuiStyle.Go, 64f);
        // The plain claim spans 50 to 190 above the card's bottom edge and the video claim starts
        // at 230, which leaves a gap of 40 between them.
        plain.GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, -50f), new Vector2(420f, 140f));
        panel.m_ClaimButton = plain;
        plain.OnClick.AddListener(panel.GetReward);
        // This is the same lookup as in the panel's Awake, so the multiple is set whether or not
        // Awake has run by now. With a multiplier of 3, earnings of 150 pay 450 by video.
        if (panel is OnlineEarningPanel onlinePanel)
            onlinePanel.m_ClaimMultiplier = Config.Instance.GetOnlineEarningClaimMultiplier() ?? ConfigDefaults.OnlineEarningClaimMultiplier;
        return panel;
    }

    private static void BuildOnlineWidget(Transform menu, OnlineEarningPanel? panel)
    {
        var button = UiFactory.CreateButton(menu, "OnlineEarningButton", null, "circle", GuiStyle.Round);
        var image = button.GetComponent<Image>()!;
        image.Rounded = 90f;
        image.OutlineWidth = 6f;
        image.OutlineColor = GuiStyle.Outline;
        button.GetComponent<UiRect>()!.Place(UiAnchor.TopLeft, new Vector2(40f, 300f), new Vector2(190f, 190f));
        // The widget shares the button's object, so hiding the button at the end hides the widget
        // too.
        var widget = button.GameObject.AddComponent<OnlineEarning>();
        var b = button.Transform;
        var outside = UiFactory.CreateImage(b, "LoadingOutside", "circle", new Color(1f, 1f, 1f, 0.35f));
        outside.FillMethod = FillMethod.Radial360;
        outside.FillOrigin = 2;
        outside.RaycastTarget = false;
        // The insets of 8, 26 and 40 nest the three circles in the button of 190, making them 174,
        // 138 and 110 wide.
        outside.GetComponent<UiRect>()!.Stretch(8f, 8f, 8f, 8f);
        var fill = UiFactory.CreateImage(b, "Filling", "circle", GuiStyle.Money);
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;
        fill.GetComponent<UiRect>()!.Stretch(26f, 26f, 26f, 26f);
        var inside = UiFactory.CreateImage(b, "LoadingInside", "circle", new Color(1f, 1f, 1f, 0.2f));
        inside.FillMethod = FillMethod.Radial360;
        // The same fill origin as the outer circle makes both radial fills start at the same
        // angle.
        inside.FillOrigin = 2;
        inside.RaycastTarget = false;
        inside.GetComponent<UiRect>()!.Stretch(40f, 40f, 40f, 40f);
        var coin = UiFactory.CreateImage(b, "Coin", "coin");
        coin.RaycastTarget = false;
        coin.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, -18f), new Vector2(80f, 80f));
        var text = GuiStyle.Text(b, "RewardText", "0", 52f, Color.White);
        text.GetComponent<UiRect>()!.Place(UiAnchor.Center, new Vector2(0f, 45f), new Vector2(180f, 70f));
        // A positive y from the bottom anchor pushes the caption below the round button; being 50
        // high and moved by 46, it overlaps the edge by 4.
        GuiStyle.Text(b, "Caption", "ONLINE", 34f).GetComponent<UiRect>()!.Place(UiAnchor.BottomCenter, new Vector2(0f, 46f), new Vector2(220f, 50f));
        widget.m_Filling = fill;
        widget.m_LoadingInside = inside;
        widget.m_LoadingOutside = outside;
        widget.m_RewardText = text;
        widget.m_OnlineEarningPanel = panel;
        // The way back from panel to widget: without it a payout could not reset the widget's
        // time.
        if (panel != null) panel.m_OnlineEarning = widget;
        button.OnClick.AddListener(widget.ClaimMoney);
        // Only an explicit false hides the button; a missing setting (null) leaves it shown.
        button.GameObject.SetActive(Config.Instance.GetOnlineEarningActive() != false);
    }
}
