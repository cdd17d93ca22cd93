using System.Numerics;
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>Follows the hand from behind and above, looking down the track, with a little sideways lag.</summary>
public sealed class DemoCamera : Behaviour
{
    public Transform? Target { get; set; }
    public Vector3 Offset { get; set; } = new(0, 6.2f, -7.2f);
    public Vector3 LookAhead { get; set; } = new(0, 0, 7f);
    private float m_X;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        var t = Target.Position;
        m_X = Mathf.Lerp(m_X, t.X * 0.6f, 1f - MathF.Exp(-4f * Time.DeltaTime));
        var focus = new Vector3(m_X, 0, t.Z);
        Transform.Position = focus + Offset;
        Transform.Rotation = Vec.LookRotation(focus + LookAhead - Transform.Position);
    }
}
