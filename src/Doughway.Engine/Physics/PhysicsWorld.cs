namespace Doughway.Engine;

/// <summary>Finds trigger enters and exits once per physics step. (Being filled in.)</summary>
public sealed class PhysicsWorld
{
    private readonly World m_World;
    private readonly List<Collider> m_Colliders = new();
    internal PhysicsWorld(World world) => m_World = world;
    public int ColliderCount => m_Colliders.Count;
    internal void Add(Collider c) => m_Colliders.Add(c);
    internal void Remove(Collider c) => m_Colliders.Remove(c);
    internal void Step(float dt) { _ = m_World; _ = dt; }
}
