using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Destroys its object a set time after it appears (one-shot effects).</summary>
public sealed class TimedDestroy : Behaviour
{
    public float m_Seconds = 1.5f;

    protected override void Start() => Invoke(() => World.Destroy(GameObject), m_Seconds);
}
