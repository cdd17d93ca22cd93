using Doughway.Engine;

namespace Doughway.Game;

// Chest gifts and the random-unlock prices of each slot.
public sealed partial class ShopManager
{
    /// <summary>
    /// The chest's gift for <paramref name="currentLevel"/>: the first name of the chest item set
    /// that is a catalogue item, not owned and not given up (taken out of the set); otherwise the
    /// first item of a category picked at random among the unowned items not locked at that level.
    /// With <paramref name="autoOwn"/> the gift is owned at once and remembered as the last gift.
    /// Null when nothing is left to give.
    /// </summary>
    public ShopItem? GetGiftBoxItem(int currentLevel, bool autoOwn)
    {
        var set = GameManager.ChestItemSet;
        if (set != null)
        {
            for (int i = 0; i < set.Count; i++)
            {
                var item = GetShopItem(set[i]);
                if (item == null || item.IsOwned || Registry.IsLoseItAccessories(item.UniqueName)) continue;
                set.RemoveAt(i);
                if (autoOwn) Own(item);
                return item;
            }
        }

        var groups = new List<List<ShopItem>>();
        var byCategory = new Dictionary<ShopItemCategory, List<ShopItem>>();
        foreach (var item in ShopInventory.Items)
        {
            if (item.IsOwned || item.IsLocked(currentLevel)) continue;
            if (!byCategory.TryGetValue(item.ItemCategory, out var group))
            {
                group = new List<ShopItem>();
                byCategory[item.ItemCategory] = group;
                groups.Add(group);
            }
            group.Add(item);
        }
        if (groups.Count == 0) return null;
        var gift = groups[World.Random.Range(0, groups.Count)][0];
        if (autoOwn) Own(gift);
        return gift;
    }

    private void Own(ShopItem item)
    {
        SetOwnedItem(item.UniqueName);
        if (GameManager.Instance is { } gm) gm.LastReceivedGift = item;
    }

    public ShopUnlockKey GetUnlockKey(ShopItemCategory category, int tier) => ShopRules.UnlockKey(category, tier);

    /// <summary>The slot's random-unlock price: its group's base plus the rise for each owned item after the first.</summary>
    public int GetUnlockRandomPrice(ShopItemCategory category, int tier)
    {
        var data = m_UnlockDataCollection.TryGetValue(GetUnlockKey(category, tier), out var d) ? d : m_DefaultUnlockData;
        return ShopRules.UnlockPrice(data, OwnedInSlot(category, tier));
    }

    /// <summary>The random unlock's price ÷ the video coin multiplier.</summary>
    public int GetWatchAndRewardCoinPrice(ShopItemCategory category, int tier) =>
        ShopRules.WatchAndRewardCoinPrice(GetUnlockRandomPrice(category, tier), m_WatchAndRewardCoinMultiplier);

    /// <summary>The first style of <paramref name="rarity"/> in the catalogue, or null.</summary>
    public ShopRarityStyle? GetShopRarityStyle(ShopItemRarity rarity)
    {
        foreach (var s in ShopInventory.RarityStyles) if (s.Rarity == rarity) return s;
        return null;
    }
}
