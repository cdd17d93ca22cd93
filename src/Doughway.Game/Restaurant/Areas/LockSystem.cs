using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The lock icons towards one neighbour: [0] shown while it is open, [1] while it is locked.</summary>
public sealed class LockSystem
{
    public List<GameObject> m_UnlockIcons = new();
}
