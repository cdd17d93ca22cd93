using System.Numerics;

namespace Doughway.Engine;

/// <summary>A curved move: the quadratic Bézier from the start through the pull of a control point to the end.</summary>
public sealed class BezierPlugin : TweenPlugin<Vector3>
{
    private readonly Vector3 m_Control;
    private readonly bool m_ControlRelative;

    /// <param name="control">The control point; with <paramref name="controlRelative"/> an offset from the start.</param>
    public BezierPlugin(Vector3 control, bool controlRelative = false)
    {
        m_Control = control;
        m_ControlRelative = controlRelative;
    }

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t)
    {
        if (t == 1f) return end;
        var c = m_ControlRelative ? start + m_Control : m_Control;
        float u = 1f - t;
        return u * u * start + 2f * u * t * c + t * t * end;
    }

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Subtract(Vector3 end, Vector3 start) => end - start;
}
