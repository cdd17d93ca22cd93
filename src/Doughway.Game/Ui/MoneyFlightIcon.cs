using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A money icon on its way along a bent path between two canvas points, moved by a tween with the
/// tween layer's default easing. It tells its sender when it arrives (or when it is destroyed before
/// that, so no money is left in the air) and then removes itself.
/// </summary>
public sealed class MoneyFlightIcon : Behaviour
{
    private Vector2 m_From, m_Control, m_To;
    private float m_Progress;
    private Action? m_Landed;
    private UiRect? m_Rect;

    public bool HasLanded { get; private set; }

    /// <param name="bend">Sideways bulge of the path as a share of its length (sign picks the side).</param>
    public void Fly(Vector2 from, Vector2 to, float duration, float bend, Action? landed)
    {
        m_From = from;
        m_To = to;
        m_Landed = landed;
        var d = to - from;
        m_Control = (from + to) * 0.5f + new Vector2(-d.Y, d.X) * bend;
        m_Rect = GetComponent<UiRect>();
        m_Progress = 0f;
        Place();
        World.Tweens.To(() => m_Progress, v => { m_Progress = v; Place(); }, 1f, duration)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Land();
                GameObject.Destroy();
            });
    }

    protected override void OnDestroy() => Land();

    private void Land()
    {
        if (HasLanded) return;
        HasLanded = true;
        var landed = m_Landed;
        m_Landed = null;
        landed?.Invoke();
    }

    private void Place()
    {
        if (m_Rect == null) return;
        float e = m_Progress, u = 1f - e;
        m_Rect.AnchoredPosition = u * u * m_From + 2f * u * e * m_Control + e * e * m_To;
        // A small pop as it leaves, a little smaller as it reaches the counter.
        float scale = 1f + 0.3f * MathF.Sin(MathF.PI * Math.Min(1f, e * 1.4f)) - 0.2f * e;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
