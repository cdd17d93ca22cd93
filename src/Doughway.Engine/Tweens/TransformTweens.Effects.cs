using System.Numerics;

namespace Doughway.Engine;

// Punches, shakes, jumps and curved moves. Punches and shakes work on the local values and come back
// to where they started; shakes draw their points from the world's seeded random source.
public static partial class TransformTweens
{
    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back, swinging <paramref name="vibrato"/> times a second.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Offset(t, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration, () => t.LocalPosition, v => t.LocalPosition = v);

    /// <summary>Pushes the local scale by <paramref name="punch"/> and springs back.</summary>
    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Offset(t, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration, () => t.LocalScale, v => t.LocalScale = v);

    /// <summary>Turns by <paramref name="punch"/> Euler degrees about the object's own axes and springs back.</summary>
    public static Tweener<Quaternion> DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => OffsetRotation(t, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration);

    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis; <paramref name="randomness"/> in degrees (0..180).</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Offset(t, OffsetPath.Shake(t.World.Random, duration, strength, vibrato, randomness, fadeOut), duration, () => t.LocalPosition, v => t.LocalPosition = v);

    public static Tweener<Vector3> DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis.</summary>
    public static Tweener<Vector3> DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Offset(t, OffsetPath.Shake(t.World.Random, duration, strength, vibrato, randomness, fadeOut), duration, () => t.LocalScale, v => t.LocalScale = v);

    public static Tweener<Quaternion> DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tweener<Quaternion> DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => OffsetRotation(t, OffsetPath.Shake(t.World.Random, duration, strength, vibrato, randomness, fadeOut), duration);

    /// <summary>Moves to a world position in <paramref name="numJumps"/> hops <paramref name="jumpPower"/> high.</summary>
    public static Tweener<Vector3> DOJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration)
        => Tw(t).To(() => t.Position, p => t.Position = p, endPosition, duration, new JumpPlugin(jumpPower, numJumps)).SetTarget(t);

    /// <summary>As <see cref="DOJump"/> in local space.</summary>
    public static Tweener<Vector3> DOLocalJump(this Transform t, Vector3 endPosition, float jumpPower, int numJumps, float duration)
        => Tw(t).To(() => t.LocalPosition, p => t.LocalPosition = p, endPosition, duration, new JumpPlugin(jumpPower, numJumps)).SetTarget(t);

    /// <summary>Moves to a world position along the quadratic Bézier curve pulled towards <paramref name="control"/>.</summary>
    public static Tweener<Vector3> DOCurve(this Transform t, Vector3 control, Vector3 end, float duration)
        => Tw(t).To(() => t.Position, p => t.Position = p, end, duration, new BezierPlugin(control)).SetTarget(t);

    /// <summary>As <see cref="DOCurve"/> in local space.</summary>
    public static Tweener<Vector3> DOLocalCurve(this Transform t, Vector3 control, Vector3 end, float duration)
        => Tw(t).To(() => t.LocalPosition, p => t.LocalPosition = p, end, duration, new BezierPlugin(control)).SetTarget(t);

    private static Tweener<Vector3> Offset(Transform t, OffsetPath path, float duration, Func<Vector3> getter, Action<Vector3> setter)
        => Tw(t).To(getter, setter, Vector3.Zero, duration, new OffsetPathPlugin(path)).SetEase(Ease.Linear).SetTarget(t);

    private static Tweener<Quaternion> OffsetRotation(Transform t, OffsetPath path, float duration)
        => Tw(t).To(() => t.LocalRotation, q => t.LocalRotation = q, Quaternion.Identity, duration, new RotationOffsetPlugin(path))
            .SetEase(Ease.Linear).SetTarget(t);
}
