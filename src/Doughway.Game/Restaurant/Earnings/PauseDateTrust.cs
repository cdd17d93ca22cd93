namespace Doughway.Game;

/// <summary>How much of the time since the stored pause date counts as time away.</summary>
public enum PauseDateTrust
{
    /// <summary>All of it.</summary>
    Trusted = 0,
    /// <summary>None: the date was written by a simulated clock (a headless run or a test) and the game now reads the computer's.</summary>
    FromSimulatedClock = 1,
    /// <summary>None: the date lies after now (the clock was set back, or the date came from elsewhere).</summary>
    InTheFuture = 2,
    /// <summary>Only the longest time away: the date lies implausibly far back.</summary>
    TooLongAgo = 3,
}
