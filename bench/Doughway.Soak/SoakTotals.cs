namespace Doughway.Soak;

/// <summary>What the levels of a soak run came to, kept as running figures rather than a list of reports.</summary>
public sealed class SoakTotals
{
    /// <summary>Levels played up to the last checkpoint, and after it to meet the reference level file again.</summary>
    public int Levels, ExtraLevels;
    /// <summary>Levels forced, failed or paid wrongly, and the first one's line.</summary>
    public int Unsound;
    public string? FirstUnsound;
    public long Paid, Spent;
    public int Bought, Balance, Best;

    public void Add(Doughway.Game.AutoplayLevelReport r, bool extra)
    {
        if (extra) ExtraLevels++; else Levels++;
        if (!r.Sound && Unsound++ == 0) FirstUnsound = r.ToString();
        Paid += r.Paid;
        Spent += r.Spent;
        Bought += r.Bought;
        Balance = r.Balance;
        Best = r.Best;
    }
}
