/*
 * Interpolates floats linearly, without clamping progress.
 */
namespace Doughway.Engine;

public sealed class FloatPlugin : TweenPlugin<float>
{
    public static readonly FloatPlugin Instance = new();
    /// <summary>
    /// At 1 the formula can miss: from 1e8 to 1 it gives 0.
    /// </summary>
    public override float Evaluate(float start, float end, float t) => t == 1f ? end : start + (end - start) * t;
    public override float Add(float value, float change) => value + change;
    public override float Subtract(float end, float start) => end - start;
}
