/*
 * Builds the scene for the runner tests and offers the few actions they need: step, touch, drag
 * and wait. The constructor works in a fixed order: process-wide state is reset, configuration is
 * read, resources are registered, and only then are the manager and the runner created and stepped
 * until the level exists. Tests get a scene that is still in the main menu, and Started moves it
 * on to a running game. Input is set on the world and takes effect in the frame that follows, so
 * each input helper also steps the host.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Player;

/// <summary>
/// A small game scene in the headless host: the game manager, the runner with its camera rig and
/// one fixture level built in code. Levels are described with <see cref="FixtureLevel"/>.
/// </summary>
internal sealed class RunnerFixture
{
    /// <summary>
    /// The two hooks run at different times: beforeScene before there are any game objects, for
    /// screen values and prefabs, and setup on the manager once its level count is set.
    /// </summary>
    public RunnerFixture(FixtureLevel? level = null, int seed = 7, MemoryStore? store = null, Action<GameManager>? setup = null,
        Action<World>? beforeScene = null, (string Key, object Value)[]? config = null)
    {
        Store = store ?? new MemoryStore();
        World = new World(seed) { Store = Store };
        ProcessState.ResetFor(World);
        if (config != null)
        {
            var service = new Doughway.Game.Tests.Configuration.FakeRemoteConfigService();
            foreach (var (k, v) in config) service.Set(k, v);
            RemoteConfigService.Instance = service;
            Config.Init();
            // Read once; later worlds in this process must not see these values.
            RemoteConfigService.Instance = null;
        }
        Host = new HeadlessHost(World);
        Level = level ?? new FixtureLevel();
        // The level is registered under the path of level 1 in the default set, and LevelCount is
        // 1 below, so this is the level the manager loads.
        World.Resources.Register(LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, 1), new Template("Level001", Level.Build));
        RunnerPrefabs.Register(World.Resources);
        FixtureFood.Register(World.Resources);
        beforeScene?.Invoke(World);

        using (World.BeginConstruction())
        {
            Manager = new GameObject(World, "GameManager").AddComponent<GameManager>();
            Manager.LevelInfo.LevelCount = 1;
            setup?.Invoke(Manager);
        }
        Player = RunnerScene.Build(World);
        Cameras = CameraManager.Instance!;
        // A failed build stops here with a clear message, not later as a null level inside some
        // test.
        Assert.True(Host.StepUntil(() => !Manager.FirstUpdate && Manager.CurrentLevel != null, 10), "the level was not built");
    }

    public MemoryStore Store { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public FixtureLevel Level { get; }
    public GameManager Manager { get; }
    public PlayerBehaviour Player { get; }
    public CameraManager Cameras { get; }

    public Vector3 RunnerPosition => Player.Transform.Position;
    public int StackCount => Player.FoodBehaviours.Count;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Enters play and touches the screen once, which starts the run.</summary>
    public RunnerFixture Started()
    {
        // The check lets a test call ProgressGame itself first; a second call would push the state
        // on once more.
        if (Manager.GameState == GameState.MainMenu) Manager.ProgressGame();
        Touch(new Vector2(540f, 1400f));
        Release();
        return this;
    }

    /// <summary>
    /// Each call lasts one frame, so a press and its release are seen in separate frames.
    /// </summary>
    public void Touch(Vector2 at) { World.Input.SetPointer(at); Step(); }
    public void Release() { World.Input.SetPointer(null); Step(); }

    /// <summary>Drags the finger sideways by <paramref name="dxPerFrame"/> canvas pixels each frame.</summary>
    public void Drag(float dxPerFrame, int frames, float startX = 540f)
    {
        // Takes frames + 1 steps, the first for the press alone, and leaves the finger down at
        // startX + frames * dxPerFrame. Drag(30, 3) uses four frames and ends at 630.
        float x = startX;
        World.Input.SetPointer(new Vector2(x, 1400f));
        Step();
        for (int i = 0; i < frames; i++)
        {
            x += dxPerFrame;
            World.Input.SetPointer(new Vector2(x, 1400f));
            Step();
        }
    }

    public bool StepUntil(Func<bool> condition, int maxFrames = 3000) => Host.StepUntil(condition, maxFrames);

    public T Find<T>() where T : class => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public List<FixtureFood> LooseFood() => World.FindObjectsOfType<FixtureFood>().Where(f => !f.IsCollected).ToList();
}
