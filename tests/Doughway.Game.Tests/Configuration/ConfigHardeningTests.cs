/*
 * Covers what happens when the service sends harmful or malformed settings. A number outside its
 * range is logged as a warning and the earlier value stays, a key of the wrong kind costs only
 * itself, and a level order that would write out too many numbers is refused. The tests read
 * results through Config and ConfigKeys, and the log through the fixture's capture.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class ConfigHardeningTests : ConfigFixture
{
    [Theory]
    // The runner would never reach the finish, or outrun every gate.
    [InlineData("forwardSpeed", 1000f, "is above 10")]
    [InlineData("forwardSpeed", 0f, "is below 0.5")]
    // The level result's get button would never show.
    [InlineData("getButtonDelay", 100000f, "is above 30")]
    [InlineData("maximumExtraDoughCount", 1000000, "is above 200")]
    [InlineData("shopPriceMultiplier", 1e9f, "is above 100")]
    [InlineData("giftBoxStart", 5000, "is above 1000")]
    public void A_number_outside_its_range_logs_a_line_and_keeps_the_earlier_value(string key, object sent, string says)
    {
        var service = Serve();
        // With no keys sent this is the service default, for example 2.1 for forwardSpeed, which
        // must still be there after 1000 arrives.
        object? before = ConfigKeys.Scalars[key](Config.Instance);

        service.Set(key, sent).RaiseLoaded();

        Assert.Equal(before, ConfigKeys.Scalars[key](Config.Instance));
        string line = Assert.Single(LogLines.Warnings);
        Assert.StartsWith($"Config {key} of ", line);
        Assert.Contains(says, line);
    }

    [Fact]
    public void A_key_of_the_wrong_kind_keeps_its_value_and_every_later_key_still_applies()
    {
        // The two bad keys are mixed with good ones, so a reading that stopped at the first
        // failure would miss rateUsLevels and useIdleArcade.
        var service = new FakeRemoteConfigService()
            .Set("levelConfig", "[1, 2]")
            .Set("tipBoxBaseReward", "lots")
            .Set("rateUsLevels", "3,4")
            .Set("useIdleArcade", 0);
        RemoteConfigService.Instance = service;

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.Null(Config.Instance.GetLevelData());
        // The result is none, not the service default of 150: a key that is present but unreadable
        // does not fall back to the default.
        Assert.Null(Config.Instance.GetTipBoxBaseReward());
        Assert.False(Config.Instance.GetUseIdleArcade());
        Assert.Equal(new[] { 3, 4 }, Config.Instance.GetRateUsLevels());
        Assert.Equal(2, LogLines.Errors.Count);
        Assert.Contains(LogLines.Errors, l => l.EndsWith("--- key: levelConfig", StringComparison.Ordinal));
        Assert.Contains(LogLines.Errors, l => l.EndsWith("--- key: tipBoxBaseReward", StringComparison.Ordinal));
    }

    [Theory]
    // Too many numbers written out: each range is within the cap, together they are not.
    [InlineData(20, "1-10000")]
    // Too many items.
    [InlineData(20001, "5")]
    public void A_level_order_beyond_the_bound_is_refused_with_the_length_error(int items, string item)
    {
        // Twenty ranges of 10000 would write out 200000 numbers, though only 10000 of them differ;
        // the second row goes over by item count alone.
        string text = string.Join(",", Enumerable.Repeat(item, items));

        Assert.Null(Config.ParseLevel(text));

        string line = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Config ParseLevel MultiNumber Length Error with data: ", line);
        // The first row's text has only 159 characters, so it is the second, with 40001, that
        // shows the log line being cut.
        Assert.True(line.Length < 400, "the log line shows the start of a long text, not all of it");
    }

    [Fact]
    public void A_level_order_at_the_bound_is_taken()
    {
        // Ten ranges write out 100000 numbers, which is still accepted; dropping the repeats
        // leaves 10000 levels.
        string text = string.Join(",", Enumerable.Repeat("1-10000", 10));

        var levels = Config.ParseLevel(text)!;

        Assert.Equal(10000, levels.Count);
        Assert.Empty(LogLines.Errors);
    }
}
