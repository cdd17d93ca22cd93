/*
 * Builds tweens that read a transform property through a getter, interpolate it with a plugin, and
 * write it back through a setter. Each method hands these to the tween manager of the transform's
 * own world and returns the tweener, so callers can go on configuring it or add it to a sequence.
 * Setting the transform as target is what lets a kill by component find the tween, and lets a
 * sequence stop once the transform is destroyed. Rotation is the varied part: the mode decides
 * between tweening absolute Euler angles and tweening an added turn on top of a captured rotation.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Their target is the transform, so killing
/// or destroying it stops them. World moves write the world position; local ones the local.
/// </summary>
public static partial class TransformTweens
{
    /// <summary>
    /// The lambdas are static and get the transform as an argument, so no closure is allocated per
    /// call.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration, Vector3Plugin.Instance).SetTarget(t);

    /// <summary>
    /// The setter reads the position back on each write and replaces X alone, so tweens of the
    /// other axes can run alongside. A DOMove at the same time writes all three axes, and the later
    /// write wins.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).Position.X, static (o, v) => { var t = (Transform)o; t.Position = t.Position.WithX(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).Position.Y, static (o, v) => { var t = (Transform)o; t.Position = t.Position.WithY(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).Position.Z, static (o, v) => { var t = (Transform)o; t.Position = t.Position.WithZ(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration, Vector3Plugin.Instance).SetTarget(t);

    /// <summary>
    /// The axis is the parent's, not the world's: under a turned parent this can change several
    /// world coordinates.
    /// </summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalPosition.X, static (o, v) => { var t = (Transform)o; t.LocalPosition = t.LocalPosition.WithX(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalPosition.Y, static (o, v) => { var t = (Transform)o; t.LocalPosition = t.LocalPosition.WithY(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalPosition.Z, static (o, v) => { var t = (Transform)o; t.LocalPosition = t.LocalPosition.WithZ(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    /// <summary>Turns to world Euler angles (degrees); see <see cref="RotateMode"/> for the way round.</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        // The add modes tween the added angles from zero up to the given ones, not the absolute
        // angles.
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            bool world = mode == RotateMode.WorldAxisAdd;
            // Set when the getter runs, so the turn builds on the rotation held at that moment,
            // not at this call. The setter depends on that read having come first.
            Quaternion from = Quaternion.Identity;
            // The right-hand quaternion applies first: turn * from turns about the world axes,
            // from * turn about the object's own. With euler (0, 90, 0) at half the change, the
            // turn is (0, 45, 0).
            return Tw(t).To(() => { from = t.Rotation; return Vector3.Zero; },
                e => t.Rotation = world ? Vec.Euler(e) * from : from * Vec.Euler(e),
                euler, duration, Vector3Plugin.Instance).SetTarget(t);
        }
        // In Fast mode the plugin moves the end to within half a turn: from 350 to 10 becomes 350
        // to 370. An end of 720 from 0 therefore doesn't move unless the mode is FastBeyond360.
        return Tw(t).To(() => t.EulerAngles, e => t.Rotation = Vec.Euler(e), euler, duration, Euler(mode)).SetTarget(t);
    }

    /// <summary>Turns to local Euler angles (degrees); see <see cref="RotateMode"/> for the way round.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            bool world = mode == RotateMode.WorldAxisAdd;
            Quaternion from = Quaternion.Identity;
            // As in DORotate, but on the local rotation, so multiplying on the left turns about
            // the parent's axes.
            return Tw(t).To(() => { from = t.LocalRotation; return Vector3.Zero; },
                e => t.LocalRotation = world ? Vec.Euler(e) * from : from * Vec.Euler(e),
                euler, duration, Vector3Plugin.Instance).SetTarget(t);
        }
        return Tw(t).To(() => t.LocalEulerAngles, e => t.LocalRotation = Vec.Euler(e), euler, duration, Euler(mode)).SetTarget(t);
    }

    /// <summary>
    /// A quaternion holds an orientation and no count of turns, so use DORotate with FastBeyond360
    /// for full spins.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tw(t).To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tw(t).To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>Turns to face a world point (its forward towards it), the direction taken when the turn starts.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform t, Vector3 worldTarget, float duration, Vector3? up = null)
    {
        var upAxis = up ?? Vector3.UnitY;
        // The end is a function, so moves made before it is evaluated count. The target point is a
        // copied value: a moving object is not followed.
        return Tw(t).To(() => t.Rotation, q => t.Rotation = q,
            () => Vec.LookRotation(worldTarget - t.Position, upAxis), duration, QuaternionPlugin.Instance).SetTarget(t);
    }

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration, Vector3Plugin.Instance).SetTarget(t);

    /// <summary>Scales evenly to <paramref name="end"/> on all three axes.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>
    /// Keeps the other two axes as they are at each write. A punch or shake of scale writes the
    /// whole vector from its own start value, so it overwrites this axis.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalScale.X, static (o, v) => { var t = (Transform)o; t.LocalScale = t.LocalScale.WithX(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalScale.Y, static (o, v) => { var t = (Transform)o; t.LocalScale = t.LocalScale.WithY(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    public static Tweener<float> DOScaleZ(this Transform t, float end, float duration)
        => Tw(t).To(t, static o => ((Transform)o).LocalScale.Z, static (o, v) => { var t = (Transform)o; t.LocalScale = t.LocalScale.WithZ(v); }, end, duration, FloatPlugin.Instance).SetTarget(t);

    /// <summary>
    /// A sequence refuses tweens of another manager, so only transforms of the same world can share
    /// one.
    /// </summary>
    private static TweenManager Tw(Transform t) => t.World.Tweens;

    /// <summary>
    /// The add modes return before reaching this, which leaves Fast as the only other case.
    /// </summary>
    private static EulerPlugin Euler(RotateMode mode) => mode == RotateMode.FastBeyond360 ? EulerPlugin.Beyond360 : EulerPlugin.Fast;
}
