namespace Doughway.Game;

public static class ShopItemCategoryExtensions
{
    /// <summary>True for the four food looks, false for the hand and the shovel.</summary>
    public static bool IsFood(this ShopItemCategory category) =>
        category is ShopItemCategory.Pizza or ShopItemCategory.Hotdog or ShopItemCategory.Donut or ShopItemCategory.Hamburger;
}
