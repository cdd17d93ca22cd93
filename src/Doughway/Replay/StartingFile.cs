namespace Doughway.App.Replay;

/// <summary>A file of the data folder as it was when the recording began, by its path inside the folder ('/' between parts).</summary>
public sealed record StartingFile(string Path, byte[] Bytes);
