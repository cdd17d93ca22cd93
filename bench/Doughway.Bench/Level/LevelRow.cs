namespace Doughway.Bench;

/// <summary>One level of the whole-level benchmark: its frames, wall time and managed bytes.</summary>
public readonly record struct LevelRow(int Level, string Result, int Frames, double Seconds, long Bytes)
{
    public double SpeedUp => Seconds > 0 ? Frames / 60.0 / Seconds : 0;
    public double MicrosPerFrame => Frames > 0 ? Seconds * 1e6 / Frames : 0;
    public double BytesPerFrame => Frames > 0 ? (double)Bytes / Frames : 0;
}
