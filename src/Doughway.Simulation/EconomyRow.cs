namespace Doughway.Simulation;

/// <summary>
/// What the economy did in one level the simulator played, as one row of the CSV. Money columns
/// are whole dollars; the counts after <see cref="BestScore"/> are what the player owns once the
/// level's result was left. The money adds up: <c>Balance = BalanceBefore + Earned − Spent</c>,
/// and each row's <see cref="BalanceBefore"/> is the row above's <see cref="Balance"/>.
/// </summary>
public sealed record EconomyRow
{
    /// <summary>The level number played.</summary>
    public int Level { get; init; }
    /// <summary>The level's dish ("Pizza", "Donut", "Hotdog", "Hamburger").</summary>
    public string Dish { get; init; } = "";
    /// <summary>"passed", "failed" or "timeout".</summary>
    public string Result { get; init; } = "";
    /// <summary>The balance before the level: the row above's balance, or the starting money on the first row.</summary>
    public int BalanceBefore { get; init; }
    /// <summary>The level's earnings as its result showed them.</summary>
    public int LevelEarnings { get; init; }
    /// <summary>What the level result paid into the balance (the earnings, or a multiple claimed with a video).</summary>
    public int ResultPaid { get; init; }
    /// <summary>What seller gates and other payments during the run put straight into the balance.</summary>
    public int RunIncome { get; init; }
    /// <summary>Everything the level brought in: <see cref="ResultPaid"/> + <see cref="RunIncome"/>.</summary>
    public int Earned => ResultPaid + RunIncome;
    /// <summary>Spent in the main menu before the level: the menu upgrades and accessories.</summary>
    public int SpentMenu { get; init; }
    /// <summary>Spent on customers at the finish line (the customer line).</summary>
    public int SpentCustomers { get; init; }
    /// <summary>Paid towards restaurant tables from the balance (the idle-arcade restaurant).</summary>
    public int SpentTables { get; init; }
    /// <summary>Everything the level cost: menu + customers + tables.</summary>
    public int Spent => SpentMenu + SpentCustomers + SpentTables;
    /// <summary>The stored balance once the level's result was left.</summary>
    public int Balance { get; init; }
    public int BestScore { get; init; }
    /// <summary>Levels of the two menu upgrades.</summary>
    public int ExtraDoughLevel { get; init; }
    public int OfflineEarningLevel { get; init; }
    /// <summary>Restaurant tables bought so far (with money or videos).</summary>
    public int TablesBought { get; init; }
    /// <summary>Customers bought or upgraded so far at the finish line.</summary>
    public int CustomersBought { get; init; }
    /// <summary>Accessories the player owns.</summary>
    public int AccessoriesOwned { get; init; }
    /// <summary>Rewarded videos watched to the end during this level, and so far.</summary>
    public int Videos { get; init; }
    public int VideosTotal { get; init; }
    /// <summary>Game seconds the level took, from its start tap to its result.</summary>
    public float Seconds { get; init; }
}
