using System.Numerics;

namespace Doughway.Engine;

/// <summary>Euler angles in degrees; in <see cref="RotateMode.Fast"/> each axis takes the short way round.</summary>
public sealed class EulerPlugin : TweenPlugin<Vector3>
{
    public static readonly EulerPlugin Fast = new(true);
    public static readonly EulerPlugin Beyond360 = new(false);

    private readonly bool m_Shortest;

    private EulerPlugin(bool shortest) => m_Shortest = shortest;

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t) => t == 1f ? end : start + (end - start) * t;
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Subtract(Vector3 end, Vector3 start) => end - start;

    public override Vector3 ResolveEnd(Vector3 start, Vector3 end)
        => m_Shortest ? new Vector3(Near(start.X, end.X), Near(start.Y, end.Y), Near(start.Z, end.Z)) : end;

    // The angle equal to 'to' (mod 360) that lies within half a turn of 'from'.
    private static float Near(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return from + d;
    }
}
