using System.Numerics;

namespace Doughway.Game;

/// <summary>Carries a world position.</summary>
public sealed class Vector3Event : GameEvent<Vector3>
{
}
