/*
 * Slerps between rotations and keeps combined changes normalized, so rounding does not build up in
 * their length.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>Rotations by spherical interpolation; a relative change turns about the object's own axes.</summary>
public sealed class QuaternionPlugin : TweenPlugin<Quaternion>
{
    public static readonly QuaternionPlugin Instance = new();
    public override Quaternion Evaluate(Quaternion start, Quaternion end, float t) => t == 1f ? end : Quaternion.Slerp(start, end, t);
    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    /// <summary>
    /// The inverse goes on the left so that Add(start, change) gives end again.
    /// </summary>
    public override Quaternion Subtract(Quaternion end, Quaternion start) => Quaternion.Normalize(Quaternion.Inverse(start) * end);
    /// <summary>
    /// Multiplying by the inverse on the right undoes Add, which also applies its change there.
    /// </summary>
    public override Quaternion Remove(Quaternion value, Quaternion change) => Quaternion.Normalize(value * Quaternion.Inverse(change));
}
