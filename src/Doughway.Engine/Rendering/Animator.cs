namespace Doughway.Engine;

/// <summary>
/// Named states played or cross-faded by name, triggers, and float / bool / integer
/// parameters. A transition table maps a trigger (optionally from one state) to a state, so
/// game code can say SetTrigger("Open"). Triggers stay set until a transition uses them or
/// they are reset, and are looked at once per frame after the updates. Playing a state that
/// was never added makes a plain looping one, so scenes built in code need no set-up.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> m_States = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string? From, string To, float Fade)> m_Transitions = new();
    private readonly HashSet<string> m_Triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_Floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_Bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_Ints = new(StringComparer.Ordinal);
    private AnimatorState? m_Current;
    private float m_Time;
    private float m_FadeDuration, m_FadeElapsed;

    /// <summary>Raised with the new state's name whenever the current state changes.</summary>
    public event Action<string>? StateChanged;

    public float Speed { get; set; } = 1f;
    /// <summary>The state being played (the target of a cross-fade in progress), or "" before any.</summary>
    public string CurrentState => m_Current?.Name ?? "";
    public string PreviousState { get; private set; } = "";
    /// <summary>Passes through the current state so far (1.5 = halfway through the second pass).</summary>
    public float NormalizedTime => m_Current == null ? 0 : m_Time / MathF.Max(m_Current.Length, 1e-4f);
    public bool IsInTransition => m_FadeElapsed < m_FadeDuration;
    /// <summary>Weight of the current state while cross-fading from the previous one (1 when settled).</summary>
    public float BlendWeight => m_FadeDuration <= 0 ? 1f : Mathf.Clamp01(m_FadeElapsed / m_FadeDuration);
    public IReadOnlyCollection<string> StateNames => m_States.Keys;

    public AnimatorState AddState(string name, float length = 1f, bool loop = true, string? next = null, Action<Animator, float>? motion = null)
    {
        if (!m_States.TryGetValue(name, out var s)) m_States[name] = s = new AnimatorState(name);
        s.Length = MathF.Max(length, 1e-3f);
        s.Loop = loop;
        s.Next = next;
        s.Motion = motion;
        return s;
    }

    public AnimatorState? GetState(string name) => m_States.TryGetValue(name, out var s) ? s : null;
    public bool HasState(string name) => m_States.ContainsKey(name);

    /// <summary>When <paramref name="trigger"/> is set (in <paramref name="fromState"/>, or any state when null), go to <paramref name="toState"/>.</summary>
    public Animator AddTransition(string trigger, string toState, string? fromState = null, float crossFade = 0.1f)
    {
        m_Transitions.Add((trigger, fromState, toState, MathF.Max(0, crossFade)));
        return this;
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) { _ = layer; Enter(stateName, 0f, normalizedTime); }
    public void Play(string stateName, float normalizedTime) => Enter(stateName, 0f, normalizedTime);

    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f) { _ = layer; Enter(stateName, duration, normalizedTime); }

    public void CrossFadeInFixedTime(string stateName, float seconds) => Enter(stateName, seconds, 0f);

    public void SetTrigger(string name) => m_Triggers.Add(name);
    public void ResetTrigger(string name) => m_Triggers.Remove(name);
    public bool IsTriggerSet(string name) => m_Triggers.Contains(name);

    public void SetFloat(string name, float value) => m_Floats[name] = value;
    public float GetFloat(string name) => m_Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetBool(string name, bool value) => m_Bools[name] = value;
    public bool GetBool(string name) => m_Bools.TryGetValue(name, out var v) && v;
    public void SetInteger(string name, int value) => m_Ints[name] = value;
    public int GetInteger(string name) => m_Ints.TryGetValue(name, out var v) ? v : 0;

    private void Enter(string stateName, float fade, float normalizedTime)
    {
        if (string.IsNullOrEmpty(stateName)) { Log.Warning($"Animator on '{GameObject.Name}': no state name given; ignored."); return; }
        if (!m_States.TryGetValue(stateName, out var s)) m_States[stateName] = s = new AnimatorState(stateName);
        var old = m_Current;
        PreviousState = old?.Name ?? "";
        m_Current = s;
        m_Time = (float.IsFinite(normalizedTime) ? Mathf.Clamp01(normalizedTime) : 0f) * s.Length;
        m_FadeDuration = old == null ? 0f : fade;
        m_FadeElapsed = 0f;
        StateChanged?.Invoke(s.Name);
    }

    protected internal override void LateUpdate()
    {
        // Triggers first, so a trigger set this frame switches the state this frame.
        for (int i = 0; i < m_Transitions.Count; i++)
        {
            var t = m_Transitions[i];
            if (!m_Triggers.Contains(t.Trigger)) continue;
            if (t.From != null && t.From != CurrentState) continue;
            m_Triggers.Remove(t.Trigger);
            Enter(t.To, t.Fade, 0f);
            break;
        }
        var s = m_Current;
        if (s == null) return;
        float dt = Time.DeltaTime * Speed;
        m_FadeElapsed += Time.DeltaTime;
        float before = m_Time / s.Length;
        m_Time += dt;
        float after = m_Time / s.Length;
        FireEvents(s, before, after);
        if (!ReferenceEquals(s, m_Current)) return; // an event changed the state
        if (!s.Loop && after >= 1f)
        {
            m_Time = s.Length;
            if (s.Next != null) { Enter(s.Next, s.NextFade, 0f); return; }
        }
        s.Motion?.Invoke(this, s.Loop ? after - MathF.Floor(after) : Mathf.Clamp01(after));
    }

    private void FireEvents(AnimatorState s, float before, float after)
    {
        if (s.m_Events.Count == 0 || after <= before) return;
        if (!s.Loop) { before = MathF.Min(before, 1f); after = MathF.Min(after, 1f); }
        for (int pass = (int)MathF.Floor(before); pass <= (int)MathF.Floor(after); pass++)
            for (int e = 0; e < s.m_Events.Count; e++)
            {
                var (time, callback) = s.m_Events[e];
                float at = pass + time;
                if (at > before && at <= after) callback();
                else if (before == 0 && at == 0 && pass == 0) callback();
                if (!ReferenceEquals(s, m_Current)) return;
            }
    }
}
