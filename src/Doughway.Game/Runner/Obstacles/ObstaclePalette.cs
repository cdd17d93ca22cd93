/*
 * Holds the colours that ObstacleMeshes writes into vertices, and the single material those meshes
 * are drawn with. The material is white so that the vertex colours come through untinted.
 */
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The warning colours of the obstacles and stealers.</summary>
public static class ObstaclePalette
{
    /// <summary>
    /// Also the colour of the hammer's warning pads, which replace its alpha to glow.
    /// </summary>
    public static readonly Color Red = new(0.92f, 0.16f, 0.12f);
    public static readonly Color DarkRed = new(0.62f, 0.08f, 0.07f);
    public static readonly Color Orange = new(1f, 0.5f, 0.08f);
    public static readonly Color Yellow = new(1f, 0.82f, 0.1f);
    /// <summary>
    /// The dark half of the hazard stripes, paired with Yellow or Orange.
    /// </summary>
    public static readonly Color HazardBlack = new(0.13f, 0.13f, 0.15f);
    public static readonly Color White = new(0.97f, 0.97f, 0.96f);
    public static readonly Color Steel = new(0.8f, 0.82f, 0.87f);
    public static readonly Color SteelDark = new(0.42f, 0.44f, 0.5f);
    public static readonly Color Wood = new(0.6f, 0.38f, 0.2f);
    /// <summary>
    /// Darker than HoleRim, which surrounds it; that contrast makes the flat plate read as a pit.
    /// </summary>
    public static readonly Color Hole = new(0.04f, 0.04f, 0.07f);
    public static readonly Color HoleRim = new(0.2f, 0.18f, 0.22f);
    public static readonly Color Glove = new(0.42f, 0.2f, 0.62f);
    public static readonly Color GloveDark = new(0.28f, 0.12f, 0.42f);
    public static readonly Color PoliceBlue = new(0.14f, 0.22f, 0.5f);
    public static readonly Color Skin = new(0.98f, 0.78f, 0.62f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>The one white material every vertex-coloured obstacle mesh is drawn with.</summary>
    public static readonly Material VertexColored = new(Color.White, "ObstacleVertexColor");
}
