namespace Doughway.Platform;

/// <summary>How the desktop advertising stand-in behaves (<c>--ads always|never|flaky</c>).</summary>
public enum AdsPolicy
{
    /// <summary>A video is always available and always plays to the end unless skipped.</summary>
    Always,
    /// <summary>No video is ever available.</summary>
    Never,
    /// <summary>Availability and failures come and go, from a seeded random source.</summary>
    Flaky,
}
