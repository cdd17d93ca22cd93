namespace Doughway.Game;

/// <summary>
/// The advertising layer: rewarded videos. Used on the main thread only; a video that was shown
/// ends with exactly one <see cref="RewardedVideoCompleted"/>, raised on the main thread.
/// </summary>
public interface IAdsService
{
    /// <summary>True once <see cref="Initialise"/> has been called.</summary>
    bool IsInitialised { get; }

    /// <summary>Starts the layer with the application's key.</summary>
    void Initialise(string appKey);

    /// <summary>Whether a rewarded video could be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>
    /// Shows a rewarded video. Returns false when none could be shown (nothing will follow);
    /// true when one is showing and its result will arrive.
    /// </summary>
    bool ShowRewardedVideo(string placementType, string placementName);

    /// <summary>The result of a shown video: failed, skipped or finished.</summary>
    event Action<RewardedVideoResult>? RewardedVideoCompleted;
}
