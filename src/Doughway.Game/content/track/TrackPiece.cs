using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One stretch of track, <see cref="Length"/> long, centred on its position.</summary>
public static class TrackPiece
{
    public const float Length = 5f;
    public const float HalfWidth = 1.5f;

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "TrackPiece");
        return root;
    }
}
