/*
 * Interpolates doubles linearly; progress outside 0..1 extrapolates past the ends.
 */
namespace Doughway.Engine;

public sealed class DoublePlugin : TweenPlugin<double>
{
    public static readonly DoublePlugin Instance = new();
    /// <summary>
    /// The end is returned as is, since the formula can round differently.
    /// </summary>
    public override double Evaluate(double start, double end, float t) => t == 1f ? end : start + (end - start) * t;
    public override double Add(double value, double change) => value + change;
    public override double Subtract(double end, double start) => end - start;
}
