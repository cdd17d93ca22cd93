namespace Doughway.Engine;

/// <summary>
/// How a tween interpolates one kind of value. Shared plugins serve every tween of a type; effects
/// such as shakes and jumps carry their own data in a plugin per tween.
/// </summary>
public abstract class TweenPlugin<T>
{
    /// <summary>The value at eased progress <paramref name="t"/> (exactly <paramref name="end"/> at 1; may overshoot).</summary>
    public abstract T Evaluate(T start, T end, float t);

    /// <summary>Applies a change to a value (relative tweens and incremental loops).</summary>
    public abstract T Add(T value, T change);

    /// <summary>Undoes <see cref="Add"/> (an incremental loop played backwards inside a sequence).</summary>
    public virtual T Remove(T value, T change) => Subtract(value, change);

    /// <summary>The change that takes <paramref name="start"/> to <paramref name="end"/>.</summary>
    public abstract T Subtract(T end, T start);

    /// <summary>The end value actually used, given the start captured when the tween first plays.</summary>
    public virtual T ResolveEnd(T start, T end) => end;
}
