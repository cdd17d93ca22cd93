using System.Diagnostics;
using System.Reflection;

namespace Doughway.Engine;

/// <summary>
/// A component with a life: creation (Awake), enable, first frame (Start, before its first
/// Update), Update, LateUpdate, FixedUpdate (0.02 s physics step), disable, destruction and
/// trigger enter / exit. Only the callbacks a type overrides are scheduled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool m_Enabled = true;
    internal bool m_Started;
    internal bool m_StartQueued;
    internal LifecycleState m_State = LifecycleState.Created;
    internal int m_UpdateSlot = -1, m_LateSlot = -1, m_FixedSlot = -1;

    public LifecycleState State => m_State;

    /// <summary>Whether this behaviour wants its callbacks; it runs only while also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            if (m_State is LifecycleState.Created or LifecycleState.Destroying or LifecycleState.Destroyed) return;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) World.EnableBehaviour(this); else World.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an active object: receiving callbacks now.</summary>
    public bool IsActiveAndEnabled => m_State == LifecycleState.Enabled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // --- timers and routines owned by this behaviour ---

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this behaviour is destroyed.</summary>
    public TimerHandle Invoke(Action action, float seconds) => World.Scheduler.After(seconds, action, this);

    /// <summary>Calls a method of this behaviour by name after a delay ("calls X after N s").</summary>
    public TimerHandle Invoke(string methodName, float seconds) => World.Scheduler.After(seconds, ResolveMethod(methodName), this, methodName);

    /// <summary>Calls a method by name every <paramref name="interval"/> seconds after <paramref name="delay"/>.</summary>
    public TimerHandle InvokeRepeating(string methodName, float delay, float interval)
        => World.Scheduler.Every(delay, interval, ResolveMethod(methodName), this, methodName);

    public TimerHandle InvokeRepeating(Action action, float delay, float interval) => World.Scheduler.Every(delay, interval, action, this);

    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);
    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    /// <summary>Runs a routine that can wait for seconds, frames or the end of the frame; it stops when this behaviour is disabled or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator<object?> routine) => World.Scheduler.StartRoutine(routine, this);
    public void StopCoroutine(Routine routine) => routine.Stop();
    public void StopAllCoroutines() => World.Scheduler.StopRoutines(this);

    private Action ResolveMethod(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null)
        {
            Log.Error($"{GetType().Name}: no method '{methodName}' to call.");
            return () => { };
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }

    [Conditional("DEBUG")]
    internal void CheckTransition(LifecycleState to)
    {
        bool ok = (m_State, to) switch
        {
            (LifecycleState.Created, LifecycleState.Awake) => true,
            (LifecycleState.Awake, LifecycleState.Enabled) => true,
            (LifecycleState.Awake, LifecycleState.Disabled) => true,
            (LifecycleState.Enabled, LifecycleState.Disabled) => true,
            (LifecycleState.Disabled, LifecycleState.Enabled) => true,
            (_, LifecycleState.Destroying) => m_State != LifecycleState.Destroyed,
            (LifecycleState.Destroying, LifecycleState.Destroyed) => true,
            _ => false,
        };
        if (!ok) throw new InvalidOperationException($"{GetType().Name}: lifecycle {m_State} -> {to} is not allowed.");
    }

    internal void SetState(LifecycleState to)
    {
        CheckTransition(to);
        m_State = to;
        UiSystem.OnComponentChanged(this);
    }

    // Which callbacks a type overrides, found once per type.
    private static readonly Dictionary<Type, CallbackMask> s_Masks = new();
    internal CallbackMask Mask
    {
        get
        {
            var t = GetType();
            lock (s_Masks)
            {
                if (s_Masks.TryGetValue(t, out var m)) return m;
                m = CallbackMask.None;
                if (Overrides(t, nameof(Update))) m |= CallbackMask.Update;
                if (Overrides(t, nameof(LateUpdate))) m |= CallbackMask.LateUpdate;
                if (Overrides(t, nameof(FixedUpdate))) m |= CallbackMask.FixedUpdate;
                if (Overrides(t, nameof(Start))) m |= CallbackMask.Start;
                s_Masks[t] = m;
                return m;
            }
        }
    }

    private static bool Overrides(Type t, string name)
    {
        var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return mi != null && mi.DeclaringType != typeof(Behaviour);
    }
}

[Flags]
internal enum CallbackMask { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4, Start = 8 }
