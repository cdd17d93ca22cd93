namespace Doughway.Game;

/// <summary>Carries the customers of the finish line, ready to be served.</summary>
public sealed class ServeButtonReadyEvent : GameEvent<CustomerBehaviour[]>
{
}
