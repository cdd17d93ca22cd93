namespace Doughway.Game;

/// <summary>What a thing on a level map is, which decides its colour.</summary>
public enum LevelMapThingKind
{
    Food,
    GoodGate,
    BadGate,
    Machine,
    Danger,
    Gap,
    Stealer,
}
