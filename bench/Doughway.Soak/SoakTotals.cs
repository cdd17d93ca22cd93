using Doughway.Game;

namespace Doughway.Soak;

/// <summary>What the levels of a session came to, kept as running figures rather than a list of reports.</summary>
public sealed class SoakTotals
{
    public SoakTotals(SoakMode mode) => Mode = mode;

    public SoakMode Mode { get; }
    public int Levels;
    /// <summary>Levels forced, failed or paid wrongly, and the first one's line.</summary>
    public int Unsound;
    public string? FirstUnsound;
    public long Paid, Spent, TablesSpent, MenuSpent;
    public int Bought, Balance, Best;
    /// <summary>Levels played of each dish.</summary>
    public readonly int[] ByFood = new int[4];

    public void Add(AutoplayLevelReport r)
    {
        Levels++;
        if (!r.Sound && Unsound++ == 0) FirstUnsound = r.ToString();
        Paid += r.Paid;
        Spent += r.Spent;
        TablesSpent += r.TablesSpent;
        MenuSpent += r.MenuSpent;
        Bought += r.Bought;
        Balance = r.Balance;
        Best = r.Best;
        if ((int)r.Food is >= 0 and < 4) ByFood[(int)r.Food]++;
    }
}
