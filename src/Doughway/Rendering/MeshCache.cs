using Doughway.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Doughway.App;

/// <summary>
/// Uploads each engine mesh once, by id, and again only when its version changes. Lives on
/// the window thread with the GL context.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<int, GpuMesh> m_Meshes = new();
    private byte[] m_Scratch = new byte[4096];
    private ushort[] m_IndexScratch = new ushort[1024];

    public int Count => m_Meshes.Count;
    public int Uploads { get; private set; }

    /// <summary>Raised when a mesh's GPU buffers are replaced, so batches can rebind them.</summary>
    public event Action<GpuMesh>? Reuploaded;
    /// <summary>Raised just before an unused mesh's buffers are freed, so batches holding it can go.</summary>
    public event Action<GpuMesh>? Evicted;

    /// <summary>Frames a mesh may go undrawn before its buffers are freed (levels build new meshes; old ones must not pile up).</summary>
    public const int EvictAfterFrames = 900;

    private readonly List<int> m_Stale = new();
    private long m_Frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (!m_Meshes.TryGetValue(mesh.Id, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            m_Meshes[mesh.Id] = gpu;
        }
        if (gpu.Version != mesh.Version) Upload(gpu);
        gpu.LastUsed = m_Frame;
        return gpu;
    }

    /// <summary>Counts a frame; now and then frees the meshes nothing drew for a while.</summary>
    public void EndFrame()
    {
        m_Frame++;
        if (m_Frame % 300 != 0) return;
        m_Stale.Clear();
        foreach (var (id, g) in m_Meshes) if (m_Frame - g.LastUsed > EvictAfterFrames) m_Stale.Add(id);
        foreach (var id in m_Stale)
        {
            var g = m_Meshes[id];
            Evicted?.Invoke(g);
            Free(g);
            m_Meshes.Remove(id);
        }
    }

    private unsafe void Upload(GpuMesh gpu)
    {
        var m = gpu.Source;
        bool replacing = gpu.VertexBuffer != 0;
        Free(gpu);
        int n = m.VertexCount;
        int bytes = Math.Max(n, 1) * GpuMesh.Stride;
        if (m_Scratch.Length < bytes) m_Scratch = new byte[bytes];
        fixed (byte* dst = m_Scratch)
        {
            for (int i = 0; i < n; i++)
            {
                float* f = (float*)(dst + i * GpuMesh.Stride);
                var p = m.Positions[i]; var uv = m.Uvs[i]; var nr = m.Normals[i]; var c = m.Colors[i];
                f[0] = p.X; f[1] = p.Y; f[2] = p.Z;
                f[3] = uv.X; f[4] = uv.Y;
                f[5] = nr.X; f[6] = nr.Y; f[7] = nr.Z;
                byte* cb = (byte*)(f + 8);
                cb[0] = ToByte(c.R); cb[1] = ToByte(c.G); cb[2] = ToByte(c.B); cb[3] = ToByte(c.A);
            }
            Rlgl.DisableVertexArray();
            gpu.VertexBuffer = Rlgl.LoadVertexBuffer(dst, bytes, false);
        }
        int ni = m.Indices.Length;
        if (m_IndexScratch.Length < Math.Max(ni, 3)) m_IndexScratch = new ushort[Math.Max(ni, 3)];
        for (int i = 0; i < ni; i++) m_IndexScratch[i] = (ushort)m.Indices[i];
        fixed (ushort* idx = m_IndexScratch)
            gpu.IndexBuffer = Rlgl.LoadVertexBufferElement(idx, Math.Max(ni, 3) * sizeof(ushort), false);
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableVertexBuffer();
        gpu.IndexCount = ni;
        gpu.VertexCount = n;
        gpu.BoundsCenter = m.BoundsCenter;
        gpu.BoundingRadius = m.BoundingRadius;
        var ext = (m.BoundsMax - m.BoundsMin) * 0.5f;
        gpu.FootprintRadius = MathF.Max(ext.X, ext.Z);
        gpu.BottomY = m.BoundsMin.Y;
        gpu.Version = m.Version;
        Uploads++;
        if (replacing) Reuploaded?.Invoke(gpu);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Free(GpuMesh gpu)
    {
        if (gpu.VertexBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.VertexBuffer);
        if (gpu.IndexBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.IndexBuffer);
        gpu.VertexBuffer = gpu.IndexBuffer = 0;
    }

    public void Dispose()
    {
        foreach (var g in m_Meshes.Values) Free(g);
        m_Meshes.Clear();
    }
}
