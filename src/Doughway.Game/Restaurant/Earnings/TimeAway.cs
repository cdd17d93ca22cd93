using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The time the game was away, from the stored pause date to the clock the game reads now, for
/// the offline and the online earnings. A pause date is not believed blindly: one written by a
/// simulated clock counts nothing on the computer's clock, one in the future counts nothing, and
/// one far back counts at most <see cref="ConfigDefaults.LongestTimeAway"/>.
/// </summary>
public static class TimeAway
{
    public static (TimeSpan Away, PauseDateTrust Trust) Since(DateTime pauseUtc, DateTime nowUtc, bool pauseSimulated, bool clockSimulated,
        TimeSpan futureTolerance, TimeSpan longest)
    {
        if (pauseSimulated && !clockSimulated) return (TimeSpan.Zero, PauseDateTrust.FromSimulatedClock);
        var away = nowUtc - pauseUtc;
        if (away < -futureTolerance) return (TimeSpan.Zero, PauseDateTrust.InTheFuture);
        if (away < TimeSpan.Zero) return (TimeSpan.Zero, PauseDateTrust.Trusted);
        if (away > longest) return (longest, PauseDateTrust.TooLongAgo);
        return (away, PauseDateTrust.Trusted);
    }

    /// <summary>The time away from the registry's pause date to <paramref name="clock"/>'s now; with <paramref name="log"/>, one line when the date is not believed.</summary>
    public static TimeSpan SincePause(IRealClock clock, bool log)
    {
        var pause = Registry.PauseDate;
        var now = clock.UtcNow;
        var (away, trust) = Since(pause, now, Registry.PauseDateSimulated, clock.IsSimulated,
            ConfigDefaults.PauseDateFutureTolerance, ConfigDefaults.LongestTimeAway);
        if (log && trust != PauseDateTrust.Trusted)
        {
            string when = pause.ToString("u", CultureInfo.InvariantCulture), at = now.ToString("u", CultureInfo.InvariantCulture);
            string line = trust switch
            {
                PauseDateTrust.FromSimulatedClock => $"Time away: the pause date {when} was written by a simulated clock; no time away counts.",
                PauseDateTrust.InTheFuture => $"Time away: the pause date {when} lies after now ({at}); no time away counts.",
                _ => $"Time away: the pause date {when} lies more than {ConfigDefaults.LongestTimeAway.TotalDays:0} days before now ({at}); {ConfigDefaults.LongestTimeAway.TotalDays:0} days count.",
            };
            if (trust == PauseDateTrust.InTheFuture) Log.Warning(line);
            else Log.Info(line);
        }
        return away;
    }

    /// <summary>Stores now as the pause date, marked when the clock is a simulated one.</summary>
    public static void StorePause(IRealClock clock)
    {
        Registry.PauseDate = clock.UtcNow;
        Registry.PauseDateSimulated = clock.IsSimulated;
    }
}
