using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// Puts the runner and the camera rig into the game scene: called once when the main scene is
/// built, after <see cref="RunnerPrefabs.Register"/> and the game manager.
/// </summary>
public static class RunnerScene
{
    /// <summary>
    /// Builds the runner into the game scene whenever that scene loads without one (the start-up
    /// scene loads it in the background). Call once per world, after the game is created.
    /// </summary>
    public static void AddToGameScene(World world)
    {
        world.Scenes.SceneLoaded += name =>
        {
            if (name == GameScenes.Game && world.FindObjectOfType<PlayerBehaviour>(true) == null) Build(world);
        };
    }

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
