/*
 * Carries a shop item from a pressed tile to being previewed, bought or equipped. ItemSelected
 * selects the tile, equips an item that is owned and unlocked, and asks the shop to preview it;
 * OnPreviewItemChanged then fills the labels for a previewed item and sets the buttons through
 * UpdateButtons. BuyClick and WatchAdSuccess both make the item owned first and then go back
 * through ItemSelected, which equips it. m_VideoFor holds the item a video was asked for until the
 * reward or a failure arrives, and blocks a second request meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Selecting a tile, the buy and video buttons, the need-more text and the preview's labels.
public sealed partial class ShopPanel
{
    /// <summary>A tile was pressed.</summary>
    public void ItemSelected(ShopItem item)
    {
        var shop = m_Shop;
        if (shop == null) return;
        // Tested before ownership, so a locked item can be looked at but not equipped, even when
        // it is owned.
        if (item.IsLocked())
        {
            if (!item.IsVisible && !item.IsOwned) return;
            ElementContainer?.Select(item);
            shop.PreviewItem(item);
            return;
        }
        if (!item.IsOwned)
        {
            if (!item.IsVisible) return;
            ElementContainer?.Select(item);
            shop.PreviewItem(item);
            // For an item sold for videos alone, the press itself starts the video. WatchAdClick
            // works on Selected, so the tile has to be selected first. No game manager counts as
            // no video ready.
            if (item.IsOnlyAds() && (GameManager.Instance?.RewardedReady ?? false)) WatchAdClick();
            return;
        }
        ElementContainer?.Select(item);
        // Pressing an item that is already equipped just previews it again.
        if (!item.IsEquipped)
        {
            shop.SetEquippedItem(item.UniqueName);
            ElementContainer?.Refresh();
        }
        shop.PreviewItem(item);
    }

    /// <summary>Which of buy, "or" and video show for <paramref name="item"/>, and their texts.</summary>
    public void UpdateButtons(ShopItem item)
    {
        // Locked or owned hides all three; an item for videos alone shows the video button; the
        // rest show buy, "or" and video.
        bool none = item.IsLocked() || item.IsOwned;
        bool onlyAds = !none && item.IsOnlyAds();
        BuyButton?.GameObject.SetActive(!none && !onlyAds);
        OrText?.SetActive(!none && !onlyAds);
        WatchAdButton?.GameObject.SetActive(!none);
        if (BuyText != null) BuyText.Text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite index=0>", item.GetPrice());
        if (WatchAdText != null) WatchAdText.Text = ShopPanelElement.VideoText(item);
    }

    /// <summary>Buys the selected item with money; short of money the need-more text rises instead.</summary>
    public void BuyClick()
    {
        var item = Selected;
        var shop = m_Shop;
        if (item == null || shop == null || item.IsOwned || item.IsLocked()) return;
        // Read once, before the item becomes owned, so the amount compared is the amount charged.
        int price = item.GetPrice();
        // The balance as it stands now, not as it stood when the level began.
        int balance = BalanceOwner.Gui(World)?.TotalMoney ?? Registry.CoinCount;
        // A balance equal to the price is enough: 300 buys an item at 300, 299 does not.
        if (balance < price)
        {
            ShowNeedMore(NeedMoreText);
            return;
        }
        BalanceOwner.UpdateTotalMoney(World, -price, initial: true, Vector3.Zero, reward: false, processAtEnd: true, onlineEarning: false, payingMoney: false);
        // Must come before ItemSelected, which would otherwise take the branch for items not owned
        // and leave the item unequipped.
        shop.SetOwnedItem(item.UniqueName);
        ItemSelected(item);
        Analytics.Instance.SendShopItemBuy(item.ItemCategory.ToString(), item.Tier, item.UniqueName, "buy");
        UpdateButtons(item);
        ElementContainer?.Refresh();
        RefreshCoins();
    }

    /// <summary>Asks for a video towards the selected item; one at a time.</summary>
    public void WatchAdClick()
    {
        var gm = GameManager.Instance;
        var item = Selected;
        if (gm == null || item == null || m_VideoFor != null || !gm.RewardedReady) return;
        // Set before the video is asked for, because OnRewardGranted ignores a reward while this
        // is null.
        m_VideoFor = item;
        gm.PlayRewardedVideo(RewardReason.WatchAndGetItem);
    }

    /// <summary>A video for the selected item was watched to the end.</summary>
    public void WatchAdSuccess()
    {
        // The item the video was asked for wins over the selection, which may have changed while
        // the video played.
        var item = m_VideoFor ?? Selected;
        // Cleared before the checks below, so an early return can't block later videos.
        m_VideoFor = null;
        var shop = m_Shop;
        if (item == null || shop == null || item.IsOwned) return;
        shop.ProgressAdWatch(item);
        // One video may not be enough; the item is equipped and reported when this one made it
        // owned. Otherwise the buttons and tiles just show the new count.
        if (item.IsOwned)
        {
            ItemSelected(item);
            Analytics.Instance.SendShopItemBuy(item.ItemCategory.ToString(), item.Tier, item.UniqueName, "watchAd");
        }
        UpdateButtons(item);
        ElementContainer?.Refresh();
    }

    private void OnRewardGranted(RewardReason reason)
    {
        // Rewards are granted for other reasons too; this lets through the one for shop items, and
        // only while a request is open.
        if (reason == RewardReason.WatchAndGetItem && m_VideoFor != null) WatchAdSuccess();
    }

    /// <summary>
    /// Counts no progress, but frees the panel to ask for another video.
    /// </summary>
    private void OnRewardFailed() => m_VideoFor = null;

    /// <summary>The need-more text shows at its home, rises 400 over 1 s and fades out over 2.5 s.</summary>
    public void ShowNeedMore(string text)
    {
        var label = YouNeedMoreText;
        if (label == null) return;
        // A text still moving is stopped first, or two tweens would drive the same label. Alpha
        // and position are then reset, since the old one may have stopped halfway.
        m_NeedMoreTween?.Kill();
        label.GameObject.SetActive(true);
        label.Text = text;
        label.Alpha = 1f;
        // The label must have a UiRect; its absence is not handled here.
        var rect = label.GetComponent<UiRect>()!;
        rect.AnchoredPosition = m_NeedMoreHome;
        // Both parts start together, so the text stops rising after 1 s and goes on fading for
        // another 1.5 s. The label stays active at alpha 0.
        m_NeedMoreTween = World.Tweens.Sequence()
            .Join(rect.DOAnchorPosY(m_NeedMoreHome.Y - 400f, 1f).SetEase(Ease.OutQuad))
            .Join(label.DOFade(0f, 2.5f))
            .SetTarget(label);
    }

    private void OnPreviewItemChanged(ShopItem item)
    {
        bool locked = item.IsLocked();
        // A locked item shows the lock and its unlock level in place of its name, bonus and rarity
        // banner.
        bool named = !string.IsNullOrWhiteSpace(item.Title) && !locked;
        NameText?.GameObject.SetActive(named);
        if (named && NameText != null) NameText.Text = item.Title.ToUpperInvariant();
        bool bonus = item.BonusPercentage > 0 && !locked;
        BonusText?.GameObject.SetActive(bonus);
        if (bonus && BonusText != null) BonusText.Text = string.Format(CultureInfo.InvariantCulture, "{0}% BONUS CASH", item.BonusPercentage);
        LockImage?.SetActive(locked);
        ProgressToUnlockText?.GameObject.SetActive(locked);
        if (locked && ProgressToUnlockText != null)
            ProgressToUnlockText.Text = string.Format(CultureInfo.InvariantCulture, "UNLOCKS AT LEVEL {0}", item.GetUnlockLevel());
        UpdateButtons(item);

        var style = m_Shop?.GetShopRarityStyle(item.Rarity);
        // A missing shop or style hides the banner just as a style marked not visible does.
        bool banner = style != null && !locked && style.IsVisible;
        RarityBG?.GameObject.SetActive(banner);
        if (banner && RarityBG != null) RarityBG.Color = style!.Color;
        if (RarityText != null) RarityText.Text = item.Rarity.ToString().ToUpperInvariant();
    }
}
