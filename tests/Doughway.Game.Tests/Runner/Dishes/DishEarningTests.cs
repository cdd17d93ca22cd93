namespace Doughway.Game.Tests.Runner.Dishes;

public sealed class DishEarningTests
{
    [Theory]
    // The plain case: worth times the table's multiplier, cut to a whole amount.
    [InlineData(1.2f, 10, 0, 12)]
    [InlineData(1.5f, 7, 0, 10)]
    // The bonuses add percent on top: model, hand and shovel together.
    [InlineData(1f, 10, 20, 12)]
    [InlineData(2f, 9, 10, 19)]
    // A burnt dish is worth 0 and earns nothing.
    [InlineData(3f, 0, 50, 0)]
    // A huge table or bonus stays inside the int range instead of wrapping round.
    [InlineData(1e9f, 1000, 0, int.MaxValue)]
    public void A_dish_earns_its_worth_times_the_multiplier_with_its_bonus_percentages(float multiplier, int worth, int bonus, int expected)
        => Assert.Equal(expected, FoodBehaviour.DishEarning(multiplier, worth, bonus));
}
