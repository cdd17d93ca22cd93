namespace Doughway.Engine;

/// <summary>A scheduled call; <see cref="Cancel"/> stops it.</summary>
public sealed class TimerHandle
{
    internal Action Action = null!;
    internal double Due;
    internal float Interval; // 0 for one-shot
    internal object? Owner;
    internal string? Name;
    internal bool Unscaled;
    public bool Done { get; internal set; }
    public void Cancel() => Done = true;
}
