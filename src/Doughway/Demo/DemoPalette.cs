/*
 * Holds the fixed colours that the demo scene's builders read for theme, materials and particles.
 * Components run from 0 to 1, and a fourth value, where given, is the opacity.
 */
using Doughway.Engine;

namespace Doughway.App.Demo;

/// <summary>Colours of the demonstration scene.</summary>
public static class DemoPalette
{
    public static readonly Color Sky = new(0.42f, 0.7f, 0.98f);
    public static readonly Color Fog = new(0.8f, 0.9f, 1f);
    public static readonly Color TileA = new(1f, 0.93f, 0.82f);
    public static readonly Color TileB = new(0.98f, 0.86f, 0.7f);
    public static readonly Color Grout = new(0.85f, 0.7f, 0.55f);
    public static readonly Color Edge = new(0.86f, 0.42f, 0.3f);
    public static readonly Color Ground = new(0.55f, 0.8f, 0.55f);
    public static readonly Color Dough = new(0.98f, 0.8f, 0.45f);
    public static readonly Color Tomato = new(0.92f, 0.2f, 0.15f);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f);
    public static readonly Color Chocolate = new(0.45f, 0.25f, 0.15f);
    public static readonly Color Mint = new(0.45f, 0.9f, 0.7f);
    /// <summary>
    /// The opacity of 0.45 takes effect because BuildGates puts this colour in a material with
    /// Transparent set.
    /// </summary>
    public static readonly Color Good = new(0.25f, 0.85f, 0.4f, 0.45f);
    public static readonly Color Bad = new(0.95f, 0.25f, 0.25f, 0.45f);
    public static readonly Color Passed = new(1f, 0.85f, 0.2f, 0.55f);
    /// <summary>
    /// Static fields initialise in textual order, so this array must stay below the named colours
    /// it copies, or it would pick up unset values.
    /// </summary>
    public static readonly Color[] Food = { Dough, Tomato, Cream, Chocolate, Mint, new(0.95f, 0.55f, 0.75f) };
    public static readonly Color[] Confetti = { new(1f, 0.3f, 0.35f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.45f, 0.95f, 0.45f), new(0.85f, 0.45f, 1f) };
}
