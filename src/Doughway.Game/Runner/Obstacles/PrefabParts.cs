/*
 * Shared steps for the prefab builders: make a child, give it a trigger box, and register the
 * finished builder under the level files' prefab folder.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Small helpers for building prefabs in code.</summary>
public static class PrefabParts
{
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A trigger box on the object, with the object tagged.</summary>
    public static BoxCollider Trigger(GameObject go, string tag, Vector3 size, Vector3 center = default)
    {
        // An object has one tag, so a part that needs a different tag needs its own child.
        go.Tag = tag;
        var c = go.AddComponent<BoxCollider>();
        c.IsTrigger = true;
        c.Size = size;
        c.Center = center;
        return c;
    }

    /// <summary>
    /// The folder is only part of the lookup key; the template gets the bare name.
    /// </summary>
    public static void Register(Resources resources, string name, Func<World, GameObject> build)
        => resources.Register(LevelFileTemplate.PrefabFolder + name, new Template(name, build));
}
