using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// On each drawn part of a track piece: at start it takes the current level's theme and gives
/// its renderer the track's edge and surface looks, in that order (surface first when
/// <see cref="m_Reversed"/>). Only the first material is drawn, so the surface parts are the
/// reversed ones.
/// </summary>
public sealed class PlatformMaterialAdjuster : Behaviour
{
    public MeshRenderer? m_MeshRenderer;
    public bool m_Reversed;

    protected override void Start() => AdjustMaterial();

    public void AdjustMaterial()
    {
        var renderer = m_MeshRenderer ?? GetComponent<MeshRenderer>();
        if (renderer == null) return;
        var theme = CurrentTheme(this);
        if (theme == null) return;
        renderer.SharedMaterials = m_Reversed
            ? new[] { theme.PlatformMaterial, theme.PlatformEdgeMaterial }
            : new[] { theme.PlatformEdgeMaterial, theme.PlatformMaterial };
    }

    /// <summary>The theme of the level a component belongs to (its own level first).</summary>
    public static Theme? CurrentTheme(Component asker)
    {
        var level = asker.GetComponentInParent<Level>() ?? GameManager.Instance?.CurrentLevel;
        var settings = GameManager.Instance?.ThemeSettings ?? DefaultThemes;
        return level == null ? settings.For(FoodType.Pizza) : LevelTheme.Look(level, settings);
    }

    private static readonly ThemeSettings DefaultThemes = ThemeSettings.CreateDefault();
}
