using System.Numerics;

namespace Doughway.Game;

/// <summary>One starting food item: where it lies and its set-up.</summary>
public sealed class LevelFileFoodItem
{
    public Vector3 Position;
    public PizzaSetupData Setup;
}
