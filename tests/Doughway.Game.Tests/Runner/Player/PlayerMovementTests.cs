/*
 * Checks how the runner moves: starting, steering, speeding up, being knocked back and stopping at
 * the end of a level. Tests drive it through RunnerFixture, either with simulated touches, with
 * direct calls such as SetBack, or with the static EventManager events, and then compare position
 * and speed after a known number of frames. Expected speeds are written as multiples of the
 * player's MaxSpeed, so most of them hold when the configured speed changes.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class PlayerMovementTests
{
    [Fact]
    public void Before_the_first_touch_the_runner_stands_still_even_while_playing()
    {
        // Started is left out here because its touch would begin the run; ProgressGame alone only
        // switches the state to Playing.
        var f = new RunnerFixture();
        f.Manager.ProgressGame();
        Assert.Equal(GameState.Playing, f.Manager.GameState);
        f.Step(60);
        Assert.Equal(Vector3.Zero, f.RunnerPosition);
        Assert.False(f.Player.ShouldMove);
    }

    [Fact]
    public void The_first_touch_starts_the_run_at_the_configured_speed()
    {
        var f = new RunnerFixture().Started();
        f.StepSeconds(1f);
        Assert.True(f.RunnerPosition.Z > 1.5f, $"z {f.RunnerPosition.Z}");
        Assert.Equal(ConfigDefaults.ForwardSpeed, f.Player.MaxSpeed, 3);
    }

    [Fact]
    public void An_empty_handed_runner_speeds_up_to_one_and_a_half_times_and_drops_back_when_it_carries()
    {
        var level = new FixtureLevel();
        // Food 12 units ahead leaves 1.5 seconds of empty-handed running, enough to reach the full
        // 1.5 times speed before the pickup takes it back to MaxSpeed.
        level.Food.Add((0f, 12f, 1));
        var f = new RunnerFixture(level).Started();
        f.StepSeconds(1.5f);
        Assert.Equal(1.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
        Assert.True(f.StepUntil(() => f.StackCount == 1, 600));
        f.Step();
        Assert.Equal(f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
    }

    [Theory]
    [InlineData(40f, 1)]
    [InlineData(-40f, -1)]
    public void Steering_follows_the_finger_and_stops_at_the_track_edge(float dx, int side)
    {
        var f = new RunnerFixture().Started();
        // Drag spends one extra frame on the press, so four frames here mean four sideways moves:
        // 4 * 40 * 38 / 60 / 96 is about 1.06 units.
        f.Drag(dx, 4);
        float after4 = f.RunnerPosition.X;
        // 40 px a frame at 96 dpi and gain 38: about 0.26 units a frame.
        Assert.Equal(side * 4 * 40f * 38f / 60f / 96f, after4, 2);
        // Sixty more moves would add nearly 16 units without a limit, so the runner must end on
        // the clamp, on the side it was dragged to.
        f.Drag(dx, 60);
        Assert.Equal(side * f.Player.ClampX, f.RunnerPosition.X, 4);
    }

    [Fact]
    public void A_finger_that_holds_still_does_not_steer()
    {
        var f = new RunnerFixture().Started();
        f.Drag(30f, 3);
        float x = f.RunnerPosition.X;
        // The first drag ended at 540 + 3 * 30 = 630 with the finger still down. Starting the
        // second one at the same place avoids a jump that would itself steer.
        f.Drag(0f, 30, startX: 630f);
        Assert.Equal(x, f.RunnerPosition.X, 4);
    }

    [Fact]
    public void A_touch_the_interface_took_neither_starts_nor_steers_the_run()
    {
        var f = new RunnerFixture();
        f.Manager.ProgressGame();
        var canvas = UiFactory.CreateCanvas(f.World, "Overlay");
        // The stretched button fills the canvas, so the drag below begins on the interface and not
        // on the free screen.
        UiFactory.CreateButton(canvas.Transform, "Cover").GetComponent<UiRect>()!.Stretch();
        f.Step();
        f.Drag(40f, 20);
        Assert.False(f.Player.ShouldMove);
        Assert.Equal(Vector3.Zero, f.RunnerPosition);
    }

    [Fact]
    public void After_the_level_end_steering_stops_and_the_runner_drifts_to_the_centre_a_tenth_a_frame()
    {
        var f = new RunnerFixture().Started();
        f.Drag(40f, 60);
        float x0 = f.RunnerPosition.X;
        EventManager.LevelEndReached.Invoke();
        // A one-frame drag steps the host twice, and each step keeps nine tenths of the sideways
        // position, which gives x0 * 0.81. The drag pulls the other way to show that the finger no
        // longer counts.
        f.Drag(-40f, 1);
        // The first frame of the drag only presses; the second would steer but is overridden.
        Assert.Equal(x0 * 0.9f * 0.9f, f.RunnerPosition.X, 3);
        Assert.Equal(1.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
    }

    [Fact]
    public void The_camera_follows_part_of_a_swerve_and_never_beyond_forty_percent_of_the_half_width()
    {
        var f = new RunnerFixture().Started();
        f.Drag(40f, 200);
        var offset = f.Cameras.VirtualCameras[0].GetComponent<CameraOffsetExtension>()!.Offset;
        // The offset is relative to the runner, so the two are added to get the camera's own
        // place. With the runner at ClampX the offset has to be -0.6 * ClampX.
        float cameraX = f.RunnerPosition.X + offset.X;
        Assert.Equal(0.4f * f.Player.ClampX, cameraX, 3);
    }

    [Fact]
    public void A_knock_back_drives_the_runner_backwards_for_a_moment_then_it_recovers()
    {
        var f = new RunnerFixture().Started();
        f.StepSeconds(1f);
        f.Player.SetBack();
        Assert.Equal(-0.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 4);
        float z = f.RunnerPosition.Z;
        // The knock-back holds for 0.2 seconds. This step ends inside that time, and the next 0.05
        // seconds pass it, so the speed has begun to rise by then.
        f.StepSeconds(0.18f);
        Assert.True(f.RunnerPosition.Z < z, "moves backwards while knocked back");
        f.StepSeconds(0.05f);
        float v = f.Player.ForwardSpeed;
        Assert.True(v > -0.5f * f.Player.MaxSpeed, "recovering after 0.2 s");
        f.StepSeconds(2f);
        Assert.Equal(1.5f * f.Player.MaxSpeed, f.Player.ForwardSpeed, 3);
    }

    [Fact]
    public void A_theft_makes_a_short_backwards_drift_of_a_tenth_of_the_speed()
    {
        var f = new RunnerFixture().Started();
        f.Player.SlowDown();
        Assert.Equal(-f.Player.MaxSpeed / 10f, f.Player.ForwardSpeed, 4);
        // Five frames later the speed is unchanged, so the drift is held for a while and does not
        // ease off at once.
        f.Step(5);
        Assert.Equal(-f.Player.MaxSpeed / 10f, f.Player.ForwardSpeed, 4);
    }

    [Fact]
    public void A_recovery_timer_running_out_after_the_finish_does_not_start_the_runner_again()
    {
        var f = new RunnerFixture().Started();
        f.StepSeconds(0.5f);
        // The order matters: the recovery timer must already be running when the level ends and
        // the store is entered. The second that follows is longer than the timer, so it runs out
        // after the stop.
        f.Player.SetBack();
        EventManager.LevelEndReached.Invoke();
        f.Player.EnterStore();
        f.StepSeconds(1f);
        Assert.Equal(0f, f.Player.ForwardSpeed);
        float z = f.RunnerPosition.Z;
        f.StepSeconds(1f);
        Assert.Equal(z, f.RunnerPosition.Z);
    }

    [Fact]
    public void The_runner_reads_the_screen_density_and_falls_back_to_200_when_it_is_unknown()
    {
        // The density is set through beforeScene because the runner is built inside the fixture's
        // constructor; the expected values show what it picked up there.
        var f = new RunnerFixture(beforeScene: w => w.Screen.Dpi = 0f);
        Assert.Equal(200f, f.Player.m_Dpi);
        var g = new RunnerFixture(beforeScene: w => w.Screen.Dpi = 320f);
        Assert.Equal(320f, g.Player.m_Dpi);
    }
}
