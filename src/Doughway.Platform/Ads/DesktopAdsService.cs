using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Platform;

/// <summary>
/// The advertising layer on a desktop: a rewarded video is a full-window overlay with a countdown
/// and a skip button (headless: the same timing without the overlay). Availability and failures
/// follow the <see cref="AdsPolicy"/>. Every shown video ends with exactly one result, delivered
/// on the world's main thread.
/// </summary>
public sealed class DesktopAdsService : IAdsService
{
    private readonly World m_World;
    private readonly DesktopAdsSettings m_Settings;
    private readonly RandomSource m_Random;
    private Video? m_Current;
    private int m_NextVideoId;

    public DesktopAdsService(World world, DesktopAdsSettings settings)
    {
        m_World = world;
        m_Settings = settings;
        m_Random = new RandomSource(settings.Seed);
    }

    public AdsPolicy Policy => m_Settings.Policy;
    public bool IsInitialised { get; private set; }
    /// <summary>How many times the layer was initialised (once per process is expected).</summary>
    public int InitialiseCount { get; private set; }
    /// <summary>True while a video is on screen.</summary>
    public bool IsShowing => m_Current != null;
    /// <summary>Seconds left of the video on screen, or 0.</summary>
    public float SecondsLeft => m_Current == null ? 0f : MathF.Max(0f, m_Current.EndsAt - (float)m_World.Time.UnscaledTime);

    public event Action<RewardedVideoResult>? RewardedVideoCompleted;

    /// <summary>The overlay of the video on screen, when overlays are shown.</summary>
    public RewardedVideoOverlay? Overlay { get; private set; }

    public void Initialise(string appKey)
    {
        InitialiseCount++;
        IsInitialised = true;
        Log.Info($"Ads: initialised ({m_Settings.Policy}, app key of {appKey.Length} characters).");
    }

    public bool IsRewardedVideoAvailable()
    {
        if (!IsInitialised || m_Current != null) return false;
        return m_Settings.Policy switch
        {
            AdsPolicy.Always => true,
            AdsPolicy.Never => false,
            _ => !m_Random.Chance(m_Settings.FlakyUnavailableChance),
        };
    }

    public bool ShowRewardedVideo(string placementType, string placementName)
    {
        if (!IsInitialised || m_Current != null || m_Settings.Policy == AdsPolicy.Never) return false;
        if (m_Settings.Policy == AdsPolicy.Flaky && m_Random.Chance(m_Settings.FlakyUnavailableChance)) return false;

        var video = new Video(++m_NextVideoId, (float)m_World.Time.UnscaledTime + m_Settings.VideoSeconds);
        m_Current = video;
        Log.Info($"Ads: rewarded video {video.Id} ({placementType}{(placementName.Length > 0 ? "/" + placementName : "")}).");

        if (m_Settings.Policy == AdsPolicy.Flaky && m_Random.Chance(m_Settings.FlakyFailureChance))
        {
            // A broken video ends at once, a frame later, like a network failure would.
            m_World.Scheduler.After(0f, () => End(video, RewardedVideoResult.Failed), unscaled: true);
            return true;
        }
        m_World.Scheduler.After(m_Settings.VideoSeconds, () => End(video, RewardedVideoResult.Finished), unscaled: true);
        if (m_Settings.ShowOverlay) Overlay = RewardedVideoOverlay.Show(m_World, this, m_Settings.VideoSeconds);
        return true;
    }

    /// <summary>The skip button: the video on screen ends as skipped.</summary>
    public void SkipCurrentVideo()
    {
        if (m_Current is { } v) End(v, RewardedVideoResult.Skipped);
    }

    private void End(Video video, RewardedVideoResult result)
    {
        // Only the video on screen can end, and only once.
        if (!ReferenceEquals(m_Current, video)) return;
        m_Current = null;
        Overlay = null;
        Log.Info($"Ads: rewarded video {video.Id} {result}.");
        try { RewardedVideoCompleted?.Invoke(result); }
        catch (Exception e) { Log.Error($"Ads: a result listener failed: {e}"); }
    }

    private sealed record Video(int Id, float EndsAt);
}
