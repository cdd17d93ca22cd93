using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Content;

/// <summary>The built-in player plays every shipped level, the replay levels too, in the real game.</summary>
public sealed class AllLevelsAutoplayTests
{
    public const int ShippedLevels = 60;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_autoplay_reaches_the_finish_of_all_sixty_levels_with_food_in_the_stack_in_either_end(bool idleArcade)
    {
        EventManager.Reset();
        RemoteConfigService.Instance = null;
        Config.Reset();
        RunContext.Reset();
        var world = new World(2025) { Store = new MemoryStore() };
        world.App.IsHeadless = true;
        // A level order naming all sixty makes the replay levels playable in turn; the run ends in
        // the customer line or in the idle-arcade restaurant.
        var config = new FakeRemoteConfig().Set("levelConfig", $"{{\"LevelOrder\":\"1-{ShippedLevels}\"}}").Set("useIdleArcade", idleArcade ? 1 : 0);
        config.IsRunning = true;
        GameApp.Create(world, new GameServices { RemoteConfig = config }, GameScenes.Game);
        var lines = new List<string>();
        try
        {
            var reports = AutoplayRunner.PlayLevels(world, ShippedLevels, lines.Add);
            Assert.Equal(ShippedLevels, reports.Count);
            var seen = new HashSet<FoodType>();
            for (int i = 0; i < reports.Count; i++)
            {
                var r = reports[i];
                Assert.True(r.ReachedFinish && r.StackAtFinish > 0, $"level {i + 1}: {r}\n{string.Join("\n", lines)}");
                Assert.Equal("passed", r.Result);
                // Level n is the n-th template: the replay levels were played, not drawn from the pool.
                var file = Path.Combine(LevelFileProvider.DefaultRoot, "FoodLevels", $"Level{i + 1:000}.json");
                Assert.Equal(LevelFileProvider.Parse(File.ReadAllText(file), file)!.Food, r.Food);
                seen.Add(r.Food);
            }
            Assert.Equal(4, seen.Count);
            // The runs really ended where they were meant to: the waiter's restaurant, or the customers.
            Assert.Equal(idleArcade, lines.Any(l => l.Contains(" restaurant $", StringComparison.Ordinal)));
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            EventManager.Reset();
            RemoteConfigService.Instance = null;
            Config.Reset();
        }
    }
}
