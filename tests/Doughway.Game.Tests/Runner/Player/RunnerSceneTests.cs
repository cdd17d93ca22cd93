/*
 * Starts the whole game through GameApp.Create, without RunnerFixture, to check that its scene is
 * wired up: one runner known to the manager, and cameras that follow it.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

public sealed class RunnerSceneTests
{
    [Fact]
    public void In_the_game_scene_the_manager_holds_the_one_runner_and_its_cameras_exist()
    {
        var world = new World(5) { Store = new MemoryStore() };
        var host = new HeadlessHost(world);
        GameApp.Create(world, new GameServices());
        // Instance is static, so comparing its world makes sure this is not a manager from another
        // test.
        Assert.True(host.StepUntil(() => GameManager.Instance is { FirstUpdate: false } m && m.World == world, 600));
        var runners = world.FindObjectsOfType<PlayerBehaviour>(true);
        var runner = Assert.Single(runners);
        Assert.Same(runner, GameManager.Instance!.PlayerBehaviour);
        Assert.Same(world, CameraManager.Instance!.World);
        Assert.Equal(12, CameraManager.Instance.VirtualCameras.Count);
        // The running camera stands over a point that moves with the runner.
        var follow = CameraManager.Instance.VirtualCameras[0].Follow;
        Assert.NotNull(follow);
        Assert.True(follow!.IsChildOf(runner.Transform));
    }
}
