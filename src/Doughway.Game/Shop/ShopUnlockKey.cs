namespace Doughway.Game;

/// <summary>The price group of a random unlock: three food tiers, hands and shovels.</summary>
public enum ShopUnlockKey
{
    Food1 = 0,
    Food2 = 1,
    Food3 = 2,
    Hand = 3,
    Shovel = 4,
}
