namespace Doughway.App;

/// <summary>
/// GPU textures of the engine's texture objects, uploaded once. (Engine textures arrive with the
/// image module; until then materials draw untextured.)
/// </summary>
public sealed class TextureCache : IDisposable
{
    public uint Resolve(object? texture)
    {
        _ = texture;
        return 0;
    }

    public void Dispose() { }
}
