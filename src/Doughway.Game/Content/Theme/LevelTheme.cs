using Doughway.Engine;

namespace Doughway.Game;

/// <summary>On a level root: plays the level in another food kind's colours than its own.</summary>
public sealed class LevelTheme : Component
{
    public FoodType m_Theme;

    /// <summary>The theme a level is drawn in: its own food kind's unless the level names another.</summary>
    public static FoodType Of(Level level) => level.GetComponent<LevelTheme>()?.m_Theme ?? level.Type;

    /// <summary>The look a level is drawn in: its theme's variant for the stored level number.</summary>
    public static Theme? Look(Level level, ThemeSettings settings) => settings.For(Of(level), Registry.CurrentLevelNo);
}
