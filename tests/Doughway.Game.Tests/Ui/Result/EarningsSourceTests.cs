/*
 * Gives the waiter 900 and the runner 120, passes the level, and reads the amount from the bar and
 * again from the balance after the get tap. The balance starts at 0, so it equals the payout
 * alone.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>Which money the result pays: the waiter's in an idle-arcade level, the runner's otherwise.</summary>
public class EarningsSourceTests
{
    [Theory]
    [InlineData(true, 900)]
    [InlineData(false, 120)]
    public void The_waiter_s_money_counts_only_while_the_waiter_is_active(bool waiterActive, int paid)
    {
        using var f = new ResultFixture(level: 2, coins: 0, endMoney: 120, video: false, levels: true);
        Assert.NotNull(f.Manager.CurrentLevel);
        var waiter = new GameObject(f.World, "Waiter", f.Manager.CurrentLevel!.Transform).AddComponent<FakeWaiter>();
        waiter.Money = 900;
        waiter.GameObject.SetActive(waiterActive);

        f.Pass();
        Assert.Equal(paid, f.Bar.EndMoney);
        f.TapGet();

        Assert.Equal(paid, f.Balance);
    }
}
