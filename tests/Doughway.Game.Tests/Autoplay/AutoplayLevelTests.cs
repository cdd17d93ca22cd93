/*
 * Plays each shipped level once with the bot and requires that it finishes with at least one piece
 * stacked; the report is printed when a check fails.
 */
namespace Doughway.Game.Tests.Autoplay;

public sealed class AutoplayLevelTests
{
    [Theory]
    [MemberData(nameof(AutoplayWorld.ShippedLevels), MemberType = typeof(AutoplayWorld))]
    public void The_bot_carries_food_over_the_finish_line_of_every_shipped_level(int level)
    {
        var game = new AutoplayWorld(level);
        var report = game.PlayOne();
        Assert.Equal(level, report.Level);
        Assert.True(report.ReachedFinish, $"level {level}: {report}");
        Assert.True(report.StackAtFinish >= 1, $"level {level}: {report}");
    }
}
