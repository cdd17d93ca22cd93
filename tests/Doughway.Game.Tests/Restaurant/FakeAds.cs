/*
 * Stands in for the advertising layer so that a test decides when and how a video ends. Showing a
 * video just counts it; the result reaches the game when the test calls Finish or Skip, which
 * raise the completion event at once.
 */
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

/// <summary>An advertising layer whose videos finish, skip or fail when the test says so.</summary>
internal sealed class FakeAds : IAdsService
{
    public bool IsInitialised { get; private set; } = true;
    public bool Available { get; set; } = true;
    public int Shown { get; private set; }

    public event Action<RewardedVideoResult>? RewardedVideoCompleted;

    public void Initialise(string appKey) { _ = appKey; IsInitialised = true; }
    public bool IsRewardedVideoAvailable() => Available;

    public bool ShowRewardedVideo(string placementType, string placementName)
    {
        _ = placementType; _ = placementName;
        // An unavailable video is not counted and raises no result; the caller learns of it from
        // the return value.
        if (!Available) return false;
        Shown++;
        return true;
    }

    public void Finish() => RewardedVideoCompleted?.Invoke(RewardedVideoResult.Finished);
    public void Skip() => RewardedVideoCompleted?.Invoke(RewardedVideoResult.Skipped);
}
