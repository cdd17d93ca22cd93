namespace Doughway.Engine;

/// <summary>A wall clock that moves only when told to (tests, headless runs) or with game frames.</summary>
public sealed class ManualRealClock : IRealClock, IFrameFollowingClock
{
    private DateTime m_Local;
    private readonly TimeSpan m_Offset;

    public ManualRealClock(DateTime? localStart = null, TimeSpan? utcOffset = null)
    {
        m_Local = localStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        m_Offset = utcOffset ?? TimeSpan.Zero;
    }

    /// <summary>When true the clock advances with every frame's unscaled delta.</summary>
    public bool FollowFrames { get; set; } = true;

    public bool IsSimulated => true;

    public DateTime LocalNow => m_Local;
    public DateTime UtcNow => DateTime.SpecifyKind(m_Local - m_Offset, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => m_Local += by;

    public void FrameBegan(float unscaledSeconds)
    {
        if (FollowFrames) Advance(TimeSpan.FromSeconds(unscaledSeconds));
    }
    public void Set(DateTime local) => m_Local = local;
}
