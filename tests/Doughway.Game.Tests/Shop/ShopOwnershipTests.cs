/*
 * Checks owning, wearing, unlocking and pricing shop items. Most tests run on the small TwoHands
 * catalogue, act through the ShopFixture verbs and then look in several places, because one change
 * has to reach the item, the saved Registry and the settings shared by the dishes. Those settings
 * outlive a single shop, so disposing the fixture must put them back. A restart with the same
 * store shows what was really saved.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Shop;

public class ShopOwnershipTests
{
    /// <summary>
    /// Two hands differ in bonus, and pizzaA and pizzaB compete for the same tier. adsOnly falls
    /// into the Hand category by default, so it counts as a third hand in the price tests.
    /// </summary>
    private static string TwoHands(int bonusB = 12) => ShopFixture.CatalogueOf(
        ShopFixture.Entry("handA", owned: true, bonus: 3),
        ShopFixture.Entry("handB", bonus: bonusB),
        ShopFixture.Entry("shovelA", category: "Shovel", owned: true),
        ShopFixture.Entry("pizzaA", category: "Pizza", tier: 2, owned: true, bonus: 10),
        ShopFixture.Entry("pizzaB", category: "Pizza", tier: 2, bonus: 25),
        ShopFixture.Entry("adsOnly", price: 0, ads: 3),
        ShopFixture.Entry("donutA", category: "Donut", tier: 1));

    [Fact]
    public void Initially_owned_items_are_owned_and_worn_from_the_first_start()
    {
        using var f = new ShopFixture(TwoHands());
        Assert.True(f.Item("handA").IsOwned);
        Assert.True(f.Item("handA").IsEquipped);
        Assert.Same(f.Item("handA"), f.Shop.GetEquippedItem(ShopItemCategory.Hand, 0));
        Assert.Contains("handA", Registry.EquippedAccessories);
        // The 3 is handA's bonus: an item owned from the start is worn fully, with its effect on
        // the dishes, and not just marked as worn.
        Assert.Equal(3, FoodPrefabs.PizzaSettings.HandBonusPercentage);
    }

    [Fact]
    public void Equipping_replaces_the_holder_of_the_slot_and_its_bonus_reaches_every_dish()
    {
        using var f = new ShopFixture(TwoHands(), runner: true);
        int equipped = 0;
        // Added after the fixture is built, since its constructor resets the events. Owning handB
        // must not raise the event, so one call is expected in all.
        EventManager.ItemEquippedEvent.AddListener(() => equipped++);
        f.Own("handB");
        f.Equip("handB");
        // The runner is looked at only after a frame has passed with the new hand equipped.
        f.Host.Step();

        Assert.False(f.Item("handA").IsEquipped);
        Assert.DoesNotContain("handA", Registry.EquippedAccessories);
        Assert.Contains("handB", Registry.EquippedAccessories);
        Assert.Equal(1, equipped);
        Assert.Equal(12, FoodPrefabs.PizzaSettings.HandBonusPercentage);
        Assert.Equal(12, f.Shop.DonutSettings.HandBonusPercentage);
        Assert.Equal(12, f.Shop.HotdogSettings.HandBonusPercentage);
        Assert.Equal(12, f.Shop.HamburgerSettings.HandBonusPercentage);
        // The runner wears the new hand: its hand holder has the shop's model.
        var runner = f.World.FindObjectOfType<PlayerBehaviour>(true)!;
        Assert.Contains(runner.GameObject.GetComponentsInChildren<Transform>(true), t => t.Name == "Hand_handB");
    }

    [Fact]
    public void A_dish_skin_takes_over_its_tier_at_every_bake()
    {
        using var f = new ShopFixture(TwoHands());
        f.Own("pizzaB");
        f.Equip("pizzaB");
        var settings = FoodPrefabs.PizzaSettings;
        // The skin has to replace the tier 2 entry in all three lists; if one were missed, the
        // pizza would change back to the old look when baked.
        foreach (var list in new[] { settings.UncookedPizzas, settings.CookedPizzas, settings.BurntPizzas })
        {
            var tier2 = list.Single(p => p.FoodTier == FoodTier.Type2);
            Assert.Equal(25, tier2.BonusPercentage);
            Assert.StartsWith("Pizza_pizzaB_", tier2.ModelTemplate!.Name);
        }
        Assert.DoesNotContain("pizzaA", Registry.EquippedAccessories);
    }

    [Fact]
    public void The_shared_dish_looks_go_back_to_the_built_in_ones_when_the_shop_goes()
    {
        var f = new ShopFixture(TwoHands(bonusB: 9));
        f.Own("pizzaB");
        f.Equip("pizzaB");
        f.Own("handB");
        f.Equip("handB");
        // Disposing is the step under test, so there is no using here. It destroys the shop, after
        // which the static pizza settings must hold neither the hand bonus nor the skin.
        f.Dispose();
        var settings = FoodPrefabs.PizzaSettings;
        Assert.Equal(0, settings.HandBonusPercentage);
        Assert.Equal(PizzaModels.BonusPercentages[2], settings.CookedPizzas.Single(p => p.FoodTier == FoodTier.Type2).BonusPercentage);
        Assert.DoesNotContain("pizzaB", settings.CookedPizzas.Single(p => p.FoodTier == FoodTier.Type2).ModelTemplate!.Name);
    }

    [Fact]
    public void Items_not_owned_cannot_be_worn()
    {
        using var f = new ShopFixture(TwoHands());
        // handB was never owned, so the call changes nothing and handA keeps the slot.
        f.Equip("handB");
        Assert.False(f.Item("handB").IsEquipped);
        Assert.True(f.Item("handA").IsEquipped);
        // Unknown names are ignored.
        f.Equip("nothing");
        f.Own("nothing");
        Assert.Null(f.Shop.GetShopItem("nothing"));
    }

    [Fact]
    public void Videos_are_counted_until_the_last_one_owns_and_equips_the_item()
    {
        using var f = new ShopFixture(TwoHands());
        // A price of 0 together with an ad count of 3 makes the item one that only videos can
        // unlock.
        Assert.True(f.Item("adsOnly").IsOnlyAds());
        f.Watch("adsOnly", 2);
        Assert.Equal(2, Registry.GetAdWatch("adsOnly"));
        Assert.False(f.Item("adsOnly").IsOwned);

        // The third video reaches the ad count. The item is then owned and worn, and its counter
        // is removed from the saved list.
        f.Watch("adsOnly");
        Assert.True(f.Item("adsOnly").IsOwned);
        Assert.True(f.Item("adsOnly").IsEquipped);
        Assert.False(Registry.AdWatchAccessories.ContainsKey("adsOnly"));
    }

    [Fact]
    public void Ownership_equipment_and_videos_survive_a_restart()
    {
        var f = new ShopFixture(TwoHands());
        f.Own("handB");
        f.Equip("handB");
        f.Watch("adsOnly", 2);
        // Restart disposes the first fixture and opens a new world on the same store, so only
        // saved values carry over. That is also why the first fixture has no using.
        var g = f.Restart(runner: true);

        Assert.True(g.Item("handB").IsEquipped);
        // The next run's runner wears it.
        var runner = g.World.FindObjectOfType<PlayerBehaviour>(true)!;
        Assert.Contains(runner.GameObject.GetComponentsInChildren<Transform>(true), t => t.Name == "Hand_handB");
        Assert.False(g.Item("handA").IsEquipped); // the initially owned hand stays off
        Assert.True(g.Item("handA").IsOwned);
        Assert.Equal(2, g.Item("adsOnly").AdWatchCount);
        Assert.Equal(12, FoodPrefabs.PizzaSettings.HandBonusPercentage);
        g.Dispose();
    }

    [Fact]
    public void Unlock_prices_follow_the_configured_groups()
    {
        // The first hand owned adds no rise, so the price is 600 both with handA alone and, for
        // donuts, with none owned.
        using var f = new ShopFixture(TwoHands());
        // One hand owned with the default data (600, 50): 600; three owned: 700.
        Assert.Equal(600, f.Shop.GetUnlockRandomPrice(ShopItemCategory.Hand, 0));
        Assert.Equal(600, f.Shop.GetUnlockRandomPrice(ShopItemCategory.Donut, 1)); // none owned
        f.Own("handB");
        f.Own("adsOnly");
        // handA, handB and adsOnly make three owned hands, hence two rises: 600 + 2 * 50 = 700.
        // The coin reward for a video is half of that, 350.
        Assert.Equal(700, f.Shop.GetUnlockRandomPrice(ShopItemCategory.Hand, 0));
        Assert.Equal(350, f.Shop.GetWatchAndRewardCoinPrice(ShopItemCategory.Hand, 0));
        // The count is 2 although three hands are owned; it equals the number of price rises.
        Assert.Equal(2, f.Shop.GetOwnedItemCount(ShopItemCategory.Hand, 0));
    }

    [Fact]
    public void A_configured_group_without_a_rise_uses_100_while_the_default_uses_50()
    {
        using var f = new ShopFixture(TwoHands());
        // The Hand group has a price but no PriceIncrease. It takes a rise of 100 and does not
        // borrow the 50 from Default, while Shovel, which has no group, uses Default as a whole.
        f.Configure("newUnlockRandom", "{\"Default\":{\"Price\":600,\"PriceIncrease\":50},\"Hand\":{\"Price\":900}}");
        f.Own("handB");
        f.Own("adsOnly");
        Assert.Equal(900 + 2 * 100, f.Shop.GetUnlockRandomPrice(ShopItemCategory.Hand, 0));
        Assert.Equal(600, f.Shop.GetUnlockRandomPrice(ShopItemCategory.Shovel, 0));
    }

    [Fact]
    public void Prices_follow_the_multiplier_read_after_they_were_first_shown()
    {
        using var f = new ShopFixture(TwoHands());
        // The entry's price is 100, so 120 reflects a default multiplier of 1.2. After the new
        // value arrives the same item must give 200, which a price kept from the first call would
        // not.
        Assert.Equal(120, f.Item("handB").GetPrice());
        f.Configure("shopPriceMultiplier", 2f);
        Assert.Equal(200, f.Item("handB").GetPrice());
    }

    [Fact]
    public void Donut_items_are_locked_until_the_donut_start_level()
    {
        using var f = new ShopFixture(TwoHands(), level: 10);
        Assert.True(f.Item("donutA").IsLocked());
        Assert.Equal(11, f.Item("donutA").GetUnlockLevel());
        // Passing a level asks about that level without changing the saved one. 10 is the last
        // locked level and 11 the first open one.
        Assert.False(f.Item("donutA").IsLocked(11));
        Assert.False(f.Item("handB").IsLocked());
    }
}
