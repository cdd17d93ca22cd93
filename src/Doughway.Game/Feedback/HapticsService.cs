namespace Doughway.Game;

/// <summary>
/// Where the game finds the haptics library. The host installs one at start-up; with none every
/// vibration is silent (the debug log line is still written).
/// </summary>
public static class HapticsService
{
    public static IHapticsService? Instance { get; set; }
}
