/*
 * Checks the number rules behind the chest on the result screen: how far it fills per level, which
 * look it has, and how percentages and earnings are written. The rules are called directly with
 * plain values, so no game is built.
 */
namespace Doughway.Game.Tests.Ui.Result;

public class ChestProgressRuleTests
{
    [Theory]
    // The configured default: a chest every 4 levels, in quarters.
    [InlineData(1, 4, 4, 0f, 0.25f)]
    [InlineData(2, 4, 4, 0.25f, 0.5f)]
    [InlineData(3, 4, 4, 0.5f, 0.75f)]
    [InlineData(4, 4, 4, 0.75f, 1f)]
    [InlineData(5, 4, 4, 0f, 0.25f)]
    [InlineData(8, 4, 4, 0.75f, 1f)]
    [InlineData(12, 4, 4, 0.75f, 1f)]
    // Before the configuration is read: the first chest over 5 levels, then every 10.
    [InlineData(5, 5, 10, 0.8f, 1f)]
    [InlineData(6, 5, 10, 0f, 0.1f)]
    [InlineData(15, 5, 10, 0.9f, 1f)]
    // A frequency of 1 makes every level after the start a chest level.
    [InlineData(6, 4, 1, 0f, 1f)]
    [InlineData(9, 4, 1, 0f, 1f)]
    public void The_chest_fills_level_by_level(int level, int start, int frequency, float previous, float target)
    {
        // The pair is the fill before and after the level. The first chest is spread over start
        // levels, later ones over frequency levels: level 5 of 5 goes from 4/5 to 1, and level 6
        // with a frequency of 10 begins again at 0 and reaches 0.1.
        var (p, t) = ChestProgressRule.For(level, start, frequency);
        Assert.Equal(previous, p, 4);
        Assert.Equal(target, t, 4);
    }

    [Fact]
    public void A_frequency_below_1_falls_back_to_the_default_instead_of_dividing_by_zero()
    {
        // A frequency of 0 must give the same pair for level 9 as the configured default does.
        Assert.Equal(ChestProgressRule.For(9, 4, ConfigDefaults.GiftBoxFrequency), ChestProgressRule.For(9, 4, 0));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(29, 2)]
    [InlineData(30, 0)]
    [InlineData(39, 0)]
    public void Chest_looks_change_every_interval_and_wrap_around(int level, int look)
    {
        // The look is level / 10 in whole numbers, modulo 3: level 29 gives 2, and level 30 gives
        // 3, which wraps to 0.
        Assert.Equal(look, ChestProgressRule.LookIndex(level, 10, 3));
    }

    [Theory]
    [InlineData(0.75f, "75%")]
    [InlineData(0.25f, "25%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void The_chest_label_puts_the_percent_sign_after_the_number(float value, string text)
    {
        Assert.Equal(text, ResultFormat.ChestPercent(value));
    }

    [Fact]
    public void Multiplied_earnings_stay_inside_the_money_range()
    {
        // Half the maximum times 5 doesn't fit in an int, so the result is capped at the maximum.
        Assert.Equal(int.MaxValue, ResultFormat.Multiply(int.MaxValue / 2, 5));
        Assert.Equal(600, ResultFormat.Multiply(120, 5));
        Assert.Equal("+600", ResultFormat.Earnings(600));
    }
}
