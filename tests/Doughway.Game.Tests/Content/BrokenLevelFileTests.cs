/*
 * Starts the game on a copied set of seven levels whose fifth file breaks off in the middle of its
 * JSON. The damage must stay with that level: the set still counts seven, the error names the
 * file, and the player's level number does not move.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Content;

public sealed class BrokenLevelFileTests
{
    [Fact]
    public void A_broken_file_in_the_middle_of_the_set_keeps_the_levels_after_it_and_builds_level_one_in_its_place()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "FoodLevels");
        string root = Directory.CreateTempSubdirectory("doughway-broken-set").FullName;
        string set = Directory.CreateDirectory(Path.Combine(root, "FoodLevels")).FullName;
        for (int n = 1; n <= 7; n++)
            File.Copy(Path.Combine(shipped, $"Level{n:000}.json"), Path.Combine(set, $"Level{n:000}.json"));
        File.WriteAllText(Path.Combine(set, "Level005.json"), "{ \"food\": \"Pizza\", \"platform\": [ ");

        var store = new MemoryStore();
        // The saved progress points at the broken level, so it is the first one the game has to
        // build.
        store.SetInt(Registry.CurrentLevelKey, 5);
        var world = new World(3, new ManualRealClock()) { Store = store };
        var host = new HeadlessHost(world);
        // The recent log is static, so it is emptied before the game starts.
        Log.Recent.Clear();
        GameApp.Create(world, new GameServices { LevelRoot = root });
        Assert.True(host.StepUntil(() => GameManager.Instance is { FirstUpdate: false }, 600));

        var manager = GameManager.Instance!;
        Assert.Equal(7, manager.LevelInfo.LevelCount);
        Assert.Contains(Log.Recent.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("Level005", StringComparison.Ordinal));
        Assert.NotNull(manager.CurrentLevel); // a stand-in level is built in place of the broken one
        Assert.Equal(5, Registry.CurrentLevelNo);
    }
}
