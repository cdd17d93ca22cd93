namespace Doughway.Game;

/// <summary>A special-event goal and the money it pays.</summary>
public readonly record struct SpecialEventMilestone(int Goal, int Reward);
