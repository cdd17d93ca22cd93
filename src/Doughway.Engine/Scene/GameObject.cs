namespace Doughway.Engine;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> m_Components = new();
    // Canvases among the components (destroyed ones until they leave): none means GetComponent<Canvas> is null.
    internal int m_CanvasComponents;
    private bool m_ActiveSelf = true;
    internal bool m_Live;
    internal bool m_DestroyQueued;
    internal bool m_DontDestroyOnLoad;
    internal string m_Scene = "";

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public bool ActiveSelf => m_ActiveSelf;
    public IReadOnlyList<Component> Components => m_Components;

    /// <summary>The scene this object belongs to (the root's).</summary>
    public string Scene => Transform.Parent?.GameObject.Scene ?? m_Scene;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            // Kept until any object is switched on or off or changes parent anywhere in the world.
            int version = World.m_ActivityVersion;
            if (m_ActiveStamp == version) return m_ActiveInHierarchy;
            bool active = m_ActiveSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
            m_ActiveInHierarchy = active;
            m_ActiveStamp = version;
            return active;
        }
    }

    private int m_ActiveStamp = -1;
    private bool m_ActiveInHierarchy;

    /// <summary>True once Destroy was asked for; the object still exists until the end of the frame.</summary>
    public bool IsDestroying => m_DestroyQueued;

    /// <summary>Makes an object at the world root (or under <paramref name="parent"/>, keeping local placement zero).</summary>
    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        m_Components.Add(Transform);
        m_Scene = world.Scenes.ActiveSceneName;
        world.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        component.Attach(this);
        m_Components.Add(component);
        if (component is Canvas) m_CanvasComponents++;
        UiSystem.OnComponentChanged(component);
        if (component is Behaviour b) World.OnBehaviourAdded(b);
        else World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_Components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in m_Components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>On this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>On this object or a descendant, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var r = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) return;
        foreach (var c in go.m_Components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, list, includeInactive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Turns the object on or off; the components of its whole active subtree are enabled or disabled.</summary>
    public void SetActive(bool value)
    {
        if (m_ActiveSelf == value) return;
        UiSystem.OnTreeChanged(Transform);
        bool was = ActiveInHierarchy;
        m_ActiveSelf = value;
        World.m_ActivityVersion++;
        bool now = ActiveInHierarchy;
        if (was != now) World.OnActiveChanged(this, now);
    }

    internal void OnParentChanged(bool wasActive)
    {
        World.OnRootChanged(this, Transform.Parent == null);
        bool now = ActiveInHierarchy;
        if (wasActive != now) World.OnActiveChanged(this, now);
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case GameObject go: go.World.Destroy(go); break;
            case Component c when !c.IsDestroyed: c.GameObject.World.DestroyComponent(c); break;
        }
    }

    internal void RemoveComponent(Component c)
    {
        if (m_Components.Remove(c) && c is Canvas) m_CanvasComponents--;
    }
    internal void MarkDestroyed() => m_Destroyed = true;

    public override string ToString() => Name;
}
