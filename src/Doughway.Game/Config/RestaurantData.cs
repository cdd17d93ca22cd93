namespace Doughway.Game;

/// <summary>The end-of-run customers: three parallel lists in customer order, each possibly null.</summary>
public sealed class RestaurantData
{
    public IReadOnlyList<int>? UnlockPrices { get; init; }
    public IReadOnlyList<float>? RewardMultipliers { get; init; }
    public IReadOnlyList<int>? RewardedCounts { get; init; }
}
