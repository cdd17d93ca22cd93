using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The colour theme of a level's food kind: track surface and edge, sky and fog. A dish's theme
/// may carry variants that levels of that dish take in turn (<see cref="ThemeSettings.For(FoodType, int)"/>).
/// </summary>
public sealed class Theme
{
    public Material PlatformMaterial = new(Color.White, "Platform");
    public Material PlatformEdgeMaterial = new(Color.Grey, "PlatformEdge");
    /// <summary>The sky look (its colour at the top).</summary>
    public Color Skybox = new(0.45f, 0.72f, 0.96f);
    /// <summary>Fog colour, also the sky at the horizon.</summary>
    public Color FogColor = new(0.78f, 0.9f, 1f);
    /// <summary>The land far below the raised track, fading into the fog; null for none.</summary>
    public Color? Ground;
    /// <summary>Other looks of the same dish, for variety from level to level; empty for one look only.</summary>
    public List<Theme> Variants = new();
}
