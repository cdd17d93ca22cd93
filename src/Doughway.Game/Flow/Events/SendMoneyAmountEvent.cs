namespace Doughway.Game;

/// <summary>Carries an amount of money.</summary>
public sealed class SendMoneyAmountEvent : GameEvent<int>
{
}
