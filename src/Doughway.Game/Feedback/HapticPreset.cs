namespace Doughway.Game;

/// <summary>One named vibration: the impact it plays and the line it logs when the debug switch is on.</summary>
public readonly record struct HapticPreset(HapticImpact Impact, string LogLine);
