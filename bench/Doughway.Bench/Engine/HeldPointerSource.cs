using System.Numerics;
using Doughway.Engine;

namespace Doughway.Bench;

/// <summary>An input source holding the pointer still, as the autoplay or a window does between moves.</summary>
public sealed class HeldPointerSource : IInputSource
{
    public Vector2? Pointer => new Vector2(540, 1500);
    public bool IsKeyDown(Key key) => false;
}
