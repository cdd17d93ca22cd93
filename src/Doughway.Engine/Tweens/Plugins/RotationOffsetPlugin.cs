using System.Numerics;

namespace Doughway.Engine;

/// <summary>A rotation at its start turned by an offset path of Euler degrees about its own axes (shake and punch rotation).</summary>
public sealed class RotationOffsetPlugin : TweenPlugin<Quaternion>
{
    private readonly OffsetPath m_Path;

    public RotationOffsetPlugin(OffsetPath path) => m_Path = path;

    public override Quaternion Evaluate(Quaternion start, Quaternion end, float t)
    {
        var offset = m_Path.Sample(t);
        return offset == Vector3.Zero ? start : Quaternion.Normalize(start * Vec.Euler(offset));
    }

    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(value * change);
    public override Quaternion Subtract(Quaternion end, Quaternion start) => Quaternion.Normalize(Quaternion.Inverse(start) * end);
    public override Quaternion Remove(Quaternion value, Quaternion change) => Quaternion.Normalize(value * Quaternion.Inverse(change));
    public override Quaternion ResolveEnd(Quaternion start, Quaternion end) => start;
}
