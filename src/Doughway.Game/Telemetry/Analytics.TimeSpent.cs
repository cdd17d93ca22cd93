using System.Globalization;

namespace Doughway.Game;

// Playing-time milestones.
public sealed partial class Analytics
{
    private static readonly int[] s_TimeMilestones = { 10, 20, 30, 40, 60, 100 };

    private int MinutesThisRun() => (int)Math.Round((Time.TimeSinceStart - m_GameStartTime) / 60.0);

    /// <summary>
    /// At most once per minute of play: stores the playing time so far (so a session that ends
    /// without a pause or quit loses at most that minute) and reports a newly crossed milestone.
    /// </summary>
    public void SendTimePassedEvent() => SendTimePassedEvent(force: false);

    private void SendTimePassedEvent(bool force)
    {
        int minutes = MinutesThisRun();
        if (minutes - m_LastTimeSpentCheck < 1 && !force) return;
        m_LastTimeSpentCheck = Math.Max(m_LastTimeSpentCheck, minutes);
        int total = minutes + m_TimeSpentInGame;
        int stored = Registry.TimeSpentInApp;
        if (total > stored)
        {
            Registry.TimeSpentInApp = total;
            Registry.Save();
        }
        // A milestone counts once: only when the time stored before this check was below it.
        int milestone = GetClosest(total, s_TimeMilestones);
        if (milestone < 1 || stored >= milestone) return;
        if (!SocialInitialized) return;
        string name = "time_spent_" + milestone.ToString(CultureInfo.InvariantCulture);
        SendF(name);
        if (m_AttributionTokens.TryGetValue(name, out var token)) SendT(token);
    }

    /// <summary>The largest entry of <paramref name="list"/> not above <paramref name="value"/>, or -1 when all are above it.</summary>
    public static int GetClosest(int value, IReadOnlyList<int> list)
    {
        int best = -1;
        foreach (int x in list)
            if (x <= value && x > best) best = x;
        return best;
    }
}
