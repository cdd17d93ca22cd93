using System.Globalization;

namespace Doughway.Game;

/// <summary>The special events' formulas: what a claim pays, the time label and the progress rate.</summary>
public static class SpecialEventRules
{
    /// <summary>
    /// A claim: every milestone above <paramref name="claimed"/> and not above <paramref name="progress"/>
    /// adds its reward, and the last such goal is the new claimed mark. With (20, 500), (50, 1500),
    /// progress 60 and nothing claimed: 2000, marked 50; again: 0, still 50. The sum stays inside the money range.
    /// </summary>
    public static (int Paid, int Claimed) Claim(IReadOnlyList<SpecialEventMilestone> milestones, int progress, int claimed)
    {
        long sum = 0;
        int mark = claimed;
        foreach (var m in milestones)
        {
            if (m.Goal <= claimed || m.Goal > progress) continue;
            sum += Math.Max(0, m.Reward);
            mark = Math.Max(mark, m.Goal);
        }
        return ((int)Math.Min(sum, int.MaxValue), mark);
    }

    /// <summary>
    /// The time left as the panel writes it: hours (only when above 0) then minutes, no spaces and
    /// no leading zeros: 5 h 7 min reads "5h7m", 45 min "45m", anything negative "0m". Whole days
    /// count into the hours, so 30 h 5 min reads "30h5m".
    /// </summary>
    public static string TimeLabel(TimeSpan left)
    {
        if (left < TimeSpan.Zero) return "0m";
        long hours = (long)Math.Floor(left.TotalHours);
        int minutes = left.Minutes;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}h{1}m", hours, minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}m", minutes);
    }

    /// <summary>Progress over the last goal (may pass 1); 0 for an event without a positive last goal.</summary>
    public static float ProgressRate(IReadOnlyList<SpecialEventMilestone> milestones, int progress)
    {
        if (milestones.Count == 0 || milestones[^1].Goal <= 0) return 0f;
        return (float)progress / milestones[^1].Goal;
    }
}
