namespace Doughway.App.Replay;

/// <summary>A file that cannot be played back: not a recording, another version, or damaged. The message is the one line the player sees.</summary>
public sealed class RecordingException(string message) : Exception(message);
