using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Sits next to a collider on a moving part (a hammer's head, a saw's blade) and passes its
/// trigger entries to the obstacle that drives the part, higher up the tree.
/// </summary>
public sealed class TriggerRelay : Behaviour
{
    private ITriggerListener? m_Listener;

    protected override void Awake()
    {
        for (var t = Transform.Parent; t != null && m_Listener == null; t = t.Parent)
            m_Listener = t.GameObject.GetComponent<ITriggerListener>();
    }

    protected override void OnTriggerEnter(Collider other) => m_Listener?.OnRelayedTriggerEnter(other);
}
