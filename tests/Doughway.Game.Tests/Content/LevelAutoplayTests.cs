/*
 * Builds the whole game headless on a fixed seed, lets AutoplayRunner play the levels, and checks
 * the one report it must return for each.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Content;

/// <summary>The built-in player plays the ten shipped levels in the real game, in order.</summary>
public sealed class LevelAutoplayTests
{
    [Fact]
    public void The_autoplay_reaches_the_finish_of_every_level_with_food_in_the_stack()
    {
        var world = new World(2024) { Store = new MemoryStore() };
        world.App.IsHeadless = true;
        GameApp.Create(world, new GameServices(), GameScenes.Game);
        var lines = new List<string>();
        var reports = AutoplayRunner.PlayLevels(world, ShippedLevelFileTests.LevelCount, lines.Add);
        try
        {
            Assert.Equal(ShippedLevelFileTests.LevelCount, reports.Count);
            for (int i = 0; i < reports.Count; i++)
            {
                var r = reports[i];
                // The runner's lines go into the message, so a failure shows what led up to it.
                Assert.True(r.ReachedFinish && r.StackAtFinish > 0, $"level {i + 1}: {r}\n{string.Join("\n", lines)}");
                Assert.Equal(FoodType.Pizza, r.Food);
            }
        }
        finally
        {
            // ToArray walks a copy, so destroying a root cannot disturb the loop.
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            EventManager.Reset();
        }
    }
}
