using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>Bobs up and down in late update, reading the world clock.</summary>
public sealed class Bobber : Behaviour
{
    public float Phase;
    private float m_BaseY;

    protected override void Start() => m_BaseY = Transform.LocalPosition.Y;

    protected override void LateUpdate()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p.WithY(m_BaseY + 0.1f * MathF.Sin(Time.TimeSinceStart * 3f + Phase));
    }
}
