namespace Doughway.Game;

/// <summary>Why a rewarded video was asked for; its name goes to analytics.</summary>
public enum RewardReason
{
    None = 0,
    CoinRewardX = 1,
    WatchAndGetCoin = 2,
    GiftReward = 3,
    ExtraDough = 4,
    CustomerUpgrade = 5,
    OfflineEarningUpgrade = 6,
    OfflineEarningClaim = 7,
    OnlineEarningClaim = 8,
    WatchAndGetItem = 9,
    TableUpgrade = 10,
    ClaimGiftReward = 11,
    SaveLogo = 12,
    TipBox = 13,
}
