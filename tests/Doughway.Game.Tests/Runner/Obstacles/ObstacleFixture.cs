using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game.Tests.Runner.Obstacles;

/// <summary>A headless world with the obstacle prefabs registered.</summary>
public sealed class ObstacleFixture : IDisposable
{
    public readonly HeadlessHost Host = new();

    public ObstacleFixture()
    {
        ProcessState.ResetFor(World);
        ObstaclePrefabs.Register(World.Resources);
    }

    public World World => Host.World;

    /// <summary>Builds a prefab at a position, with its fields set before it wakes up.</summary>
    public GameObject Place(string prefab, Vector3 position, Action<GameObject>? setup = null)
    {
        using (World.BeginConstruction())
        {
            var go = World.Instantiate(World.Resources.Load("Prefabs/" + prefab)!);
            go.Transform.Position = position;
            setup?.Invoke(go);
            return go;
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed since the last call.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds * 60f));

    /// <summary>A trigger box tagged like a food item, placed on a collider so they overlap at the next physics step.</summary>
    public GameObject FoodAt(Vector3 position)
    {
        var go = new GameObject(World, "Food") { Tag = "Pizza" };
        go.Transform.Position = position;
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.4f, 0.1f, 0.4f);
        return go;
    }

    public static float ZAngle(Quaternion q)
    {
        var e = q.ToEuler().Z;
        return e > 180f ? e - 360f : e;
    }

    public void Dispose() => EventManager.Reset();
}
