/*
 * Builds tweeners for a transform out of a getter for the start value, a setter that writes the
 * animated value, an end value and a duration. The tween manager comes from the transform's world,
 * and the transform is set as target. Moves, scales and quaternion turns pass their values
 * straight through, while Euler turns either blend angles or apply a growing offset to a
 * remembered rotation. Single-axis setters read the whole vector again at each write, so they
 * replace one component and keep the others.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Their target is the transform, so killing
/// or destroying it stops them. World moves write the world position; local ones the local.
/// </summary>
public static partial class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration)
        => Tw(t).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter takes Y and Z from the position at that moment: at (1, 2, 3), writing 5 gives (5,
    /// 2, 3). Tweens of different axes can therefore run together, whereas DOMove overwrites all
    /// three.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration)
        => Tw(t).To(() => t.Position.X, x => t.Position = t.Position.WithX(x), end, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration)
        => Tw(t).To(() => t.Position.Y, y => t.Position = t.Position.WithY(y), end, duration).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration)
        => Tw(t).To(() => t.Position.Z, z => t.Position = t.Position.WithZ(z), end, duration).SetTarget(t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration)
        => Tw(t).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition.WithX(x), end, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition.WithY(y), end, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition.WithZ(z), end, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles (degrees); see <see cref="RotateMode"/> for the way round.</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        // The adding modes treat euler as an amount to turn by, so they leave here and never reach
        // the angle plugins below.
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            bool world = mode == RotateMode.WorldAxisAdd;
            // Shared by both lambdas: the getter stores the starting rotation here before the
            // setter builds on it.
            Quaternion from = Quaternion.Identity;
            // The getter returns zero, so the tween runs from no offset to euler; for (0, 90, 0),
            // a progress of 0.5 gives (0, 45, 0). Each write combines that offset with the stored
            // rotation, not the current one, so frames do not accumulate. Offset on the left turns
            // about world axes, on the right about the object's own.
            return Tw(t).To(() => { from = t.Rotation; return Vector3.Zero; },
                e => t.Rotation = world ? Vec.Euler(e) * from : from * Vec.Euler(e),
                euler, duration, Vector3Plugin.Instance).SetTarget(t);
        }
        return Tw(t).To(() => t.EulerAngles, e => t.Rotation = Vec.Euler(e), euler, duration, Euler(mode)).SetTarget(t);
    }

    /// <summary>Turns to local Euler angles (degrees); see <see cref="RotateMode"/> for the way round.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            bool world = mode == RotateMode.WorldAxisAdd;
            Quaternion from = Quaternion.Identity;
            // Same scheme on the local rotation, so an offset on the left turns about the parent's
            // axes.
            return Tw(t).To(() => { from = t.LocalRotation; return Vector3.Zero; },
                e => t.LocalRotation = world ? Vec.Euler(e) * from : from * Vec.Euler(e),
                euler, duration, Vector3Plugin.Instance).SetTarget(t);
        }
        return Tw(t).To(() => t.LocalEulerAngles, e => t.LocalRotation = Vec.Euler(e), euler, duration, Euler(mode)).SetTarget(t);
    }

    /// <summary>
    /// A quaternion holds an orientation but no count of turns; for several full turns use DORotate
    /// with FastBeyond360.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tw(t).To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tw(t).To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>Turns to face a world point (its forward towards it), the direction taken when the turn starts.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform t, Vector3 worldTarget, float duration, Vector3? up = null)
    {
        var upAxis = up ?? Vector3.UnitY;
        // The end is a function, so the direction uses the transform's position when it is
        // evaluated, not when this method is called. The target point itself is a fixed copy and
        // does not follow a moving object.
        return Tw(t).To(() => t.Rotation, q => t.Rotation = q,
            () => Vec.LookRotation(worldTarget - t.Position, upAxis), duration, QuaternionPlugin.Instance).SetTarget(t);
    }

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration)
        => Tw(t).To(() => t.LocalScale, s => t.LocalScale = s, end, duration).SetTarget(t);

    /// <summary>Scales evenly to <paramref name="end"/> on all three axes.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    public static Tweener<float> DOScaleX(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale.WithX(x), end, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale.WithY(y), end, duration).SetTarget(t);

    public static Tweener<float> DOScaleZ(this Transform t, float end, float duration)
        => Tw(t).To(() => t.LocalScale.Z, z => t.LocalScale = t.LocalScale.WithZ(z), end, duration).SetTarget(t);

    /// <summary>
    /// A sequence accepts only tweens of its own manager, so transforms from different worlds
    /// cannot share one.
    /// </summary>
    private static TweenManager Tw(Transform t) => t.World.Tweens;

    /// <summary>
    /// Any mode other than FastBeyond360 gets the shortest way round; both callers have already
    /// handled the adding modes.
    /// </summary>
    private static EulerPlugin Euler(RotateMode mode) => mode == RotateMode.FastBeyond360 ? EulerPlugin.Beyond360 : EulerPlugin.Fast;
}
