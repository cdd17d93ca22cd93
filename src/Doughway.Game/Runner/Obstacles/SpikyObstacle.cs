using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A bed of spikes that ripple in a wave: with n spikes, spike i dips to local y = −0.1 and back
/// over 2/n s each way, forever, starting i/n s after the level is built. Every spike's collider
/// is tagged "Obstacle", whatever its height.
/// </summary>
public sealed class SpikyObstacle : Behaviour
{
    public const float DipY = -0.1f;
    /// <summary>Seconds the wave takes per movement of one spike, times the spike count.</summary>
    public const float WaveTime = 2f;

    public List<Transform> m_Spikes = new();

    protected override void Awake()
    {
        if (m_Spikes.Count == 0)
            foreach (var child in Transform.Children) if (child.GameObject.CompareTag("Obstacle")) m_Spikes.Add(child);
        int n = m_Spikes.Count;
        for (int i = 0; i < n; i++)
        {
            var spike = m_Spikes[i];
            if (spike == null) continue;
            spike.DOLocalMoveY(DipY, WaveTime / n).SetEase(Ease.InOutQuart).SetLoops(-1, LoopType.Yoyo).SetDelay((float)i / n);
        }
    }
}
