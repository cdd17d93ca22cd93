namespace Doughway.Engine;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? m_GameObject;

    public GameObject GameObject => m_GameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => m_GameObject = owner;
    /// <summary>The owner, or null before the component is added to an object.</summary>
    internal GameObject? Owner => m_GameObject;
    internal void MarkDestroyed() => m_Destroyed = true;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called on components that are not behaviours when the owner is destroyed.</summary>
    internal virtual void OnOwnerDestroyed() { }

    public override string ToString() => $"{GetType().Name} on {m_GameObject?.Name ?? "(detached)"}";
}
