namespace Doughway.Platform;

/// <summary>Tuning of the desktop advertising stand-in.</summary>
public sealed record DesktopAdsSettings
{
    public AdsPolicy Policy { get; init; } = AdsPolicy.Always;
    /// <summary>Seed of the flaky policy's choices, so a run can be repeated.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Seconds a video plays before it counts as watched.</summary>
    public float VideoSeconds { get; init; } = 5f;
    /// <summary>Flaky: chance that an availability check finds no video.</summary>
    public float FlakyUnavailableChance { get; init; } = 0.3f;
    /// <summary>Flaky: chance that a shown video fails instead of playing.</summary>
    public float FlakyFailureChance { get; init; } = 0.25f;
    /// <summary>Show the full-window overlay (the window); headless runs answer without one.</summary>
    public bool ShowOverlay { get; init; }
}
