using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The piece the game manager places after a level's last track piece. Along it, in local z:
/// the finish line at 0 (the runner's "Player" trigger, and the "LevelEnd" marker the front of
/// the stack reaches first), the end-of-run customers beside the track from 1.5 on ("Customers",
/// the "Prefabs/CustomerLine" row, whose customers the finish line serves), the platform end with
/// its boxes (its parent at 12 + 4, or 12 + 3.4 in idle-arcade mode) and the end area at 24
/// ("EndArea", the "Prefabs/EndArea" score tower and restaurant). The track runs on under all of
/// it, from where the level's own track stops to the end area's plaza. A part whose prefab is not
/// registered leaves its place empty.
/// </summary>
public static class LevelEndTemplate
{
    /// <summary>Where the last track piece ends, relative to this piece: 4 − 2.5 units before it minus one piece.</summary>
    public const float TrackStart = -6.5f;
    public const float TrackEnd = EndAreaZ + 0.6f;
    public const float CustomersStart = 1.5f;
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

        var finish = BuildFinishLine(world, root);
        var dressing = root.AddComponent<IdleArcadeDressing>();
        BuildCustomers(world, root, dressing);
        finish.m_Customers = CustomerLine.Find(root);
        BuildPlatformEnd(world, root);

        var endArea = new GameObject(world, EndAreaName, root.Transform);
        endArea.Transform.LocalPosition = new Vector3(0f, 0f, EndAreaZ);
        Place(world, "EndArea", endArea.Transform);
        return root;
    }

    private static GameObject? Place(World world, string prefab, Transform parent)
    {
        var template = world.Resources.Load(LevelFileTemplate.PrefabFolder + prefab);
        return template == null ? null : world.Instantiate(template, parent);
    }

    private static FinishLineBehaviour BuildFinishLine(World world, GameObject root)
    {
        // The front of the stack reaches the level end first; the runner then crosses the finish line.
        var marker = new GameObject(world, "LevelEndMarker", root.Transform);
        PrefabParts.Trigger(marker, "LevelEnd", new Vector3(2f * TrackPiece.HalfWidth + 0.4f, 2f, 0.3f), new Vector3(0f, 0.5f, 0f));

        var finish = new GameObject(world, FinishLineName, root.Transform);
        PrefabParts.Trigger(finish, "Untagged", new Vector3(2f * TrackPiece.HalfWidth + 0.4f, 2f, 0.3f), new Vector3(0f, 0.5f, 0f));
        var line = finish.AddComponent<FinishLineBehaviour>();
        ObstacleModels.Model(finish, "Arch", LevelEndMeshes.Arch);
        ObstacleModels.Model(finish, "Line", LevelEndMeshes.Line);
        var star = ObstacleModels.Model(finish, "Star", LevelEndMeshes.Star, new Vector3(0f, LevelEndMeshes.ArchHeight + 0.75f, 0f));
        star.GameObject.AddComponent<Rotator>();
        return line;
    }

    private static void BuildCustomers(World world, GameObject root, IdleArcadeDressing dressing)
    {
        var customers = new GameObject(world, CustomersName, root.Transform);
        customers.Transform.LocalPosition = new Vector3(0f, 0f, CustomersStart);
        var terrace = ObstacleModels.Model(root, "Terrace", LevelEndMeshes.Terrace, new Vector3(0f, 0f, CustomersStart + 0.1f));
        Place(world, "CustomerLine", customers.Transform);
        dressing.m_CustomerLineParts.Add(customers);
        dressing.m_CustomerLineParts.Add(terrace.GameObject);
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
        if (boxTemplate == null) return; // no boxes: the platform end boxes nothing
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
