using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A block that shoots back and forth along one local axis: it stands at <see cref="m_MaxX"/>,
/// moves to <see cref="m_MinX"/> over 0.4 s and back, forever, starting after 0.02 s. Its other
/// two coordinates keep their places.
/// </summary>
public sealed class ObstacleMover : Behaviour
{
    public const float MoveTime = 0.4f;
    public const float StartDelay = 0.02f;

    public float m_MinX = -1f;
    public float m_MaxX = 1f;
    public Axis m_Axis = Axis.X;

    protected override void Awake()
    {
        var t = Transform;
        t.LocalPosition = m_Axis.With(t.LocalPosition, m_MaxX);
        var axis = m_Axis;
        World.Tweens.To(() => axis.Get(t.LocalPosition), v => t.LocalPosition = axis.With(t.LocalPosition, v), m_MinX, MoveTime)
            .SetEase(Ease.InQuart).SetLoops(-1, LoopType.Yoyo).SetDelay(StartDelay).SetTarget(t);
    }
}
