/*
 * Checks the on-screen overlay of the desktop rewarded video: its countdown, its place above the
 * game, the skip button and its removal at the end. Rig sets up an ads service that always has a
 * video and shows the overlay, and collects each reported result in a list. Both tests expect
 * exactly one result per video.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Flow;

public sealed class RewardedVideoOverlayTests
{
    private static (HeadlessHost Host, DesktopAdsService Ads, List<RewardedVideoResult> Results) Rig()
    {
        var host = new HeadlessHost();
        var ads = new DesktopAdsService(host.World, new DesktopAdsSettings { Policy = AdsPolicy.Always, ShowOverlay = true });
        var results = new List<RewardedVideoResult>();
        ads.RewardedVideoCompleted += results.Add;
        ads.Initialise("abc123def");
        return (host, ads, results);
    }

    [Fact]
    public void The_overlay_counts_down_over_everything_and_closes_when_the_video_finishes()
    {
        var (host, ads, results) = Rig();
        int underneath = 0;
        var game = UiFactory.CreateCanvas(host.World, "Game");
        var button = UiFactory.CreateButton(game.Transform, "Play", "PLAY");
        // The button fills the whole canvas, so a tap that got through the overlay would raise the
        // underneath count wherever it landed.
        button.GetComponent<UiRect>()!.Stretch();
        button.OnClick.AddListener(() => underneath++);

        ads.ShowRewardedVideo(AdsService.PlacementTypeOther, "");
        var overlay = ads.Overlay!;
        host.Step();
        Assert.True(overlay.GetComponent<Canvas>()!.SortOrder > game.SortOrder);
        Assert.Equal("5", host.World.Find("Countdown")!.GetComponent<Label>()!.Text);

        host.Tap(new System.Numerics.Vector2(540, 200)); // on the backdrop
        host.StepSeconds(2f);
        Assert.Equal("3", host.World.Find("Countdown")!.GetComponent<Label>()!.Text);
        // Together with the 2 seconds before, this makes 5.2, just past the end of the 5 second
        // video.
        host.StepSeconds(3.2f);

        Assert.Equal(new[] { RewardedVideoResult.Finished }, results);
        // The variable still holds the object, so this relies on the engine's own equality, which
        // treats a destroyed object as null; Assert.Null would look at the reference itself and
        // fail.
        Assert.True(overlay == null, "the overlay is gone");
        Assert.Equal(0, underneath);
    }

    [Fact]
    public void The_skip_button_ends_the_video_as_skipped_once()
    {
        var (host, ads, results) = Rig();
        ads.ShowRewardedVideo(AdsService.PlacementTypeOther, "");
        host.Step();
        var overlay = ads.Overlay!;
        host.Tap(overlay.SkipButtonCentre);
        // Runs past the full video length to show that no Finished result follows the Skipped one.
        host.StepSeconds(6);
        Assert.Equal(new[] { RewardedVideoResult.Skipped }, results);
        Assert.True(overlay == null);
        Assert.Null(host.World.Find("RewardedVideoOverlay"));
    }
}
