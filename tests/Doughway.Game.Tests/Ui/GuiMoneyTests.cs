/*
 * Checks GuiManager.UpdateTotalMoney, which changes the stored balance, updates the counter and
 * may send coin icons flying. Most cases start from a GuiFixture with a given balance, make one or
 * more calls and step frames. They compare Registry.CoinCount, the counter text and the number of
 * FlyingMoney objects. The rule behind them is that the balance is stored at the call, while the
 * icons are display and, for a reward, decide when the result screen may be left.
 */
using System.Numerics;
using Doughway.Game;

namespace Doughway.Game.Tests.Ui;

public class GuiMoneyTests
{
    [Fact]
    public void The_stored_balance_is_shown_at_start_without_a_flight_and_reported_as_earned()
    {
        using var f = new GuiFixture(storedCoins: 500).Started();

        Assert.Equal("500", f.CoinText);
        Assert.Equal(0, f.FlyingIcons);
        // Buffered events must be written out before the file is read.
        f.Desktop.Flush();
        // The expected text closes the parameters but not the event, so further fields may follow.
        Assert.Contains("{\"name\":\"currencyname_earned\",\"parameters\":{\"currencyname_count\":500}", File.ReadAllText(f.Desktop.AnalyticsFile.Path), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_starting_money_is_counted_once_whichever_starts_first(bool runnerFirst)
    {
        // Started is not called here: the first Step below has to be the interface's first frame,
        // so that a payment can come before or after it.
        using var f = new GuiFixture(storedCoins: 100);
        void PayStartingMoney() => f.Gui.UpdateTotalMoney(25, true, Vector3.Zero, false, true, false, false);

        if (runnerFirst) PayStartingMoney(); // before the interface's first frame
        f.Host.Step();
        if (!runnerFirst) PayStartingMoney();
        f.Host.Step();

        // Both orders must give 100 + 25 = 125. Counting the payment twice would give 150, and
        // losing it would leave 100.
        Assert.Equal(125, Registry.CoinCount);
        Assert.Equal(125, f.Gui.TotalMoney);
        Assert.Equal("125", f.CoinText);
    }

    [Fact]
    public void A_change_is_stored_at_once_and_raises_the_money_event_once()
    {
        using var f = new GuiFixture(storedCoins: 300).Started();
        var heard = new List<(int, bool)>();
        // Collecting the calls in a list lets one comparison check the amount, the flag and that
        // the event came once.
        EventManager.TotalMoneyUpdatedEvent.AddListener((c, i) => heard.Add((c, i)));

        f.Gui.UpdateTotalMoney(-200, true, Vector3.Zero, false);

        Assert.Equal(new[] { (-200, true) }, heard);
        Assert.Equal(100, Registry.CoinCount);
        Assert.Equal("100", f.CoinText);
        f.Host.Step();
        Assert.Equal(0, f.FlyingIcons);
    }

    [Fact]
    public void A_reward_flies_six_icons_holds_the_result_and_then_moves_it_on_once()
    {
        using var f = new GuiFixture(storedCoins: 40, level: 3).Started();
        f.GameManager.GameState = GameState.Playing;
        f.GameManager.ProgressGame(); // level passed
        var states = new List<GameState>();
        // Subscribed after the level is passed, so the list holds just the changes caused by the
        // payout.
        f.GameManager.GameStateChanged += states.Add;

        f.Gui.UpdateTotalMoney(100, false, new Vector3(540f, 1400f, 0f), true, processAtEnd: true, onlineEarning: true);

        Assert.Equal(140, Registry.CoinCount); // stored before the money lands
        Assert.True(f.GameManager.WaitingForReward);
        Assert.Equal("140", f.CoinText); // the counter shows the balance while the icons fly
        var launched = new List<int>();
        // 63 frames at 60 a second are 1.05 s. Counting before each step includes the icons
        // present right after the call, and the maximum gives the most in the air together.
        for (int frame = 0; frame < 63; frame++)
        {
            launched.Add(f.World.AllObjects().Count(o => o.Name == "FlyingMoney" && o.ActiveSelf));
            f.Host.Step();
        }
        Assert.Equal(6, launched.Max());
        Assert.True(f.GameManager.WaitingForReward); // 1.05 s: still held
        Assert.Empty(states);

        // This brings the total to 1.15 s, so the hold has to end between 1.05 s and 1.15 s after
        // the call.
        f.Host.StepSeconds(0.1f);
        Assert.False(f.GameManager.WaitingForReward);
        Assert.Equal(new[] { GameState.MainMenu }, states);
        Assert.Equal("140", f.CoinText);
        Assert.Equal(0, f.FlyingIcons);

        // Two more seconds show that no late icon moves the state a second time.
        f.Host.StepSeconds(2f);
        Assert.Equal(new[] { GameState.MainMenu }, states);
    }

    [Theory]
    // A reward from an interface button, a reward from the world, money picked up in a run.
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_counter_shows_the_new_balance_at_once_and_on_every_frame_of_the_flight(bool reward, bool onlineEarning)
    {
        using var f = new GuiFixture(storedCoins: 15).Started();

        f.Gui.UpdateTotalMoney(60, false, Vector3.Zero, reward, processAtEnd: false, onlineEarning: onlineEarning);

        // Without this check the loop would also pass if no flight had started, and would prove
        // nothing about the frames of one.
        Assert.True(f.FlyingIcons > 0);
        // 80 frames are about 1.33 s. A counter that climbed from 15 to 75 as icons landed would
        // fail in the first of them.
        for (int frame = 0; frame < 80; frame++)
        {
            Assert.Equal("75", f.CoinText);
            Assert.Equal(75, f.Gui.DisplayedMoney);
            f.Host.Step();
        }
        Assert.Equal(75, Registry.CoinCount);
    }

    [Fact]
    public void A_payout_of_nothing_finishes_at_once_so_the_result_can_be_left()
    {
        using var f = new GuiFixture(storedCoins: 10).Started();
        f.GameManager.GameState = GameState.Playing;
        f.GameManager.ProgressGame();
        f.GameManager.WaitingForReward = true; // the claim set it before asking for the payout

        // With nothing to pay, the hold has to be released without waiting out a flight, or the
        // player would be stuck on the result.
        f.Gui.UpdateTotalMoney(0, false, Vector3.Zero, true, processAtEnd: true, onlineEarning: true);
        f.Host.Step(2);

        Assert.False(f.GameManager.WaitingForReward);
        Assert.Equal(GameState.MainMenu, f.GameManager.GameState);
        Assert.Equal(10, Registry.CoinCount);
    }

    [Fact]
    public void Money_picked_up_during_a_run_flies_without_holding_anything()
    {
        using var f = new GuiFixture().Started();
        f.GameManager.GameState = GameState.Playing;

        // The fourth argument is false, so this is not a reward: icons fly, but neither the hold
        // nor the game state changes.
        f.Gui.UpdateTotalMoney(30, false, new Vector3(0f, 1f, 5f), false);
        f.Host.Step();

        Assert.False(f.GameManager.WaitingForReward);
        Assert.True(f.FlyingIcons > 0);
        f.Host.StepSeconds(1.5f);
        Assert.Equal("30", f.CoinText);
        Assert.Equal(GameState.Playing, f.GameManager.GameState);
    }

    [Fact]
    public void Paid_money_leaves_the_counter_one_icon_per_tenth_of_a_second()
    {
        using var f = new GuiFixture(storedCoins: 100).Started();

        f.Gui.UpdateTotalMoney(-10, true, Vector3.Zero, false, payingMoney: true);
        f.Gui.UpdateTotalMoney(-10, true, Vector3.Zero, false, payingMoney: true);
        // Two payments in the same frame share one icon. The limit applies to the icons and not to
        // the money, which is taken for both.
        Assert.Equal(1, f.FlyingIcons);

        // 0.12 s is just over the tenth of a second between icons and short enough that the first
        // is still flying. The balance ends at 100 - 3 × 10 = 70.
        f.Host.StepSeconds(0.12f);
        f.Gui.UpdateTotalMoney(-10, true, Vector3.Zero, false, payingMoney: true);
        Assert.Equal(2, f.FlyingIcons);
        Assert.Equal(70, Registry.CoinCount);
    }

    [Fact]
    public void A_balance_at_the_limit_stays_there()
    {
        using var f = new GuiFixture(storedCoins: int.MaxValue - 5).Started();
        // A plain int sum would wrap to a negative number here, so the addition has to stop at
        // int.MaxValue.
        f.Gui.UpdateTotalMoney(100, true, Vector3.Zero, false);
        Assert.Equal(int.MaxValue, Registry.CoinCount);
    }
}
