/*
 * Checks what the next step of a customer costs and how its money multiplier grows. Levels are
 * stored with the manager before the customers are built, so each customer reads its level and
 * derives its price from it; the extreme amounts go straight to the pricing function. The last
 * tests settle where the starting values come from: the configured restaurant data for the
 * customers it covers, and the customer's own plan for the others.
 */
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class CustomerPriceTests
{
    /// <summary>
    /// Level 0 costs the base price. Higher levels fit (2500 + base / 2) * (level + 1), rounded
    /// down to hundreds: base 350 at level 1 gives 5350, so 5300. The 1250 row is rounded to 1200
    /// while 999 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 200)]
    [InlineData(200, 1, 5200)]
    [InlineData(200, 2, 7800)]
    [InlineData(200, 3, 10400)]
    [InlineData(350, 1, 5300)]
    [InlineData(350, 2, 8000)]
    [InlineData(1250, 0, 1200)]
    [InlineData(999, 0, 999)]
    public void The_next_step_costs_the_price_of_the_stored_level(int basePrice, int level, int expected)
    {
        using var f = new RestaurantFixture();
        f.Manager.UpdateCustomerData("C0", level);
        var c = f.Customers(new[] { new CustomerPlan("C0", basePrice, 1f, 1, 2) })[0];
        Assert.Equal(level, c.CustomerLevel);
        Assert.Equal(expected, c.UpgradePrice);
        Assert.Equal(level > 0, c.HasTable);
    }

    [Theory]
    [InlineData(int.MaxValue, 0)]
    [InlineData(int.MaxValue, 4)]
    [InlineData(200, 1_000_000_000)]
    public void Huge_prices_stop_at_the_largest_amount_instead_of_wrapping(int basePrice, int level)
    {
        int price = CustomerPricing.NextPrice(level, basePrice);
        // The largest int rounded down to hundreds, 2147483600. A wrapped product would come out
        // negative or far too small.
        Assert.Equal(int.MaxValue / 100 * 100, price);
    }

    [Fact]
    public void A_negative_base_price_costs_nothing_rather_than_paying_the_player()
        => Assert.Equal(0, CustomerPricing.NextPrice(0, -500));

    /// <summary>
    /// Level 1 has the plain multiplier and each level after it adds a fifth of the base: 1.5 at
    /// level 3 is 1.5 * 1.4 = 2.1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1.5f)]
    [InlineData(1.5f, 3, 2.1f)]
    [InlineData(2f, 2, 2.4f)]
    public void The_multiplier_grows_a_fifth_per_level(float baseMultiplier, int level, float expected)
    {
        using var f = new RestaurantFixture();
        f.Manager.UpdateCustomerData("C0", level);
        var c = f.Customers(new[] { new CustomerPlan("C0", 200, baseMultiplier, 1, 2) })[0];
        Assert.Equal(expected, c.Multiplier, 4);
    }

    [Fact]
    public void The_configured_restaurant_data_sets_each_customer_and_customers_past_it_keep_their_own_values()
    {
        // Entries are separated by commas and follow row order. Each holds price, multiplier and
        // required videos joined by dashes, so the first gives 300, 1.1 and 2.
        using var f = new RestaurantFixture(restaurantPrices: "300-1.1-2,700-1.3-4");
        var plans = new[] { new CustomerPlan("A", 50, 9f, 9, 2), new CustomerPlan("B", 50, 9f, 9, 2), new CustomerPlan("C", 1000, 1.7f, 3, 2) };
        var cs = f.Customers(plans);

        Assert.Equal((300, 1.1f, 2), (cs[0].UpgradePrice, cs[0].m_Multiplier, cs[0].m_RequiredRewardedCount));
        Assert.Equal((700, 1.3f, 4), (cs[1].UpgradePrice, cs[1].m_Multiplier, cs[1].m_RequiredRewardedCount));
        // The third customer is priced from its own values, not left at 0.
        Assert.Equal((1000, 1.7f, 3, 2), (cs[2].UpgradePrice, cs[2].m_Multiplier, cs[2].m_RequiredRewardedCount, cs[2].Index));
    }

    [Fact]
    public void Without_restaurant_data_every_customer_keeps_its_authored_values()
    {
        using var f = new RestaurantFixture();
        var cs = f.Customers(CustomerLineBuilder.Plans);
        for (int i = 0; i < cs.Count; i++)
        {
            Assert.Equal(i, cs[i].Index);
            Assert.Equal(CustomerLineBuilder.Plans[i].BasePrice, cs[i].UpgradePrice);
            Assert.Equal(CustomerLineBuilder.Plans[i].Multiplier, cs[i].m_Multiplier, 4);
        }
        // Levels and video counts are stored by this id, so two customers sharing one would share
        // progress.
        Assert.Equal(6, cs.Select(c => c.m_UniqueID).Distinct().Count());
    }
}
