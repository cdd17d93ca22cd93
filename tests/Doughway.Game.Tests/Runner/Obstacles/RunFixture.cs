using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

/// <summary>
/// The real run in the headless host: game manager, runner with its camera rig, and level 1 read
/// from a level file through the content registry (obstacles, track, level end), with plain
/// dough items.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "doughway-run-" + Guid.NewGuid().ToString("N"));

    public RunFixture(string levelJson, int doughValue = 2, Action<World>? beforeScene = null)
    {
        Store = new MemoryStore();
        World = new World(11) { Store = Store };
        ProcessState.ResetFor(World);
        Host = new HeadlessHost(World);

        Directory.CreateDirectory(Path.Combine(Root, "FoodLevels"));
        File.WriteAllText(Path.Combine(Root, "FoodLevels", "Level001.json"), levelJson);
        ContentRegistry.RegisterAll(World.Resources, Root);
        TestDough.Register(World.Resources, doughValue);
        beforeScene?.Invoke(World);

        using (World.BeginConstruction())
        {
            Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
            Manager.LevelInfo.LevelCount = 1;
            Manager.LevelEndTemplate = World.Resources.Load(TrackPrefabs.LevelEndPath);
        }
        Player = RunnerScene.Build(World);
        Assert.True(Host.StepUntil(() => !Manager.FirstUpdate && Manager.CurrentLevel != null, 10), "the level was not built");
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public GameManager Manager { get; }
    public PlayerBehaviour Player { get; }
    public Level Level => Manager.CurrentLevel!;

    public IReadOnlyList<FoodBehaviour> Stack => Player.FoodBehaviours;

    public void Step(int frames = 1) => Host.Step(frames);
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000) => Host.StepUntil(condition, maxFrames);

    /// <summary>Enters play and touches the screen once, which starts the run.</summary>
    public RunFixture Started()
    {
        if (Manager.GameState == GameState.MainMenu) Manager.ProgressGame();
        World.Input.SetPointer(new Vector2(540f, 1400f));
        Step();
        World.Input.SetPointer(null);
        Step();
        return this;
    }

    public T Entity<T>(string name) where T : class
        => Level.Transform.Find("Entities")!.Find(name)!.GameObject.GetComponentInChildren<T>(true)!;

    public Transform Entity(string name) => Level.Transform.Find("Entities")!.Find(name)!;

    public void Dispose()
    {
        // Scene controllers and customers keep process-wide registrations until they are destroyed.
        foreach (var root in World.Roots.ToArray()) World.DestroyImmediate(root);
        EventManager.Reset();
        RunContext.Reset();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
