using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One stretch of track, <see cref="Length"/> long and centred on its position: a raised strip in the level's theme.</summary>
public static class TrackPiece
{
    public const float Length = 5f;
    public const float HalfWidth = 1.5f;

    public static GameObject Build(World world) => Build(world, "TrackPiece", Length);

    /// <summary>A stretch of any length, with its surface, rails and stripes.</summary>
    public static GameObject Build(World world, string name, float length, Transform? parent = null)
    {
        var root = new GameObject(world, name, parent);
        var surface = new GameObject(world, "Surface", root.Transform);
        surface.AddComponent<MeshRenderer>().Mesh = TrackMeshes.Surface(length);
        surface.AddComponent<PlatformMaterialAdjuster>().m_Reversed = true;

        var edges = new GameObject(world, "Edges", root.Transform);
        edges.AddComponent<MeshRenderer>().Mesh = TrackMeshes.Edges(length);
        edges.AddComponent<PlatformMaterialAdjuster>();

        var stripes = new GameObject(world, "Stripes", root.Transform);
        stripes.AddComponent<MeshRenderer>().Set(TrackMeshes.Stripes(length), TrackMeshes.StripeMaterial);
        return root;
    }

    /// <summary>A stretch placed from <paramref name="fromZ"/> to <paramref name="toZ"/> in its parent.</summary>
    public static GameObject Span(World world, string name, float fromZ, float toZ, Transform parent)
    {
        var go = Build(world, name, toZ - fromZ, parent);
        go.Transform.LocalPosition = new Vector3(0f, 0f, (fromZ + toZ) / 2f);
        return go;
    }
}
