namespace Doughway.App;

/// <summary>The variants of the lit shader; see <see cref="LitShader"/>.</summary>
public enum LitShaderKind
{
    /// <summary>Fog per vertex, no texture: most objects.</summary>
    Lean,
    /// <summary>Texture and fog per pixel: textured objects and large faces.</summary>
    Full,
    /// <summary>The full one that can also drop pixels (the pie cut of "_Arc1").</summary>
    Cutout,
}
