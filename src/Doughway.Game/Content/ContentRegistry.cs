using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Registers everything a world needs to build levels: the prefabs of every owner under
/// "Prefabs/&lt;Name&gt;" and the provider that reads level files ("FoodLevels/Level001" from
/// Resources/FoodLevels/Level001.json). The game start-up calls it once per world, before the
/// level catalogue counts the levels.
/// </summary>
public static class ContentRegistry
{
    /// <summary>Registers every prefab and installs the level-file provider; returns the provider.</summary>
    public static LevelFileProvider RegisterAll(Resources resources, string? levelRoot = null)
    {
        // Every owner's prefabs, in one place.
        RunnerPrefabs.Register(resources);
        FoodPrefabs.Register(resources);
        DevicePrefabs.Register(resources);
        ObstaclePrefabs.Register(resources);
        TrackPrefabs.Register(resources);
        RestaurantPrefabs.Register(resources);
        return LevelFileProvider.Install(resources, levelRoot);
    }
}
