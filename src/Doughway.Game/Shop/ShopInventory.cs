namespace Doughway.Game;

/// <summary>The accessory catalogue: the items in catalogue order and the style of each rarity.</summary>
public sealed class ShopInventory
{
    public List<ShopItem> Items { get; } = new();
    public List<ShopRarityStyle> RarityStyles { get; } = new();

    /// <summary>Numbers the items from 0 in catalogue order.</summary>
    public void SetItems()
    {
        for (int i = 0; i < Items.Count; i++) Items[i].Index = i;
    }
}
