/*
 * Checks the headless level runner and what happens to money around a run. One class covers the
 * printed lines and the payout into the bank, the other the bot's shopping between levels. The
 * game lives in static state such as Registry and GameManager.Instance, so each test builds its
 * AutoplayWorld before reading them.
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

    [Fact]
    public void The_level_result_pays_the_runs_earnings_into_the_bank()
    {
        var game = new AutoplayWorld(1);
        var report = game.PlayOne();
        Assert.Equal("passed", report.Result);
        // Read after the run but before the return to the menu, so the payout still lies ahead and
        // shows up as a difference.
        int bank = Registry.CoinCount;
        var runner = (PlayerBehaviour)GameManager.Instance!.PlayerBehaviour!;
        int earned = runner.EndMoney;
        Assert.True(earned > 0);
        // Waits at most 900 steps for the menu, so a stuck result screen fails the test instead of
        // hanging it.
        Assert.True(game.Host.StepUntil(() => GameManager.Instance.GameState == GameState.MainMenu, 900));
        game.Host.Step(120);
        Assert.Equal(bank + earned, Registry.CoinCount);
    }
}

public sealed class AutoplayShoppingTests
{
    [Fact]
    public void Between_runs_the_bot_buys_what_it_can_afford_and_the_ledger_still_adds_up()
    {
        var game = new AutoplayWorld(3);
        // Set before the first level is played, so the bot has coins to spend between runs.
        game.Store.SetInt(Registry.CoinCountKey, 3000);
        var reports = AutoplayRunner.PlayLevels(game.World, 3, _ => { });
        Assert.All(reports, r => Assert.Empty(r.Failures));
        Assert.NotEmpty(game.Bot.MenuBought);
        Assert.True(game.Bot.MenuSpent > 0);
        var shop = ShopManager.Instance!;
        // What it bought it wears.
        Assert.All(game.Bot.MenuBought, name => Assert.True(shop.IsEquipped(name)));
    }
}
