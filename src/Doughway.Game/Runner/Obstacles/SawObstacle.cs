using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A saw sliding from side to side along its parent's x axis: it starts somewhere in its sweep,
/// slides to +<see cref="m_X"/>, then between −<see cref="m_X"/> and +<see cref="m_X"/> forever,
/// <see cref="m_Time"/> seconds per sweep. The first food item it touches stops it and it sinks
/// into the track.
/// </summary>
public sealed class SawObstacle : Behaviour, ITriggerListener
{
    /// <summary>The half sweep the design-time preview uses.</summary>
    public const float PreviewHalfSweep = 0.17f;
    public const float SinkDepth = -1f;
    public const float SinkTime = 1.5f;

    /// <summary>Where in its sweep it starts, −1 (at −x) to 1 (at +x).</summary>
    public float m_StartPosition;
    /// <summary>Seconds per sweep.</summary>
    public float m_Time = 1f;
    /// <summary>Half the sweep.</summary>
    public float m_X = PreviewHalfSweep;

    private bool m_Stopped;

    public bool Stopped => m_Stopped;

    protected override void Awake()
    {
        float s = AxeObstacle.StartFraction(m_StartPosition);
        Transform.LocalPosition = new Vector3(Mathf.LerpUnclamped(-m_X, m_X, s), 0f, 0f);
        float first = (1f - s) * m_Time;
        if (first <= 0f) { Sweep(); return; }
        Transform.DOLocalMoveX(m_X, first).SetEase(Ease.Linear).OnComplete(Sweep);
    }

    private void Sweep()
    {
        if (m_Stopped) return;
        Transform.DOLocalMoveX(-m_X, m_Time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Design-time preview: places the saw at its start position with the preview's half sweep.</summary>
    public void SetPosition()
        => Transform.LocalPosition = new Vector3(Mathf.LerpUnclamped(-PreviewHalfSweep, PreviewHalfSweep, AxeObstacle.StartFraction(m_StartPosition)), 0f, 0f);

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    public void OnRelayedTriggerEnter(Collider other) => Hit(other);

    private void Hit(Collider other)
    {
        if (m_Stopped || !other.CompareTag("Pizza")) return;
        m_Stopped = true;
        World.Tweens.Kill(Transform);
        World.Tweens.Kill(this);
        // The blade stops spinning as it sinks.
        foreach (var spin in GetComponentsInChildren<ObstacleRotator>()) spin.Enabled = false;
        Transform.DOLocalMoveY(SinkDepth, SinkTime).SetEase(Ease.InQuad);
    }
}
