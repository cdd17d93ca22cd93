namespace Doughway.Game.Tests.Shop;

public class ShopRulesTests
{
    [Theory]
    // The built-in multiplier: cut to an integer, then to tens.
    [InlineData(100, 1.2f, 120)]
    [InlineData(95, 1.2f, 110)]
    [InlineData(0, 1.2f, 0)]
    [InlineData(9, 1f, 0)]
    // A product just under its integer in single precision still counts whole.
    [InlineData(10, 0.7f, 0)]
    [InlineData(100, 0.7f, 70)]
    // Huge prices stay inside the money range.
    [InlineData(int.MaxValue, 3f, 2147483640)]
    public void Prices_are_multiplied_then_cut_to_tens(int basePrice, float multiplier, int price)
    {
        Assert.Equal(price, ShopRules.Price(basePrice, multiplier));
    }

    [Theory]
    [InlineData(1, 0.4f, 1)]
    [InlineData(5, 0.4f, 2)]
    [InlineData(3, 1f, 3)]
    // Halves go to the even neighbour.
    [InlineData(5, 0.5f, 2)]
    [InlineData(3, 0.5f, 2)]
    [InlineData(0, 2f, 0)]
    public void Video_counts_round_to_the_nearest_and_never_vanish(int baseCount, float multiplier, int count)
    {
        Assert.Equal(count, ShopRules.AdCount(baseCount, multiplier));
    }

    [Theory]
    // The default start levels: Donut 11, Hotdog 21, Hamburger 31, Pizza 41.
    [InlineData(ShopItemCategory.Donut, 10, true)]
    [InlineData(ShopItemCategory.Donut, 11, false)]
    [InlineData(ShopItemCategory.Hamburger, 30, true)]
    // Pizza is never locked, whatever the table says; hands and shovels have no start level.
    [InlineData(ShopItemCategory.Pizza, 1, false)]
    [InlineData(ShopItemCategory.Hand, 1, false)]
    [InlineData(ShopItemCategory.Shovel, 1, false)]
    public void Level_locks_come_from_the_food_start_levels(ShopItemCategory category, int level, bool locked)
    {
        var starts = ConfigDefaults.FoodStarts.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(locked, ShopRules.IsLocked(category, starts, level));
        Assert.False(ShopRules.IsLocked(category, null, level));
    }

    [Theory]
    [InlineData(ShopItemCategory.Pizza, 0, ShopUnlockKey.Food1)]
    [InlineData(ShopItemCategory.Donut, 1, ShopUnlockKey.Food1)]
    [InlineData(ShopItemCategory.Hotdog, 2, ShopUnlockKey.Food2)]
    [InlineData(ShopItemCategory.Hamburger, 3, ShopUnlockKey.Food3)]
    [InlineData(ShopItemCategory.Hand, 3, ShopUnlockKey.Hand)]
    [InlineData(ShopItemCategory.Shovel, 0, ShopUnlockKey.Shovel)]
    public void Each_slot_has_its_unlock_price_group(ShopItemCategory category, int tier, ShopUnlockKey key)
    {
        Assert.Equal(key, ShopRules.UnlockKey(category, tier));
    }

    [Theory]
    [InlineData(1, 600)]
    [InlineData(3, 700)]
    // Owning nothing never takes the price below the base.
    [InlineData(0, 600)]
    public void Unlock_prices_rise_with_each_item_owned_after_the_first(int owned, int price)
    {
        Assert.Equal(price, ShopRules.UnlockPrice(new ShopUnlockData(600, 50), owned));
    }

    [Fact]
    public void The_video_coin_price_is_the_unlock_price_over_the_multiplier()
    {
        Assert.Equal(300, ShopRules.WatchAndRewardCoinPrice(600, 2f));
        Assert.Equal(300, ShopRules.WatchAndRewardCoinPrice(600, 0f)); // below 1 counts as the default 2
    }
}
