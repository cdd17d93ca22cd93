namespace Doughway.Simulation;

/// <summary>
/// What the designer asked for: the configurations to play (one for <c>--simulate</c>, two for
/// <c>--compare</c>), how many levels, the folder for the CSV files and plots, the seed shared by
/// every configuration, and the level a new player starts at (none: level 1).
/// </summary>
public sealed record SimulationRequest(IReadOnlyList<ConfigChoice> Configs, int Levels, string OutDir, int Seed, int? StartLevel = null);
