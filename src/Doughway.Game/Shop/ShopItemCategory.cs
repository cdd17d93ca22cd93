namespace Doughway.Game;

/// <summary>What an accessory dresses: a food's look, the hand or the shovel.</summary>
public enum ShopItemCategory
{
    Pizza = 0,
    Hand = 1,
    Shovel = 2,
    Hotdog = 3,
    Donut = 4,
    Hamburger = 5,
}
