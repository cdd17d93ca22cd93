namespace Doughway.Game;

/// <summary>A local axis an obstacle moves along or turns about.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
