namespace Doughway.Game;

// The level's food kind picks its sky and fog, unless the level asks for another kind's colours.
public sealed partial class Level
{
    partial void ApplyTheme()
    {
        var kind = GetComponent<LevelTheme>()?.m_Theme ?? Type;
        var theme = GameManager.Instance?.ThemeSettings.For(kind);
        if (theme == null) return;
        World.Render.SetTheme(theme.Skybox, theme.FogColor);
    }
}
