/*
 * Checks the two clocks behind recording and replay. PlaybackClock is given each frame's readings
 * through Serve and hands them out as the game asks; a request that does not fit, or a reading
 * left over when the next frame is served, counts as a miss. RecordingClock wraps another clock
 * and reports what was read from it. In a ClockReading, true marks universal time and false local
 * time.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Replay;

public sealed class PlaybackClockTests
{
    private static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// DateTime equality compares ticks and ignores Kind, so the tests use different minutes for
    /// local and universal times to tell them apart.
    /// </summary>
    private static DateTime At(int minutes, DateTimeKind kind = DateTimeKind.Local) => DateTime.SpecifyKind(Start.AddMinutes(minutes), kind);

    [Fact]
    public void Readings_come_back_in_their_order_and_of_their_kind_without_a_miss()
    {
        var clock = new PlaybackClock(Start, At(-60, DateTimeKind.Utc));
        clock.Serve(new[] { new ClockReading(false, At(1)), new ClockReading(true, At(2, DateTimeKind.Utc)) }, "frame 1");

        Assert.Equal(At(1), clock.LocalNow);
        Assert.Equal(At(2, DateTimeKind.Utc), clock.UtcNow);
        // Serving the next frame is what would count leftovers of frame 1, so it must come before
        // the check of Misses.
        clock.Serve(Array.Empty<ClockReading>(), "frame 2");
        Assert.Equal(0, clock.Misses);
    }

    [Fact]
    public void A_reading_the_recording_does_not_have_gets_the_latest_time_of_its_kind_and_is_a_miss()
    {
        var clock = new PlaybackClock(Start, At(-60, DateTimeKind.Utc));
        clock.Serve(new[] { new ClockReading(false, At(5)) }, "frame 1");

        // The universal time is asked for where the recording read the local one.
        Assert.Equal(At(-60, DateTimeKind.Utc), clock.UtcNow);
        // The failed universal request did not use up the local reading, so this one is answered
        // from the recording. The next finds none left and repeats 09:05 as the second miss.
        Assert.Equal(At(5), clock.LocalNow);
        Assert.Equal(At(5), clock.LocalNow);

        Assert.Equal(2, clock.Misses);
        Assert.StartsWith("frame 1: the game read the universal time", clock.FirstMiss);
    }

    [Fact]
    public void Readings_left_unread_count_as_a_miss_of_their_frame()
    {
        var clock = new PlaybackClock(Start, Start);
        clock.Serve(new[] { new ClockReading(false, At(1)), new ClockReading(false, At(2)) }, "frame 7");
        _ = clock.LocalNow;

        // The unread second reading is counted only now, yet the miss names frame 7, where it
        // belonged.
        clock.Serve(Array.Empty<ClockReading>(), "frame 8");

        Assert.Equal(1, clock.Misses);
        Assert.Equal("frame 7: 1 clock readings of the recording were not asked for", clock.FirstMiss);
    }

    [Fact]
    public void Past_the_end_of_a_recording_cut_short_the_latest_time_holds_and_nothing_is_a_miss()
    {
        var clock = new PlaybackClock(Start, Start);
        clock.Serve(new[] { new ClockReading(false, At(3)) }, "frame 1");
        _ = clock.LocalNow;

        clock.RunPastTheEnd();

        // The only reading is already used; during a served frame this same request would be a
        // miss.
        Assert.Equal(At(3), clock.LocalNow);
        Assert.Equal(0, clock.Misses);
    }

    [Fact]
    public void A_recording_clock_tells_every_reading_and_still_moves_a_frame_following_clock()
    {
        var readings = new List<ClockReading>();
        var inner = new ManualRealClock(Start);
        var world = new World(1, new RecordingClock(inner, readings.Add));

        // The step moves the inner clock by its 0.25 seconds through the wrapper, and adds no
        // reading of its own to the list.
        world.Step(0.25f);
        var local = world.Time.RealClock.LocalNow;

        Assert.Equal(Start.AddSeconds(0.25), local);
        Assert.Equal(new[] { new ClockReading(false, local) }, readings);
    }
}
