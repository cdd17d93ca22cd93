using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The levels' colour themes, indexed by food kind.</summary>
public sealed class ThemeSettings
{
    public List<Theme> Themes = new();

    /// <summary>The theme of a food kind, or null when none was authored for it.</summary>
    public Theme? For(FoodType type)
    {
        int i = (int)type;
        return i >= 0 && i < Themes.Count ? Themes[i] : null;
    }

    /// <summary>The game's own themes: warm pizza, pink donut, mustard hot dog, fresh hamburger.</summary>
    public static ThemeSettings CreateDefault() => new()
    {
        Themes =
        {
            Make("Pizza", surface: new(1f, 0.9f, 0.73f), edge: new(0.87f, 0.33f, 0.2f), sky: new(0.36f, 0.66f, 0.98f), fog: new(0.8f, 0.9f, 1f)),
            Make("Donut", surface: new(1f, 0.86f, 0.92f), edge: new(0.86f, 0.32f, 0.58f), sky: new(0.62f, 0.52f, 0.98f), fog: new(0.94f, 0.84f, 0.98f)),
            Make("Hotdog", surface: new(1f, 0.93f, 0.68f), edge: new(0.92f, 0.55f, 0.1f), sky: new(0.98f, 0.66f, 0.38f), fog: new(1f, 0.88f, 0.72f)),
            Make("Hamburger", surface: new(0.88f, 0.96f, 0.8f), edge: new(0.3f, 0.6f, 0.26f), sky: new(0.38f, 0.78f, 0.86f), fog: new(0.82f, 0.95f, 0.93f)),
        },
    };

    private static Theme Make(string name, Color surface, Color edge, Color sky, Color fog) => new()
    {
        PlatformMaterial = new Material(surface, name + "Platform"),
        PlatformEdgeMaterial = new Material(edge, name + "PlatformEdge"),
        Skybox = sky,
        FogColor = fog,
    };
}
