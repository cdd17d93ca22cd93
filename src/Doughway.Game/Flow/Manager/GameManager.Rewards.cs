using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// Rewarded videos: every feature that offers one asks here with its reason; a finished video
// grants that reason's reward.
public sealed partial class GameManager
{
    private RewardReason m_RewardReason;
    private bool m_RewardedReady;

    /// <summary>Money the level-result claim pays when its video finishes.</summary>
    public int CoinToReward { get; set; }
    /// <summary>Where that money starts its flight (the claim button, in interface coordinates).</summary>
    public Vector3 CoinRewardPosition { get; set; }
    /// <summary>A reward payout is under way; the level result cannot be left.</summary>
    public bool WaitingForReward { get; set; }
    /// <summary>Why the video on screen was asked for; None when idle.</summary>
    public RewardReason RewardReason => m_RewardReason;

    /// <summary>Raised when a video is skipped or fails, so a feature waiting for it can offer it again.</summary>
    public event Action? RewardFailed;

    /// <summary>
    /// Raised when a finished video's reward is granted, with its reason. The features that own a
    /// reason's payout (chest, shop screen, offline and online panels, logo painter) listen here.
    /// </summary>
    public event Action<RewardReason>? RewardGranted;

    /// <summary>A rewarded video can be shown now (or is simulated as ready).</summary>
    public bool RewardedReady => SimulatedRewardVideoReady || m_RewardedReady;

    public bool IsRewardedVideoReady() => RewardedReady;

    /// <summary>Asks the advertising layer for a rewarded video for <paramref name="reason"/>.</summary>
    public void PlayRewardedVideo(RewardReason reason)
    {
        if (!RewardedReady) return;
        m_RewardReason = reason;
        bool shown = false;
        try
        {
            shown = AdsService.Instance?.ShowRewardedVideo(AdsService.PlacementTypeOther, "") ?? false;
            Log.Info("ShowRewarded");
        }
        catch (Exception e)
        {
            Log.Warning($"Ads: showing a video failed: {e.Message}");
        }

        if (shown) Analytics.Instance.SendRewardedShown(reason.ToString());
        // Nothing will answer a video that never showed: end it as failed so no payout waits for it.
        else OnRewardResult(RewardedVideoResult.Failed);
    }

    public void WatchRewardedGetCoin() => PlayRewardedVideo(RewardReason.WatchAndGetCoin);
    public void WatchRewardedAndGift() => PlayRewardedVideo(RewardReason.GiftReward);
    public void WatchRewardedAndClaimGift() => PlayRewardedVideo(RewardReason.ClaimGiftReward);
    public void WatchRewardedAndGetItem() => PlayRewardedVideo(RewardReason.WatchAndGetItem);

    /// <summary>The advertising layer's answer for the video on screen.</summary>
    public void OnRewardResult(RewardedVideoResult result)
    {
        switch (result)
        {
            case RewardedVideoResult.Failed:
                WaitingForReward = false;
                Analytics.Instance.SendRewardedFailed(m_RewardReason);
                RewardFailed?.Invoke();
                break;
            case RewardedVideoResult.Skipped:
                WaitingForReward = false;
                Analytics.Instance.SendRewardedSkipped(m_RewardReason);
                RewardFailed?.Invoke();
                break;
            case RewardedVideoResult.Finished:
                var reason = m_RewardReason;
                GrantReward(reason);
                Analytics.Instance.SendRewardedGiven(reason);
                m_RewardReason = RewardReason.None;
                break;
        }
    }

    private void GrantReward(RewardReason reason)
    {
        switch (reason)
        {
            case RewardReason.CoinRewardX:
                PayCoinReward();
                break;
            case RewardReason.WatchAndGetCoin:
                Registry.LastWatchAndRewardCoinTime = World.Time.RealClock.LocalNow;
                break;
            case RewardReason.ExtraDough:
                Registry.ExtraDoughCount += 1;
                Registry.ExtraDoughLevel += 1;
                Registry.Save();
                PlayerBehaviour?.GetExtraDough();
                EventManager.TotalMoneyUpdatedEvent.Invoke(0, false);
                break;
            case RewardReason.CustomerUpgrade:
                EventManager.CustomerUpgradedEvent.Invoke();
                break;
            case RewardReason.OfflineEarningUpgrade:
                Registry.OfflineEarningLevel += 1;
                Registry.Save();
                EventManager.TotalMoneyUpdatedEvent.Invoke(0, false);
                break;
            case RewardReason.TableUpgrade:
                EventManager.TableRewardedWatchedEvent.Invoke();
                break;
            case RewardReason.TipBox:
                CurrentLevel?.GetComponentInChildren<ITipBox>(true)?.CollectMoney();
                break;
        }
        // Gift, chest claim, shop item, offline and online claims and the logo are paid by their panels.
        RewardGranted?.Invoke(reason);
    }

    private void PayCoinReward()
    {
        int amount = Math.Max(0, CoinToReward);
        if (!HasInterface)
        {
            // No interface, no money flight to land: the payout ends here.
            if (amount > 0) BalanceOwner.UpdateTotalMoney(World, amount, initial: false, Vector3.Zero, reward: true);
            WaitingForReward = false;
            return;
        }
        // The interface releases the level result when the money has landed, at once for nothing to pay.
        WaitingForReward = true;
        var position = CoinRewardPosition;
        InterfaceClaimButtonPosition(ref position);
        BalanceOwner.UpdateTotalMoney(World, amount, initial: false, position, reward: true,
            processAtEnd: true, onlineEarning: true, payingMoney: false);
    }

    private bool PollRewardedReady()
    {
        var ads = AdsService.Instance;
        try
        {
            if (ads == null || !ads.IsInitialised) return false;
            m_RewardedReady = ads.IsRewardedVideoAvailable();
        }
        catch (Exception e)
        {
            Log.Warning($"Ads: availability check failed: {e.Message}");
        }
        return true;
    }
}
