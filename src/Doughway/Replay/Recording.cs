namespace Doughway.App.Replay;

/// <summary>
/// A recording read back: its header, its frames, and how it ended, or no end when the game
/// that made it was stopped before it could write one (the frames then run to the last whole block).
/// </summary>
public sealed record Recording(RecordingHeader Header, IReadOnlyList<RecordedFrame> Frames, RecordedEnd? End);
