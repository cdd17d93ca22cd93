/*
 * Gives the objects of a prefab their visible parts and nothing else: colliders and behaviours are
 * added by ObstaclePrefabs. Nearly every method passes a mesh from ObstacleMeshes to Model, which
 * hangs it on a new child, so a part follows the swing, slide or spin of the object it is given.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Puts the obstacles' drawn parts on their objects.</summary>
public static class ObstacleModels
{
    /// <summary>Adds a drawn child to <paramref name="parent"/>.</summary>
    public static MeshRenderer Model(GameObject parent, string name, Mesh mesh, Vector3 localPosition = default, bool shadow = false)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        // The material is shared by all these parts, so changing it on one renderer changes the
        // others too.
        var r = go.AddComponent<MeshRenderer>().Set(mesh, ObstaclePalette.VertexColored);
        r.CastShadowDisc = shadow;
        return r;
    }

    public static void Gantry(GameObject root, float height) => Model(root, "Gantry", ObstacleMeshes.Gantry(height));
    /// <summary>
    /// The length is ignored: the mesh is already built from AxeDimensions.ArmLength, so another
    /// value here would not alter the arm.
    /// </summary>
    public static void AxeArm(GameObject pivot, float length) { _ = length; Model(pivot, "ArmModel", ObstacleMeshes.AxeArm); }
    public static void AxeBlade(GameObject blade) => Model(blade, "BladeModel", ObstacleMeshes.AxeBlade, shadow: true);
    public static void HammerBase(GameObject root) => Model(root, "Base", ObstacleMeshes.HammerBase);
    /// <summary>
    /// As with the axe's arm, the length has no effect; the mesh takes
    /// HammerDimensions.HandleLength.
    /// </summary>
    public static void HammerHandle(GameObject pivot, float length) { _ = length; Model(pivot, "HandleModel", ObstacleMeshes.HammerHandle); }
    public static void HammerHead(GameObject head) => Model(head, "HeadModel", ObstacleMeshes.HammerHead, shadow: true);
    public static void SawSlot(GameObject root, float length) => Model(root, "Slot", ObstacleMeshes.SawSlot(length));
    public static void SawDisc(GameObject disc) => Model(disc, "DiscModel", ObstacleMeshes.SawDisc);
    public static void SpikeBed(GameObject root, float width, float length) => Model(root, "Bed", ObstacleMeshes.SpikeBed(width, length));
    public static void SpikeRow(GameObject row, float width, int count) => Model(row, "SpikesModel", ObstacleMeshes.SpikeRow(width, count));
    public static void MoverRail(GameObject root) => Model(root, "Rail", ObstacleMeshes.MoverRail);
    /// <summary>
    /// The mover prefab gives its trigger box this same size, which keeps the drawn block and the
    /// hit area together.
    /// </summary>
    public static void MoverBlock(GameObject block, Vector3 size) => Model(block, "BlockModel", ObstacleMeshes.MoverBlock(size), shadow: true);
    public static void RotatorPost(GameObject root) => Model(root, "Post", ObstacleMeshes.RotatorPost);
    public static void RotatorBar(GameObject bar, float length) => Model(bar, "BarModel", ObstacleMeshes.RotatorBar(length));
    public static void Hole(GameObject model)
    {
        // The renderer goes on the given object itself, not on a child, so scaling that object
        // scales the unit-sized hole.
        var r = model.AddComponent<MeshRenderer>().Set(ObstacleMeshes.Hole, ObstaclePalette.VertexColored);
        r.CastShadowDisc = false;
    }
}
