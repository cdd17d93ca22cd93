using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Replay;

public sealed class InputPlaybackTests
{
    private sealed class Finger(Vector2? at) : IInputSource
    {
        public Vector2? Pointer => at;
        public bool IsKeyDown(Key key) => key == Key.Space;
    }

    /// <summary>
    /// Hands out its frames in order and keeps every live frame it was given. It needs one frame
    /// per step; a further step would run past the array and throw.
    /// </summary>
    private sealed class Tape(params InputFrame[] frames) : IInputPlayback
    {
        private int m_Next;
        public List<InputFrame> Live { get; } = new();

        public InputFrame Next(in InputFrame live)
        {
            Live.Add(live);
            return frames[m_Next++];
        }
    }

    [Fact]
    public void A_frame_begins_with_the_sources_pointer_over_the_hosts_and_the_keys_of_both()
    {
        var world = new World(1);
        world.Input.SetPointer(new Vector2(10, 20));
        world.Input.SetKey(Key.Left, true);
        world.Input.Source = new Finger(new Vector2(300, 400));

        world.Step(1f / 60f);

        Assert.Equal(new Vector2(300, 400), world.Input.Frame.Pointer);
        Assert.True(world.Input.Frame.IsKeyDown(Key.Left));
        Assert.True(world.Input.Frame.IsKeyDown(Key.Space));
        Assert.False(world.Input.Frame.IsKeyDown(Key.Right));
    }

    [Fact]
    public void A_playback_decides_the_pointer_and_keys_and_hears_what_the_frame_would_have_had()
    {
        var world = new World(1);
        world.Input.SetPointer(new Vector2(10, 20));
        // The second frame has no pointer and no keys, so the step from the first to it must read
        // as a release.
        var tape = new Tape(new InputFrame(new Vector2(500, 900), InputFrame.Bit(Key.Escape)), new InputFrame(null, 0));
        world.Input.Playback = tape;

        world.Step(1f / 60f);
        Assert.Equal(new Vector2(500, 900), world.Input.MousePosition);
        Assert.True(world.Input.MouseDown);
        Assert.True(world.Input.GetKeyDown(Key.Escape));
        // The tape was given the host's pointer, although the game saw the tape's own.
        Assert.Equal(new Vector2(10, 20), tape.Live[0].Pointer);

        world.Step(1f / 60f);
        // The host's pointer is still set at (10, 20), so the release can come only from the tape.
        Assert.True(world.Input.MouseUp);
        Assert.True(world.Input.GetKeyUp(Key.Escape));
    }
}
