namespace Doughway.Game;

/// <summary>
/// The idle-arcade waiter as the level result sees it: the money it carries to the end. The waiter
/// component of a level implements it; the result pays it instead of the runner's earnings only
/// while the waiter is active, that is when the level is played in idle-arcade mode.
/// </summary>
public interface IWaiterMoney
{
    int Money { get; }
}
