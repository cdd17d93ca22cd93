using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// The input a frame begins with, as the world sees it once the host, the tests and the
/// <see cref="InputState.Source"/> have had their say: the pointer (canvas pixels, null when up)
/// and the keys held, one bit per <see cref="Key"/>.
/// </summary>
public readonly record struct InputFrame(Vector2? Pointer, uint Keys)
{
    public static uint Bit(Key key) => 1u << (int)key;

    public bool IsKeyDown(Key key) => (Keys & Bit(key)) != 0;
}
