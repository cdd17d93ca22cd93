/*
 * Gathers the colours that the gate and machine builders hand to their materials, sparks and sign
 * boards, so one change here recolours those uses together. GateModels.Frame takes a pair: the
 * plain colour for frame, sparks and darkened sign board, and its Panel partner for the
 * see-through pane.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The devices' colours: gates that raise value green or blue, selling red, a gate that does nothing grey, the oven orange.</summary>
public static class DevicePalette
{
    public static readonly Color Good = new(0.22f, 0.82f, 0.38f);
    /// <summary>
    /// The fourth number is the alpha, and it matters because Frame marks the panel material
    /// Transparent; at 0.32 the pane tints the track behind it but does not hide it.
    /// </summary>
    public static readonly Color GoodPanel = new(0.3f, 0.95f, 0.45f, 0.32f);
    public static readonly Color Shape = new(0.2f, 0.55f, 0.98f);
    public static readonly Color ShapePanel = new(0.2f, 0.55f, 1f, 0.4f);
    public static readonly Color Upgrade = new(0.1f, 0.74f, 0.62f);
    public static readonly Color UpgradePanel = new(0.2f, 0.95f, 0.75f, 0.3f);
    public static readonly Color Bad = new(0.92f, 0.2f, 0.18f);
    public static readonly Color BadPanel = new(1f, 0.25f, 0.2f, 0.38f);
    public static readonly Color Plain = new(0.6f, 0.62f, 0.68f);
    public static readonly Color PlainPanel = new(0.85f, 0.87f, 0.92f, 0.22f);
    public static readonly Color Brick = new(0.78f, 0.33f, 0.22f);
    public static readonly Color BrickDark = new(0.5f, 0.2f, 0.15f);
    public static readonly Color Glow = new(1f, 0.55f, 0.1f, 0.7f);
    public static readonly Color Steel = new(0.74f, 0.78f, 0.84f);
    public static readonly Color SteelDark = new(0.42f, 0.46f, 0.52f);
    public static readonly Color Machine = new(0.3f, 0.55f, 0.95f);
    public static readonly Color Hazard = new(1f, 0.82f, 0.1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.15f);
    public static readonly Color Money = new(0.35f, 0.78f, 0.35f);
    public static readonly Color White = new(0.98f, 0.98f, 1f);
    public static readonly Color Flame = new(1f, 0.5f, 0.08f);
    public static readonly Color FlameCore = new(1f, 0.88f, 0.25f);
}
