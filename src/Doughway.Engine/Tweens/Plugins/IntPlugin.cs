namespace Doughway.Engine;

/// <summary>Counters: the interpolated value rounded to the nearest whole number (halves away from zero).</summary>
public sealed class IntPlugin : TweenPlugin<int>
{
    public static readonly IntPlugin Instance = new();

    public override int Evaluate(int start, int end, float t)
    {
        if (t == 1f) return end;
        double v = start + ((double)end - start) * t;
        return (int)Math.Clamp(Math.Round(v, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
    }

    public override int Add(int value, int change) => unchecked(value + change);
    public override int Subtract(int end, int start) => unchecked(end - start);
}
