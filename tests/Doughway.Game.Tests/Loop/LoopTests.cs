namespace Doughway.Game.Tests.Loop;

/// <summary>
/// Ten levels of the customer line through the real start-up, played by the autoplay: start tap,
/// run, customers bought at the finish line, serve, the end area's tower run, the level result
/// paid by get or by a claimed video, and the next level in the main menu.
/// </summary>
public sealed class LoopTests
{
    private const int Levels = 10;
    private const int ClaimEvery = 3;

    [Fact]
    public void Ten_levels_go_round_the_whole_loop_and_the_money_adds_up()
    {
        using var game = new LoopWorld();
        var reports = game.Play(Levels, ClaimEvery);
        string transcript = game.Transcript;

        Assert.Equal(Levels, reports.Count);
        Assert.Equal(Levels, game.Ledger.Levels.Count);
        Assert.Empty(game.Errors);
        int previousBest = 0;
        for (int i = 0; i < Levels; i++)
        {
            var r = reports[i];
            var seen = game.Ledger.Levels[i];
            string where = $"{seen}\n{transcript}";

            // Every step, none forced.
            Assert.True(r.Sound, where);
            Assert.True(seen.Passed && r.ReachedFinish, where);
            Assert.Equal(1, seen.ServePresses);
            Assert.True(seen.EndAreaEnded && seen.Bills > 0, where);
            Assert.True(r.ThroughEndArea && r.Fallbacks.Count == 0, where);

            // The result paid the earnings, or the earnings times the multiplier of a claim.
            Assert.True(r.Paid > 0, where);
            Assert.Equal(seen.EndMoney, r.EndMoney);
            Assert.Equal(r.Claimed > 0 ? seen.EndMoney * r.Claimed : seen.EndMoney, r.Paid);
            if ((i + 1) % ClaimEvery == 0) Assert.True(r.Claimed >= 2, $"level {i + 1} was to be claimed\n{where}");
            else Assert.Equal(0, r.Claimed);

            // The stored balance: purchases leave it during the run, sales join it, the result adds what it paid.
            Assert.Equal(seen.BalanceAtStart - seen.Purchases + seen.Sales, seen.BalanceAtResult);
            Assert.Equal(seen.BalanceAtResult + r.Paid, seen.BalanceAfter);
            Assert.Equal(seen.BalanceAfter, seen.Displayed);
            Assert.Equal(seen.Purchases, r.Spent);
            // Between runs only the bot's own menu purchases move the balance.
            if (i > 0) Assert.Equal(game.Ledger.Levels[i - 1].BalanceAfter - r.MenuSpent, seen.BalanceAtStart);

            // The best score is stored by the tower run, never falls, and is the best earnings so far.
            Assert.True(seen.BestAfter >= previousBest, where);
            Assert.Equal(Math.Max(seen.BestAtStart, seen.EndMoney), seen.BestAfter);
            Assert.Equal(seen.BestAfter, seen.BestAtResult);
            previousBest = seen.BestAfter;
        }
        // Customers were bought along the way and the dishes served to them earned.
        Assert.Contains(game.Ledger.Levels, l => l.Steps > 0);
        Assert.Contains(reports, r => r.Served > 0 && r.EndMoney > r.MoneyAtFinish);
        Assert.Equal(Levels + 1, Registry.CurrentLevelNo);
        Assert.Equal(GameState.MainMenu, GameManager.Instance!.GameState);
    }

    [Fact]
    public void Serve_pressed_in_the_same_frame_the_serve_button_is_ready_still_ends_in_the_end_area()
    {
        using var game = new LoopWorld();
        bool serving = false;
        EventManager.ServeButtonReadyEvent.AddListener(_ =>
        {
            if (serving) return;
            serving = true;
            EventManager.ServeButtonPressedEvent.Invoke();
            serving = false;
        });
        var report = Assert.Single(game.Play(1));

        Assert.True(report.Sound, game.Transcript);
        Assert.True(report.ThroughEndArea && report.Paid > 0, game.Transcript);
        Assert.Equal(report.EndMoney, report.Best);
    }

    [Fact]
    public void A_claim_whose_video_outlasts_the_get_lock_pays_the_plain_earnings_once()
    {
        // The bot takes the plain earnings as soon as the get button works again, 5 s after the
        // claim; the video ends half a second later and must pay nothing more.
        using var game = new LoopWorld(videoSeconds: 5f);
        var report = Assert.Single(game.Play(1, claimEvery: 1));

        Assert.True(report.Claimed >= 2, game.Transcript);
        Assert.Equal(report.EndMoney, report.Paid);
        Assert.True(report.Sound, game.Transcript);
        var seen = Assert.Single(game.Ledger.Levels);
        Assert.Equal(seen.BalanceAtResult + report.EndMoney, seen.BalanceAfter);
        // Long after the late video: still paid once.
        new Doughway.Engine.HeadlessHost(game.World).Step(600);
        Assert.Equal(seen.BalanceAfter, Registry.CoinCount);
    }

    [Fact]
    public void A_level_the_bot_had_to_force_past_a_missing_end_area_is_named_on_its_line()
    {
        using var game = new LoopWorld();
        // The second level's end area is gone: nothing parks the runner after serving.
        EventManager.LevelLoadedEvent.AddListener(level =>
        {
            if (Registry.CurrentLevelNo != 2) return;
            var end = level.GetComponentInChildren<EndAreaBehaviour>(true);
            end?.GameObject.SetActive(false);
        });
        var reports = game.Play(2);

        Assert.True(reports[0].Sound, game.Transcript);
        var forced = reports[1];
        Assert.False(forced.Sound);
        Assert.False(forced.ThroughEndArea);
        Assert.Contains("no end area parked the runner", Assert.Single(forced.Fallbacks));
        Assert.Contains("FALLBACK: no end area parked the runner", game.Lines[1]);
        Assert.Contains("FAILED: the level was not passed through the end area", game.Lines[1]);
    }

    [Fact]
    public void Money_that_appears_in_the_main_menu_is_reported()
    {
        using var game = new LoopWorld();
        bool paid = false;
        int menuFrames = 0;
        // Money written behind the interface manager's back while the second level waits in the menu.
        game.World.FrameEnded += () =>
        {
            if (paid || Registry.CurrentLevelNo != 2 || GameManager.Instance?.GameState != GameState.MainMenu) return;
            if (++menuFrames < 5) return;
            paid = true;
            Registry.CoinCount += 7;
        };
        var reports = game.Play(2);

        Assert.True(reports[0].Sound, game.Transcript);
        Assert.Contains(reports[1].Failures, f => f.Contains("in the main menu", StringComparison.Ordinal));
        Assert.Contains("FAILED: the balance moved from $", game.Lines[1]);
    }
}
