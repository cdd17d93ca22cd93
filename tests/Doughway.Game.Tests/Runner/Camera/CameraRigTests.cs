using System.Numerics;
using Doughway.Engine;

using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Runner.Camera;

public sealed class CameraRigTests
{
    [Fact]
    public void The_parking_shot_rides_the_money_stack_of_the_level_loaded()
    {
        var f = new RunnerFixture();
        var parking = f.Cameras.VirtualCameras[2];
        // Without a score tower the runner stands in for the stack.
        Assert.Same(f.Player.Transform, parking.Follow);

        GameObject area;
        using (f.World.BeginConstruction())
        {
            area = EndAreaBuilder.Build(f.World);
            area.Transform.SetParent(f.Manager.CurrentLevel!.Transform, false);
        }
        EventManager.LevelLoadedEvent.Invoke(f.Manager.CurrentLevel!);
        var stack = area.GetComponent<EndAreaBehaviour>()!.m_MoneyParent!;
        Assert.Same(stack, parking.Follow);

        // Once settled the shot stands at its offset from the top of the stack, wherever that is.
        f.Cameras.ChangeCamera(2);
        f.StepSeconds(4f);
        var expected = stack.Position + parking.FollowOffset;
        Assert.True(Vector3.Distance(expected, parking.Pose.Position) < 0.05f, $"{parking.Pose.Position} is not over the stack at {stack.Position}");
    }

    [Theory]
    [InlineData(3, 0.7f)]
    [InlineData(4, 1.2f)]
    public void A_camera_with_its_own_blend_is_reached_in_that_time(int index, float seconds)
    {
        var f = new RunnerFixture();
        f.Step();
        f.Cameras.ChangeCamera(index);
        f.Step();
        Assert.True(f.World.Cameras.IsBlending);
        f.StepSeconds(seconds + 0.05f);
        Assert.False(f.World.Cameras.IsBlending);
        Assert.Same(f.Cameras.VirtualCameras[index], f.World.Cameras.LiveCamera);
    }

    [Fact]
    public void A_camera_already_shown_keeps_the_next_change_on_the_default_blend()
    {
        var f = new RunnerFixture();
        f.Cameras.ChangeCamera(4);
        f.StepSeconds(2f);
        // Asked again while shown: nothing moves, and no blend time is left over for later.
        f.Cameras.ChangeCamera(4);
        f.Step();
        f.Cameras.ChangeCamera(5);
        f.StepSeconds(1.3f);
        Assert.True(f.World.Cameras.IsBlending);
    }

    [Fact]
    public void A_new_level_cuts_straight_to_the_running_camera()
    {
        var f = new RunnerFixture();
        f.Cameras.ChangeCamera(4);
        f.StepSeconds(0.5f);
        EventManager.LevelLoadedEvent.Invoke(f.Manager.CurrentLevel!);
        f.Step();
        Assert.False(f.World.Cameras.IsBlending);
        Assert.Equal(f.Cameras.VirtualCameras[0].Pose.Position, f.World.Cameras.MainPosition);
    }

    [Fact]
    public void The_running_camera_looks_down_the_track_from_behind_and_above_the_hand_with_the_horizon_below_the_counter()
    {
        var f = new RunnerFixture();
        f.StepSeconds(0.5f);
        var pose = f.Cameras.VirtualCameras[0].Pose;
        var offset = pose.Position - f.RunnerPosition;
        Assert.InRange(offset.Y, 3f, 5f);
        Assert.InRange(offset.Z, -5.5f, -3f);
        float pitch = MathF.Asin(-pose.Forward.Y) * Mathf.Rad2Deg;
        Assert.InRange(pitch, 18f, 28f);
        // The far track meets the sky below the coin counter and the level label (their bottom is at 266).
        float horizon = f.World.Cameras.WorldToScreen(f.RunnerPosition + new Vector3(0f, 0f, 400f)).Y;
        Assert.InRange(horizon, 270f, 560f);
        // The hand stands in the lower part of the view.
        Assert.InRange(f.World.Cameras.WorldToScreen(f.RunnerPosition).Y, 1300f, 1850f);
    }
}
