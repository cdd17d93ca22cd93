namespace Doughway.Engine;

/// <summary>
/// One game world: its objects, clock, scheduler, physics, tweens, cameras, UI, input and
/// random source. Hosts call <see cref="Step"/> once per frame; everything runs on that thread.
/// </summary>
public sealed partial class World
{
    public const float FixedDeltaTime = 0.02f;

    private readonly List<GameObject> m_Roots = new();
    private readonly List<GameObject> m_DestroyQueue = new();
    private readonly List<Component> m_ComponentDestroyQueue = new();
    private readonly List<Behaviour> m_StartQueue = new();
    private readonly List<(Behaviour B, bool Enable)> m_PendingLife = new();
    private readonly BehaviourList m_Updates = new(b => b.m_UpdateSlot, (b, s) => b.m_UpdateSlot = s);
    private readonly BehaviourList m_LateUpdates = new(b => b.m_LateSlot, (b, s) => b.m_LateSlot = s);
    private readonly BehaviourList m_FixedUpdates = new(b => b.m_FixedSlot, (b, s) => b.m_FixedSlot = s);
    private int m_ConstructionDepth;
    private float m_FixedAccumulator;
    private int m_LiveObjects;

    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public RandomSource Random { get; }
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public CameraSystem Cameras { get; }
    public UiSystem Ui { get; }
    public RenderSettings Render { get; } = new();
    public AudioSystem Audio { get; } = new();
    public SceneManager Scenes { get; }
    public Resources Resources { get; } = new();
    public ScreenInfo Screen { get; } = new();
    /// <summary>The player's persistent store (a file store in the hosts, memory in most tests).</summary>
    public IKeyValueStore Store { get; set; } = new MemoryStore();
    public AppInfo App { get; } = new();

    /// <summary>Objects currently alive (not yet destroyed), for soak checks.</summary>
    public int LiveObjectCount => m_LiveObjects;
    public IReadOnlyList<GameObject> Roots => m_Roots;

    /// <summary>Raised at the very end of each frame, after destruction is committed.</summary>
    public event Action? FrameEnded;

    /// <summary>The world made last: the one a process plays in (tests make one per test).</summary>
    public static World? Latest { get; private set; }

    /// <summary>True for the world made last; scene singletons of an older world are stale.</summary>
    public bool IsLatest => ReferenceEquals(Latest, this);

    /// <summary>Raised when a world is made, so process-wide state can leave the previous one behind.</summary>
    public static event Action<World>? Created;

    public World(int seed = 12345, IRealClock? realClock = null) : this(seed, realClock, announce: true) { }

    /// <summary>
    /// A world off to the side, for building templates to look at (checking a level file's fields
    /// against its prefabs): it never becomes the latest world and is not announced, so nothing
    /// process-wide leaves the playing world for it.
    /// </summary>
    public static World CreateDetached(int seed = 0) => new(seed, null, announce: false);

    private World(int seed, IRealClock? realClock, bool announce)
    {
        Time = new GameTime(realClock ?? new ManualRealClock());
        Random = new RandomSource(seed);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Cameras = new CameraSystem(this);
        Ui = new UiSystem(this);
        if (!announce) return;
        Latest = this;
        Created?.Invoke(this);
    }

    /// <summary>Advances the world by one frame of <paramref name="deltaTime"/> real seconds.</summary>
    public void Step(float deltaTime)
    {
        Time.BeginFrame(deltaTime);
        Input.BeginFrame(Time.UnscaledTime);
        Ui.ProcessInput(Input);

        RunStarts();
        // Physics steps by accumulator: none in a short frame, several in a long one.
        m_FixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (m_FixedAccumulator >= FixedDeltaTime - 1e-6f && steps < 8)
        {
            m_FixedAccumulator -= FixedDeltaTime;
            Time.BeginFixedStep();
            m_FixedUpdates.Run(static b => b.FixedUpdate());
            Physics.Step(FixedDeltaTime);
            Time.EndFixedStep();
            steps++;
        }
        if (steps == 8) m_FixedAccumulator = 0;

        RunStarts();
        m_Updates.Run(static b => b.Update());
        Scheduler.Update();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunStarts();
        m_LateUpdates.Run(static b => b.LateUpdate());
        Cameras.LateUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
        Ui.LateUpdate();
        Scenes.Update();

        Scheduler.EndOfFrame();
        CommitDestruction();
        Input.EndFrame();
        Time.EndFrame();
        FrameEnded?.Invoke();
    }

