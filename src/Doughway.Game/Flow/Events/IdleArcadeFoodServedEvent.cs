using System.Numerics;

namespace Doughway.Game;

/// <summary>Carries the amount earned, where it was served, and whether the money goes to the cash register.</summary>
public sealed class IdleArcadeFoodServedEvent : GameEvent<int, Vector3, bool>
{
}
