/*
 * Runs timers and routines from two calls: Update fires due timers and then resumes routines whose
 * wait is over, and EndOfFrame resumes those waiting for the frame's end. New work goes into
 * separate lists that Update merges, so a callback that adds work does not change the list Update
 * is walking. Cancelling or stopping only sets Done; Update skips such items and sweeps them out
 * afterwards. Time is read from the world's GameTime, which has to move forward between updates
 * for timed waits to end.
 */
namespace Doughway.Engine;

/// <summary>One-shot and repeating timers and routines, all on the world's clock.</summary>
public sealed class Scheduler
{
    private readonly World m_World;
    private readonly List<TimerHandle> m_Timers = new();
    private readonly List<TimerHandle> m_NewTimers = new();
    private readonly List<Routine> m_Routines = new();
    private readonly List<Routine> m_NewRoutines = new();

    internal Scheduler(World world) => m_World = world;

    /// <summary>
    /// Cancelled entries still count until the next Update sweeps them out.
    /// </summary>
    public int PendingTimers => m_Timers.Count + m_NewTimers.Count;
    public int RunningRoutines => m_Routines.Count + m_NewRoutines.Count;

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public TimerHandle After(float seconds, Action action, object? owner = null, string? name = null, bool unscaled = false)
    {
        // A negative delay becomes 0, which means the next timer pass that sees the handle, not an
        // immediate call.
        var t = new TimerHandle { Action = action, Due = Now(unscaled) + MathF.Max(0, seconds), Owner = owner, Name = name, Unscaled = unscaled };
        m_NewTimers.Add(t);
        return t;
    }

    /// <summary>Calls <paramref name="action"/> every <paramref name="interval"/> seconds, first after <paramref name="delay"/>.</summary>
    public TimerHandle Every(float delay, float interval, Action action, object? owner = null, string? name = null)
    {
        var t = After(delay, action, owner, name);
        // Interval 0 marks a one-shot timer, so a repeating one gets at least 0.0001 seconds.
        t.Interval = MathF.Max(interval, 1e-4f);
        return t;
    }

    public bool IsPending(object owner, string name)
        => m_Timers.Concat(m_NewTimers).Any(t => !t.Done && ReferenceEquals(t.Owner, owner) && t.Name == name);

    public void Cancel(object owner, string name)
    {
        foreach (var t in m_Timers.Concat(m_NewTimers)) if (ReferenceEquals(t.Owner, owner) && t.Name == name) t.Done = true;
    }

    public void CancelAll(object owner)
    {
        foreach (var t in m_Timers) if (ReferenceEquals(t.Owner, owner)) t.Done = true;
        foreach (var t in m_NewTimers) if (ReferenceEquals(t.Owner, owner)) t.Done = true;
        StopRoutines(owner);
    }

    public Routine StartRoutine(IEnumerator<object?> body, object? owner = null)
    {
        var r = new Routine { Owner = owner };
        r.Stack.Push(body);
        // A routine runs to its first yield at once, as callers expect.
        Advance(r);
        // A body that finishes without waiting never enters the lists.
        if (!r.Done) m_NewRoutines.Add(r);
        return r;
    }

    public void StopRoutines(object owner)
    {
        foreach (var r in m_Routines) if (ReferenceEquals(r.Owner, owner)) r.Done = true;
        foreach (var r in m_NewRoutines) if (ReferenceEquals(r.Owner, owner)) r.Done = true;
    }

    private double Now(bool unscaled) => unscaled ? m_World.Time.UnscaledTime : m_World.Time.GameSeconds;

