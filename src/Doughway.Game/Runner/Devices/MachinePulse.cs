using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Squeezes a machine's part in and out forever (the tomato, the sauce bottles).</summary>
public sealed class MachinePulse : Behaviour
{
    public Transform? m_Target;
    public Vector3 m_Squeeze = new(1.08f, 0.88f, 1.08f);
    public float m_Seconds = 0.3f;

    protected override void Start()
    {
        if (m_Target == null) return;
        var s = m_Target.LocalScale;
        m_Target.DOScale(s * m_Squeeze, m_Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
