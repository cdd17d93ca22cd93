namespace Doughway.App.Replay;

/// <summary>
/// The layout of a recording file (docs/replays.md): one line of JSON, the header, then blocks.
/// A block is its kind (one byte), the length of its body (4 bytes, little-endian), the CRC-32 of
/// the body (4 bytes) and the body, compressed with deflate. Frame blocks hold up to a second of
/// frames; the end block closes a recording that ran to its end.
/// </summary>
public static class RecordingFormat
{
    /// <summary>The header's "format" value.</summary>
    public const string Name = "doughway-replay";
    /// <summary>The header's "version" value this game writes and reads.</summary>
    public const int Version = 1;
    public const byte FrameBlock = (byte)'F';
    public const byte EndBlock = (byte)'E';
    public const int BlockHeaderBytes = 9;
    /// <summary>Frames gathered before a block is written and flushed, so a killed game loses at most this many.</summary>
    public const int FramesPerBlock = 60;
    /// <summary>Largest header line and largest block body read; anything bigger is not a recording of ours.</summary>
    public const int MaxHeaderBytes = 64 * 1024 * 1024;
    public const int MaxBlockBytes = 16 * 1024 * 1024;
    /// <summary>Largest starting file kept in a recording.</summary>
    public const int MaxStartingFileBytes = 16 * 1024 * 1024;
}
