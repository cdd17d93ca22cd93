namespace Doughway.Game;

/// <summary>The "newUnlockRandom" record: the shop's random-unlock prices per group, each group optional.</summary>
public sealed class UnlockRandomEconomy
{
    public UnlockRandomEconomyItem? Default { get; set; }
    public UnlockRandomEconomyItem? Food1 { get; set; }
    public UnlockRandomEconomyItem? Food2 { get; set; }
    public UnlockRandomEconomyItem? Food3 { get; set; }
    public UnlockRandomEconomyItem? Hand { get; set; }
    public UnlockRandomEconomyItem? Shovel { get; set; }
}
