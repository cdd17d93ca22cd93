/*
 * Checks the number rules behind the main menu: upgrade prices, level badges and the food progress
 * bars. The rules are called with plain values, without a running game; the bar tests feed them
 * the default food starts, sorted by FoodUnlock.
 */
namespace Doughway.Game.Tests.Ui.Menu;

public class MainMenuRuleTests
{
    [Theory]
    // Base 100, step 50: the middle factor is 1 for levels 0–4, 2 for 5–9, 3 for 10–14.
    [InlineData(0, 100)]
    [InlineData(4, 300)]
    [InlineData(5, 600)]
    [InlineData(9, 1000)]
    [InlineData(10, 1600)]
    // A negative stored level prices as level 0.
    [InlineData(-3, 100)]
    public void Upgrade_prices_step_up_every_five_levels(int level, int price)
    {
        // The price is base + step * level * factor. Level 4 gives 100 + 50 * 4 * 1 = 300, and
        // level 5 gives 100 + 50 * 5 * 2 = 600.
        Assert.Equal(price, MenuUpgradeRule.Price(100, 50, level));
    }

    [Theory]
    [InlineData(100000, 1000000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Upgrade_prices_at_high_levels_stay_at_the_top_of_the_money_range(int level, int step)
    {
        // Both products are far beyond an int, so the price has to be capped instead of wrapping
        // to a negative number.
        Assert.Equal(int.MaxValue, MenuUpgradeRule.Price(100, step, level));
    }

    [Theory]
    [InlineData(21, true, false, true)]
    [InlineData(35, false, true, true)]
    [InlineData(15, true, true, false)]
    [InlineData(1, false, false, false)]
    [InlineData(0, false, false, false)]
    public void Badges_mark_every_third_fifth_and_seventh_level(int level, bool shop, bool bistro, bool logo)
    {
        // Level 21 is 3 * 7, so it has the shop and logo badges. Level 0 divides by all three
        // numbers and still has none.
        Assert.Equal((shop, bistro, logo), MenuUpgradeRule.Badges(level));
    }

    [Theory]
    // The default starts 11, 21, 31, 41.
    [InlineData(14, 1, 4)]
    [InlineData(1, 0, 1)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 1, 1)]
    [InlineData(40, 3, 10)]
    public void The_step_bars_count_the_levels_since_the_last_food(int level, int next, int step)
    {
        // Level 14 is the fourth level counted from the start at 11, with the food at index 1 (21)
        // next. Before the first food the count runs from level 1, so level 10 is step 10.
        var foods = FoodUnlock.SortedFoods(ConfigDefaults.FoodStarts.ToDictionary(p => p.Key, p => p.Value));
        Assert.True(MenuUpgradeRule.TryBarStep(foods, level, out int n, out int s));
        Assert.Equal((next, step), (n, s));
    }

    [Fact]
    public void With_every_food_unlocked_there_is_no_step()
    {
        var foods = FoodUnlock.SortedFoods(ConfigDefaults.FoodStarts.ToDictionary(p => p.Key, p => p.Value));
        Assert.False(MenuUpgradeRule.TryBarStep(foods, 41, out _, out _));
    }
}
