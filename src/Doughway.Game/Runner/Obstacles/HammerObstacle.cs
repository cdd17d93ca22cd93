using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A hammer that slams from side to side about its local z axis in a 2 s cycle: to
/// <see cref="m_MaxRotation"/>, back to the middle, to <see cref="m_MinRotation"/>, back, with a
/// short pause after each stroke. The first food item it touches stops it for good.
/// </summary>
public sealed class HammerObstacle : Behaviour, ITriggerListener
{
    public const float StrokeTime = 0.4f;
    public const float PauseTime = 0.1f;

    public float m_MinRotation = -70f;
    public float m_MaxRotation = 70f;
    /// <summary>After its hit the hammer swings back to the middle.</summary>
    public bool m_ReturnToMiddle = true;
    /// <summary>The running swing.</summary>
    public Sequence? m_Sequence;

    private bool m_Stopped;

    public bool Stopped => m_Stopped;

    protected override void Awake() => Play();

    private void Play()
    {
        var t = Transform;
        m_Sequence = World.Tweens.Sequence().SetTarget(this);
        m_Sequence.Append(t.DOLocalRotateQuaternion(Vec.Euler(0, 0, m_MaxRotation), StrokeTime).SetEase(Ease.InOutQuart))
            .AppendInterval(PauseTime)
            .Append(t.DOLocalRotateQuaternion(System.Numerics.Quaternion.Identity, StrokeTime).SetEase(Ease.InOutQuart))
            .AppendInterval(PauseTime)
            .Append(t.DOLocalRotateQuaternion(Vec.Euler(0, 0, m_MinRotation), StrokeTime).SetEase(Ease.InOutQuart))
            .AppendInterval(PauseTime)
            .Append(t.DOLocalRotateQuaternion(System.Numerics.Quaternion.Identity, StrokeTime).SetEase(Ease.InOutQuart))
            .AppendInterval(PauseTime)
            .SetLoops(-1, LoopType.Restart); // built anew every 2 s cycle
    }

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    public void OnRelayedTriggerEnter(Collider other) => Hit(other);

    private void Hit(Collider other)
    {
        if (m_Stopped || !other.CompareTag("Pizza")) return;
        m_Stopped = true;
        m_Sequence?.Kill();
        m_Sequence = null;
        World.Tweens.Kill(this);
        World.Tweens.Kill(Transform);
        if (m_ReturnToMiddle)
            Transform.DOLocalRotateQuaternion(System.Numerics.Quaternion.Identity, StrokeTime).SetEase(Ease.InOutQuart);
    }
}
