namespace Doughway.Engine;

/// <summary>Something that builds a fresh, independent object tree: a code builder or a loaded level file.</summary>
public interface ITemplate
{
    string Name { get; }
    GameObject Build(World world);
}
