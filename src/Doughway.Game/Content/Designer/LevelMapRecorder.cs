using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Makes the map of one level: the real game without a window, at that level, with the autoplay
/// playing it once so the map shows the lane it takes. Every level of the set is playable here,
/// the replay levels beyond the first 45 too.
/// </summary>
public static class LevelMapRecorder
{
    /// <summary>The map of level <paramref name="levelNumber"/> in a fresh world; null, with a log line, when there is no such level.</summary>
    public static LevelMap? Record(int levelNumber, int seed = 12345)
    {
        var world = new World(seed) { Store = new MemoryStore() };
        world.App.IsHeadless = true;
        world.Store.SetInt(Registry.CurrentLevelKey, levelNumber);
        GameApp.Create(world, new GameServices(), GameScenes.Game);
        var gm = GameManager.Instance;
        if (gm == null || !ReferenceEquals(gm.World, world))
        {
            Log.Error("Level map: the game did not start.");
            return null;
        }
        int count = gm.LevelInfo.LevelCount;
        if (levelNumber < 1 || levelNumber > count)
        {
            Log.Error($"Level map: there is no level {levelNumber} (the game has {count}).");
            return null;
        }
        // The replay levels are played by number here rather than drawn from the pool.
        EveryLevelPlayable.UpTo(gm, levelNumber);

        var map = new LevelMap { LevelNumber = levelNumber };
        new GameObject(world, "LevelMapSampler").AddComponent<LevelMapSampler>().Map = map;
        var reports = AutoplayRunner.PlayLevels(world, 1, _ => { });
        if (reports.Count > 0) map.StackAtFinish = reports[0].StackAtFinish;
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
        EventManager.Reset();
        return map;
    }
}
