namespace Doughway.Engine;

/// <summary>Ends a construction block: the lifecycle of what was built runs when the outermost one ends.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly World m_World;
    internal ConstructionScope(World world) => m_World = world;
    public void Dispose() => m_World.EndConstruction();
}
