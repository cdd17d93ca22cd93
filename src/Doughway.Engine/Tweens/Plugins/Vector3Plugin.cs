/*
 * Blends Vector3 values linearly, exact at t = 1; the axis-adding rotations of TransformTweens use
 * it to grow an angle offset from zero.
 */
using System.Numerics;

namespace Doughway.Engine;

public sealed class Vector3Plugin : TweenPlugin<Vector3>
{
    public static readonly Vector3Plugin Instance = new();
    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t) => t == 1f ? end : start + (end - start) * t;
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Subtract(Vector3 end, Vector3 start) => end - start;
}
