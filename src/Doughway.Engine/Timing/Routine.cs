namespace Doughway.Engine;

/// <summary>A routine running over several frames; yield a wait object, null for one frame, or another routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Owner;
    internal double WaitUntilGame = -1, WaitUntilReal = -1;
    internal int WaitFrames;
    internal bool WaitEndOfFrame;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitRoutine;
    public bool Done { get; internal set; }
    public void Stop() => Done = true;
}
