namespace Doughway.Engine;

/// <summary>The world's one clock: frame delta, time scale, unscaled delta, frame count, game and real time.</summary>
public sealed class GameTime
{
    private float m_TimeScale = 1f;
    private float m_FrameDelta, m_FrameUnscaled;

    public GameTime(IRealClock realClock) => RealClock = realClock;

    public IRealClock RealClock { get; set; }

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get => m_TimeScale; set => m_TimeScale = MathF.Max(0f, value); }
    public int FrameCount { get; private set; }
    /// <summary>Seconds of game time since the world began (scaled).</summary>
    public double GameSeconds { get; private set; }
    public float TimeSinceStart => (float)GameSeconds;
    /// <summary>Seconds of real time since the world began (unscaled).</summary>
    public double UnscaledTime { get; private set; }
    public float FixedDeltaTime => World.FixedDeltaTime;
    public bool InFixedStep { get; private set; }
    /// <summary>The frame rate the game asks for (the desktop host honours it).</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float unscaled)
    {
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        // A long stall (debugger, window drag) counts as a third of a second at most.
        unscaled = MathF.Min(unscaled, 0.333f);
        m_FrameUnscaled = unscaled;
        m_FrameDelta = unscaled * m_TimeScale;
        UnscaledDeltaTime = unscaled;
        DeltaTime = m_FrameDelta;
        GameSeconds += m_FrameDelta;
        UnscaledTime += unscaled;
        if (RealClock is IFrameFollowingClock f) f.FrameBegan(unscaled);
    }

    internal void BeginFixedStep() { InFixedStep = true; DeltaTime = World.FixedDeltaTime; }
    internal void EndFixedStep() { InFixedStep = false; DeltaTime = m_FrameDelta; UnscaledDeltaTime = m_FrameUnscaled; }
    internal void EndFrame() => FrameCount++;
}
