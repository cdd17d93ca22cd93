namespace Doughway.Game;

/// <summary>The "menuUpgradeConfig" JSON object: four single numbers written as texts.</summary>
public sealed class MenuUpgradeConfigModel
{
    public string? DoughPrice { get; set; }
    public string? DoughPriceAddition { get; set; }
    public string? OfflineEarningPrice { get; set; }
    public string? OfflineEarningPriceAddition { get; set; }
}
