namespace Doughway.Soak;

/// <summary>Which end modes a run plays: the idle-arcade session first, then the customer line.</summary>
public enum SoakModes
{
    Both,
    IdleArcade,
    CustomerLine,
}
