using Doughway.Engine;

namespace Doughway.App.Replay;

/// <summary>
/// One stepped frame: its unscaled delta, the input it began with, and what came from outside
/// since the frame before ended (pauses, clock readings, the configuration, video results).
/// </summary>
public sealed record RecordedFrame(float Delta, InputFrame Input, IReadOnlyList<RecordedEvent> Events);
