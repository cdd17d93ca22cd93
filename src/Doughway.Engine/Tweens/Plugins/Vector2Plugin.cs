/*
 * Blends Vector2 values linearly without clamping t, and returns end itself at t = 1 so rounding
 * cannot leave a tween beside its target.
 */
using System.Numerics;

namespace Doughway.Engine;

public sealed class Vector2Plugin : TweenPlugin<Vector2>
{
    public static readonly Vector2Plugin Instance = new();
    public override Vector2 Evaluate(Vector2 start, Vector2 end, float t) => t == 1f ? end : start + (end - start) * t;
    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public override Vector2 Subtract(Vector2 end, Vector2 start) => end - start;
}