    private void RunStarts()
    {
        // First-frame code runs before the behaviour's first update, also for objects made mid-frame.
        for (int i = 0; i < m_StartQueue.Count; i++)
        {
            var b = m_StartQueue[i];
            b.m_StartQueued = false;
            if (b.m_State != LifecycleState.Enabled || b.m_Started) continue;
            b.m_Started = true;
            Guard(b, static x => x.Start());
        }
        m_StartQueue.Clear();
    }

    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Error($"{b.GetType().Name} on '{b.GameObject.Name}': {e}"); }
    }

    /// <summary>
    /// Builds an object tree without running its lifecycle until the outermost scope ends,
    /// so every component of a template exists before any Awake runs.
    /// </summary>
    public ConstructionScope BeginConstruction() { m_ConstructionDepth++; return new ConstructionScope(this); }

    internal void EndConstruction()
    {
        if (--m_ConstructionDepth > 0) return;
        FlushPendingLife();
    }

    private void FlushPendingLife()
    {
        // Creation of every new component first, then enabling, so Awake sees the whole tree.
        while (m_PendingLife.Count > 0)
        {
            var batch = m_PendingLife.ToArray();
            m_PendingLife.Clear();
            foreach (var (b, _) in batch)
                if (b.m_State == LifecycleState.Created && !b.GameObject.m_DestroyQueued && b.GameObject.ActiveInHierarchy)
                {
                    b.SetState(LifecycleState.Awake);
                    Guard(b, static x => x.Awake());
                }
            foreach (var (b, _) in batch)
                if (b.m_State == LifecycleState.Awake && b.Enabled && b.GameObject.ActiveInHierarchy && !b.GameObject.m_DestroyQueued)
                    EnableBehaviour(b);
                else if (b.m_State == LifecycleState.Awake)
                    b.SetState(LifecycleState.Disabled);
        }
    }

    internal void Register(GameObject go)
    {
        go.m_Live = true;
        m_LiveObjects++;
        m_Roots.Add(go);
    }

    internal void OnRootChanged(GameObject go, bool isRoot)
    {
        if (isRoot) { if (!m_Roots.Contains(go)) m_Roots.Add(go); }
        else m_Roots.Remove(go);
    }

    /// <summary>Moves on whenever an object changes parent or a canvas comes or goes (cached hierarchy answers check it).</summary>
    internal int m_HierarchyVersion;

    /// <summary>Moves on whenever an object is switched on or off or changes parent (cached activity checks it).</summary>
    internal int m_ActivityVersion;

    internal void OnComponentAdded(Component c)
    {
        if (c is Canvas) m_HierarchyVersion++;
        if (c is Collider col) Physics.Add(col);
        Render.OnComponentAdded(c);
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        OnComponentAdded(b);
        if (!b.GameObject.ActiveInHierarchy) return; // Awake waits for the first activation
        m_PendingLife.Add((b, true));
        if (m_ConstructionDepth == 0) FlushPendingLife();
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        Physics.OnActivityChanged(go);
        if (active)
        {
            using (BeginConstruction()) Visit(go, b =>
            {
                if (b.m_State == LifecycleState.Created) m_PendingLife.Add((b, true));
                else if (b.m_State == LifecycleState.Disabled && b.Enabled) EnableBehaviour(b);
            });
        }
        else Visit(go, b => { if (b.m_State == LifecycleState.Enabled) DisableBehaviour(b); });
    }

    // Walks the part of the subtree whose activity follows go (children switched off themselves stay as they are).
    private static void Visit(GameObject go, Action<Behaviour> act)
    {
        if (go.m_DestroyQueued && go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is Behaviour b) act(b);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Visit(children[i].GameObject, act);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.m_State == LifecycleState.Enabled || b.m_State == LifecycleState.Created) return;
        b.SetState(LifecycleState.Enabled);
        var mask = b.Mask;
        if ((mask & CallbackMask.Update) != 0) m_Updates.Add(b);
        if ((mask & CallbackMask.LateUpdate) != 0) m_LateUpdates.Add(b);
        if ((mask & CallbackMask.FixedUpdate) != 0) m_FixedUpdates.Add(b);
        if (!b.m_Started && !b.m_StartQueued) { b.m_StartQueued = true; m_StartQueue.Add(b); }
        Guard(b, static x => x.OnEnable());
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (b.m_State != LifecycleState.Enabled) return;
        b.SetState(LifecycleState.Disabled);
        m_Updates.Remove(b);
        m_LateUpdates.Remove(b);
        m_FixedUpdates.Remove(b);
        Scheduler.StopRoutines(b);
        Guard(b, static x => x.OnDisable());
    }

    /// <summary>Queues the object and its children for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.m_DestroyQueued) return;
        go.m_DestroyQueued = true;
        Physics.OnDestroying(go);
        m_DestroyQueue.Add(go);
    }

    public void DestroyComponent(Component c)
    {
        if (c is Transform) { Destroy(c.GameObject); return; }
        if (!m_ComponentDestroyQueue.Contains(c)) m_ComponentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once (tests and scene unloads); game code uses <see cref="Destroy(GameObject)"/>.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.m_DestroyQueued = true;
        DestroyTree(go);
    }

    private void CommitDestruction()
    {
        while (m_DestroyQueue.Count > 0 || m_ComponentDestroyQueue.Count > 0)
        {
            if (m_ComponentDestroyQueue.Count > 0)
            {
                var comps = m_ComponentDestroyQueue.ToArray();
                m_ComponentDestroyQueue.Clear();
                foreach (var c in comps) DestroyOne(c);
            }
            if (m_DestroyQueue.Count > 0)
            {
                var batch = m_DestroyQueue.ToArray();
                m_DestroyQueue.Clear();
                foreach (var go in batch) if (!go.IsDestroyed) DestroyTree(go);
            }
        }
    }

    private void DestroyTree(GameObject go)
    {
        // Children first are disabled with the parent; destruction runs top-down like creation.
        if (go.IsDestroyed) return;
        go.m_DestroyQueued = true;
        var comps = go.Components.ToArray();
        foreach (var c in comps) if (c is Behaviour b) DisableBehaviour(b);
        foreach (var c in comps) if (c is not Transform) DestroyOne(c);
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject);
        if (go.Transform.Parent == null) m_Roots.Remove(go);
        go.Transform.DetachFromParent();
        Tweens.KillTarget(go);
        Tweens.KillTarget(go.Transform);
        go.Transform.MarkDestroyed();
        go.MarkDestroyed();
        m_LiveObjects--;
    }

    private void DestroyOne(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            bool wasAwake = b.m_State != LifecycleState.Created;
            b.SetState(LifecycleState.Destroying);
            Scheduler.CancelAll(b);
            if (wasAwake) Guard(b, static x => x.OnDestroy());
            b.SetState(LifecycleState.Destroyed);
        }
        if (c is Collider col) Physics.Remove(col);
        Render.OnComponentRemoved(c);
        Tweens.KillTarget(c);
        c.OnOwnerDestroyed();
        c.MarkDestroyed();
        UiSystem.OnComponentChanged(c);
        c.GameObject.RemoveComponent(c);
        if (c is Canvas) m_HierarchyVersion++;
    }

    /// <summary>Every live object in the world, roots first, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = m_Roots.Count - 1; i >= 0; i--) stack.Push(m_Roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.GameObject.IsDestroyed) continue;
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>The first active behaviour of a type anywhere in the world.</summary>
    // The searches below walk the tree in the order of AllObjects (roots first, depth first)
    // without its iterator and stack, carrying "every parent is active" down instead of asking
    // each object to climb to its root.
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < m_Roots.Count; i++)
        {
            var found = FindIn<T>(m_Roots[i].Transform, true, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindIn<T>(Transform t, bool parentActive, bool includeInactive) where T : class
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return null;
        bool active = parentActive && go.ActiveSelf;
        if (includeInactive || active)
        {
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn<T>(children[i], active, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < m_Roots.Count; i++) CollectIn(m_Roots[i].Transform, true, includeInactive, list);
        return list;
    }

    private static void CollectIn<T>(Transform t, bool parentActive, bool includeInactive, List<T> list) where T : class
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        bool active = parentActive && go.ActiveSelf;
        if (includeInactive || active)
        {
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T c && !comps[i].IsDestroyed) list.Add(c);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) CollectIn(children[i], active, includeInactive, list);
    }

    public GameObject? Find(string name)
    {
        foreach (var go in AllObjects()) if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Makes a fresh object tree from a template, under <paramref name="parent"/> keeping the template's local placement.</summary>
    public GameObject Instantiate(ITemplate template, Transform? parent = null)
    {
        using (BeginConstruction())
        {
            var go = template.Build(this);
            if (parent != null) go.Transform.SetParent(parent, false);
            return go;
        }
    }

    /// <summary>Makes a fresh object tree from a template at a world position and rotation.</summary>
    public GameObject Instantiate(ITemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        using (BeginConstruction())
        {
            var go = template.Build(this);
            if (parent != null) go.Transform.SetParent(parent, false);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        }
    }

    internal void MarkSurvivor(GameObject go) => go.m_DontDestroyOnLoad = true;
}
