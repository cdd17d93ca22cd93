/*
 * Pins down the numbers of the offline earnings: the cost per level, the money for the hours away
 * and the rounding to tens. GetOfflineResult is called both with hours alone, taking the level
 * from Registry and the settings from Config, and with all its inputs given.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class OfflineEarningTests : ConfigFixture
{
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 240)]
    [InlineData(3, 288)]
    [InlineData(4, 346)]
    [InlineData(5, 415)]
    public void The_cost_grows_about_a_fifth_per_level(int level, int cost)
    {
        // The cost is 200 × 1.2 to the power of level − 1, rounded: level 4 gives 345.6, so 346.
        Assert.Equal(cost, OfflineEarning.GetCost(level));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(100000)]
    [InlineData(int.MaxValue)]
    public void A_cost_beyond_the_int_range_is_capped(int level)
    {
        Assert.Equal(int.MaxValue, OfflineEarning.GetCost(level));
    }

    [Theory]
    [InlineData(0.5, 0, 30UL)]
    [InlineData(1, 0, 60UL)]
    [InlineData(2, 0, 200UL)]
    [InlineData(10, 0, 540UL)]
    [InlineData(100, 0, 1020UL)]
    [InlineData(10, 1, 650UL)]
    [InlineData(5.0 / 60, 0, 0UL)]
    [InlineData(15.0 / 60, 0, 20UL)]
    [InlineData(0, 0, 0UL)]
    [InlineData(-3, 0, 0UL)]
    [InlineData(double.NaN, 0, 0UL)]
    public void Offline_money_with_the_default_settings(double hours, int level, ulong expected)
    {
        Registry.OfflineEarningLevel = level;

        // Up to one hour the money is 60 per hour; beyond that it is 60 × (8 × log10(hours) + 1),
        // so 10 hours give 540. Level 1 multiplies by 1.2, and 648 rounds to 650. Zero, negative
        // and NaN hours give 0.
        Assert.Equal(expected, OfflineEarning.GetOfflineResult(hours));
    }

    [Fact]
    public void Offline_money_uses_the_configured_factor_and_reward()
    {
        Serve(("offlineEarningAdditionalFactor", 2f), ("offlineEarningReward", 4));

        // H = 4 × log10(10) + 1 = 5 → 2 × 300 × 1 = 600.
        Assert.Equal(600UL, OfflineEarning.GetOfflineResult(10));
    }

    [Fact]
    public void A_very_high_upgrade_level_stays_within_64_bits()
    {
        ulong result = OfflineEarning.GetOfflineResult(1000, 1f, 8, 100000);

        // Checks the size and the rounding rather than an exact amount: past the int range, still
        // a multiple of ten.
        Assert.True(result > int.MaxValue);
        Assert.Equal(0UL, result % 10);
    }

    [Theory]
    [InlineData(0.0, 0UL)]
    [InlineData(-5.0, 0UL)]
    [InlineData(4.9, 0UL)]
    [InlineData(5.0, 0UL)]
    [InlineData(15.0, 20UL)]
    [InlineData(25.0, 20UL)]
    [InlineData(648.0, 650UL)]
    [InlineData(double.PositiveInfinity, ulong.MaxValue / 10 * 10)]
    public void MakeTenTimes_rounds_to_tens_with_halves_to_even(double value, ulong expected)
    {
        // 15 is 1.5 tens and goes up to 20, while 25 is 2.5 tens and goes down to 20. Infinity
        // gives the largest multiple of ten a ulong can hold.
        Assert.Equal(expected, OfflineEarning.MakeTenTimes(value));
    }

    [Fact]
    public void GetOfflineMultiplier_is_the_cost_over_200()
    {
        // Level 2 costs 240, and 240 / 200 = 1.2.
        Assert.Equal(1.2f, OfflineEarning.GetOfflineMultiplier(2));
    }

    [Fact]
    public void A_clock_set_back_before_the_pause_counts_as_no_time_away()
    {
        var pause = new DateTime(2024, 6, 15, 12, 0, 0);

        // The difference is −2 hours, which must come out as 0 and not as a negative time.
        Assert.Equal(0, OfflineEarning.GetOfflineHours(pause, pause.AddHours(-2)));
        Assert.Equal(2, OfflineEarning.GetOfflineHours(pause, pause.AddHours(2)), 6);
    }
}
