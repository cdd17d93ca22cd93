namespace Doughway.Engine;

/// <summary>
/// A running value animation: a tween of one value or a sequence of them. Settings are chained with
/// the extension methods of <see cref="TweenSettings"/>; a tween runs on its own until it completes
/// or is killed. Yield it (or <see cref="WaitForCompletion"/>) in a routine to wait for its end.
/// </summary>
public abstract class Tween
{
    private const double EndEpsilon = 1e-6;

    internal readonly TweenManager m_Manager;
    internal Sequence? m_Parent;
    internal object? m_Target;
    internal object? m_Id;
    internal int m_Loops = 1;
    internal LoopType m_LoopType;
    internal float m_Delay;
    internal Ease m_Ease;
    internal float m_Overshoot = Easing.DefaultOvershoot;
    internal Func<float, float>? m_EaseCurve;
    internal bool m_Unscaled;
    internal bool m_Relative;
    internal Action? m_OnStart, m_OnUpdate, m_OnStepComplete, m_OnComplete, m_OnKill;

    internal bool m_Active = true;
    internal bool m_Paused;
    internal bool m_Started;
    internal bool m_Completed;
    private bool m_DelayDone;
    private float m_DelayElapsed;
    internal double m_Position;
    internal int m_CompletedLoops;

    private protected Tween(TweenManager manager, Ease ease)
    {
        m_Manager = manager;
        m_Ease = ease;
    }

    /// <summary>True until the tween completes or is killed (a paused tween is still active).</summary>
    public bool IsActive => m_Active;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => m_Active && !m_Paused && (m_Parent == null || m_Parent.IsPlaying);

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => m_Completed;

    /// <summary>True when the tween belongs to a sequence (the sequence runs it).</summary>
    public bool IsNested => m_Parent != null;

