/*
 * Grades an accessory; ShopManager.GetShopRarityStyle looks up the matching style by it.
 */
namespace Doughway.Game;

public enum ShopItemRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
