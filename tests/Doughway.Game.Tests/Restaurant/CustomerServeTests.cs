/*
 * Covers the customers from the moment the serve button is ready until the dishes are served. The
 * ready event makes buyable customers call for attention, the pressed event closes buying for the
 * rest of the run, and React then plays the guests' answer to each dish. The tests raise these
 * events themselves and step the host so that animations can run. The last test checks the
 * customer line as the builder really makes it.
 */
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class CustomerServeTests
{
    [Fact]
    public void Once_served_the_buy_buttons_stay_disabled_for_the_rest_of_the_run()
    {
        using var f = new RestaurantFixture();
        var cs = f.Customers(RestaurantFixture.Plans(100, 100));
        f.Coins = 1000;
        cs[0].Upgrade();
        EventManager.LevelEndReached.Invoke();
        EventManager.ServeButtonReadyEvent.Invoke(cs.ToArray());
        // Shows that buying was open just before serving, so the disabled buttons below come from
        // the press and not from the setup.
        Assert.True(cs[1].m_Button!.Interactable);

        EventManager.ServeButtonPressedEvent.Invoke();
        // Later money, a video becoming ready again and a finished video must not bring buying back.
        f.Coins = 50_000;
        // Readiness is switched off and on with a frame after each, so the customers get to see a
        // change and not just a steady value.
        f.Manager.SimulatedRewardVideoReady = false;
        f.Host.Step();
        f.Manager.SimulatedRewardVideoReady = true;
        f.Host.Step();
        EventManager.CustomerUpgradedEvent.Invoke();
        f.Host.StepSeconds(0.1f);

        foreach (var c in cs)
        {
            Assert.True(c.m_Mask!.ActiveSelf);
            Assert.True(c.m_Mask2!.ActiveSelf);
            Assert.False(c.m_Button!.Interactable);
            Assert.False(c.m_Button2!.Interactable);
            Assert.False(c.m_Upgrade2UIParent!.ActiveSelf);
        }
        // Calls the purchase directly, past the disabled button. It must be refused although
        // 50,000 coins would cover the price of 100.
        cs[1].Upgrade();
        Assert.Equal(0, cs[1].CustomerLevel);
        Assert.Equal(50_000, Registry.CoinCount);
    }

    [Fact]
    public void At_the_store_a_buyable_customer_calls_for_attention_until_bought()
    {
        using var f = new RestaurantFixture();
        var c = f.Customers(RestaurantFixture.Plans(100))[0];
        f.Coins = 100;
        var outline = c.m_Outline!;
        // Read before the ready event, because it is the colour the outline has to return to.
        var before = outline.Material.Color;
        EventManager.ServeButtonReadyEvent.Invoke(new[] { c });
        f.Host.StepSeconds(0.3f);
        Assert.NotEqual(before, outline.Material.Color);
        Assert.True(c.m_ButtonParts[0].LocalScale.X > 1.01f);

        c.Upgrade();
        // No frame is stepped after the purchase, so the colour and scale must be put back at once
        // and not left wherever the animation stood.
        Assert.Equal(before, outline.Material.Color);
        Assert.Equal(1f, c.m_ButtonParts[0].LocalScale.X, 4);
    }

    [Fact]
    public void A_served_dish_cheers_the_guests_and_shows_the_money_of_its_plate()
    {
        using var f = new RestaurantFixture();
        f.Manager.UpdateCustomerData("C0", 1);
        var c = f.Customers(new[] { new CustomerPlan("C0", 100, 1f, 1, 3) })[0];
        Assert.Equal(3, c.FoodTargets.Count);
        var guests = c.m_PropParent!.GetComponentsInChildren<Animator>();
        // The plan's last number, 3, sets both the food targets and the guests.
        Assert.Equal(3, guests.Count);

        // The second argument picks the plate, so the money of plate 1 shows and that of plate 0
        // stays hidden.
        c.React(true, 1);
        Assert.True(c.m_MoneyBlasts[1].ActiveSelf);
        Assert.False(c.m_MoneyBlasts[0].ActiveSelf);
        f.Host.StepSeconds(0.6f);
        Assert.All(guests, g => Assert.Equal(GuestBuilder.PositiveState, g.CurrentState));

        // Lets the cheer run out before the bad dish, so that the next state read belongs to the
        // new reaction.
        f.Host.StepSeconds(1.5f);
        c.React(false, 0);
        f.Host.StepSeconds(1.6f);
        Assert.All(guests, g => Assert.Equal(GuestBuilder.NegativeState, g.CurrentState));
        f.Host.StepSeconds(1.5f);
        Assert.All(guests, g => Assert.Equal(GuestBuilder.IdleState, g.CurrentState));
    }

    [Fact]
    public void The_line_lists_six_customers_with_unique_ids_in_row_order()
    {
        using var f = new RestaurantFixture();
        GameObject root;
        using (f.World.BeginConstruction()) root = CustomerLineBuilder.Build(f.World);
        f.Host.Step();
        var customers = CustomerLine.Find(root);
        Assert.Equal(6, customers.Length);
        Assert.Equal(CustomerLineBuilder.Plans.Select(s => s.Id), customers.Select(c => c.m_UniqueID));
        // A saved entry joins id and level with a dash, as in "C0-1", so a dash inside an id would
        // make it ambiguous.
        Assert.All(customers, c => Assert.DoesNotContain('-', c.m_UniqueID));
    }
}
