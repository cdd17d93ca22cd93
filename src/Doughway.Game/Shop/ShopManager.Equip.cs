using Doughway.Engine;

namespace Doughway.Game;

// Wearing an item: one per category and tier, dressing the runner and the dishes' settings.
public sealed partial class ShopManager
{
    private static DishSnapshot? s_DishDefaults;

    /// <summary>
    /// Puts <paramref name="item"/> in its slot, taking off the item that held it, and applies it:
    /// a hand or shovel goes on the runner and its bonus into every dish's settings; a dish skin
    /// replaces that tier's models and bonus. Raises the item-equipped event.
    /// </summary>
    public void EquipShopItem(ShopItem item)
    {
        var key = item.Key;
        if (m_EquippedItems.TryGetValue(key, out var previous) && !ReferenceEquals(previous, item))
        {
            previous.IsEquipped = false;
            Registry.RemoveFromEquippedAccessories(previous.UniqueName);
            m_EquippedItems.Remove(key);
        }
        m_EquippedItems[key] = item;
        item.IsEquipped = true;
        Apply(item);
        EventManager.ItemEquippedEvent.Invoke();
    }

    private void Apply(ShopItem item)
    {
        switch (item.ItemCategory)
        {
            case ShopItemCategory.Hand:
                if (item.HandTemplate != null) Runner?.ChangeHand(item.HandTemplate);
                PizzaSettings.HandBonusPercentage = HotdogSettings.HandBonusPercentage =
                    DonutSettings.HandBonusPercentage = HamburgerSettings.HandBonusPercentage = item.BonusPercentage;
                break;
            case ShopItemCategory.Shovel:
                if (item.ShovelTemplate != null) Runner?.ChangeShovel(item.ShovelTemplate);
                PizzaSettings.ShovelBonusPercentage = HotdogSettings.ShovelBonusPercentage =
                    DonutSettings.ShovelBonusPercentage = HamburgerSettings.ShovelBonusPercentage = item.BonusPercentage;
                break;
            case ShopItemCategory.Pizza:
                SetSkin(PizzaSettings.UncookedPizzas, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(PizzaSettings.CookedPizzas, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(PizzaSettings.BurntPizzas, item.Tier, item.BurntModel, item.BonusPercentage);
                break;
            case ShopItemCategory.Hotdog:
                SetSkin(HotdogSettings.UncookedHotdogs, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(HotdogSettings.CookedHotdogs, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(HotdogSettings.BurntHotdogs, item.Tier, item.BurntModel, item.BonusPercentage);
                break;
            case ShopItemCategory.Hamburger:
                SetSkin(HamburgerSettings.UncookedHamburgers, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(HamburgerSettings.CookedHamburgers, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(HamburgerSettings.BurntHamburgers, item.Tier, item.BurntModel, item.BonusPercentage);
                break;
            case ShopItemCategory.Donut:
                if (item.Tier == 1) DonutSettings.SprinkleColor = item.SprinkleColor;
                SetSkin(DonutSettings.UncookedDonuts, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(DonutSettings.CookedDonuts, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(DonutSettings.BurntDonuts, item.Tier, item.BurntModel, item.BonusPercentage);
                SetSkin(DonutSettings.UncookedDonutsWithHole, item.Tier, item.UncookedHoleModel, item.BonusPercentage);
                SetSkin(DonutSettings.CookedDonutsWithHole, item.Tier, item.CookedHoleModel, item.BonusPercentage);
                SetSkin(DonutSettings.BurntDonutsWithHole, item.Tier, item.BurntHoleModel, item.BonusPercentage);
                break;
        }
    }

    /// <summary>The scene's runner, whose hand and shovel the shop dresses.</summary>
    private PlayerBehaviour? Runner => World.FindObjectOfType<PlayerBehaviour>(true);

    /// <summary>Every stage of <paramref name="tier"/> in <paramref name="list"/> takes the skin's model (when it has one) and bonus.</summary>
    private static void SetSkin(Pizza[] list, int tier, ITemplate? model, int bonus)
    {
        foreach (var p in list)
        {
            if (p == null || (int)p.FoodTier != tier) continue;
            if (model != null) p.ModelTemplate = model;
            p.BonusPercentage = bonus;
        }
    }

    /// <summary>
    /// Puts the shared settings of the four dishes back to their built-in looks and bonuses (no hand
    /// or shovel bonus, the first sprinkle colour): when a shop goes, and with the process-wide reset
    /// of a new game. The settings are shared by every world of the process, so one game's skins
    /// never carry over into the next.
    /// </summary>
    public static void RestoreFoodLooks()
    {
        s_DishDefaults ??= DishSnapshot.Take(FoodPrefabs.PizzaSettings, DishPrefabs.HotDogSettings, DishPrefabs.DonutSettings, DishPrefabs.HamburgerSettings);
        s_DishDefaults.Restore();
    }

    private void ResetFoodSettings()
    {
        RestoreFoodLooks();
        PizzaSettings.HandBonusPercentage = PizzaSettings.ShovelBonusPercentage = 0;
    }
}
