namespace Doughway.App.Replay;

/// <summary>
/// How a recorded session ended: its frames, what came from outside after the last frame (the
/// clock read while quitting, a last pause), and the state it left: level, balance, store hash.
/// </summary>
public sealed record RecordedEnd(int Frames, IReadOnlyList<RecordedEvent> Events, EndState State);
