namespace Doughway.Game;

/// <summary>The main menu's upgrade prices: first price and the rise per level, for both upgrades.</summary>
public sealed class MenuUpgradeData
{
    public int ExtraDoughInitialPrice { get; init; }
    public int ExtraDoughAdditionalPrice { get; init; }
    public int OfflineEarningInitialPrice { get; init; }
    public int OfflineEarningAdditionalPrice { get; init; }
}
