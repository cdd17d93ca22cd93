namespace Doughway.App;

/// <summary>What makes draws share one instanced call: the mesh (and pressed shape), texture, blending, and whether pixels may be cut away.</summary>
public readonly record struct BatchKey(int MeshId, int MorphId, uint TextureId, bool Transparent, bool Unlit, bool Cutout = false);
