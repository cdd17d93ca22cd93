namespace Doughway.Game.Tests.Loop;

/// <summary>One level as the <see cref="LoopLedger"/> saw it: stored figures at the start, at the result and after it.</summary>
internal sealed class LoopLevel
{
    public int Number;
    public bool Passed;
    public int BalanceAtStart, BalanceAtResult, BalanceAfter, Displayed;
    public int BestAtStart, BestAtResult, BestAfter;
    /// <summary>Customers' levels and base prices when the run started, by id.</summary>
    public Dictionary<string, (int Level, int BasePrice)> CustomersAtStart { get; } = new(StringComparer.Ordinal);
    /// <summary>What the customer steps made during the run cost, worked out from their prices.</summary>
    public int Purchases, Steps;
    public int Sales;
    public int ServePresses;
    public bool EndAreaEnded;
    public int Bills;
    public int EndMoney;

    public override string ToString() =>
        $"level {Number}: balance {BalanceAtStart} -> {BalanceAtResult} -> {BalanceAfter}, purchases {Purchases} ({Steps} steps), sales {Sales}, best {BestAtStart} -> {BestAfter}, earnings {EndMoney}, end area {EndAreaEnded} bills {Bills}, serve presses {ServePresses}";
}
