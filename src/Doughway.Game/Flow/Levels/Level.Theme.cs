namespace Doughway.Game;

// The level's food kind picks its sky and fog.
public sealed partial class Level
{
    partial void ApplyTheme()
    {
        var theme = GameManager.Instance?.ThemeSettings.For(LevelTheme.Of(this));
        if (theme == null) return;
        World.Render.SetTheme(theme.Skybox, theme.FogColor);
    }
}
