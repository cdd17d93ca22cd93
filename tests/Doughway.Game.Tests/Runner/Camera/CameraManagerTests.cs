/*
 * Checks which virtual camera the runner's camera manager puts on screen and how it frames the
 * track. A test builds a RunnerFixture, calls one of the Change methods or ZoomIn, or raises the
 * level-loaded event, and then reads priorities, the current camera or the live camera. The
 * manager switches by handing out priorities, and the world picks its live camera from them when
 * it steps, so a Step comes between a switch and a check of LiveCamera.
 */
using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Camera;

public sealed class CameraManagerTests
{
    /// <summary>
    /// Tops both lists up to two cameras, so the check that shop and paint priorities drop to 0
    /// covers more than one entry per list. Lists that already hold two are left alone.
    /// </summary>
    private static void WithTwoShopAndTwoPaint(RunnerFixture f)
    {
        foreach (var list in new[] { f.Cameras.ShopVirtualCameras, f.Cameras.PaintVirtualCameras })
            while (list.Count < 2) list.Add(new GameObject(f.World, "extra").AddComponent<VirtualCamera>());
    }

    [Fact]
    public void Switching_to_run_camera_4_hands_out_the_priorities_by_index()
    {
        var f = new RunnerFixture();
        WithTwoShopAndTwoPaint(f);
        f.Cameras.ChangeCamera(4);
        var run = f.Cameras.VirtualCameras.Select(c => c.Priority).ToArray();
        // Camera i gets 16 - i and the chosen one gets 17: index 3 has 13, index 4 would have 12
        // but is lifted to 17, and index 11 ends at 5. The chosen camera therefore beats its
        // nearest rival, index 0 with 16.
        Assert.Equal(new[] { 16, 15, 14, 13, 17, 11, 10, 9, 8, 7, 6, 5 }, run);
        Assert.All(f.Cameras.ShopVirtualCameras.Concat(f.Cameras.PaintVirtualCameras), c => Assert.Equal(0, c.Priority));
        f.Step();
        Assert.Same(f.Cameras.VirtualCameras[4], f.World.Cameras.LiveCamera);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(11)]
    public void The_camera_switched_to_is_the_one_shown(int index)
    {
        var f = new RunnerFixture();
        f.Cameras.ChangeCamera(index);
        f.Step();
        Assert.Same(f.Cameras.VirtualCameras[index], f.World.Cameras.LiveCamera);
    }

    [Fact]
    public void The_shop_and_paint_cameras_take_over_and_give_back_to_the_run()
    {
        var f = new RunnerFixture();
        f.Cameras.ChangeShopCamera(0);
        f.Step();
        Assert.Same(f.Cameras.ShopVirtualCameras[0], f.World.Cameras.LiveCamera);
        // The shop camera wins because the run cameras are dropped to 0, so a later switch back
        // has to hand their priorities out again.
        Assert.All(f.Cameras.VirtualCameras, c => Assert.Equal(0, c.Priority));
        f.Cameras.ChangePaintCamera(0);
        f.Step();
        Assert.Same(f.Cameras.PaintVirtualCameras[0], f.World.Cameras.LiveCamera);
        f.Cameras.ChangeCamera(0);
        f.Step();
        Assert.Same(f.Cameras.VirtualCameras[0], f.World.Cameras.LiveCamera);
    }

    [Theory]
    [InlineData(CameraManager.CameraType.MainCam)]
    [InlineData(CameraManager.CameraType.LevelpassCam)]
    [InlineData(CameraManager.CameraType.GameOverCam)]
    public void The_type_based_switch_always_makes_its_camera_live(CameraManager.CameraType type)
    {
        var f = new RunnerFixture();
        // Starting from camera 7 makes the typed switch a real change, whichever type is tried.
        // The overload returns 1 on success and -1 when the type has no camera.
        f.Cameras.ChangeCamera(7);
        Assert.Equal(1, f.Cameras.ChangeCamera(type));
        f.Step();
        Assert.Same(f.Cameras.VirtualCameras[(int)type], f.World.Cameras.LiveCamera);
    }

    [Fact]
    public void A_type_beyond_the_run_cameras_is_reported_and_changes_nothing()
    {
        var f = new RunnerFixture();
        // With cameras 0 and 1 left, GameOverCam's index lies past the end of the list. Camera 1
        // is chosen first so that an unwanted fallback to 0 would show.
        f.Cameras.VirtualCameras.RemoveRange(2, f.Cameras.VirtualCameras.Count - 2);
        f.Cameras.ChangeCamera(1);
        using var log = new Doughway.Game.Tests.Configuration.LogCapture();
        Assert.Equal(-1, f.Cameras.ChangeCamera(CameraManager.CameraType.GameOverCam));
        Assert.Contains("Camera not found: GameOverCam", log.Errors);
        Assert.Same(f.Cameras.VirtualCameras[1], f.Cameras.CurrentVirtualCamera);
    }

    [Theory]
    [InlineData(true, -3.2f, 17f)]
    [InlineData(false, -2.9f, 17.176f)]
    public void Zooming_sets_the_running_cameras_framing(bool zoomed, float back, float pitch)
    {
        var f = new RunnerFixture();
        f.Cameras.ZoomIn(zoomed);
        var cam = f.Cameras.VirtualCameras[0];
        Assert.Equal(new Vector3(0f, 1.6f, back), cam.FollowOffset);
        Assert.Equal(pitch, cam.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void A_level_load_returns_to_camera_0_and_aims_the_restaurant_views_at_the_finish_line()
    {
        var f = new RunnerFixture(new FixtureLevel { FinishZ = 30f });
        f.Cameras.ChangeCamera(5);
        // The event is raised by hand with the fixture's level. Camera 5 was current before it, so
        // the return to camera 0 is the handler's doing.
        EventManager.LevelLoadedEvent.Invoke(f.Manager.CurrentLevel!);
        var finish = f.Find<FinishLineBehaviour>().Transform;
        Assert.Same(f.Cameras.VirtualCameras[0], f.Cameras.CurrentVirtualCamera);
        Assert.Same(finish, f.Cameras.VirtualCameras[5].LookAt);
        Assert.Same(finish, f.Cameras.VirtualCameras[10].Follow);
    }

    [Fact]
    public void While_running_the_hand_is_low_in_the_middle_of_the_screen_and_the_track_ahead_is_in_view()
    {
        var f = new RunnerFixture().Started();
        f.StepSeconds(1f);
        var hand = f.World.Cameras.WorldToScreen(f.RunnerPosition);
        // The screen is 1080 by 1920 with y growing downwards: x may stray 100 pixels from the
        // centre at 540, and y from 1152 to 1824 is the lower part.
        Assert.InRange(hand.X, 440f, 640f);
        Assert.InRange(hand.Y, 1920f * 0.6f, 1920f * 0.95f);
        var ahead = f.World.Cameras.WorldToScreen(f.RunnerPosition + new Vector3(RunnerDimensions.TrackHalfWidth, 0f, 8f));
        Assert.InRange(ahead.X, 0f, 1080f);
        Assert.InRange(ahead.Y, 0f, 1920f);
        // Swerved to the edge, the hand stays on screen.
        f.Drag(40f, 80);
        var edge = f.World.Cameras.WorldToScreen(f.RunnerPosition + new Vector3(0.25f, 0f, 0f));
        Assert.InRange(edge.X, 0f, 1080f);
    }
}
