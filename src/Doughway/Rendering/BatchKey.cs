namespace Doughway.App;

/// <summary>What makes draws share one instanced call: the mesh (and pressed shape), texture and blending.</summary>
public readonly record struct BatchKey(int MeshId, int MorphId, uint TextureId, bool Transparent, bool Unlit);
