namespace Doughway.Engine;

/// <summary>One reading of the wall clock: which of its two times was asked for and what it said.</summary>
public readonly record struct ClockReading(bool Utc, DateTime Value);
