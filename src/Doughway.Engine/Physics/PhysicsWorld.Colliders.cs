namespace Doughway.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Fills <paramref name="into"/> with every collider the physics world knows (live or not), in
    /// no particular order. Cheaper than walking the scene for tools that watch the colliders.
    /// </summary>
    public void CopyColliders(List<Collider> into)
    {
        into.Clear();
        for (int i = 0; i < m_Count; i++) into.Add(m_Entries[i].Collider);
    }
}
