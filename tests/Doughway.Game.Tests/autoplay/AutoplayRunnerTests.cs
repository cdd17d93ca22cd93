/*
 * Plays two levels without a screen and checks that the runner returns one report and hands one
 * line to the callback for each, in level order.
 */
namespace Doughway.Game.Tests.Autoplay;

public sealed class AutoplayRunnerTests
{
    [Fact]
    public void The_headless_runner_prints_one_line_per_level()
    {
        var game = new AutoplayWorld(1);
        var lines = new List<string>();
        var reports = AutoplayRunner.PlayLevels(game.World, 2, lines.Add);
        Assert.Equal(2, reports.Count);
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("level   1", lines[0]);
        Assert.StartsWith("level   2", lines[1]);
        Assert.Contains("collected", lines[0]);
    }
}
