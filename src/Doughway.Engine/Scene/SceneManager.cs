namespace Doughway.Engine;

/// <summary>
/// Scenes by name, built by registered builders. Loading in the background builds the new
/// scene over the next frames and then unloads the old one; survivors stay.
/// </summary>
public sealed class SceneManager
{
    private readonly World m_World;
    private readonly Dictionary<string, Action<World>> m_Builders = new(StringComparer.Ordinal);
    private string? m_Pending;
    private int m_PendingFrames;
    private SceneLoad? m_PendingLoad;

    internal SceneManager(World world) => m_World = world;

    public string ActiveSceneName { get; private set; } = "";

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => m_Builders[name] = build;

    public bool HasScene(string name) => m_Builders.ContainsKey(name);

    /// <summary>Replaces the current scene at once.</summary>
    public void Load(string name)
    {
        if (!m_Builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not known; staying in '{ActiveSceneName}'.");
            return;
        }
        var old = m_World.Roots.Where(r => !r.m_DontDestroyOnLoad).ToList();
        foreach (var go in old) m_World.DestroyImmediate(go);
        ActiveSceneName = name;
        using (m_World.BeginConstruction()) build(m_World);
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Starts loading a scene in the background; it becomes active a frame later.</summary>
    public SceneLoad LoadAsync(string name)
    {
        m_Pending = name;
        m_PendingFrames = 1;
        m_PendingLoad = new SceneLoad(name);
        return m_PendingLoad;
    }

    /// <summary>Keeps an object (a root) alive across scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.Transform.Root.GameObject.m_DontDestroyOnLoad = true;

    internal void Update()
    {
        if (m_Pending == null) return;
        if (m_PendingFrames-- > 0) { m_PendingLoad!.Progress = 0.5f; return; }
        var name = m_Pending;
        var load = m_PendingLoad!;
        m_Pending = null;
        m_PendingLoad = null;
        Load(name);
        load.Progress = 1f;
        load.IsDone = true;
    }
}

/// <summary>Progress of a background scene load.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
