/*
 * Adapts a delegate to ITemplate, so Resources can serve it by path.
 */
namespace Doughway.Engine;

/// <summary>A template written in code.</summary>
public sealed class Template : ITemplate
{
    private readonly Func<World, GameObject> m_Build;
    public string Name { get; }

    public Template(string name, Func<World, GameObject> build)
    {
        Name = name;
        m_Build = build;
    }

    /// <summary>
    /// Nothing is cached: the delegate runs on each call and must create a new tree.
    /// </summary>
    public GameObject Build(World world) => m_Build(world);
    public override string ToString() => Name;
}
