/*
 * Showing a video adds to the count and returns true whatever Available holds, and the video then
 * stays pending until a test calls End, which raises the completion event with the result it was
 * given.
 */
namespace Doughway.Game.Tests.Ui.Result;

/// <summary>An advertising layer whose videos end only when the test says so.</summary>
internal sealed class FakeAds : IAdsService
{
    public bool IsInitialised => true;
    public bool Available { get; set; } = true;
    public int Shown { get; private set; }
    public event Action<RewardedVideoResult>? RewardedVideoCompleted;

    public void Initialise(string appKey) { }
    public bool IsRewardedVideoAvailable() => Available;

    public bool ShowRewardedVideo(string placementType, string placementName)
    {
        Shown++;
        return true;
    }

    public void End(RewardedVideoResult result) => RewardedVideoCompleted?.Invoke(result);
}
