using Doughway.Engine;

namespace Doughway.Game;

// Loading ownership and equipment, owning, equipping by name, and videos towards an item.
public sealed partial class ShopManager
{
    /// <summary>
    /// Loads every catalogue item's state from the registry (start). Initially owned items become
    /// owned and equipped; stored equipped names are worn again; an item whose watched videos
    /// reached its count (the count shrinks when the multiplier does) becomes owned.
    /// </summary>
    public void Initialize()
    {
        ResetFoodSettings();
        m_ShopItems.Clear();
        m_EquippedItems.Clear();
        foreach (var item in ShopInventory.Items)
        {
            item.IsEquipped = Registry.IsEquippedAccessory(item.UniqueName);
            item.IsOwned = Registry.IsOwnedAccessory(item.UniqueName);
            int watched = Registry.GetAdWatch(item.UniqueName);
            m_ShopItems[item.UniqueName] = item;

            if (item.InitiallyOwned && !item.IsOwned)
            {
                Registry.AddToOwnedAccessories(item.UniqueName);
                // The first wear of a slot only: a player who equipped another item keeps it.
                if (!HasStoredEquipped(item.Key)) Registry.AddToEquippedAccessories(item.UniqueName);
                item.IsOwned = true;
                item.IsEquipped = Registry.IsEquippedAccessory(item.UniqueName);
            }
            if (item.IsEquipped && item.IsOwned) EquipShopItem(item);
            else item.IsEquipped = false;

            if (!item.IsOwned && item.GetAdCount() > 0 && watched >= item.GetAdCount())
            {
                Registry.RemoveAdWatch(item.UniqueName);
                Registry.AddToOwnedAccessories(item.UniqueName);
                item.IsOwned = true;
            }
            item.AdWatchCount = watched;
        }
        Registry.Save();
        m_Initialized = true;
        Initialized?.Invoke();
    }

    private bool HasStoredEquipped(ShopItemTier key)
    {
        foreach (var name in Registry.EquippedAccessories)
            if (FindInCatalogue(name) is { } other && other.Key == key && Registry.IsOwnedAccessory(name)) return true;
        return false;
    }

    private ShopItem? FindInCatalogue(string name)
    {
        foreach (var item in ShopInventory.Items) if (item.UniqueName == name) return item;
        return null;
    }

    // After the configuration changed the video counts, items whose count is now reached are owned.
    private void RecheckVideoCounts()
    {
        bool changed = false;
        foreach (var item in ShopInventory.Items)
        {
            if (item.IsOwned || item.GetAdCount() <= 0 || item.AdWatchCount < item.GetAdCount()) continue;
            Registry.RemoveAdWatch(item.UniqueName);
            Registry.AddToOwnedAccessories(item.UniqueName);
            item.IsOwned = true;
            changed = true;
        }
        if (changed) Registry.Save();
    }

    public ShopItem? GetShopItem(string uniqueName) =>
        uniqueName != null && m_ShopItems.TryGetValue(uniqueName, out var item) ? item : null;

    public ShopItem? GetEquippedItem(ShopItemCategory category, int tier) =>
        m_EquippedItems.TryGetValue(new ShopItemTier(category, tier), out var item) ? item : null;

    public bool IsEquipped(string uniqueName) => GetShopItem(uniqueName)?.IsEquipped ?? false;

    public bool IsOwned(string uniqueName) => GetShopItem(uniqueName)?.IsOwned ?? false;

    /// <summary>Owns the item of that name and saves; names not in the catalogue are ignored.</summary>
    public void SetOwnedItem(string uniqueName)
    {
        var item = GetShopItem(uniqueName);
        if (item == null) return;
        item.IsOwned = true;
        Registry.AddToOwnedAccessories(uniqueName);
        Registry.Save();
    }

    /// <summary>Equips the item of that name and saves. Only owned items can be worn; others are refused with a log line.</summary>
    public void SetEquippedItem(string uniqueName)
    {
        var item = GetShopItem(uniqueName);
        if (item == null) return;
        if (!item.IsOwned)
        {
            Log.Warning($"Shop: '{uniqueName}' is not owned and cannot be equipped.");
            return;
        }
        item.IsEquipped = true;
        Registry.AddToEquippedAccessories(uniqueName);
        EquipShopItem(item);
        Registry.Save();
    }

    /// <summary>
    /// Counts one watched video for <paramref name="item"/>. Below its count the count is stored;
    /// at its count the item becomes owned and is equipped.
    /// </summary>
    public void ProgressAdWatch(ShopItem item)
    {
        if (item == null || item.IsOwned) return;
        item.AdWatchCount++;
        if (item.AdWatchCount < item.GetAdCount())
        {
            Registry.UpdateAdWatch(item.UniqueName, item.AdWatchCount);
            Registry.Save();
            return;
        }
        Registry.RemoveAdWatch(item.UniqueName);
        SetOwnedItem(item.UniqueName);
        SetEquippedItem(item.UniqueName);
    }

    /// <summary>Owned items in the slot, less the first (which adds nothing to the unlock price); never below 0.</summary>
    public int GetOwnedItemCount(ShopItemCategory category, int tier) => Math.Max(0, OwnedInSlot(category, tier) - 1);

    private int OwnedInSlot(ShopItemCategory category, int tier)
    {
        int n = 0;
        foreach (var item in ShopInventory.Items)
            if (item.IsOwned && item.ItemCategory == category && item.Tier == tier) n++;
        return n;
    }

    /// <summary>Every item not locked at the stored level is owned.</summary>
    public bool IsAllOwned() => IsAllOwned(Registry.CurrentLevelNo);

    public bool IsAllOwned(int currentLevelNo)
    {
        foreach (var item in ShopInventory.Items)
            if (!item.IsOwned && !item.IsLocked(currentLevelNo)) return false;
        return true;
    }
}
