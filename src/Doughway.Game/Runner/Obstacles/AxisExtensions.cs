/*
 * Picks, reads or replaces one vector component by axis, treating any value besides X and Y as Z.
 */
using System.Numerics;

namespace Doughway.Game;

public static class AxisExtensions
{
    /// <summary>The unit vector of the axis.</summary>
    public static Vector3 Unit(this Axis axis) => axis switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    public static float Get(this Axis axis, Vector3 v) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Returns a changed copy, so callers must store it: Axis.Y with (1, 2, 3) and 9 gives (1, 9,
    /// 3).
    /// </summary>
    public static Vector3 With(this Axis axis, Vector3 v, float value) => axis switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        _ => v with { Z = value },
    };
}
