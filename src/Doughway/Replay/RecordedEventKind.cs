namespace Doughway.App.Replay;

/// <summary>What happened to the world from outside during a frame, as one byte in the file.</summary>
public enum RecordedEventKind : byte
{
    /// <summary>The window lost (true) or got back (false) its focus: the game heard a pause.</summary>
    Pause = 1,
    /// <summary>The window's keys or pad pushed the shown joysticks this way before the frame.</summary>
    Stick = 2,
    /// <summary>The screen the frame ran with: size, lens aspect, shortest canvas, dots per inch.</summary>
    Screen = 3,
    /// <summary>The game read the wall clock and got this.</summary>
    Clock = 4,
    /// <summary>The remote configuration answered at the end of the frame with these values.</summary>
    ConfigArrived = 5,
    /// <summary>A rewarded video ended with this result.</summary>
    AdResult = 6,
    /// <summary>The stored level and balance and the count of live objects at the end of the frame, written when they change.</summary>
    State = 7,
    /// <summary>The window's size in pixels, written when it changes (a replay in the window takes it again).</summary>
    Window = 8,
}
