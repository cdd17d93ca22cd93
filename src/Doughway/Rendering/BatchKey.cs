namespace Doughway.App;

/// <summary>
/// What makes draws share one instanced call: the mesh (and pressed shape), texture, blending, whether
/// pixels may be cut away, and whether the object is large enough to need its fog worked out per pixel.
/// </summary>
public readonly record struct BatchKey(int MeshId, int MorphId, uint TextureId, bool Transparent, bool Unlit, bool Cutout = false, bool PixelFog = false)
{
    /// <summary>The lit shader's variant these draws need.</summary>
    public LitShaderKind Shader => Cutout ? LitShaderKind.Cutout : TextureId != 0 || PixelFog ? LitShaderKind.Full : LitShaderKind.Lean;
}
