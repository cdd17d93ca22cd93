using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The level's food kind (and, within it, the level number) picks its sky and fog, and the tint
// of the land far below the raised track.
public sealed partial class Level
{
    /// <summary>How far below the track the land lies, and how much of it there is around the level.</summary>
    public const float GroundDepth = 5f, GroundSize = 420f;

    partial void ApplyTheme()
    {
        var settings = GameManager.Instance?.ThemeSettings;
        var theme = settings == null ? null : LevelTheme.Look(this, settings);
        if (theme == null) return;
        World.Render.SetTheme(theme.Skybox, theme.FogColor);
        BuildGround(theme);
    }

    /// <summary>The land's colour: the theme's own, or the fog tinted a little towards the track's edges.</summary>
    public static Color GroundColor(Theme theme)
    {
        if (theme.Ground is { } g) return g with { A = 1f };
        var f = theme.FogColor;
        var e = theme.PlatformEdgeMaterial.Color;
        return new Color(Mathf.Lerp(f.R, e.R, 0.22f) * 0.9f, Mathf.Lerp(f.G, e.G, 0.22f) * 0.9f, Mathf.Lerp(f.B, e.B, 0.22f) * 0.9f);
    }

    // A wide plain under the track: the world goes on beside it (a landscape window sees a lot of
    // it) and melts into the fog at the horizon.
    private void BuildGround(Theme theme)
    {
        if (Transform.Find("Ground") != null) return;
        var go = new GameObject(World, "Ground", Transform);
        go.Transform.LocalPosition = new Vector3(0f, -GroundDepth, GroundSize * 0.3f);
        go.Transform.LocalRotation = Vec.Euler(90f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(GroundSize, GroundSize, 1f);
        go.AddComponent<MeshRenderer>().Set(Mesh.Quad, new Material(GroundColor(theme), "Ground"));
    }
}
