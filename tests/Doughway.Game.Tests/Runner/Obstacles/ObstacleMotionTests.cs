/*
 * Checks the obstacles' motion against the clock, and how hammer and saw stop when food touches
 * them. Each test makes its own ObstacleFixture, places a prefab with its fields set before it
 * wakes, runs a given time at 60 frames a second and compares an angle or position with the value
 * expected then. The ranges leave room for about a frame of motion, because time passes in whole
 * frames. Tests of stopping put a food box on the moving part, run a few frames for the overlap to
 * be noticed, then run on to see where the part rests.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

public sealed class ObstacleMotionTests
{
    // Angles in degrees: one frame of the fastest part of a swing, plus the frame a chained swing starts in.
    private const float Tol = 3f;

    /// <summary>
    /// A full swing between the extremes takes 1.15 s. From the middle the axe reaches +40 after
    /// 0.575 s and -40 one full swing later, at 0.575 + 1.15 = 1.725 s.
    /// </summary>
    [Theory]
    // start 1: at +max, the first full swing at once (at -max 1.15 s later)
    [InlineData(1f, 0f, 40f)]
    [InlineData(1f, 0.575f, 0f)]
    [InlineData(1f, 1.15f, -40f)]
    [InlineData(1f, 2.3f, 40f)]
    // start -1: 1.15 s to reach +max first
    [InlineData(-1f, 0f, -40f)]
    [InlineData(-1f, 1.15f, 40f)]
    [InlineData(-1f, 2.3f, -40f)]
    // start 0: in the middle, half a swing (0.575 s) to +max
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.575f, 40f)]
    [InlineData(0f, 1.725f, -40f)]
    public void The_axe_swings_from_its_start_position(float start, float seconds, float expected)
    {
        using var f = new ObstacleFixture();
        // The start position has to be set inside the setup callback, because the cases at 0
        // seconds expect the axe to be there without a single frame having run.
        var axe = f.Place("Axe", Vector3.Zero, go =>
        {
            var a = go.GetComponentInChildren<AxeObstacle>()!;
            a.m_MaxAngle = 40f;
            a.m_StartPosition = start;
        }).GetComponentInChildren<AxeObstacle>()!;
        f.Run(seconds);
        Assert.InRange(axe.Angle, expected - Tol, expected + Tol);
        // Checks that the model really turns along with the Angle value. ZAngle maps 320 degrees
        // to -40, so both can be compared with the same signed range.
        Assert.InRange(ObstacleFixture.ZAngle(axe.Transform.Rotation), expected - Tol, expected + Tol);
    }

    /// <summary>
    /// The stroke reaches 75 by 0.4 s and holds it at 0.5 s, is back at the middle by 0.9 s and
    /// waits there, then goes to -60 at 1.4 s. The last two cases repeat 0.4 s and 1.4 s one cycle
    /// of 2 s later.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 75f)]
    [InlineData(0.5f, 75f)]
    [InlineData(0.9f, 0f)]
    [InlineData(1.0f, 0f)]
    [InlineData(1.4f, -60f)]
    [InlineData(1.9f, 0f)]
    [InlineData(2.4f, 75f)]
    [InlineData(3.4f, -60f)]
    public void The_hammer_strokes_out_and_back_with_pauses_in_a_two_second_cycle(float seconds, float expected)
    {
        using var f = new ObstacleFixture();
        var hammer = f.Place("Hammer", Vector3.Zero, go =>
        {
            var h = go.GetComponentInChildren<HammerObstacle>()!;
            h.m_MaxRotation = 75f;
            h.m_MinRotation = -60f;
        }).GetComponentInChildren<HammerObstacle>()!;
        f.Run(seconds);
        Assert.InRange(ObstacleFixture.ZAngle(hammer.Transform.LocalRotation), expected - Tol, expected + Tol);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, HammerDimensions.Slam)]
    public void The_first_food_item_stops_the_hammer_for_good(bool returnToMiddle, float restAngle)
    {
        using var f = new ObstacleFixture();
        var root = f.Place("Hammer", Vector3.Zero, go => go.GetComponentInChildren<HammerObstacle>()!.m_ReturnToMiddle = returnToMiddle);
        var hammer = root.GetComponentInChildren<HammerObstacle>()!;
        f.Run(0.4f); // slammed down on the left
        // The head's position is read after the run, so that the food lands where the head is now
        // and not where it started.
        var head = root.Transform.FindDeep("Head")!;
        f.FoodAt(head.Position);
        f.Run(0.05f);
        Assert.True(hammer.Stopped);

        // Three seconds is longer than a whole cycle, so a hammer that was still running would not
        // be resting at the expected angle with no tween left.
        f.Run(3f);
        Assert.InRange(ObstacleFixture.ZAngle(hammer.Transform.LocalRotation), restAngle - Tol, restAngle + Tol);
        Assert.False(f.World.Tweens.IsTweening(hammer.Transform));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1.1f, true)]
    [InlineData(1.1f, true)]
    public void The_hammer_slams_the_edges_and_leaves_the_middle_clear(float x, bool hit)
    {
        using var f = new ObstacleFixture();
        var hammer = f.Place("Hammer", new Vector3(0f, 0f, 10f)).GetComponentInChildren<HammerObstacle>()!;
        f.FoodAt(new Vector3(x, 0.05f, 10f));
        // Four seconds are two full cycles, so each side is slammed more than once and the middle
        // is passed several times.
        f.Run(4f);
        Assert.Equal(hit, hammer.Stopped);
    }

    [Fact]
    public void Something_other_than_food_does_not_stop_the_hammer()
    {
        using var f = new ObstacleFixture();
        var root = f.Place("Hammer", Vector3.Zero);
        var hammer = root.GetComponentInChildren<HammerObstacle>()!;
        // The box and its place are the same as for food; only the tag differs, so the tag alone
        // must decide whether the hammer stops.
        f.FoodAt(root.Transform.FindDeep("Head")!.Position).Tag = "Player";
        f.Run(0.5f);
        Assert.False(hammer.Stopped);
    }

    /// <summary>
    /// The saw crosses from -1 to 1 in m_Time = 1.2 s, about 1.67 units a second. From -0.5 it
    /// therefore covers 0.5 in 0.3 s and stands at 0. From the middle it moves towards +1 first.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0.6f, 1f)]
    [InlineData(0f, 1.8f, -1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1.2f, -1f)]
    [InlineData(-1f, 1.2f, 1f)]
    [InlineData(-0.5f, 0.3f, 0f)]
    public void The_saw_slides_from_its_start_position_at_a_steady_pace(float start, float seconds, float expectedX)
    {
        using var f = new ObstacleFixture();
        var saw = f.Place("Saw", new Vector3(0, 0, 10), go =>
        {
            var s = go.GetComponentInChildren<SawObstacle>()!;
            s.m_StartPosition = start;
            s.m_Time = 1.2f;
            s.m_X = 1f;
        }).GetComponentInChildren<SawObstacle>()!;
        f.Run(seconds);
        // One frame moves the saw 2 / 72, about 0.028, so 0.035 allows slightly more than one
        // frame of error.
        Assert.InRange(saw.Transform.LocalPosition.X, expectedX - 0.035f, expectedX + 0.035f);
        Assert.Equal(0f, saw.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_saw_that_touches_food_stops_and_sinks_into_the_track()
    {
        using var f = new ObstacleFixture();
        var root = f.Place("Saw", new Vector3(0, 0, 10));
        var saw = root.GetComponentInChildren<SawObstacle>()!;
        f.Run(0.1f);
        f.FoodAt(root.Transform.FindDeep("Hitbox")!.Position);
        f.Run(0.05f);
        Assert.True(saw.Stopped);
        // The x is taken once the saw has stopped; the long run after it must change only the
        // height.
        float x = saw.Transform.LocalPosition.X;

        f.Run(1.6f);
        Assert.Equal(x, saw.Transform.LocalPosition.X, 3);
        Assert.Equal(SawObstacle.SinkDepth, saw.Transform.LocalPosition.Y, 3);
        Assert.False(root.GetComponentInChildren<ObstacleRotator>()!.Enabled);
    }

    [Fact]
    public void Four_spikes_ripple_a_quarter_second_apart_each_taking_half_a_second()
    {
        using var f = new ObstacleFixture();
        var root = f.Place("Spikes", Vector3.Zero);
        var spikes = root.GetComponent<SpikyObstacle>()!.m_Spikes;
        Assert.Equal(4, spikes.Count);
        // Rest heights are read before the first frame, while no spike has begun to dip.
        float[] rest = spikes.Select(s => s.LocalPosition.Y).ToArray();

        f.Run(0.25f); // spike 0 is halfway down, spike 1 just starting
        Assert.Equal((rest[0] + SpikyObstacle.DipY) / 2f, spikes[0].LocalPosition.Y, 2);
        Assert.Equal(rest[1], spikes[1].LocalPosition.Y, 2);
        f.Run(0.25f); // spike 0 all the way down
        Assert.Equal(SpikyObstacle.DipY, spikes[0].LocalPosition.Y, 3);
        f.Run(0.25f); // spike 1 down, spike 0 halfway back up
        Assert.Equal(SpikyObstacle.DipY, spikes[1].LocalPosition.Y, 3);
        Assert.Equal((rest[0] + SpikyObstacle.DipY) / 2f, spikes[0].LocalPosition.Y, 2);
        f.Run(0.25f); // spike 0 back up after its two half-second movements
        Assert.Equal(rest[0], spikes[0].LocalPosition.Y, 3);
        f.Run(0.25f); // spike 3 started at 0.75 s and is down at 1.25 s
        Assert.Equal(SpikyObstacle.DipY, spikes[3].LocalPosition.Y, 3);
    }

    /// <summary>
    /// Example for frame 13: 13 / 60 - 0.02 is about 0.197 s, or 0.49 of the way in time. To the
    /// fourth power that is about 0.06, so the block has moved from 1.3 only to about 1.24.
    /// </summary>
    [Theory]
    // 0.4 s each way, in-quart, after 0.02 s: slow off the mark, fast at the far end
    [InlineData(Axis.X, 0, 1.3f, 1.3f)]
    [InlineData(Axis.X, 13, 1.2f, 1.28f)]
    [InlineData(Axis.X, 25, 0.3f, 0.4f)]
    [InlineData(Axis.X, 49, 1.29f, 1.3f)]
    [InlineData(Axis.Y, 25, 0.3f, 0.4f)]
    [InlineData(Axis.Z, 25, 0.3f, 0.4f)]
    public void The_mover_shoots_from_max_to_min_and_back_keeping_its_other_coordinates(Axis axis, int frames, float low, float high)
    {
        using var f = new ObstacleFixture();
        var root = f.Place("Mover", new Vector3(0, 0, 20), go =>
        {
            var m = go.GetComponentInChildren<ObstacleMover>()!;
            m.m_Axis = axis;
            m.m_MinX = 0.3f;
            m.m_MaxX = 1.3f;
        });
        var block = root.GetComponentInChildren<ObstacleMover>()!.Transform;
        // The block's place inside the prefab; the two coordinates that are not driven must keep
        // these values.
        var authored = new Vector3(0, 0.3f, 0);
        f.Host.Step(frames);
        var p = block.LocalPosition;
        Assert.InRange(axis.Get(p), low, high);
        foreach (var other in Enum.GetValues<Axis>().Where(a => a != axis))
            Assert.Equal(other.Get(authored), other.Get(p), 4);
    }

    [Fact]
    public void The_obstacle_rotator_turns_about_its_axis_every_frame_and_the_plain_rotator_about_z_in_physics_steps()
    {
        using var f = new ObstacleFixture();
        var spinner = f.Place("Rotator", Vector3.Zero, go => go.GetComponentInChildren<ObstacleRotator>()!.m_RotationAmount = 90f)
            .GetComponentInChildren<ObstacleRotator>()!;
        var plain = new GameObject(f.World, "Fan").AddComponent<Rotator>();
        f.Run(1f);

        // 90 degrees a second for one second is a quarter turn, here about y.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored; a value near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.9999f);
        Assert.InRange(ObstacleFixture.ZAngle(plain.Transform.LocalRotation), 29f, 31f);
    }

    [Fact]
    public void A_gap_sizes_its_falling_area_and_its_hole_from_its_fields()
    {
        using var f = new ObstacleFixture();
        var gap = f.Place("Gap", new Vector3(0.7f, 0, 30), go =>
        {
            go.GetComponent<TrackGap>()!.m_Width = 1.6f;
            go.GetComponent<TrackGap>()!.m_Length = 2f;
        });
        Assert.Equal("EmptyArea", gap.Tag);
        // No frame is run before this check, so the collider and the visible hole must have their
        // sizes by the time Place returns. Width goes to x, length to z, and the height stays 1.
        Assert.Equal(new Vector3(1.6f, 1f, 2f), gap.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(new Vector3(1.6f, 1f, 2f), gap.Transform.Find("Model")!.LocalScale);
    }

    /// <summary>
    /// The values fit the cube of headX / landX held between 0 and 1: 0.55 / 1.1 = 0.5 gives 0.125,
    /// 1.3 / 1.1 is capped at 1, and opposite signs give 0.
    /// </summary>
    [Theory]
    // Upright, or swinging to the other side, the pad stays dim; it lights up as the head comes down on it.
    [InlineData(0f, 1.1f, 0f)]
    [InlineData(-0.8f, 1.1f, 0f)]
    [InlineData(0.55f, 1.1f, 0.125f)]
    [InlineData(1.1f, 1.1f, 1f)]
    [InlineData(-1.1f, -1.1f, 1f)]
    [InlineData(1.3f, 1.1f, 1f)]
    public void A_hammer_pad_glows_as_the_head_comes_down_on_it(float headX, float landX, float glow)
    {
        Assert.Equal(glow, HammerWarning.Glow(headX, landX), 3);
    }

    [Fact]
    public void The_pad_under_the_hammers_stroke_is_lit_when_the_head_lands()
    {
        using var f = new ObstacleFixture();
        var warning = f.Place("Hammer", Vector3.Zero).GetComponent<HammerWarning>()!;
        float brightest = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Run(1f / 60f);
            // Takes the brightest pad of every frame over one second, which includes the first
            // slam. Looking only at the last frame could miss the glow, since it fades as the head
            // lifts.
            brightest = MathF.Max(brightest, warning.m_Pads.Max(p => p!.Material.Color.A));
        }
        Assert.True(brightest > 0.7f, $"the pads stayed dim ({brightest:0.00})");
    }
}
