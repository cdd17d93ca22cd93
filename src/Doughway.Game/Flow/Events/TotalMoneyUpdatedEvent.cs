namespace Doughway.Game;

/// <summary>Carries the change of the balance and whether it was an initial update.</summary>
public sealed class TotalMoneyUpdatedEvent : GameEvent<int, bool>
{
}
