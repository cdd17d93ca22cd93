/*
 * Lets the autoplay bot play five whole levels with the restaurant switched on, then reads its
 * reports. Each level must be sound and earn restaurant money, while the buying of tables is
 * judged over all five levels together, because a single level need not pay one off.
 */
using Doughway.Game.Tests.Autoplay;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Restaurant;

public sealed class RestaurantAutoplayTests
{
    [Fact]
    public void With_a_configuration_that_leaves_the_idle_arcade_on_the_bot_plays_five_levels_through_the_restaurant()
    {
        var game = new AutoplayWorld(1, remoteConfig: new FakeRemoteConfig { IsRunning = true });
        var lines = new List<string>();
        var reports = AutoplayRunner.PlayLevels(game.World, 5, lines.Add);

        Assert.Equal(5, reports.Count);
        Assert.All(reports, r => Assert.True(r.Sound, r.ToString()));
        Assert.All(reports, r => Assert.True(r.Restaurant && r.RestaurantMoney > 0, r.ToString()));
        Assert.All(lines, l => Assert.Contains("restaurant $", l));
        // The balance pays for tables over the levels (no video is ever ready here).
        Assert.True(reports.Sum(r => r.TablesBought) >= 1, string.Join("\n", lines));
        Assert.True(reports.Sum(r => r.TablesSpent) > 500, string.Join("\n", lines));
        // Two entries show that money went to at least two different tables, not all to the first.
        Assert.True(GameManager.Instance!.TableLeftPrices.Count >= 2);
    }
}
