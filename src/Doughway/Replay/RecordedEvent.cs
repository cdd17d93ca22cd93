using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Replay;

/// <summary>
/// One thing the world got from outside, or a check point, in the order it happened. Only the
/// fields of its <see cref="Kind"/> mean anything.
/// </summary>
public sealed record RecordedEvent(RecordedEventKind Kind)
{
    public bool Flag { get; init; }
    public Vector2 Direction { get; init; }
    public ScreenShape Screen { get; init; }
    public ClockReading Reading { get; init; }
    public string Text { get; init; } = "";
    /// <summary>The result of a video; the live objects of a state check.</summary>
    public int Number { get; init; }
    public int Level { get; init; }
    public int Balance { get; init; }
    /// <summary>The window's width and height in pixels.</summary>
    public (int W, int H) Size { get; init; }

    public static RecordedEvent Pause(bool paused) => new(RecordedEventKind.Pause) { Flag = paused };
    public static RecordedEvent Stick(Vector2 d) => new(RecordedEventKind.Stick) { Direction = d };
    public static RecordedEvent ScreenChanged(ScreenShape s) => new(RecordedEventKind.Screen) { Screen = s };
    public static RecordedEvent Clock(ClockReading r) => new(RecordedEventKind.Clock) { Reading = r };
    public static RecordedEvent ConfigArrived(string json) => new(RecordedEventKind.ConfigArrived) { Text = json };
    public static RecordedEvent AdResult(int result) => new(RecordedEventKind.AdResult) { Number = result };
    public static RecordedEvent State(int level, int balance, int objects) => new(RecordedEventKind.State) { Level = level, Balance = balance, Number = objects };
    public static RecordedEvent WindowSize(int width, int height) => new(RecordedEventKind.Window) { Size = (width, height) };
}
