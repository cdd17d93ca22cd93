namespace Doughway.Engine;

/// <summary>
/// Chained settings of a tween or sequence: <c>t.DOLocalMoveY(1, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).OnComplete(Land)</c>.
/// Each returns the same tween, keeping its type.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.m_Ease = ease;
        tween.m_EaseCurve = null;
        return tween;
    }

    /// <summary>An easing with its own overshoot (the back curves; 1.70158 is the usual).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.m_Ease = ease;
        tween.m_Overshoot = overshoot;
        tween.m_EaseCurve = null;
        return tween;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress (0 at the start, 1 at the end).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.m_EaseCurve = curve;
        return tween;
    }

    /// <summary>Waits this many seconds before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.m_Started || tween.m_Parent != null)
        {
            Log.Warning("Set a tween's delay before it starts and before it joins a sequence; ignored.");
            return tween;
        }
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            Log.Warning($"Tween delay {seconds} is not a length of time; using 0.");
            seconds = 0f;
        }
        tween.m_Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 without end). A yoyo count of 2 is there and back.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
        {
            Log.Warning($"Loop count {loops} is neither a count nor -1 (endless); using {(loops == 0 ? 1 : -1)}.");
            loops = loops == 0 ? 1 : -1;
        }
        if (loops < 0 && tween.m_Parent != null)
        {
            Log.Warning("Endless loops inside a sequence play once; loop the sequence instead.");
            loops = 1;
        }
        tween.m_Loops = loops;
        tween.m_LoopType = loopType;
        tween.OnSettingsChanged();
        return tween;
    }

    /// <summary>The end value is added to the value the tween starts from.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (tween.m_Started) { Log.Warning("SetRelative on a tween that has already started is ignored."); return tween; }
        tween.m_Relative = relative;
        return tween;
    }

    /// <summary>What the tween animates: kill, complete and "is tweening" find it by this.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.m_Manager.SetTarget(tween, target);
        return tween;
    }

    /// <summary>A name or key to find the tween by, besides its target.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.m_Manager.SetId(tween, id);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/>, plays on real time (ignores the time scale).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.m_Unscaled = unscaled;
        return tween;
    }

    /// <summary>Called once, when the tween first plays (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_OnStart = action;
        return tween;
    }

    /// <summary>Called every frame the tween writes its value, after writing it.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_OnUpdate = action;
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_OnStepComplete = action;
        return tween;
    }

    /// <summary>Called once, after the final value is written.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_OnComplete = action;
        return tween;
    }

    /// <summary>Called when the tween ends, by completing or by a kill (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.m_OnKill = action;
        return tween;
    }
}
