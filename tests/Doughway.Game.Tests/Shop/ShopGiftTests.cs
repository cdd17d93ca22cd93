/*
 * Checks which item a gift chest offers. GetGiftBoxItem first works through the names in
 * GameManager.ChestItemSet and, once they are used up, picks from a random category. With autoOwn
 * the gift is also owned at once; without it the caller decides, and the name is used up all the
 * same.
 */
namespace Doughway.Game.Tests.Shop;

public class ShopGiftTests
{
    [Fact]
    public void The_first_chests_follow_the_default_set_and_consume_it_either_way()
    {
        using var f = new ShopFixture();
        var first = f.Shop.GetGiftBoxItem(5, autoOwn: false)!;
        Assert.Equal("hand09", first.UniqueName);
        Assert.False(first.IsOwned);
        // Lost or not, the next chest offers the next name.
        Registry.AddToLoseItAccessories("hand09");
        Assert.Equal("pizza_mixed", f.Shop.GetGiftBoxItem(10, autoOwn: false)!.UniqueName);
    }

    [Fact]
    public void The_set_skips_owned_lost_and_unknown_names()
    {
        using var f = new ShopFixture();
        // Each of the first three names fails for its own reason: it is not in the catalogue, it
        // is owned, or it was lost before. That leaves shovel14.
        GameManager.ChestItemSet = new List<string> { "nothing", "hand09", "hand03", "shovel14" };
        f.Own("hand09");
        Registry.AddToLoseItAccessories("hand03");
        var gift = f.Shop.GetGiftBoxItem(5, autoOwn: true)!;
        Assert.Equal("shovel14", gift.UniqueName);
        Assert.True(gift.IsOwned);
        Assert.Same(gift, f.Manager.LastReceivedGift);
        Assert.DoesNotContain("shovel14", GameManager.ChestItemSet);
    }

    [Fact]
    public void With_the_set_used_up_a_random_category_gives_its_first_unowned_unlocked_item()
    {
        using var f = new ShopFixture(ShopFixture.CatalogueOf(
            ShopFixture.Entry("handA", owned: true),
            ShopFixture.Entry("handB"),
            ShopFixture.Entry("handC"),
            ShopFixture.Entry("shovelA", category: "Shovel"),
            ShopFixture.Entry("donutA", category: "Donut", tier: 1)), level: 5);
        GameManager.ChestItemSet = new List<string>();
        var seen = new HashSet<string>();
        // The gifts are not taken, so ownership stays the same over the 40 draws and only the
        // random category varies. handC never appears, because handB comes before it.
        for (int i = 0; i < 40; i++) seen.Add(f.Shop.GetGiftBoxItem(5, autoOwn: false)!.UniqueName);
        // Donuts are locked at level 5; hands give their first unowned item only.
        Assert.Equal(new[] { "handB", "shovelA" }, seen.OrderBy(n => n));
    }

    [Fact]
    public void Nothing_left_gives_no_gift_and_everything_counts_as_owned()
    {
        using var f = new ShopFixture(ShopFixture.CatalogueOf(ShopFixture.Entry("handA", owned: true), ShopFixture.Entry("donutA", category: "Donut", tier: 1)), level: 5);
        Assert.Null(f.Shop.GetGiftBoxItem(5, autoOwn: true));
        Assert.True(f.Shop.IsAllOwned());
        // At level 5 the locked donut is not counted, so everything is owned. Asked for level 11,
        // where donuts are open, the same shop still has something left.
        Assert.False(f.Shop.IsAllOwned(11));
        Assert.True(ShopOwnership.IsAllOwned());
    }
}
