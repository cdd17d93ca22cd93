using Doughway.Engine;

namespace Doughway.Game;

/// <summary>How a rarity is shown: whether its banner shows at all, and its colour.</summary>
public sealed record ShopRarityStyle(bool IsVisible, ShopItemRarity Rarity, Color Color);
