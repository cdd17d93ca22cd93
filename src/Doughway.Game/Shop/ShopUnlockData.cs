namespace Doughway.Game;

/// <summary>A random unlock's price: the base, and the rise for each further item owned in the slot.</summary>
public readonly record struct ShopUnlockData(int Price, int PriceIncrease);
