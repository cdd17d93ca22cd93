namespace Doughway.Game;

/// <summary>What a debug option is: a whole number to set, an action to trigger, or one of a few named choices.</summary>
public enum DebugOptionKind
{
    Integer,
    Action,
    Choice,
}
