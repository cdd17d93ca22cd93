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

    /// <summary>
    /// The look of level <paramref name="levelNumber"/> of a food kind: the dish's theme and its
    /// variants in turn (level 1 the theme itself, level 2 the first variant, and round again);
    /// a number below 1 counts as 1. Null when no theme was authored for the kind.
    /// </summary>
    public Theme? For(FoodType type, int levelNumber)
    {
        var dish = For(type);
        if (dish == null || dish.Variants.Count == 0) return dish;
        int looks = dish.Variants.Count + 1;
        int i = (Math.Max(1, levelNumber) - 1) % looks;
        return i == 0 ? dish : dish.Variants[i - 1];
    }

    /// <summary>
    /// The game's own themes, each with a few variants. The track surfaces are cool or pale so the
    /// golden dough and the saturated dishes stand out against them; the fog is a pale tint of
    /// the sky so the far track melts into the horizon.
    /// </summary>
    public static ThemeSettings CreateDefault() => new()
    {
        Themes =
        {
            Make("Pizza", surface: new(0.84f, 0.92f, 0.8f), edge: new(0.86f, 0.27f, 0.2f), sky: new(0.3f, 0.62f, 0.98f), fog: new(0.8f, 0.9f, 1f), ground: new(0.62f, 0.8f, 0.58f),
                Make("PizzaDusk", surface: new(0.8f, 0.85f, 0.95f), edge: new(0.95f, 0.5f, 0.16f), sky: new(0.98f, 0.58f, 0.42f), fog: new(1f, 0.86f, 0.76f), ground: new(0.93f, 0.72f, 0.55f)),
                Make("PizzaBasil", surface: new(0.93f, 0.93f, 0.96f), edge: new(0.22f, 0.58f, 0.3f), sky: new(0.36f, 0.76f, 0.82f), fog: new(0.82f, 0.95f, 0.94f), ground: new(0.55f, 0.78f, 0.62f)),
                Make("PizzaNight", surface: new(0.86f, 0.83f, 0.96f), edge: new(0.33f, 0.3f, 0.7f), sky: new(0.42f, 0.36f, 0.86f), fog: new(0.86f, 0.8f, 0.98f), ground: new(0.55f, 0.5f, 0.78f)),
                Make("PizzaTomato", surface: new(0.95f, 0.9f, 0.86f), edge: new(0.76f, 0.16f, 0.18f), sky: new(0.5f, 0.7f, 0.95f), fog: new(0.93f, 0.9f, 0.95f), ground: new(0.7f, 0.82f, 0.6f))),
            Make("Donut", surface: new(0.8f, 0.95f, 0.9f), edge: new(0.88f, 0.34f, 0.6f), sky: new(0.62f, 0.52f, 0.98f), fog: new(0.94f, 0.84f, 0.98f), ground: new(0.85f, 0.65f, 0.85f),
                Make("DonutSugar", surface: new(1f, 0.88f, 0.94f), edge: new(0.45f, 0.28f, 0.2f), sky: new(0.46f, 0.72f, 0.98f), fog: new(0.88f, 0.9f, 1f), ground: new(0.7f, 0.8f, 0.95f)),
                Make("DonutBerry", surface: new(0.88f, 0.88f, 1f), edge: new(0.7f, 0.2f, 0.5f), sky: new(0.96f, 0.6f, 0.74f), fog: new(1f, 0.86f, 0.9f), ground: new(0.95f, 0.7f, 0.8f))),
            Make("Hotdog", surface: new(0.86f, 0.9f, 0.98f), edge: new(0.92f, 0.55f, 0.1f), sky: new(0.98f, 0.66f, 0.38f), fog: new(1f, 0.88f, 0.72f), ground: new(0.95f, 0.75f, 0.5f),
                Make("HotdogPark", surface: new(0.85f, 0.94f, 0.8f), edge: new(0.86f, 0.25f, 0.2f), sky: new(0.36f, 0.68f, 0.96f), fog: new(0.82f, 0.92f, 1f), ground: new(0.6f, 0.8f, 0.55f))),
            Make("Hamburger", surface: new(0.88f, 0.96f, 0.8f), edge: new(0.3f, 0.6f, 0.26f), sky: new(0.38f, 0.78f, 0.86f), fog: new(0.82f, 0.95f, 0.93f), ground: new(0.6f, 0.82f, 0.6f),
                Make("HamburgerDiner", surface: new(0.92f, 0.92f, 0.95f), edge: new(0.85f, 0.2f, 0.22f), sky: new(0.32f, 0.55f, 0.9f), fog: new(0.8f, 0.88f, 0.98f), ground: new(0.65f, 0.72f, 0.9f))),
        },
    };

    private static Theme Make(string name, Color surface, Color edge, Color sky, Color fog, Color ground, params Theme[] variants)
    {
        var theme = new Theme
        {
            PlatformMaterial = new Material(surface, name + "Platform"),
            PlatformEdgeMaterial = new Material(edge, name + "PlatformEdge"),
            Skybox = sky,
            FogColor = fog,
            Ground = ground,
        };
        theme.Variants.AddRange(variants);
        return theme;
    }
}
