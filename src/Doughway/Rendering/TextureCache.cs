using Doughway.Engine;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Doughway.App;

/// <summary>
/// GPU copies of the engine's textures, uploaded once and again when a texture's version
/// changes (a painted logo). Window thread only.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Doughway.Engine.Texture2D, (RlTexture Gpu, int Version)> m_Textures = new(ReferenceEqualityComparer.Instance);

    public int Count => m_Textures.Count;

    /// <summary>The GL texture id for an engine texture (0 for none).</summary>
    public uint Resolve(Doughway.Engine.Texture2D? texture)
    {
        if (texture == null || texture.Width <= 0 || texture.Height <= 0) return 0;
        if (m_Textures.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu.Id;
            if (e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
            {
                Update(e.Gpu, texture);
                m_Textures[texture] = (e.Gpu, texture.Version);
                return e.Gpu.Id;
            }
            Raylib.UnloadTexture(e.Gpu);
        }
        var gpu = Upload(texture);
        m_Textures[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    private static unsafe RlTexture Upload(Doughway.Engine.Texture2D t)
    {
        fixed (byte* p = t.Data)
        {
            var image = new Raylib_cs.Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private static unsafe void Update(RlTexture gpu, Doughway.Engine.Texture2D t)
    {
        fixed (byte* p = t.Data) Raylib.UpdateTexture(gpu, p);
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in m_Textures.Values) Raylib.UnloadTexture(gpu);
        m_Textures.Clear();
    }
}
