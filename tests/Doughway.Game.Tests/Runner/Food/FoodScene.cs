using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Telemetry;

namespace Doughway.Game.Tests.Runner.Food;

/// <summary>
/// A small run in the headless host: a level root, the food and device templates, and a fake
/// runner at the origin that moves along +z. Steps frames with the fixed 60 Hz delta.
/// </summary>
internal sealed class FoodScene : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Haptics = new();
    public World World => Host.World;
    public Level Level { get; }
    public FakeRunner Runner { get; }

    public FoodScene(FoodType type = FoodType.Pizza, float runnerSpeed = 3f, bool withRunner = true)
    {
        GameTestStore.Bind(World);
        FoodFeedback.HapticPlayed += OnHaptic;
        FoodPrefabs.Register(World.Resources);
        DevicePrefabs.Register(World.Resources);
        var root = new GameObject(World, "Level");
        Level = root.AddComponent<Level>();
        Level.Type = type;
        var runner = new GameObject(World, "Runner") { Tag = "Player" };
        var c = runner.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.3f, 0.4f, 0.2f);
        c.Center = new Vector3(0f, 0.2f, 0f);
        Runner = runner.AddComponent<FakeRunner>();
        Runner.Speed = runnerSpeed;
        Runner.Enabled = withRunner;
    }

    /// <summary>Places a registered template ("Prefabs/Oven") under the level at a world position.</summary>
    public GameObject Place(string prefab, Vector3 position, Action<GameObject>? setFields = null)
    {
        var t = World.Resources.Load(prefab) ?? throw new InvalidOperationException($"no template {prefab}");
        // Fields are set before the object's creation runs, as a level file does.
        using (World.BeginConstruction())
        {
            var go = World.Instantiate(t, Level.Transform);
            go.Transform.Position = position;
            setFields?.Invoke(go);
            return go;
        }
    }

    public PizzaBehaviour Pizza(Vector3 position, Action<PizzaBehaviour>? setFields = null, string prefab = FoodPrefabs.Dough)
        => Place(prefab, position, go => setFields?.Invoke(go.GetComponent<PizzaBehaviour>()!)).GetComponent<PizzaBehaviour>()!;

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>Runs until the runner has passed <paramref name="z"/>.</summary>
    public void RunTo(float z) => Assert.True(Host.StepUntil(() => Runner.Transform.Position.Z >= z, 20000), $"runner never reached z {z}");

    /// <summary>Runs until the stack's front item has passed <paramref name="z"/>.</summary>
    public void RunFrontTo(float z) => Assert.True(Host.StepUntil(() => Runner.Stack.Count > 0 && Runner.Stack[^1].Transform.Position.Z >= z, 20000), $"stack never reached z {z}");

    private void OnHaptic(World w, string name) { if (ReferenceEquals(w, World)) Haptics.Add(name); }

    public void Dispose()
    {
        FoodFeedback.HapticPlayed -= OnHaptic;
        EventManager.Reset();
        RunContext.Reset();
    }
}
