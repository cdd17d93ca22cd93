namespace Doughway.Engine;

/// <summary>
/// A wall clock that gives back recorded readings in the order they were taken, frame by frame.
/// A reading of the other kind than the next recorded one, or one more than were recorded, gets
/// the latest recorded time of that kind (the replay has left the recording then; the mismatch is
/// counted in <see cref="Misses"/> and the first one described in <see cref="FirstMiss"/>).
/// </summary>
public sealed class PlaybackClock : IRealClock
{
    private IReadOnlyList<ClockReading> m_Readings = Array.Empty<ClockReading>();
    private int m_Next;
    private string m_Stretch = "the start";
    private bool m_PastTheEnd;
    private DateTime m_LastLocal, m_LastUtc;

    public PlaybackClock(DateTime startLocal, DateTime startUtc)
    {
        m_LastLocal = startLocal;
        m_LastUtc = startUtc;
    }

    /// <summary>Whether the recorded run read a simulated clock (a headless run) rather than the computer's.</summary>
    public bool IsSimulated { get; init; }

    /// <summary>Readings asked for that the recording did not have, or had of the other kind.</summary>
    public int Misses { get; private set; }

    /// <summary>The first mismatch, for the replay's report.</summary>
    public string? FirstMiss { get; private set; }

    /// <summary>Readings of the current frame not asked for yet.</summary>
    public int Left => m_Readings.Count - m_Next;

    /// <summary>The readings the next stretch of the game takes, in order.</summary>
    public void Serve(IReadOnlyList<ClockReading> readings, string stretch)
    {
        if (Left > 0) Miss($"{m_Stretch}: {Left} clock readings of the recording were not asked for");
        m_Readings = readings;
        m_Next = 0;
        m_Stretch = stretch;
    }

    /// <summary>
    /// Past the end of a recording that was cut short: nothing more was recorded, so every reading
    /// gets the latest recorded time and none counts as a miss.
    /// </summary>
    public void RunPastTheEnd()
    {
        m_Readings = Array.Empty<ClockReading>();
        m_Next = 0;
        m_PastTheEnd = true;
    }

    public DateTime LocalNow => Take(utc: false);
    public DateTime UtcNow => Take(utc: true);

    private DateTime Take(bool utc)
    {
        if (m_Next < m_Readings.Count && m_Readings[m_Next].Utc == utc)
        {
            var value = m_Readings[m_Next++].Value;
            if (utc) m_LastUtc = value; else m_LastLocal = value;
            return value;
        }
        if (!m_PastTheEnd) Miss($"{m_Stretch}: the game read the {(utc ? "universal" : "local")} time more often than recorded");
        return utc ? m_LastUtc : m_LastLocal;
    }

    private void Miss(string what)
    {
        Misses++;
        FirstMiss ??= what;
    }
}
