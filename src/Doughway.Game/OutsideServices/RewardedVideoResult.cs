namespace Doughway.Game;

/// <summary>How a shown rewarded video ended; stored and compared as an integer.</summary>
public enum RewardedVideoResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
