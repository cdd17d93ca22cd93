namespace Doughway.Game;

/// <summary>
/// The special-event controller as the game manager holds it: it takes the configuration's
/// event record and drops its listeners when the game scene ends. Nothing implements this yet;
/// an implementation sets <see cref="GameManager.SpecialEventControllerFactory"/> so every game
/// manager makes one.
/// </summary>
public interface ITimedQuestController
{
    void LoadConfig(SpecialEventConfig config);
    void Clear();
}
