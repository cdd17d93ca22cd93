using System.Numerics;

namespace Doughway.Engine;

/// <summary>A vector at its start value plus an offset path (shake and punch of position and scale).</summary>
public sealed class OffsetPathPlugin : TweenPlugin<Vector3>
{
    private readonly OffsetPath m_Path;

    public OffsetPathPlugin(OffsetPath path) => m_Path = path;

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t) => start + m_Path.Sample(t);
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Subtract(Vector3 end, Vector3 start) => end - start;
    public override Vector3 ResolveEnd(Vector3 start, Vector3 end) => start;
}
