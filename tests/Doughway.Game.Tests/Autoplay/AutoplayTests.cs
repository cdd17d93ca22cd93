/*
 * Runs the autoplay bot on small hand-built levels and checks what it collects, loses and
 * delivers. Play builds the level, attaches the bot, replays the level-loaded event and steps the
 * game for a given time. Tests then read the bot's current report, or the list of finished ones
 * when the run goes on past the result.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Runner.Player;

namespace Doughway.Game.Tests.Autoplay;

public sealed class AutoplayTests
{
    /// <summary>
    /// LevelFinished is hooked up before the event is invoked, so no finished level is missed.
    /// </summary>
    private static (RunnerFixture F, AutoplayDriver Bot, List<AutoplayLevelReport> Reports) Play(FixtureLevel level, float seconds)
    {
        var f = new RunnerFixture(level, store: WithCustomer());
        var bot = AutoplayDriver.Attach(f.World);
        var reports = new List<AutoplayLevelReport>();
        bot.LevelFinished += reports.Add;
        // The level was loaded before the bot listened: hand it over as a new level would be.
        EventManager.LevelLoadedEvent.Invoke(f.Manager.CurrentLevel!);
        f.StepSeconds(seconds);
        return (f, bot, reports);
    }

    /// <summary>
    /// The store is filled before the fixture is built, so the customer index is already there when
    /// the game starts.
    /// </summary>
    private static MemoryStore WithCustomer()
    {
        var store = new MemoryStore();
        store.SetInt(Registry.LastOpenedCustomerIndexKey, 0);
        return store;
    }

    [Fact]
    public void The_bot_starts_the_run_and_steers_to_food_off_the_centre_line()
    {
        var level = new FixtureLevel { FinishZ = 30f };
        level.Customers.Add(3);
        // Six pieces on the left from z = 6 to 12, then six on the right from z = 16 to 22. The
        // bot has to cross over between them; staying on one side would collect only half.
        for (int i = 0; i < 6; i++) level.Food.Add((-0.9f, 6f + 1.2f * i, 1));
        for (int i = 0; i < 6; i++) level.Food.Add((0.9f, 16f + 1.2f * i, 1));
        var (f, bot, _) = Play(level, 16f);
        Assert.True(f.Player.ShouldMove);
        Assert.Equal(12, bot.Current.Collected);
        Assert.True(bot.Current.ReachedFinish);
        Assert.Equal(12, bot.Current.StackAtFinish);
        // Twelve pieces worth 1 each.
        Assert.Equal(12, bot.Current.MoneyAtFinish);
    }

    [Fact]
    public void The_bot_keeps_the_stack_clear_of_obstacles_and_gaps()
    {
        var level = new FixtureLevel { FinishZ = 34f };
        level.Customers.Add(2);
        // All the food lies before z = 7, ahead of the first danger at 12, so the whole stack is
        // at risk at every one.
        for (int i = 0; i < 5; i++) level.Food.Add((0f, 3f + 0.8f * i, 1));
        level.Dangers.Add((0f, 12f, 1.2f, "Obstacle"));
        level.Dangers.Add((-0.8f, 17f, 1.4f, "EmptyArea"));
        // These two share z = 22 on opposite sides, so steering away from one must not lead into
        // the other.
        level.Dangers.Add((0.9f, 22f, 1.0f, "Obstacle"));
        level.Dangers.Add((-0.9f, 22f, 1.0f, "Obstacle"));
        var (_, bot, _) = Play(level, 20f);
        Assert.Equal(5, bot.Current.Collected);
        Assert.Equal(0, bot.Current.Lost);
        Assert.Equal(5, bot.Current.StackAtFinish);
    }

    [Fact]
    public void Without_an_interface_or_an_end_area_the_bot_serves_and_moves_the_game_on()
    {
        var level = new FixtureLevel { FinishZ = 10f };
        level.Customers.Add(2);
        for (int i = 0; i < 3; i++) level.Food.Add((0f, 3f + 0.7f * i, 2));
        var (f, _, reports) = Play(level, 30f);
        // 30 seconds can be long enough for later levels to report too; only the first one is the
        // level built here.
        var first = reports[0];
        Assert.Equal("passed", first.Result);
        Assert.True(first.ReachedFinish);
        Assert.Equal(3, first.StackAtFinish);
        // Three pieces worth 2 each.
        Assert.Equal(6, first.MoneyAtFinish);
        // The result screen was left as well: the next level is on.
        Assert.True(Registry.CurrentLevelNo >= 2);
        Assert.NotEqual(GameState.LevelPassed, f.Manager.GameState);
    }

    [Fact]
    public void The_bot_steers_through_the_same_touches_a_player_makes()
    {
        var level = new FixtureLevel { FinishZ = 30f };
        for (int i = 0; i < 4; i++) level.Food.Add((1f, 6f + 1f * i, 1));
        // Only one second is played here, so that the steering itself falls into the counted loop
        // below.
        var (f, bot, _) = Play(level, 1f);
        Assert.Same(bot, f.World.Input.Source);
        int frames = 0, moved = 0;
        while (frames++ < 200)
        {
            f.Step();
            // The touch count is checked first because there may be no finger down in a frame. A
            // finger held still is not counted, only real movement.
            if (f.World.Input.TouchCount > 0 && f.World.Input.GetTouch(0).Phase == TouchPhase.Moved) moved++;
        }
        Assert.True(moved > 5, $"moved {moved}");
        // The food lies at x = 1, so passing 0.5 shows that the touches really moved the runner.
        Assert.True(f.RunnerPosition.X > 0.5f);
    }
}
