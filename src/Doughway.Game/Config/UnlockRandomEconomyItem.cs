namespace Doughway.Game;

/// <summary>One group's random-unlock price: the base price and the rise per item owned, each optional.</summary>
public sealed class UnlockRandomEconomyItem
{
    public int? Price { get; set; }
    public int? PriceIncrease { get; set; }
}
