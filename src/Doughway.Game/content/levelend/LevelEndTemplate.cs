using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The piece the game manager places after a level's last track piece. Along it, in local z:
/// the finish line at 0 (the runner's "Player" trigger, and the "LevelEnd" marker the front of
/// the stack reaches first), the customers' places beside the track from 1.5 to 9.5
/// ("Customers/Left" and "Customers/Right", for the end-of-run customers), the platform end
/// with its boxes (its parent at 12 + 4, or 12 + 3.4 in idle-arcade mode) and the end area's
/// place at 24 ("EndArea", for the score tower or the restaurant). The track runs on under all
/// of it, from where the level's own track stops.
/// </summary>
public static class LevelEndTemplate
{
    /// <summary>Where the last track piece ends, relative to this piece: 4 − 2.5 units before it minus one piece.</summary>
    public const float TrackStart = -6.5f;
    public const float TrackEnd = 32f;
    public const float CustomersStart = 1.5f, CustomersEnd = 9.5f;
    public const float EndStretchZ = 12f;
    public const float EndAreaZ = 24f;
    public const int BoxCount = 6;

    public const string FinishLineName = "FinishLine";
    public const string CustomersName = "Customers";
    public const string PlatformEndName = "PlatformEnd";
    public const string EndAreaName = "EndArea";

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "LevelEnd");
        TrackPiece.Span(world, "EndTrack", TrackStart, TrackEnd, root.Transform);

        BuildFinishLine(world, root);
        BuildCustomerPlaces(world, root);
        BuildPlatformEnd(world, root);

        var endArea = new GameObject(world, EndAreaName, root.Transform);
        endArea.Transform.LocalPosition = new Vector3(0f, 0f, EndAreaZ);
        return root;
    }

    private static void BuildFinishLine(World world, GameObject root)
    {
        // The front of the stack reaches the level end first; the runner then crosses the finish line.
        var marker = new GameObject(world, "LevelEndMarker", root.Transform);
        PrefabParts.Trigger(marker, "LevelEnd", new Vector3(2f * TrackPiece.HalfWidth + 0.4f, 2f, 0.3f), new Vector3(0f, 0.5f, 0f));

        var finish = new GameObject(world, FinishLineName, root.Transform);
        PrefabParts.Trigger(finish, "Untagged", new Vector3(2f * TrackPiece.HalfWidth + 0.4f, 2f, 0.3f), new Vector3(0f, 0.5f, 0f));
        finish.AddComponent<FinishLineBehaviour>();
        ObstacleModels.Model(finish, "Arch", LevelEndMeshes.Arch);
        ObstacleModels.Model(finish, "Line", LevelEndMeshes.Line);
        var star = ObstacleModels.Model(finish, "Star", LevelEndMeshes.Star, new Vector3(0f, LevelEndMeshes.ArchHeight + 0.75f, 0f));
        star.GameObject.AddComponent<Rotator>();
    }

    private static void BuildCustomerPlaces(World world, GameObject root)
    {
        var customers = new GameObject(world, CustomersName, root.Transform);
        customers.Transform.LocalPosition = new Vector3(0f, 0f, CustomersStart);
        foreach (var (name, x) in new[] { ("Left", -2.4f), ("Right", 2.4f) })
        {
            var side = new GameObject(world, name, customers.Transform);
            side.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            for (int i = 0; i < 4; i++)
                new GameObject(world, $"Place{i}", side.Transform).Transform.LocalPosition = new Vector3(0f, 0f, i * (CustomersEnd - CustomersStart) / 4f);
        }
    }

    private static void BuildPlatformEnd(World world, GameObject root)
    {
        var stretch = new GameObject(world, "EndStretch", root.Transform);
        stretch.Transform.LocalPosition = new Vector3(0f, 0f, EndStretchZ);
        var holder = new GameObject(world, "PlatformEndRoot", stretch.Transform);
        holder.Transform.LocalPosition = PlatformEnd.OrdinaryOffset;

        var endGo = new GameObject(world, PlatformEndName, holder.Transform);
        PrefabParts.Trigger(endGo, "PlatformEnd", new Vector3(2f * TrackPiece.HalfWidth, 1f, 0.4f), new Vector3(0f, 0.3f, 0f));
        var end = endGo.AddComponent<PlatformEnd>();

        var boxTemplate = world.Resources.Load(LevelFileTemplate.PrefabFolder + "PizzaBox");
        if (boxTemplate == null) return;
        var boxes = new List<PizzaBoxBehaviour>();
        var row = new GameObject(world, "Boxes", holder.Transform);
        for (int i = 0; i < BoxCount; i++)
        {
            var box = world.Instantiate(boxTemplate, row.Transform);
            box.Transform.LocalPosition = new Vector3(-0.8f + 0.8f * (i % 3), 0f, 0.9f + 0.8f * (i / 3));
            var behaviour = box.GetComponent<PizzaBoxBehaviour>();
            if (behaviour != null) boxes.Add(behaviour);
        }
        end.m_EndPizzaBoxes = boxes.ToArray();
    }
}
