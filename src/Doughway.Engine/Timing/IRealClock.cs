namespace Doughway.Engine;

/// <summary>The wall clock as the game sees it: injectable, so tests set the date.</summary>
public interface IRealClock
{
    /// <summary>Local date and time (pause dates, special events, offline earnings).</summary>
    DateTime LocalNow { get; }
    /// <summary>Universal time.</summary>
    DateTime UtcNow { get; }
    /// <summary>True for a clock that runs on its own (tests, headless runs) rather than the computer's.</summary>
    bool IsSimulated => false;
}
