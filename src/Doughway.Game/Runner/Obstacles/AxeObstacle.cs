using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A pendulum axe swinging across the track about the world z axis: it starts somewhere in its
/// swing, turns to +<see cref="m_MaxAngle"/>, then swings from side to side forever, each half
/// swing taking <see cref="HalfSwingTime"/> seconds. The blade's collider is tagged "Obstacle".
/// </summary>
public sealed class AxeObstacle : Behaviour
{
    /// <summary>Seconds per half swing, whatever the level sets.</summary>
    public const float HalfSwingTime = 1.15f;

    /// <summary>Largest angle either side, in degrees.</summary>
    public float m_MaxAngle = 60f;
    /// <summary>Where in its swing it starts, −1 (at −max) to 1 (at +max).</summary>
    public float m_StartPosition;

    private float m_Angle;

    /// <summary>The current angle about the world z axis, in degrees.</summary>
    public float Angle => m_Angle;

    protected override void Awake()
    {
        float s = StartFraction(m_StartPosition);
        SetAngle(Mathf.LerpUnclamped(-m_MaxAngle, m_MaxAngle, s));
        float first = (1f - s) * HalfSwingTime;
        if (first <= 0f) { Swing(); return; }
        World.Tweens.To(() => m_Angle, SetAngle, m_MaxAngle, first).SetEase(Ease.InOutCubic).SetTarget(this).OnComplete(Swing);
    }

    private void Swing()
        => World.Tweens.To(() => m_Angle, SetAngle, -m_MaxAngle, HalfSwingTime).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetTarget(this);

    /// <summary>Design-time preview: places the axe at its start position.</summary>
    public void SetRotation() => SetAngle(Mathf.LerpUnclamped(-m_MaxAngle, m_MaxAngle, StartFraction(m_StartPosition)));

    private void SetAngle(float angle)
    {
        m_Angle = angle;
        Transform.Rotation = Vec.Euler(0f, 0f, angle);
    }

    internal static float StartFraction(float startPosition) => (Mathf.Clamp(startPosition, -1f, 1f) + 1f) / 2f;
}
