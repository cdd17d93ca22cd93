using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The piece after the last track piece: finish line, customers' places, platform end with its boxes, end area.</summary>
public static class LevelEndTemplate
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "LevelEnd");
        return root;
    }
}
