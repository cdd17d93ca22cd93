namespace Doughway.Game;

/// <summary>Carries a change of the run's money.</summary>
public sealed class MoneyAddedEvent : GameEvent<MoneyAddedData>
{
}
