using Doughway.Engine;

namespace Doughway.Game;

// Wearing an item: one per category and tier, dressing the runner and the dishes' settings.
public sealed partial class ShopManager
{
    private static PizzaSnapshot? s_PizzaDefaults;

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
                PizzaSettings.HandBonusPercentage = item.BonusPercentage;
                foreach (var s in OtherDishes) s.HandBonusPercentage = item.BonusPercentage;
                break;
            case ShopItemCategory.Shovel:
                if (item.ShovelTemplate != null) Runner?.ChangeShovel(item.ShovelTemplate);
                PizzaSettings.ShovelBonusPercentage = item.BonusPercentage;
                foreach (var s in OtherDishes) s.ShovelBonusPercentage = item.BonusPercentage;
                break;
            case ShopItemCategory.Pizza:
                SetPizza(PizzaSettings.UncookedPizzas, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetPizza(PizzaSettings.CookedPizzas, item.Tier, item.CookedModel, item.BonusPercentage);
                SetPizza(PizzaSettings.BurntPizzas, item.Tier, item.BurntModel, item.BonusPercentage);
                break;
            case ShopItemCategory.Hotdog:
            case ShopItemCategory.Hamburger:
                var dish = item.ItemCategory == ShopItemCategory.Hotdog ? HotdogSettings : HamburgerSettings;
                SetSkin(dish.Uncooked, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(dish.Cooked, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(dish.Burnt, item.Tier, item.BurntModel, item.BonusPercentage);
                break;
            case ShopItemCategory.Donut:
                if (item.Tier == 1) DonutSettings.SprinkleColor = item.SprinkleColor;
                SetSkin(DonutSettings.Uncooked, item.Tier, item.UncookedModel, item.BonusPercentage);
                SetSkin(DonutSettings.Cooked, item.Tier, item.CookedModel, item.BonusPercentage);
                SetSkin(DonutSettings.Burnt, item.Tier, item.BurntModel, item.BonusPercentage);
                SetSkin(DonutSettings.UncookedHole, item.Tier, item.UncookedHoleModel, item.BonusPercentage);
                SetSkin(DonutSettings.CookedHole, item.Tier, item.CookedHoleModel, item.BonusPercentage);
                SetSkin(DonutSettings.BurntHole, item.Tier, item.BurntHoleModel, item.BonusPercentage);
                break;
        }
    }

    private IEnumerable<FoodSkinSettings> OtherDishes => new[] { HotdogSettings, DonutSettings, HamburgerSettings };

    /// <summary>The scene's runner, whose hand and shovel the shop dresses.</summary>
    private PlayerBehaviour? Runner => World.FindObjectOfType<PlayerBehaviour>(true);

    private static void SetPizza(Pizza[] list, int tier, ITemplate? model, int bonus)
    {
        foreach (var p in list)
        {
            if (p == null || (int)p.FoodTier != tier) continue;
            if (model != null) p.ModelTemplate = model;
            p.BonusPercentage = bonus;
        }
    }

    private static void SetSkin(FoodSkinEntry[] list, int tier, ITemplate? model, int bonus)
    {
        if (tier < 0 || tier >= list.Length) return;
        list[tier].ModelTemplate = model;
        list[tier].BonusPercentage = bonus;
    }

    /// <summary>
    /// Puts the shared pizza settings back to their built-in looks and bonuses (no hand or shovel
    /// bonus): when a shop goes, and with the process-wide reset of a new game.
    /// </summary>
    public static void RestoreFoodLooks()
    {
        s_PizzaDefaults ??= PizzaSnapshot.Take(FoodPrefabs.PizzaSettings);
        s_PizzaDefaults.Restore();
        FoodPrefabs.PizzaSettings.HandBonusPercentage = 0;
        FoodPrefabs.PizzaSettings.ShovelBonusPercentage = 0;
    }

    // The pizza settings are shared by every world of the process: each shop starts from the built-in
    // looks and bonuses, so one game's skins never carry over into the next.
    private void ResetFoodSettings()
    {
        s_PizzaDefaults ??= PizzaSnapshot.Take(FoodPrefabs.PizzaSettings);
        if (ReferenceEquals(PizzaSettings, FoodPrefabs.PizzaSettings)) s_PizzaDefaults.Restore();
        PizzaSettings.HandBonusPercentage = 0;
        PizzaSettings.ShovelBonusPercentage = 0;
        HotdogSettings = new FoodSkinSettings();
        DonutSettings = new FoodSkinSettings();
        HamburgerSettings = new FoodSkinSettings();
    }
}
