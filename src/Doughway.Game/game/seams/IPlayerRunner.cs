namespace Doughway.Game;

/// <summary>
/// What the game manager asks of the player's runner (runner/): the speed from the debug panel and
/// the extra dough bought with a video. The runner implements it and is set as the manager's
/// <see cref="GameManager.PlayerBehaviour"/> when the scene is built.
/// </summary>
public interface IPlayerRunner
{
    void SetSpeed(int speed);
    void GetExtraDough();
}
