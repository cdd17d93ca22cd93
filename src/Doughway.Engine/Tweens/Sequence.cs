namespace Doughway.Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. The sequence owns the tweens added to it:
/// they no longer run on their own, and loops, easing and delay apply to the whole timeline.
/// Add everything before the sequence starts playing (the first frame after it was made).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> m_Items = new();
    private float m_Duration;
    private double m_MinDuration;
    private double m_LastInsert;
    private bool m_LayoutDirty;
    private double m_PrevLocal = -1;

    internal Sequence(TweenManager manager) : base(manager, Ease.Linear) { }

    public override float Duration
    {
        get
        {
            if (m_LayoutDirty) Relayout();
            return m_Duration;
        }
    }

    internal List<SequenceItem> Items => m_Items;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => InsertAt(Duration, tween, false);

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween) => InsertAt(m_LastInsert, tween, false);

    /// <summary>Adds a tween starting at <paramref name="atSeconds"/> from the start of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => InsertAt(AtTime(atSeconds), tween, false);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween) => InsertAt(0, tween, true);

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!ValidSeconds(seconds)) return this;
        m_MinDuration = Duration + seconds;
        Changed();
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!ValidSeconds(seconds)) return this;
        Shift(seconds);
        Changed();
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback, false);

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => AddCallback(AtTime(atSeconds), callback, false);

    /// <summary>Calls <paramref name="callback"/> at the very start, before anything else at time 0.</summary>
    public Sequence PrependCallback(Action callback) => AddCallback(0, callback, true);

    private Sequence InsertAt(double at, Tween tween, bool prepend)
    {
        if (!CanAdopt(tween)) return this;
        if (tween.m_Loops < 0)
        {
            Log.Warning("Endless loops inside a sequence play once; loop the sequence instead.");
            tween.m_Loops = 1;
        }
        double start = at + tween.m_Delay;
        tween.FinishDelay();
        m_Manager.Adopt(this, tween);
        var item = new SequenceItem { Tween = tween };
        if (prepend)
        {
            Shift(start + tween.FullDuration);
            item.Start = start;
            m_Items.Insert(0, item);
            m_LastInsert = start;
        }
        else
        {
            item.Start = start;
            m_Items.Insert(IndexAfter(start), item);
            m_LastInsert = start;
        }
        Changed();
        return this;
    }

    private Sequence AddCallback(double at, Action callback, bool first)
    {
        if (callback == null) { Log.Warning("A sequence callback was null; nothing added."); return this; }
        var item = new SequenceItem { Start = at, Callback = callback };
        m_Items.Insert(first ? 0 : IndexAfter(at), item);
        Changed();
        return this;
    }

    private bool CanAdopt(Tween? tween)
    {
        string? problem = null;
        if (tween == null) problem = "a null tween";
        else if (!tween.m_Active) problem = "a tween that is no longer active";
        else if (tween.m_Parent != null) problem = "a tween that already belongs to a sequence";
        else if (tween.m_Started) problem = "a tween that is already playing";
        else if (!ReferenceEquals(tween.m_Manager, m_Manager)) problem = "a tween of another world";
        else
            for (Tween? p = this; p != null; p = p.m_Parent)
                if (ReferenceEquals(p, tween)) { problem = "a sequence into itself"; break; }
        if (!m_Active) problem = "to a sequence that is no longer active";
        if (problem == null) return true;
        Log.Warning($"Cannot add {problem}; the sequence is left as it was.");
        return false;
    }

    private static float AtTime(float atSeconds)
    {
        if (atSeconds >= 0f && float.IsFinite(atSeconds)) return atSeconds;
        Log.Warning($"Sequence time {atSeconds} is not a time on the timeline; using 0.");
        return 0f;
    }

    private static bool ValidSeconds(float seconds)
    {
        if (seconds >= 0f && float.IsFinite(seconds)) return true;
        Log.Warning($"Sequence interval {seconds} is not a length of time; ignored.");
        return false;
    }

    // Items stay ordered by start time; equal starts keep the order they were added in.
    private int IndexAfter(double start)
    {
        int i = m_Items.Count;
        while (i > 0 && m_Items[i - 1].Start > start) i--;
        return i;
    }

    private void Shift(double seconds)
    {
        for (int i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            item.Start += seconds;
            m_Items[i] = item;
        }
        m_MinDuration += seconds;
        m_LastInsert += seconds;
    }

    private void Changed()
    {
        m_LayoutDirty = true;
        OnSettingsChanged();
    }

    internal void MarkLayoutDirty() => Changed();

    private void Relayout()
    {
        m_LayoutDirty = false;
        double end = m_MinDuration;
        for (int i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            double itemEnd = item.Tween != null ? item.Start + item.Tween.FullDuration : item.Start;
            if (itemEnd > end) end = itemEnd;
        }
        m_Duration = (float)end;
    }

    private protected override void Startup() { }

    private protected override void ApplyLoop(int loop, double local, bool callbacks)
    {
        float d = Duration;
        double time = local;
        if (d > 0f && (m_Ease != Ease.Linear || m_EaseCurve != null))
            time = Math.Clamp(EaseAt((float)(local / d)) * (double)d, 0, d);
        double prev = m_PrevLocal;
        m_PrevLocal = time;
        if (time >= prev)
        {
            for (int i = 0; i < m_Items.Count; i++)
            {
                var item = m_Items[i];
                if (item.Tween == null)
                {
                    if (callbacks && item.Start > prev && item.Start <= time) Fire(item.Callback);
                }
                else MoveChild(item.Tween, item.Start, time, callbacks);
                if (!m_Active) return;
            }
        }
        else
        {
            for (int i = m_Items.Count - 1; i >= 0; i--)
            {
                var item = m_Items[i];
                if (item.Tween == null)
                {
                    if (callbacks && item.Start >= time && item.Start < prev) Fire(item.Callback);
                }
                else MoveChild(item.Tween, item.Start, time, callbacks);
                if (!m_Active) return;
            }
        }
    }

    private void MoveChild(Tween child, double start, double time, bool callbacks)
    {
        double pos = time - start;
        bool reached = pos >= 0;
        if (!reached)
        {
            if (!child.m_Started) return; // not reached yet
            pos = 0;
        }
        double full = child.FullDuration;
        if (pos > full) pos = full;
        if (child.m_Started && pos == child.m_Position && (pos < full || child.m_Completed) && !(reached && child.PassPending)) return;
        if (child.m_Target is EngineObject target && target.IsDestroyed)
        {
            // Something this sequence animates is gone: stop it all, quietly.
            m_Manager.KillRootOf(this);
            return;
        }
        child.GotoPosition(pos, callbacks);
    }

    private protected override void NextLoop(bool forward)
    {
        if (m_LoopType == LoopType.Yoyo) return;
        if (!forward) { m_PrevLocal = Duration; return; }
        // A new pass from the start: children go back to their start values, latest first, so the
        // earliest tween of a shared value leaves its start value in place.
        for (int i = m_Items.Count - 1; i >= 0; i--)
        {
            var child = m_Items[i].Tween;
            if (child != null && child.m_Started) child.GotoPosition(0, false);
            if (!m_Active) return;
        }
        ResetLoopPass();
    }

    internal override bool PassPending => m_PrevLocal < 0;

    internal override void ResetLoopPass()
    {
        m_PrevLocal = -1;
        for (int i = 0; i < m_Items.Count; i++) m_Items[i].Tween?.ResetLoopPass();
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (int i = 0; i < m_Items.Count; i++) m_Items[i].Tween?.MarkKilled();
    }

    internal override bool Animates(object target)
    {
        if (ReferenceEquals(m_Target, target)) return true;
        for (int i = 0; i < m_Items.Count; i++)
            if (m_Items[i].Tween is { } child && child.Animates(target)) return true;
        return false;
    }
}
