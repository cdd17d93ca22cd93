using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// One accessory of the catalogue: a hand, a shovel or a dish skin of one tier, with its prices,
/// rarity, bonus and models. Ownership, equipment and the videos watched are kept by the shop
/// manager in the registry and mirrored here.
/// </summary>
public sealed class ShopItem
{
    public int Index;
    public string UniqueName = "";
    public string Title = "";
    public int BonusPercentage;
    /// <summary>The icon drawn on its tile, tinted with <see cref="Color"/>.</summary>
    public string Icon = "";
    public ShopItemCategory ItemCategory;
    public int Tier;
    public bool InitiallyOwned;
    /// <summary>A hidden item shows a question mark until it is owned.</summary>
    public bool IsVisible = true;
    /// <summary>Base money price; 0 means the item is only won with videos.</summary>
    public int m_Price;
    /// <summary>Base number of videos that unlock the item.</summary>
    public int m_AdCount = 1;
    public ShopItemRarity Rarity;
    /// <summary>Design value only; the unlock level comes from the food start levels.</summary>
    public int UnlockLevel;
    public ShopItemLook Look = new();

    public ITemplate? PreviewTemplate;
    public ITemplate? HandTemplate;
    public ITemplate? ShovelTemplate;
    public string ChestAnimationName = "";
    /// <summary>Dish skins: raw, cooked and burnt models (for a donut the filled ones).</summary>
    public ITemplate? UncookedModel, CookedModel, BurntModel;
    /// <summary>Donut skins: the raw, cooked and burnt models with a hole.</summary>
    public ITemplate? UncookedHoleModel, CookedHoleModel, BurntHoleModel;
    /// <summary>Sprinkle colour of a tier-1 donut skin.</summary>
    public Color SprinkleColor = Color.White;
    /// <summary>Tint of the icon.</summary>
    public Color Color = Color.White;

    // --- run time ---
    public bool IsOwned;
    public bool IsEquipped;
    public int AdWatchCount;

    private int? m_ComputedPrice;
    private int? m_ComputedAdCount;

    public ShopItemTier Key => new(ItemCategory, Tier);

    /// <summary>The money price with the shop's price multiplier, in tens (computed once, until the configuration changes).</summary>
    public int GetPrice() => m_ComputedPrice ??= ShopRules.Price(m_Price, GameManager.Instance?.ShopPriceMultiplier ?? ConfigDefaults.ShopPriceMultiplier);

    /// <summary>The videos that win the item (computed once, until the configuration changes).</summary>
    public int GetAdCount() => m_ComputedAdCount ??= ShopRules.AdCount(m_AdCount, GameManager.Instance?.ShopRewardedMultiplier ?? ConfigDefaults.ShopRewardedMultiplier);

    /// <summary>Won only with videos: it needs videos and has no money price.</summary>
    public bool IsOnlyAds() => GetAdCount() > 0 && GetPrice() == 0;

    /// <summary>Locked at the stored level.</summary>
    public bool IsLocked() => IsLocked(Registry.CurrentLevelNo);

    public bool IsLocked(int currentLevelNo) => ShopRules.IsLocked(ItemCategory, GameManager.Instance?.FoodStarts, currentLevelNo);

    public int GetUnlockLevel() => ShopRules.UnlockLevel(ItemCategory, GameManager.Instance?.FoodStarts);

    /// <summary>Forgets the computed price and video count, so the next read uses the configuration as it is now.</summary>
    public void ResetComputed()
    {
        m_ComputedPrice = null;
        m_ComputedAdCount = null;
    }

    public override string ToString() => $"{UniqueName} ({ItemCategory} {Tier})";
}
