namespace Doughway.Engine;

/// <summary>
/// A tween of one value read by a getter and written by a setter. The start value is read the
/// first time the tween plays (after its delay), unless <see cref="From()"/> fixed it.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? m_Getter;
    private readonly Action<T>? m_Setter;
    // Or, with no closure to make: an object and accessors that take it (the transform tweens).
    private readonly object? m_On;
    private readonly Func<object, T>? m_GetOn;
    private readonly Action<object, T>? m_SetOn;
    private readonly TweenPlugin<T> m_Plugin;
    private readonly float m_Duration;
    private readonly Func<T>? m_EndAtStart;
    private T m_EndValue;
    private T m_Start = default!;
    private T m_End = default!;
    private T m_Change = default!;
    private bool m_StartFixed;
    private bool m_FromMode;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, TweenPlugin<T> plugin, Func<T>? endAtStart = null)
        : base(manager, manager.DefaultEase)
    {
        m_Getter = getter;
        m_Setter = setter;
        m_EndValue = end;
        m_Plugin = plugin;
        m_EndAtStart = endAtStart;
        if (!float.IsFinite(duration) || duration < 0f)
        {
            Log.Warning($"Tween duration {duration} is not a length of time; using 0.");
            duration = 0f;
        }
        m_Duration = duration;
    }

    internal Tweener(TweenManager manager, object on, Func<object, T> getter, Action<object, T> setter, T end, float duration, TweenPlugin<T> plugin)
        : this(manager, null!, null!, end, duration, plugin)
    {
        m_On = on;
        m_GetOn = getter;
        m_SetOn = setter;
    }

    private T Get() => m_Getter != null ? m_Getter() : m_GetOn!(m_On!);

    private void Set(T value)
    {
        if (m_Setter != null) m_Setter(value);
        else m_SetOn!(m_On!, value);
    }

    public override float Duration => m_Duration;

    /// <summary>The value the tween started from (known once it has started).</summary>
    public T StartValue => m_Start;

    /// <summary>The value the tween ends at (known once it has started).</summary>
    public T EndValue => m_Started ? m_End : m_EndValue;

    /// <summary>
    /// Turns this into a tween from the given value to the current one: the current value becomes
    /// the end and the given value is written at once.
    /// </summary>
    public Tweener<T> From() => From(m_Relative);

    /// <summary>As <see cref="From()"/>; with <paramref name="relative"/> the start is the current value plus the given one.</summary>
    public Tweener<T> From(bool relative)
    {
        if (m_Started) { Log.Warning("From() on a tween that has already started is ignored."); return this; }
        Guard(() =>
        {
            var current = Get();
            m_Start = relative ? m_Plugin.Add(current, m_EndValue) : m_EndValue;
            m_End = current;
            m_StartFixed = true;
            m_FromMode = true;
            m_Relative = false;
            Set(m_Start);
        });
        return this;
    }

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value (written when the tween starts).</summary>
    public Tweener<T> From(T startValue)
    {
        if (m_Started) { Log.Warning("From(value) on a tween that has already started is ignored."); return this; }
        m_Start = startValue;
        m_StartFixed = true;
        m_FromMode = false;
        return this;
    }

    /// <summary>Changes the end value; a started tween keeps its start and heads for the new end.</summary>
    public Tweener<T> ChangeEndValue(T end)
    {
        m_EndValue = end;
        if (m_Started)
        {
            m_End = m_Relative ? m_Plugin.Add(m_Start, end) : m_Plugin.ResolveEnd(m_Start, end);
            m_Change = m_Plugin.Subtract(m_End, m_Start);
        }
        return this;
    }

    private protected override void Startup()
    {
        if (m_FromMode) { m_Change = m_Plugin.Subtract(m_End, m_Start); return; }
        var end = m_EndAtStart != null ? m_EndAtStart() : m_EndValue;
        var baseValue = Get();
        if (!m_StartFixed) m_Start = baseValue;
        m_End = m_Relative ? m_Plugin.Add(baseValue, end) : m_Plugin.ResolveEnd(m_Start, end);
        m_Change = m_Plugin.Subtract(m_End, m_Start);
    }

    private protected override void ApplyLoop(int loop, double local, bool callbacks)
    {
        float t = m_Duration <= 0f ? 1f : (float)(local / m_Duration);
        Set(m_Plugin.Evaluate(m_Start, m_End, EaseAt(t)));
    }

    private protected override void NextLoop(bool forward)
    {
        if (m_LoopType != LoopType.Incremental) return;
        if (forward)
        {
            m_Start = m_Plugin.Add(m_Start, m_Change);
            m_End = m_Plugin.Add(m_End, m_Change);
        }
        else
        {
            m_Start = m_Plugin.Remove(m_Start, m_Change);
            m_End = m_Plugin.Remove(m_End, m_Change);
        }
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            Log.Error($"Tween on {m_Target ?? "(no target)"} failed: {e.Message}");
            m_Manager.KillTween(this, false);
        }
    }
}
