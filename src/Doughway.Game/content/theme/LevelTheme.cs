using Doughway.Engine;

namespace Doughway.Game;

/// <summary>On a level root: plays the level in another food kind's colours than its own.</summary>
public sealed class LevelTheme : Component
{
    public FoodType m_Theme;
}
