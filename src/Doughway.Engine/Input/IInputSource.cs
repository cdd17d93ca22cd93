using System.Numerics;

namespace Doughway.Engine;

/// <summary>Something that drives the pointer and keys: the window's mouse, a test, the autoplay bot.</summary>
public interface IInputSource
{
    /// <summary>Pointer held and where (canvas pixels), or null when up.</summary>
    Vector2? Pointer { get; }
    bool IsKeyDown(Key key);
}
