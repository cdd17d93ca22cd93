namespace Doughway.Game;

/// <summary>Money for the time the game was away, and the cost curve of the offline-earning upgrade.</summary>
public static class OfflineEarning
{
    /// <summary>The money for a pause of <paramref name="hours"/>, with the configured factors and the stored upgrade level.</summary>
    public static ulong GetOfflineResult(double hours)
    {
        var config = Config.Instance;
        return GetOfflineResult(
            hours,
            config.GetOfflineEarningAdditionalFactor() ?? ConfigDefaults.OfflineEarningAdditionalFactor,
            config.GetOfflineEarningReward() ?? ConfigDefaults.OfflineEarningReward,
            Registry.OfflineEarningLevel);
    }

    /// <summary>
    /// The first hour pays by the minute; after that the pay grows with the logarithm of the time
    /// away, scaled by the cost of the next upgrade level. A negative time pays nothing.
    /// </summary>
    public static ulong GetOfflineResult(double hours, float factor, int reward, int offlineEarningLevel)
    {
        double h;
        if (hours >= 1) h = reward * Math.Log10(hours) + 1;
        else if (hours >= 0) h = hours;
        else return 0;
        double raw = factor * (h * 60) * (GetCost(offlineEarningLevel + 1) / 200.0);
        return MakeTenTimes(raw);
    }

    /// <summary>The upgrade cost of a level: 200 at 1, 240 at 2, 288 at 3, about 20 % more each level, capped at the int range.</summary>
    public static int GetCost(int level)
    {
        double cost = Math.Round(Math.Exp(level * 0.1823) * 166.72, MidpointRounding.ToEven);
        if (double.IsNaN(cost) || cost <= 0) return 0;
        return cost >= int.MaxValue ? int.MaxValue : (int)cost;
    }

    /// <summary>Rounds to whole tens (halves to the even ten); nothing for 0 or less.</summary>
    public static ulong MakeTenTimes(double value)
    {
        if (!(value > 0)) return 0;
        double tens = Math.Round(value / 10, MidpointRounding.ToEven);
        if (tens >= ulong.MaxValue / 10) return ulong.MaxValue / 10 * 10;
        return (ulong)tens * 10;
    }

    public static float GetOfflineMultiplier(int level) => GetCost(level) / 200f;

    /// <summary>Hours from the pause to now; a clock set back counts as no time away.</summary>
    public static double GetOfflineHours(DateTime pauseDate, DateTime now) =>
        Math.Max(0, (now - pauseDate).TotalHours);
}
