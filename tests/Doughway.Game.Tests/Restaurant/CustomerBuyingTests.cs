/*
 * Checks how a customer in the restaurant row is bought and upgraded, with coins or with rewarded
 * videos. Each test builds customers from plans, sets the balance and calls Upgrade, which either
 * takes the price at once or, when money is short, locks the customer and shows a video whose
 * result the test supplies. A purchase raises the level, saves it with the manager and moves the
 * last opened index, which in turn decides which customer may be bought next.
 */
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class CustomerBuyingTests
{
    [Fact]
    public void The_last_opened_customer_reads_minus_one_until_a_customer_is_bought()
    {
        using var f = new RestaurantFixture();
        // Minus one lets the same "next in row" rule admit index 0 as the first purchase.
        Assert.Equal(-1, Registry.LastOpenedCustomerIndex);
        var c = f.Customers(RestaurantFixture.Plans(100))[0];
        f.Coins = 100;
        c.Upgrade();
        Assert.Equal(0, Registry.LastOpenedCustomerIndex);
    }

    [Fact]
    public void Money_exactly_equal_to_the_price_buys_the_customer_without_a_video()
    {
        using var f = new RestaurantFixture();
        var c = f.Customers(RestaurantFixture.Plans(200))[0];
        f.Coins = 200;
        int refreshes = 0;
        // Added after the coins are set, so the count covers just what the purchase itself raises.
        EventManager.TotalMoneyUpdatedEvent.AddListener((_, _) => refreshes++);

        c.Upgrade();

        Assert.Equal(0, f.Ads.Shown);
        Assert.Equal(0, Registry.CoinCount);
        Assert.Equal(1, c.CustomerLevel);
        Assert.Equal(1, f.Manager.CustomerLevels["C0"]);
        Assert.Contains("C0-1", Registry.CustomerData);
        // The price of the step from level 1 to 2, already in place when Upgrade returns. It fits
        // (2500 + 200 / 2) * 2 = 5200.
        Assert.Equal(5200, c.UpgradePrice);
        Assert.True(c.m_PropParent!.ActiveSelf);
        Assert.False(c.m_UpgradeUIParent!.ActiveSelf);
        Assert.Equal(2, refreshes); // the payment, then the refresh with the new price
        // The table appears by growing from nothing.
        Assert.Equal(0f, c.m_PropParent.Transform.LocalScale.X, 3);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(1f, c.m_PropParent.Transform.LocalScale.X, 3);
        Assert.Equal(2, c.m_PropParent.GetComponentsInChildren<Doughway.Engine.Animator>().Count);
    }

    /// <summary>
    /// A customer is accepted when its index is at most one past the last opened. With 1 opened,
    /// index 2 passes and 3 is refused; with -1, index 0 passes and 1 is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(0, -1, true)]
    [InlineData(1, -1, false)]
    public void Customers_are_bought_in_row_order(int index, int lastOpened, bool accepted)
    {
        using var f = new RestaurantFixture();
        var cs = f.Customers(RestaurantFixture.Plans(100, 100, 100, 100));
        Registry.LastOpenedCustomerIndex = lastOpened;
        f.Coins = 1000;

        cs[index].Upgrade();

        Assert.Equal(accepted ? 1 : 0, cs[index].CustomerLevel);
        // A refusal must leave the 1000 coins alone, and the check below on shown videos makes
        // sure it does not fall through to the video payment either.
        Assert.Equal(accepted ? 900 : 1000, Registry.CoinCount);
        Assert.Equal(accepted ? index : lastOpened, Registry.LastOpenedCustomerIndex);
        Assert.Equal(0, f.Ads.Shown);
    }

    [Fact]
    public void Upgrading_an_earlier_customer_keeps_the_next_one_buyable()
    {
        using var f = new RestaurantFixture();
        var cs = f.Customers(RestaurantFixture.Plans(100, 100, 100));
        f.Coins = 100_000;
        cs[0].Upgrade();
        cs[1].Upgrade();
        // The second step for customer 0 costs 5100, well within the balance. It must not pull the
        // last opened index back to 0, because customer 2 would then be more than one past it and
        // be refused.
        cs[0].Upgrade();
        Assert.Equal(2, cs[0].CustomerLevel);
        Assert.Equal(1, Registry.LastOpenedCustomerIndex);
        cs[2].Upgrade();
        Assert.Equal(1, cs[2].CustomerLevel);
    }

    [Fact]
    public void Six_bought_customers_open_the_second_stage_and_lift_the_row_order()
    {
        using var f = new RestaurantFixture();
        // The levels are stored before the customers are built, so all six come up as already
        // bought.
        for (int i = 0; i < 6; i++) f.Manager.UpdateCustomerData($"C{i}", 1);
        var cs = f.Customers(RestaurantFixture.Plans(100, 100, 100, 100, 100, 100, 100));
        // By row order alone an index of 0 would allow nothing past customer 1. Buying customer 6
        // therefore shows that the six owned customers lift that rule.
        Registry.LastOpenedCustomerIndex = 0;
        f.Coins = 100;

        Assert.True(cs[0].m_UpgradeIsOpen);
        cs[6].Upgrade();
        Assert.Equal(1, cs[6].CustomerLevel);

        EventManager.ServeButtonReadyEvent.Invoke(cs.ToArray());
        Assert.True(cs[2].m_Upgrade2UIParent!.ActiveSelf);
        Assert.Equal("1", cs[2].m_Level2Text!.Text);
    }

    [Fact]
    public void Short_money_pays_with_videos_counting_each_watched_one()
    {
        using var f = new RestaurantFixture();
        // The plan asks for 3 videos at a price of 500. With 40 coins the purchase goes the video
        // way.
        var c = f.Customers(new[] { new CustomerPlan("C0", 500, 1f, 3, 2) })[0];
        f.Coins = 40;

        c.Upgrade();
        // The lock names the customer that the coming video result belongs to.
        Assert.Equal("C0", Registry.LockedCustomerId);
        Assert.Equal(1, f.Ads.Shown);
        // The first text carries the video progress and the second the coin price. Both are
        // filled, while the parent objects decide which one is seen.
        Assert.Equal("0/3", c.m_PriceTexts[0].Text);
        Assert.Equal("500", c.m_PriceTexts[1].Text);
        Assert.True(c.m_VideoParent!.ActiveSelf);
        Assert.False(c.m_PriceParent!.ActiveSelf);
        Assert.True(c.m_PriceIcons[1].ActiveSelf);
        Assert.False(c.m_PriceIcons[0].ActiveSelf);

        f.Ads.Finish();
        Assert.Equal("1/3", c.m_PriceTexts[0].Text);
        Assert.Equal(1, f.Manager.CustomerRewardedAdCount["C0"]);
        Assert.Equal(0, c.CustomerLevel);
        // The customer pulses to show the video counted.
        f.Host.StepSeconds(0.1f);
        Assert.True(c.Transform.LocalScale.X > 1.01f);
        f.Host.StepSeconds(0.5f);

        c.Upgrade();
        f.Ads.Finish();
        Assert.Equal("2/3", c.m_PriceTexts[0].Text);

        c.Upgrade();
        f.Ads.Finish();
        // The third video completes the purchase. The count goes back to 0 both on the customer
        // and in the manager, otherwise the next step would start partly paid.
        Assert.Equal(1, c.CustomerLevel);
        Assert.Equal(0, c.WatchedRewardedCount);
        Assert.Equal(0, f.Manager.CustomerRewardedAdCount["C0"]);
        Assert.Equal(0, Registry.LastOpenedCustomerIndex);
        // Paying with videos leaves the coins as they were.
        Assert.Equal(40, Registry.CoinCount);
        // The next step is priced and still short: the count starts again.
        c.UpdateUI();
        Assert.Equal("0/3", c.m_PriceTexts[0].Text);
        Assert.Equal(5500, c.UpgradePrice);
    }

    [Fact]
    public void A_video_counts_only_for_the_locked_customer_and_a_skipped_one_not_at_all()
    {
        using var f = new RestaurantFixture();
        var cs = f.Customers(RestaurantFixture.Plans(500, 500));
        f.Coins = 0;
        cs[0].Upgrade();
        f.Ads.Skip();
        // A skipped video adds nothing, so the customer has to ask for another one.
        Assert.Equal(0, cs[0].WatchedRewardedCount);

        cs[0].Upgrade();
        f.Ads.Finish();
        // These plans need a single video, so one finished video buys customer 0. Customer 1 hears
        // the same result but is not the locked one and stays at level 0.
        Assert.Equal((1, 0), (cs[0].CustomerLevel, cs[1].CustomerLevel));
        Assert.Equal(0, cs[1].WatchedRewardedCount);
    }

    [Fact]
    public void Without_money_or_a_ready_video_the_button_is_masked()
    {
        using var f = new RestaurantFixture();
        // Both sources of a ready video are turned off, since either could otherwise leave the
        // button usable.
        f.Manager.SimulatedRewardVideoReady = false;
        f.Ads.Available = false;
        var c = f.Customers(RestaurantFixture.Plans(500))[0];
        f.Coins = 10;
        f.Host.Step(62);
        Assert.True(c.m_Mask!.ActiveSelf);
        Assert.False(c.m_Button!.Interactable);

        f.Coins = 500;
        // The mask lifts as soon as the balance changes, with no frame stepped in between.
        Assert.False(c.m_Mask.ActiveSelf);
        Assert.True(c.m_Button.Interactable);
    }
}
