namespace Doughway.Simulation;

/// <summary>The rows one configuration gave, level by level, under its label.</summary>
public sealed record EconomySeries(string Label, IReadOnlyList<EconomyRow> Rows);
