/*
 * Checks the food-unlock arithmetic without a world or fixture. SortedFoods turns a table of names
 * and start levels into an ordered list, and TryStep finds in it the food that a level fills and
 * the share before and after. The last test covers the percent label.
 */
namespace Doughway.Game.Tests.Ui.Result;

public class FoodUnlockTests
{
    /// <summary>
    /// A food fills over the levels before its own number: Donut over 1 to 10, Hotdog over 11 to
    /// 20, and so on.
    /// </summary>
    private static readonly Dictionary<string, int> Defaults = new() { ["Donut"] = 11, ["Hotdog"] = 21, ["Hamburger"] = 31, ["Pizza"] = 41 };

    [Theory]
    [InlineData(1, FoodType.Donut, 0f, 0.1f)]
    [InlineData(5, FoodType.Donut, 0.4f, 0.5f)]
    [InlineData(10, FoodType.Donut, 0.9f, 1f)]
    [InlineData(11, FoodType.Hotdog, 0f, 0.1f)]
    [InlineData(25, FoodType.Hamburger, 0.4f, 0.5f)]
    [InlineData(40, FoodType.Pizza, 0.9f, 1f)]
    public void Each_level_fills_the_next_food_by_a_tenth(int level, FoodType food, float from, float to)
    {
        // Level 25 lies in Hamburger's span from 21 to 31, so the step runs from (25 - 21) / 10 =
        // 0.4 to 0.5.
        Assert.True(FoodUnlock.TryStep(FoodUnlock.SortedFoods(Defaults), level, out var step));
        Assert.Equal(food, step.Food);
        Assert.Equal(from, step.From, 4);
        Assert.Equal(to, step.To, 4);
    }

    [Fact]
    public void With_every_food_unlocked_there_is_no_step()
    {
        var sorted = FoodUnlock.SortedFoods(Defaults);
        // Level 41 has reached the last start level, whereas level 40 still gives Pizza its final
        // tenth.
        Assert.False(FoodUnlock.TryStep(sorted, 41, out _));
        Assert.False(FoodUnlock.SomeLocked(sorted, 41));
        Assert.False(FoodUnlock.TryStep(FoodUnlock.SortedFoods(new Dictionary<string, int>()), 1, out _));
    }

    [Fact]
    public void Only_the_four_foods_count_and_they_go_in_start_order_whatever_the_table_order()
    {
        var mixed = new Dictionary<string, int> { ["Pizza"] = 41, ["Hand"] = 3, ["Hamburger"] = 31, ["Shovel"] = 6, ["Donut"] = 11, ["Hotdog"] = 21 };

        var sorted = FoodUnlock.SortedFoods(mixed);

        Assert.Equal(new[] { FoodType.Donut, FoodType.Hotdog, FoodType.Hamburger, FoodType.Pizza }, sorted.Select(p => p.Key));
        Assert.True(FoodUnlock.TryStep(sorted, 5, out var step));
        Assert.Equal((FoodType.Donut, 0.4f, 0.5f), (step.Food, step.From, step.To));
    }

    [Fact]
    public void A_food_with_no_levels_to_fill_shows_full_instead_of_dividing_by_zero()
    {
        // A start level of 1 leaves a span of zero levels. Level 0 is below it, so the food still
        // counts as locked and a step is returned.
        var sorted = FoodUnlock.SortedFoods(new Dictionary<string, int> { ["Donut"] = 1 });
        Assert.True(FoodUnlock.TryStep(sorted, 0, out var step));
        Assert.Equal((1f, 1f), (step.From, step.To));
    }

    [Theory]
    [InlineData(0.4f, "40%")]
    [InlineData(1f, "100%")]
    public void The_food_label_puts_the_percent_sign_last(float value, string text)
    {
        Assert.Equal(text, ResultFormat.FoodPercent(value));
    }
}
