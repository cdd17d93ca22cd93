using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// Runs every value animation of a world, once per frame after the behaviours' updates. A tween
/// made during a frame (also from another tween's callback) plays its first step in that frame.
/// </summary>
public sealed class TweenManager
{
    // A tween made from a callback in the same frame still plays that frame, up to this many.
    private const int MaxAddedPerUpdate = 100_000;

    private readonly World m_World;
    private readonly List<Tween> m_Tweens = new();
    private readonly Dictionary<object, int> m_TargetCounts = new(ReferenceEqualityComparer.Instance);
    private int m_Live;
    private int m_WithId;
    private int m_Dead;

    internal TweenManager(World world) => m_World = world;

    /// <summary>The easing of tweens that choose none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences still active (playing, paused or waiting out a delay).</summary>
    public int ActiveCount => m_Live;

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => To(getter, setter, end, duration, FloatPlugin.Instance);

    public Tweener<double> To(Func<double> getter, Action<double> setter, double end, float duration)
        => To(getter, setter, end, duration, DoublePlugin.Instance);

    /// <summary>A counter: whole numbers from the current value to <paramref name="end"/>.</summary>
    public Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration)
        => To(getter, setter, end, duration, IntPlugin.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => To(getter, setter, end, duration, Vector2Plugin.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => To(getter, setter, end, duration, Vector3Plugin.Instance);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => To(getter, setter, end, duration, QuaternionPlugin.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => To(getter, setter, end, duration, ColorPlugin.Instance);

    /// <summary>A tween of any value type, interpolated by <paramref name="plugin"/>.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenPlugin<T> plugin)
        => Track(new Tweener<T>(this, getter, setter, end, duration, plugin));

    /// <summary>A tween of a value of <paramref name="on"/>, read and written by accessors that take it (static ones make no closure).</summary>
    internal Tweener<T> To<T>(object on, Func<object, T> getter, Action<object, T> setter, T end, float duration, TweenPlugin<T> plugin)
        => Track(new Tweener<T>(this, on, getter, setter, end, duration, plugin));

    /// <summary>As <see cref="To{T}(Func{T}, Action{T}, T, float, TweenPlugin{T})"/> with an end value worked out when the tween starts.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, Func<T> endAtStart, float duration, TweenPlugin<T> plugin)
        => Track(new Tweener<T>(this, getter, setter, default!, duration, plugin, endAtStart));

    /// <summary>Animates the world's time scale; runs on unscaled time, so it also brings time back from 0.</summary>
    public Tweener<float> ToTimeScale(float value, float duration)
    {
        var time = m_World.Time;
        return To(() => time.TimeScale, v => time.TimeScale = v, value, duration).SetUpdate(true).SetTarget(time);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public Sequence Sequence() => Track(new Sequence(this));

    /// <summary>Whether any active tween animates <paramref name="targetOrId"/> (its target, also inside a sequence, or its id).</summary>
    public bool IsTweening(object targetOrId)
    {
        if (targetOrId == null) return false;
        if (m_TargetCounts.ContainsKey(targetOrId)) return true;
        if (m_WithId == 0) return false;
        for (int i = 0; i < m_Tweens.Count; i++)
        {
            var t = m_Tweens[i];
            if (t.m_Active && t.m_Parent == null && t.m_Id != null && t.m_Id.Equals(targetOrId)) return true;
        }
        return false;
    }

    /// <summary>
    /// Kills every tween of a target or id (a sequence that animates the target goes with it); with
    /// <paramref name="complete"/> they jump to their end first. Returns how many were killed.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        if (!m_TargetCounts.ContainsKey(targetOrId) && m_WithId == 0) return 0;
        int n = 0, count = m_Tweens.Count; // tweens made by callbacks on the way are left alone
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!Matches(t, targetOrId)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/> quietly, without any callback: the world calls
    /// this when an object or component is destroyed. Cheap when the target has no tweens.
    /// </summary>
    public int KillTarget(object target)
    {
        if (target == null || !m_TargetCounts.ContainsKey(target)) return 0;
        int n = 0, count = m_Tweens.Count; // tweens made by callbacks on the way are left alone
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!t.m_Active || t.m_Parent != null || !t.Animates(target)) continue;
            KillTween(t, false);
            n++;
        }
        return n;
    }

    /// <summary>Completes every tween of a target or id. Returns how many.</summary>
    public int Complete(object targetOrId)
    {
        if (targetOrId == null) return 0;
        if (!m_TargetCounts.ContainsKey(targetOrId) && m_WithId == 0) return 0;
        int n = 0, count = m_Tweens.Count; // tweens made by callbacks on the way are left alone
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!Matches(t, targetOrId)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    public int Pause(object targetOrId) => SetPaused(targetOrId, true);

    public int Play(object targetOrId) => SetPaused(targetOrId, false);

    /// <summary>Kills every tween of the world. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0, count = m_Tweens.Count; // tweens made by callbacks on the way are left alone
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!t.m_Active || t.m_Parent != null) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    internal void Update(float dt, float unscaledDt)
    {
        int limit = m_Tweens.Count + MaxAddedPerUpdate;
        for (int i = 0; i < m_Tweens.Count && i < limit; i++)
        {
            var t = m_Tweens[i];
            if (!t.m_Active || t.m_Parent != null) continue;
            if (t.m_Target is EngineObject target && target.IsDestroyed)
            {
                KillTween(t, false);
                continue;
            }
            try { t.Update(t.m_Unscaled ? unscaledDt : dt); }
            catch (Exception e) { Fail(t, e); }
        }
        // Killed and adopted tweens leave the list here only, so no loop over it ever sees it shift.
        if (m_Dead > 0) Compact();
    }

    /// <summary>Runs a step of a tween outside the frame update; a failure logs and kills it.</summary>
    internal void Guarded(Tween t, Action<Tween> step)
    {
        try { step(t); }
        catch (Exception e) { Fail(t, e); }
    }

    private void Fail(Tween t, Exception e)
    {
        Log.Error($"Tween on {t.m_Target ?? "(no target)"} stopped: {e.Message}");
        KillRootOf(t);
    }

    private T Track<T>(T t) where T : Tween
    {
        m_Tweens.Add(t);
        m_Live++;
        return t;
    }

    internal void Adopt(Sequence parent, Tween child)
    {
        child.m_Parent = parent;
        if (child.m_Id != null) m_WithId--;
        m_Live--;
        m_Dead++; // its slot in the top-level list is freed at the next compaction
    }

    internal void SetTarget(Tween t, object? target)
    {
        if (t.m_Active && t.m_Target != null) Unregister(t.m_Target);
        t.m_Target = target;
        if (t.m_Active && target != null) Register(target);
    }

    internal void SetId(Tween t, object? id)
    {
        bool counted = t.m_Active && t.m_Parent == null;
        if (counted && t.m_Id != null) m_WithId--;
        t.m_Id = id;
        if (counted && id != null) m_WithId++;
    }

    /// <summary>Ends a top-level tween; its OnKill runs only when <paramref name="callbacks"/> is set.</summary>
    internal void KillTween(Tween t, bool callbacks)
    {
        var root = t;
        while (root.m_Parent != null) root = root.m_Parent;
        if (!root.m_Active) return;
        UnregisterTree(root);
        root.MarkKilled();
        if (root.m_Id != null) m_WithId--;
        m_Live--;
        m_Dead++;
        if (callbacks && root.m_OnKill != null)
        {
            try { root.m_OnKill(); }
            catch (Exception e) { Log.Error($"Tween OnKill: {e}"); }
        }
    }

    /// <summary>Quietly ends the top-level tween that <paramref name="t"/> belongs to.</summary>
    internal void KillRootOf(Tween t) => KillTween(t, false);

    private void Register(object target)
    {
        m_TargetCounts.TryGetValue(target, out int n);
        m_TargetCounts[target] = n + 1;
    }

    private void Unregister(object target)
    {
        if (!m_TargetCounts.TryGetValue(target, out int n)) return;
        if (n <= 1) m_TargetCounts.Remove(target);
        else m_TargetCounts[target] = n - 1;
    }

    private void UnregisterTree(Tween t)
    {
        if (t.m_Target != null) Unregister(t.m_Target);
        if (t is not Sequence s) return;
        var items = s.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Tween is { m_Active: true } child) UnregisterTree(child);
    }

    private bool Matches(Tween t, object targetOrId)
        => t.m_Active && t.m_Parent == null
           && (t.Animates(targetOrId) || (t.m_Id != null && t.m_Id.Equals(targetOrId)));

    private int SetPaused(object targetOrId, bool paused)
    {
        if (targetOrId == null) return 0;
        int n = 0, count = m_Tweens.Count; // tweens made by callbacks on the way are left alone
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!Matches(t, targetOrId)) continue;
            if (paused) t.Pause(); else t.Play();
            n++;
        }
        return n;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < m_Tweens.Count; r++)
        {
            var t = m_Tweens[r];
            if (!t.m_Active || t.m_Parent != null) continue;
            m_Tweens[w++] = t;
        }
        m_Tweens.RemoveRange(w, m_Tweens.Count - w);
        m_Dead = 0;
    }
}
