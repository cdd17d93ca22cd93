/*
 * Checks how DesktopAdsService offers, plays and ends rewarded videos under each AdsPolicy. A Rig
 * joins a headless host to one service and collects its RewardedVideoCompleted results, so a test
 * shows a video, steps the host's time and compares the list. Playback advances with the host's
 * steps, not with real time. The closing theory checks the parsing of the policy text alone.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Flow;

public sealed class DesktopAdsServiceTests
{
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        public readonly DesktopAdsService Ads;
        public readonly List<RewardedVideoResult> Results = new();

        /// <summary>
        /// The listener is attached before Initialise, so a result can't slip past the list.
        /// Passing false for initialise leaves a service that exists but has not been set up.
        /// </summary>
        public Rig(AdsPolicy policy, int seed = 1, bool initialise = true)
        {
            Ads = new DesktopAdsService(Host.World, new DesktopAdsSettings { Policy = policy, Seed = seed });
            Ads.RewardedVideoCompleted += Results.Add;
            if (initialise) Ads.Initialise("abc123def");
        }

        /// <summary>
        /// Returns whether a video was started; the call is refused while another one is still
        /// playing.
        /// </summary>
        public bool Show() => Ads.ShowRewardedVideo(AdsService.PlacementTypeOther, "");
    }

    [Fact]
    public void Always_plays_a_video_to_the_end_with_one_finished_result()
    {
        var rig = new Rig(AdsPolicy.Always);
        Assert.True(rig.Ads.IsRewardedVideoAvailable());
        Assert.True(rig.Show());
        Assert.False(rig.Show()); // one video at a time
        // The two steps fall on either side of five seconds: at 4.9 the video still runs and has
        // no result. The ten seconds that follow would expose a second result.
        rig.Host.StepSeconds(4.9f);
        Assert.Empty(rig.Results);
        Assert.True(rig.Ads.IsShowing);
        rig.Host.StepSeconds(0.2f);
        rig.Host.StepSeconds(10);
        Assert.Equal(new[] { RewardedVideoResult.Finished }, rig.Results);
    }

    [Fact]
    public void A_skipped_video_ends_once_as_skipped_and_never_finishes()
    {
        var rig = new Rig(AdsPolicy.Always);
        rig.Show();
        rig.Host.StepSeconds(1);
        rig.Ads.SkipCurrentVideo();
        // The second skip finds no video playing and must add nothing. Stepping ten seconds then
        // passes the natural end, where a video that was still running would add Finished.
        rig.Ads.SkipCurrentVideo();
        rig.Host.StepSeconds(10);
        Assert.Equal(new[] { RewardedVideoResult.Skipped }, rig.Results);
    }

    [Fact]
    public void Never_has_no_video_and_an_uninitialised_layer_has_none_either()
    {
        var never = new Rig(AdsPolicy.Never);
        Assert.False(never.Ads.IsRewardedVideoAvailable());
        Assert.False(never.Show());

        var cold = new Rig(AdsPolicy.Always, initialise: false);
        Assert.False(cold.Ads.IsRewardedVideoAvailable());
        Assert.False(cold.Show());
        cold.Host.StepSeconds(6);
        Assert.Empty(never.Results.Concat(cold.Results));
    }

    [Fact]
    public void Flaky_is_repeatable_by_seed_mixes_outcomes_and_answers_every_shown_video_once()
    {
        (List<bool> Available, List<bool> Shown, List<RewardedVideoResult> Results) Run(int seed)
        {
            var rig = new Rig(AdsPolicy.Flaky, seed);
            var available = new List<bool>();
            var shown = new List<bool>();
            for (int i = 0; i < 60; i++)
            {
                available.Add(rig.Ads.IsRewardedVideoAvailable());
                shown.Add(rig.Show());
                // 5.2 seconds outlast a video, so the next round starts with none playing. A
                // refused Show therefore comes from the policy and not from an overlap.
                rig.Host.StepSeconds(5.2f);
            }
            return (available, shown, rig.Results);
        }

        var a = Run(42);
        var b = Run(42);
        Assert.Equal(a.Available, b.Available);
        Assert.Equal(a.Shown, b.Shown);
        Assert.Equal(a.Results, b.Results);
        // Each accepted Show must be matched by one result, whether finished or failed, and a
        // refused one by none.
        Assert.Equal(a.Shown.Count(s => s), a.Results.Count);
        Assert.Contains(false, a.Available);
        Assert.Contains(false, a.Shown);
        Assert.Contains(RewardedVideoResult.Failed, a.Results);
        Assert.Contains(RewardedVideoResult.Finished, a.Results);
    }

    /// <summary>
    /// Case and surrounding blanks are ignored; null and unknown words fall back to Always.
    /// </summary>
    [Theory]
    [InlineData("always", AdsPolicy.Always)]
    [InlineData("NEVER", AdsPolicy.Never)]
    [InlineData(" flaky ", AdsPolicy.Flaky)]
    [InlineData(null, AdsPolicy.Always)]
    [InlineData("sometimes", AdsPolicy.Always)]
    public void The_ads_option_reads_the_three_policies(string? text, AdsPolicy expected)
        => Assert.Equal(expected, AdsPolicyParser.Parse(text));
}
