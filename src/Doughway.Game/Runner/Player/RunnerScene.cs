using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Puts the runner and the camera rig into the game scene: called once when the main scene is
/// built, after <see cref="RunnerPrefabs.Register"/> and the game manager.
/// </summary>
public static class RunnerScene
{
    public static PlayerBehaviour Build(World world)
    {
        var template = world.Resources.Load(RunnerPrefabs.Runner);
        if (template == null)
        {
            RunnerPrefabs.Register(world.Resources);
            template = world.Resources.Load(RunnerPrefabs.Runner)!;
        }
        PlayerBehaviour player;
        using (world.BeginConstruction())
        {
            var go = world.Instantiate(template);
            player = go.GetComponent<PlayerBehaviour>()!;
            CameraRig.Build(world, player);
        }
        // Inside a scene build the manager wakes up later; the runner then hands itself over at its start.
        if (GameManager.Instance is { } manager && manager.World == world) manager.PlayerBehaviour = player;
        return player;
    }
}
