namespace Doughway.Game;

/// <summary>A category and tier: the slot an equipped accessory takes, one item per slot.</summary>
public readonly record struct ShopItemTier(ShopItemCategory Category, int Tier);
