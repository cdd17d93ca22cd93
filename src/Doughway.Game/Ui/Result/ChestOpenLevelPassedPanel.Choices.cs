using Doughway.Engine;

namespace Doughway.Game;

// The player's choices: open (video), claim (video), lose it, equip, next; and the videos' answers.
public sealed partial class ChestOpenLevelPassedPanel
{
    /// <summary>Score first: a video opens the chest.</summary>
    public void OpenClick()
    {
        if (_inputDisabled) return;
        RequestVideo(RewardReason.GiftReward);
    }

    /// <summary>Chest first: a video takes the prize.</summary>
    public void ClaimClick()
    {
        if (_rewardItem == null || m_Claimed) return;
        RequestVideo(RewardReason.ClaimGiftReward);
    }

    /// <summary>Gives the prize up (it is never offered from the chest set again) and moves on.</summary>
    public void LoseItClick()
    {
        if (!ChestFirst && _inputDisabled) return;
        if (m_PendingVideo != RewardReason.None || m_Claimed) return;
        if (_rewardItem != null)
        {
            Registry.AddToLoseItAccessories(_rewardItem.UniqueName);
            // Saved at once: a prize given up stays given up whatever happens next.
            Registry.Save();
            Analytics.Instance.SendGiftBoxEvent(_rewardItem.UniqueName, "rejected");
        }
        _inputDisabled = true;
        ProgressLevelPassedPanel();
    }

    /// <summary>Score first: wears the prize, opens the shop on it, and moves on when the shop closes.</summary>
    public void EquipClick()
    {
        StopTurning();
        var gift = GameManager.Instance?.LastReceivedGift ?? _rewardItem;
        if (gift != null) ShopManager.Instance?.SetEquippedItem(gift.UniqueName);
        var gui = GuiManager.Instance;
        gui?.ShopOpenClick();
        if (gui == null || !gui.ShopOpen)
        {
            ProgressLevelPassedPanel();
            return;
        }
        _waitShopCloseToProgress = true;
    }

    /// <summary>Score first: keeps the prize and moves on.</summary>
    public void NextClick()
    {
        StopTurning();
        ProgressLevelPassedPanel();
    }

    /// <summary>Chest first, after the claim video: the prize is owned and worn.</summary>
    public void ClaimSuccess()
    {
        var item = _rewardItem;
        if (item == null || m_Claimed) return;
        m_Claimed = true;
        StopTurning();
        var shop = ShopManager.Instance;
        shop?.SetOwnedItem(item.UniqueName);
        shop?.SetEquippedItem(item.UniqueName);
        if (GameManager.Instance is { } gm) gm.LastReceivedGift = item;
        Analytics.Instance.SendGiftBoxEvent(item.UniqueName, "accepted");
        ProgressLevelPassedPanel();
    }

    /// <summary>Clears the flags and moves the result on.</summary>
    public void ProgressLevelPassedPanel()
    {
        _inputDisabled = false;
        _waitShopCloseToProgress = false;
        m_PendingVideo = RewardReason.None;
        ResultPanel?.ProgressPanel();
    }

    private void StopTurning()
    {
        _rewardTween?.Kill();
        _rewardTween = null;
    }

    // One video at a time: a press while one is on its way does nothing.
    private void RequestVideo(RewardReason reason)
    {
        var gm = GameManager.Instance;
        if (gm == null || m_PendingVideo != RewardReason.None || !gm.RewardedReady) return;
        m_PendingVideo = reason;
        gm.PlayRewardedVideo(reason);
    }

    private void OnRewardGranted(RewardReason reason)
    {
        if (reason != m_PendingVideo || reason == RewardReason.None) return;
        m_PendingVideo = RewardReason.None;
        switch (reason)
        {
            case RewardReason.GiftReward:
                // The same level the chest was judged on.
                var item = ShopManager.Instance?.GetGiftBoxItem(CompletedLevel, autoOwn: true);
                if (item != null) OpenChest(item);
                break;
            case RewardReason.ClaimGiftReward:
                ClaimSuccess();
                break;
        }
    }

    private void OnRewardFailed() => m_PendingVideo = RewardReason.None;

    private void OnShopStateChanged(bool open)
    {
        if (!open && _waitShopCloseToProgress) ProgressLevelPassedPanel();
    }
}