    public object? Target => m_Target;
    public object? Id => m_Id;
    public float Delay => m_Delay;
    public int Loops => m_Loops;
    public LoopType LoopType => m_LoopType;
    public int CompletedLoops => m_CompletedLoops;
    public bool IsRelative => m_Relative;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds of all loops, without the delay; infinity for endless loops.</summary>
    public float FullDuration => m_Loops < 0 ? float.PositiveInfinity : Duration * m_Loops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)m_Position;

    /// <summary>A value a routine can yield to wait until this tween is no longer active.</summary>
    public Tween WaitForCompletion() => this;

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first (and completes).</summary>
    public void Kill(bool complete = false)
    {
        if (!m_Active) return;
        if (m_Parent != null) { Log.Warning("A tween inside a sequence is killed with its sequence."); return; }
        if (complete) Complete();
        else m_Manager.KillTween(this, true);
    }

    /// <summary>
    /// Jumps to the end (the end of the current loop for endless loops), writes the end value, fires
    /// OnComplete and ends the tween. A sequence fires its inner callbacks only when asked.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!m_Active) return;
        if (m_Parent != null) { Log.Warning("A tween inside a sequence completes with its sequence."); return; }
        m_DelayDone = true;
        m_Manager.Guarded(this, t => t.GotoEnd(withCallbacks));
    }

    public void Pause()
    {
        if (m_Parent != null) { Log.Warning("A tween inside a sequence pauses with its sequence."); return; }
        m_Paused = true;
    }

    public void Play()
    {
        if (m_Parent != null) { Log.Warning("A tween inside a sequence plays with its sequence."); return; }
        m_Paused = false;
    }

    /// <summary>Back to the start values and plays again from the beginning (delay included).</summary>
    public void Restart()
    {
        if (!m_Active || m_Parent != null) return;
        m_Manager.Guarded(this, static t =>
        {
            if (t.m_Started) t.GotoPosition(0, false);
            t.m_Position = 0;
            t.m_Completed = false;
            t.ResetLoopPass();
        });
        m_DelayElapsed = 0;
        m_DelayDone = false;
        m_Paused = false;
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Update(float dt)
    {
        if (m_Paused) return;
        if (!m_DelayDone)
        {
            m_DelayElapsed += dt;
            if (m_DelayElapsed + 1e-6f < m_Delay) return;
            m_DelayDone = true;
            dt = MathF.Max(0f, m_DelayElapsed - m_Delay);
        }
        else if (m_Started && dt <= 0f) return;
        GotoPosition(m_Position + dt, true);
    }

    /// <summary>
    /// Moves to <paramref name="position"/> (seconds after the delay, over all loops), crossing every
    /// loop end on the way, and writes the value there. Callbacks of a nested tween and of a
    /// sequence's inner items fire only with <paramref name="callbacks"/>.
    /// </summary>
    internal void GotoPosition(double position, bool callbacks)
    {
        float d = Duration;
        int loop;
        double local;
        bool complete = false;
        if (d <= 0f)
        {
            // An instant tween: all its loops end at once.
            loop = m_Loops < 0 ? 0 : m_Loops - 1;
            local = 0;
            complete = true;
            position = 0;
        }
        else
        {
            double full = m_Loops < 0 ? double.PositiveInfinity : (double)d * m_Loops;
            if (position >= full - EndEpsilon)
            {
                position = full;
                loop = m_Loops - 1;
                local = d;
                complete = true;
            }
            else
            {
                if (position < 0) position = 0;
                loop = (int)Math.Floor(position / d);
                local = Math.Clamp(position - (double)loop * d, 0, d);
            }
        }
        Goto(loop, local, position, complete, callbacks);
    }

    private void GotoEnd(bool withCallbacks)
    {
        float d = Duration;
        if (m_Loops >= 0 || d <= 0f) { GotoPosition(double.PositiveInfinity, withCallbacks); return; }
        // Endless: finish the loop in progress.
        int loop = m_Started ? (int)Math.Floor(m_Position / d) : 0;
        Goto(loop, d, ((double)loop + 1) * d, true, withCallbacks);
    }

    private void Goto(int loop, double local, double position, bool complete, bool callbacks)
    {
        bool own = callbacks || m_Parent == null;
        if (!m_Started)
        {
            m_Started = true;
            Startup();
            if (!m_Active) return;
            if (own) Fire(m_OnStart);
            if (!m_Active) return;
        }
        float d = Duration;
        while (m_CompletedLoops < loop)
        {
            ApplyLoop(m_CompletedLoops, LoopEnd(m_CompletedLoops, d), callbacks);
            if (!m_Active) return;
            m_CompletedLoops++;
            NextLoop(true);
            if (own) Fire(m_OnStepComplete);
            if (!m_Active) return;
        }
        while (m_CompletedLoops > loop)
        {
            m_CompletedLoops--;
            NextLoop(false);
        }
        bool back = m_LoopType == LoopType.Yoyo && (loop & 1) == 1;
        ApplyLoop(loop, back ? d - local : local, callbacks);
        if (!m_Active) return;
        m_Position = position;
        if (own) Fire(m_OnUpdate);
        if (!m_Active) return;
        if (!complete) { m_Completed = false; return; }
        if (!m_Completed)
        {
            m_Completed = true;
            if (own) Fire(m_OnStepComplete);
            if (!m_Active) return;
            if (own) Fire(m_OnComplete);
        }
        if (m_Parent == null) m_Manager.KillTween(this, true);
    }

    private double LoopEnd(int loop, float d) => m_LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 0 : d;

    /// <summary>Eased progress of one loop (0..1, overshooting for back and elastic curves).</summary>
    internal float EaseAt(float t) => m_EaseCurve != null ? m_EaseCurve(Math.Clamp(t, 0f, 1f)) : Easing.Evaluate(m_Ease, t, m_Overshoot);

    /// <summary>Captures start values the first time the tween plays.</summary>
    private protected abstract void Startup();

    /// <summary>Writes the state at <paramref name="local"/> seconds into one loop (already mirrored for yoyo).</summary>
    private protected abstract void ApplyLoop(int loop, double local, bool callbacks);

    /// <summary>Called when a loop boundary is crossed forwards (or backwards, inside a sequence playing back).</summary>
    private protected virtual void NextLoop(bool forward) { }

    /// <summary>Forgets where the current loop pass was (a sequence fires its start callbacks again).</summary>
    internal virtual void ResetLoopPass() { }

    /// <summary>True when a fresh loop pass has callbacks at its start still to fire.</summary>
    internal virtual bool PassPending => false;

    internal virtual void MarkKilled() => m_Active = false;

    internal virtual bool Animates(object target) => ReferenceEquals(m_Target, target);

    internal void FinishDelay() { m_Delay = 0; m_DelayElapsed = 0; m_DelayDone = true; }

    private protected void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"Tween callback {callback.Method.Name}: {e}"); }
    }

    internal void OnSettingsChanged() => m_Parent?.MarkLayoutDirty();

    public override string ToString() => $"{GetType().Name} {Duration}s target={m_Target ?? "(none)"} id={m_Id ?? "(none)"}";
}
