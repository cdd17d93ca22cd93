/*
 * Blends colours from start to end, and adds or subtracts them channel by channel, alpha included.
 */
namespace Doughway.Engine;

public sealed class ColorPlugin : TweenPlugin<Color>
{
    public static readonly ColorPlugin Instance = new();
    /// <summary>
    /// Returning the end itself at 1 keeps rounding out of the final colour.
    /// </summary>
    public override Color Evaluate(Color start, Color end, float t) => t == 1f ? end : Color.Lerp(start, end, t);
    public override Color Add(Color value, Color change) => new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);
    public override Color Subtract(Color end, Color start) => new(end.R - start.R, end.G - start.G, end.B - start.B, end.A - start.A);
}
