namespace Doughway.Game;

/// <summary>The idle-arcade tables: per table id its lock level, price, multiplier and video count.</summary>
public sealed class IdleArcadeData
{
    public const int LockLevelIndex = 0;
    public const int PriceIndex = 1;
    public const int MultiplierIndex = 2;
    public const int RewardedCountIndex = 3;

    /// <summary>Table id → the four numbers, or null when a table text did not parse.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>>? TableDatas { get; init; }
}
