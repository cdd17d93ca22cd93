/*
 * Passes items by category and prices the tab's offers, asking the active sub-filter when there is
 * one and otherwise the shop manager for tier 0.
 */
namespace Doughway.Game;

/// <summary>A tab of one or more categories: hands, shovels, or one dish.</summary>
public sealed class ShopCategoryFilter : ShopFilter
{
    public List<ShopItemCategory> Categories = new();

    public override bool Passes(ShopItem item) => Categories.Contains(item.ItemCategory);

    public override int GetUnlockRandomPrice() => ActiveSubFilter is { } sub ? sub.GetUnlockRandomPrice() : GetUnlockRandomPrice(0);

    public override int GetWatchAndRewardCoinPrice() => ActiveSubFilter is { } sub ? sub.GetWatchAndRewardCoinPrice() : GetWatchAndRewardCoinPrice(0);

    /// <summary>
    /// An active tier filter answers without using the tier argument; with no shop manager the
    /// price is 0.
    /// </summary>
    public int GetUnlockRandomPrice(int tier) =>
        ActiveSubFilter is ShopTierFilter t ? t.GetUnlockRandomPrice(First) : ShopManager.Instance?.GetUnlockRandomPrice(First, tier) ?? 0;

    public int GetWatchAndRewardCoinPrice(int tier) =>
        ActiveSubFilter is ShopTierFilter t ? t.GetWatchAndRewardCoinPrice(First) : ShopManager.Instance?.GetWatchAndRewardCoinPrice(First, tier) ?? 0;

    /// <summary>
    /// A tab of several categories is priced by its first.
    /// </summary>
    private ShopItemCategory First => Categories.Count > 0 ? Categories[0] : ShopItemCategory.Hand;
}
