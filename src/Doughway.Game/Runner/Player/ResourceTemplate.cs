using Doughway.Engine;

namespace Doughway.Game;

/// <summary>A template found by resource path when it is first used, so it may be registered later.</summary>
public sealed class ResourceTemplate : ITemplate
{
    private readonly Resources m_Resources;

    public ResourceTemplate(Resources resources, string path)
    {
        m_Resources = resources;
        Path = path;
    }

    public string Path { get; }
    public string Name => Path;

    /// <summary>The registered template, or null when there is none (yet).</summary>
    public ITemplate? Resolve() => m_Resources.Load(Path);

    public GameObject Build(World world)
    {
        var t = Resolve();
        if (t != null) return t.Build(world);
        Log.Error($"No template at '{Path}'; an empty object stands in.");
        return new GameObject(world, Path);
    }
}
