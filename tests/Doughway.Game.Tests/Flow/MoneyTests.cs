/*
 * Checks the stored coin balance, the on-screen counter and the rules for changing them. A started
 * game holds 25 coins, paid after the level was built, so the manager's CoinCount stays at 0 while
 * Registry.CoinCount reads 25.
 */
namespace Doughway.Game.Tests.Flow;

public sealed class MoneyTests
{
    [Theory]
    [InlineData(-20, 5)]
    [InlineData(-25, 0)]
    [InlineData(-26, 25)]   // refused: the balance would go negative
    [InlineData(40, 65)]
    public void A_balance_change_starts_from_the_current_balance_not_the_level_start(int diff, int expected)
    {
        var m = new GameFixture().Started().Manager;
        Assert.Equal(0, m.CoinCount);          // the level was built before the starting money
        Assert.Equal(25, Registry.CoinCount);
        // A change of -26 would give 25 - 26 = -1, so it is refused as a whole and the balance
        // stays at 25; -25 is still allowed and leaves 0.
        m.UpdateCoinsDiff(diff, true);
        Assert.Equal(expected, Registry.CoinCount);
    }

    [Fact]
    public void The_starting_money_is_paid_once_even_when_asked_again()
    {
        var game = new GameFixture().Started();
        var paid = new List<int>();
        // Added after the first payment, so the list holds only later changes. Refreshes with a
        // difference of 0 are fine; a second payment would show up as 25.
        EventManager.TotalMoneyUpdatedEvent.AddListener((d, _) => paid.Add(d));
        game.Manager.GrantStartingMoney();
        game.Manager.Restart();
        Assert.Equal(25, Registry.CoinCount);
        Assert.True(Registry.EarnedInitialMoney);
        Assert.All(paid, d => Assert.Equal(0, d));
    }

    [Fact]
    public void The_starting_money_follows_the_configuration()
    {
        var config = new FakeRemoteConfig { IsRunning = true }.Set("initialMoney", 80);
        new GameFixture(remoteConfig: config).Started();
        Assert.Equal(80, Registry.CoinCount);
    }

    [Fact]
    public void Building_a_level_after_the_store_was_erased_measures_the_counter_and_later_changes_against_the_store()
    {
        var game = new GameFixture().Started();
        var gui = GuiManager.Instance!;
        Assert.Equal("25", gui.m_CoinTexts[0].Text);

        Registry.DeleteAll(); // the debug reset
        game.Manager.Restart();
        game.Step();

        // The restart does not bring back the 25 coins, and the counter must follow the store down
        // to 0. The next 10 coins then give 10 rather than 35.
        Assert.Equal(0, Registry.CoinCount);
        Assert.Equal("0", gui.m_CoinTexts[0].Text);
        BalanceOwner.UpdateTotalMoney(game.World, 10, initial: true, System.Numerics.Vector3.Zero, reward: false);
        Assert.Equal(10, Registry.CoinCount);
        Assert.Equal("10", gui.m_CoinTexts[0].Text);
    }
}
