namespace Doughway.Game;

/// <summary>The values a numeric debug option accepts, both ends included.</summary>
public readonly record struct DebugOptionRange(double Min, double Max)
{
    /// <summary>The value moved into the range.</summary>
    public int Clamp(long value) => (int)Math.Clamp(value, (long)Math.Ceiling(Min), (long)Math.Floor(Max));
}