    internal void Update()
    {
        m_Timers.AddRange(m_NewTimers);
        m_NewTimers.Clear();
        for (int i = 0; i < m_Timers.Count; i++)
        {
            var t = m_Timers[i];
            if (t.Done || !OwnerAlive(t.Owner)) { t.Done = true; continue; }
            // The small tolerance lets a summed clock that lands a rounding error short of Due
            // still fire in this frame.
            if (Now(t.Unscaled) + 1e-9 < t.Due) continue;
            // Settled before the call, so the action can cancel its own handle for good. Adding to
            // the old Due avoids drift, and a timer fires at most once per pass: with Interval 0.1
            // and Due 1.0 at time 1.3 it fires, moves to 1.1 and fires again on the next pass.
            if (t.Interval > 0) t.Due += t.Interval; else t.Done = true;
            try { t.Action(); }
            catch (Exception e) { Log.Error($"Timer {t.Name ?? t.Action.Method.Name}: {e}"); }
        }
        m_Timers.RemoveAll(static t => t.Done);

        // Merged after the timers ran, so a routine started by a timer action is already checked
        // in this pass.
        m_Routines.AddRange(m_NewRoutines);
        m_NewRoutines.Clear();
        for (int i = 0; i < m_Routines.Count; i++)
        {
            var r = m_Routines[i];
            if (r.Done || r.WaitEndOfFrame) continue;
            if (!OwnerAlive(r.Owner)) { r.Done = true; continue; }
            if (Ready(r)) Advance(r);
        }
        m_Routines.RemoveAll(static r => r.Done);
    }

    internal void EndOfFrame()
    {
        for (int i = 0; i < m_Routines.Count; i++)
        {
            var r = m_Routines[i];
            if (r.Done || !r.WaitEndOfFrame) continue;
            // Cleared before advancing, because the body may yield WaitForEndOfFrame again and set
            // it for the next frame.
            r.WaitEndOfFrame = false;
            Advance(r);
        }
        foreach (var r in m_NewRoutines)
            if (!r.Done && r.WaitEndOfFrame) { r.WaitEndOfFrame = false; Advance(r); }
    }

    /// <summary>
    /// A null owner, or one that is not an EngineObject, never ends its timers or routines.
    /// </summary>
    private static bool OwnerAlive(object? owner) => owner is not EngineObject eo || (EngineObject.IsAlive(eo) && (eo is not Behaviour b || b.State != LifecycleState.Destroyed));

    private bool Ready(Routine r)
    {
        // Each check counts one frame: 3 goes to 2, 1, 0 and the routine resumes on the third
        // check.
        if (r.WaitFrames > 0) { r.WaitFrames--; if (r.WaitFrames > 0) return false; }
        if (r.WaitUntilGame >= 0) { if (m_World.Time.GameSeconds + 1e-9 < r.WaitUntilGame) return false; r.WaitUntilGame = -1; }
        if (r.WaitUntilReal >= 0) { if (m_World.Time.UnscaledTime + 1e-9 < r.WaitUntilReal) return false; r.WaitUntilReal = -1; }
        if (r.WaitRoutine != null) { if (!r.WaitRoutine.Done) return false; r.WaitRoutine = null; }
        if (r.WaitCondition != null) { if (!r.WaitCondition()) return false; r.WaitCondition = null; }
        return true;
    }

    private void Advance(Routine r)
    {
        while (!r.Done && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            // An exception ends the whole routine, including the outer bodies on the stack.
            try { more = top.MoveNext(); }
            catch (Exception e) { Log.Error($"Routine: {e}"); r.Done = true; return; }
            // A finished inner body is popped and the one below it resumes in this same call,
            // without losing a frame.
            if (!more) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: r.WaitFrames = 1; return;
                case WaitForSeconds w: r.WaitUntilGame = m_World.Time.GameSeconds + w.Seconds; return;
                case WaitForSecondsRealtime w: r.WaitUntilReal = m_World.Time.UnscaledTime + w.Seconds; return;
                case WaitFrames w: r.WaitFrames = Math.Max(1, w.Frames); return;
                case WaitForEndOfFrame: r.WaitEndOfFrame = true; return;
                case WaitUntil w: r.WaitCondition = w.Condition; if (w.Condition()) { r.WaitCondition = null; continue; } return;
                case Routine other: r.WaitRoutine = other; if (other.Done) { r.WaitRoutine = null; continue; } return;
                // A nested body runs inside this routine, while a yielded Routine is only waited
                // for and advances by itself.
                case IEnumerator<object?> nested: r.Stack.Push(nested); continue;
                case Tween tw: WaitForTween(r, tw); return;
                default: r.WaitFrames = 1; return;
            }
        }
        r.Done = true;
    }

    // In a method of its own: a lambda capturing the case variable inside Advance would make
    // every Advance call allocate its closure, whatever the routine yielded.
    private static void WaitForTween(Routine r, Tween tween) => r.WaitCondition = () => !tween.IsActive;
}
