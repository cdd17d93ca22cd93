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
    private readonly Dictionary<Doughway.Engine.Texture2D, long> m_LastUsed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Doughway.Engine.Texture2D> m_Stale = new();
    private long m_Frame;

    /// <summary>Raised with the GL id of a texture freed after going unused, so batches using it can go.</summary>
    public event Action<uint>? Evicted;

    public int Count => m_Textures.Count;

    /// <summary>The GL texture id for an engine texture (0 for none).</summary>
    public uint Resolve(Doughway.Engine.Texture2D? texture)
    {
        if (texture == null || texture.Width <= 0 || texture.Height <= 0) return 0;
        m_LastUsed[texture] = m_Frame;
        if (m_Textures.TryGetValue(texture, out var e))
        {
            if (e.Version == texture.Version) return e.Gpu.Id;
            if (e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
            {
                Update(e.Gpu, texture);
                m_Textures[texture] = (e.Gpu, texture.Version);
                return e.Gpu.Id;
            }
            Evicted?.Invoke(e.Gpu.Id);
            Raylib.UnloadTexture(e.Gpu);
        }
        var gpu = Upload(texture);
        m_Textures[texture] = (gpu, texture.Version);
        return gpu.Id;
    }

    /// <summary>Counts a frame; now and then frees textures nothing drew for a while.</summary>
    public void EndFrame()
    {
        m_Frame++;
        if (m_Frame % 300 != 0) return;
        m_Stale.Clear();
        foreach (var (t, used) in m_LastUsed) if (m_Frame - used > MeshCache.EvictAfterFrames) m_Stale.Add(t);
        foreach (var t in m_Stale)
        {
            m_LastUsed.Remove(t);
            if (!m_Textures.Remove(t, out var e)) continue;
            Evicted?.Invoke(e.Gpu.Id);
            Raylib.UnloadTexture(e.Gpu);
        }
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
