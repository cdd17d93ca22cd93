/*
 * Moves along a straight line and raises Y by a parabola that restarts for each hop.
 */
using System.Numerics;

namespace Doughway.Engine;

/// <summary>A straight move with <c>jumps</c> hops of <c>power</c> units on top (each hop a parabola).</summary>
public sealed class JumpPlugin : TweenPlugin<Vector3>
{
    private readonly float m_Power;
    private readonly int m_Jumps;

    public JumpPlugin(float power, int jumps)
    {
        m_Power = power;
        m_Jumps = Math.Max(1, jumps);
    }

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t)
    {
        if (t == 1f) return end;
        var p = start + (end - start) * t;
        // Only the hop phase is clamped; the straight part follows an overshooting t.
        float phase = Math.Clamp(t, 0f, 1f) * m_Jumps;
        float h = phase - MathF.Floor(phase);
        // Peaks at full power mid-hop: with 2 jumps, t = 0.25 gives h = 0.5 and 4 * 0.5 * 0.5 = 1.
        p.Y += m_Power * 4f * h * (1f - h);
        return p;
    }

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Subtract(Vector3 end, Vector3 start) => end - start;
}
