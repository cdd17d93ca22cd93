namespace Doughway.Engine;

/// <summary>
/// A wall clock that tells of every reading of the clock it wraps, so a recording can keep the
/// times the game saw. A wrapped clock that moves with the frames still does.
/// </summary>
public sealed class RecordingClock : IRealClock, IFrameFollowingClock
{
    private readonly IRealClock m_Inner;
    private readonly Action<ClockReading> m_Read;

    public RecordingClock(IRealClock inner, Action<ClockReading> read)
    {
        m_Inner = inner;
        m_Read = read;
    }

    /// <summary>A recorded run is as simulated as the clock it wraps.</summary>
    public bool IsSimulated => m_Inner.IsSimulated;

    public DateTime LocalNow
    {
        get
        {
            var t = m_Inner.LocalNow;
            m_Read(new ClockReading(Utc: false, t));
            return t;
        }
    }

    public DateTime UtcNow
    {
        get
        {
            var t = m_Inner.UtcNow;
            m_Read(new ClockReading(Utc: true, t));
            return t;
        }
    }

    public void FrameBegan(float unscaledSeconds)
    {
        if (m_Inner is IFrameFollowingClock f) f.FrameBegan(unscaledSeconds);
    }
}
