namespace Doughway.Game;

// The level's food kind (and, within it, the level number) picks its sky and fog.
public sealed partial class Level
{
    partial void ApplyTheme()
    {
        var settings = GameManager.Instance?.ThemeSettings;
        var theme = settings == null ? null : LevelTheme.Look(this, settings);
        if (theme == null) return;
        World.Render.SetTheme(theme.Skybox, theme.FogColor);
    }
}
