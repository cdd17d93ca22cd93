namespace Doughway.Game;

/// <summary>The sauce a sprinkler gives.</summary>
public enum SprinklerType
{
    Ketchup = 0,
    Mustard = 1,
}
