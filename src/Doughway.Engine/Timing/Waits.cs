namespace Doughway.Engine;

/// <summary>Yield inside a routine to wait this many seconds of game time.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yield inside a routine to wait this many seconds of real (unscaled) time.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Yield inside a routine to wait this many frames (yield null waits one).</summary>
public sealed record WaitFrames(int Frames);

/// <summary>Yield inside a routine to resume at the end of this frame.</summary>
public sealed class WaitForEndOfFrame { public static readonly WaitForEndOfFrame Instance = new(); }

/// <summary>Yield inside a routine to wait until the condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);
