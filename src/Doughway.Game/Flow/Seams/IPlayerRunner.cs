namespace Doughway.Game;

/// <summary>
/// What the game manager asks of the player's runner (Runner/): the speed from the debug panel,
/// the extra dough bought with a video and the run's earnings for the level result. The runner implements it and is set as the manager's
/// <see cref="GameManager.PlayerBehaviour"/> when the scene is built.
/// </summary>
public interface IPlayerRunner
{
    void SetSpeed(int speed);
    void GetExtraDough();

    /// <summary>The run's earnings that the level result pays (0 for a runner that counts none).</summary>
    int EndMoney => 0;
}
