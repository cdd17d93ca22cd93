/*
 * Gives each obstacle part a call for building its look, which takes the part's object and
 * measures; each body only discards its arguments, so the object is left unchanged and no value,
 * not even null or zero, makes a call fail.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The obstacles' looks, built in code. (The drawn parts come with the renderer.)</summary>
public static class ObstacleModels
{
    public static void Gantry(GameObject root, float height) { _ = root; _ = height; }
    public static void AxeArm(GameObject pivot, float length) { _ = pivot; _ = length; }
    public static void AxeBlade(GameObject blade) { _ = blade; }
    public static void HammerHandle(GameObject pivot, float length) { _ = pivot; _ = length; }
    public static void HammerHead(GameObject head) { _ = head; }
    public static void SawSlot(GameObject root, float length) { _ = root; _ = length; }
    public static void SawDisc(GameObject disc) { _ = disc; }
    public static void SpikeBed(GameObject root, float width, float length) { _ = root; _ = width; _ = length; }
    public static void SpikeRow(GameObject row, float width, int count) { _ = row; _ = width; _ = count; }
    public static void MoverRail(GameObject root) { _ = root; }
    /// <summary>
    /// The vector type is written with its full namespace because only the engine's namespace is
    /// imported here.
    /// </summary>
    public static void MoverBlock(GameObject block, System.Numerics.Vector3 size) { _ = block; _ = size; }
    public static void RotatorPost(GameObject root) { _ = root; }
    public static void RotatorBar(GameObject bar, float length) { _ = bar; _ = length; }
    public static void Hole(GameObject model) { _ = model; }
}
