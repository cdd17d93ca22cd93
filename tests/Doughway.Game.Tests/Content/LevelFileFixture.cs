/*
 * Gives the level file tests a world whose level loads go to a temporary folder. The constructor
 * makes the folder, installs the provider over it and registers prefabs; a test then writes JSON
 * with Write, and loads it or builds it with Build. Paths carry no extension, so the same string
 * serves both. Dispose deletes the folder and resets the static EventManager.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Content;

/// <summary>A headless world with a temporary level folder and a few plain prefabs.</summary>
public sealed class LevelFileFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly string Root = Path.Combine(Path.GetTempPath(), "doughway-levels-" + Guid.NewGuid().ToString("N"));
    public readonly LevelFileProvider Provider;

    public LevelFileFixture(bool plainPrefabs = true)
    {
        ProcessState.ResetFor(World);
        Directory.CreateDirectory(Path.Combine(Root, "FoodLevels"));
        Provider = LevelFileProvider.Install(World.Resources, Root);
        if (!plainPrefabs) return;
        Register("TrackPiece", w => new GameObject(w, "TrackPiece"));
        Register("Dough", w => new GameObject(w, "Dough"));
        Register("Probe", w =>
        {
            var go = new GameObject(w, "Probe");
            go.AddComponent<ProbeBehaviour>();
            // The part is a child, so field lookups can be tested below the prefab's root.
            new GameObject(w, "Part", go.Transform).AddComponent<ProbePart>();
            return go;
        });
    }

    public World World => Host.World;

    public void Register(string prefab, Func<World, GameObject> build)
        => World.Resources.Register("Prefabs/" + prefab, new Template(prefab, build));

    public string Write(string path, string json)
    {
        string file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return file;
    }

    public GameObject Build(string path)
    {
        var template = World.Resources.Load(path) ?? throw new InvalidOperationException($"no template at {path}");
        return World.Instantiate(template);
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public void Dispose()
    {
        // An IOException here, such as a file still in use, must not fail the test.
        try { Directory.Delete(Root, true); } catch (IOException) { }
        EventManager.Reset();
    }
}
