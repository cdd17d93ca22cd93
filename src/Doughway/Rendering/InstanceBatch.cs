using System.Numerics;
using Doughway.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Doughway.App;

/// <summary>
/// Every instance of one mesh drawn with one instanced call: the transforms, colours and
/// parameters are written into a reused array and uploaded into one vertex buffer per frame.
/// Transparent batches are sorted back to front first. Nothing is allocated per frame once
/// the arrays have grown to the scene's size.
/// </summary>
public sealed class InstanceBatch : IDisposable
{
    /// <summary>Per instance: the transform's three rows (an affine 3 × 4 matrix), a colour and parameters, four floats each.</summary>
    public const int FloatsPerInstance = 20;
    /// <summary>Vertex attributes (of four floats) per instance.</summary>
    public const int InstanceAttributes = 5;
    /// <summary>Where the world position's x, y and z sit in an instance's floats.</summary>
    public const int TranslationX = 3, TranslationY = 7, TranslationZ = 11;
    private const int BytesPerInstance = FloatsPerInstance * sizeof(float);
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private float[] m_Data = new float[FloatsPerInstance * 64];
    private float[] m_Sorted = Array.Empty<float>();
    private float[] m_Depth = new float[64];
    private int[] m_Order = new int[64];
    private uint m_Vao, m_InstanceVbo;
    private int m_Capacity;
    private uint m_BoundVbo, m_BoundMorphVbo, m_BoundIbo;

    public InstanceBatch(BatchKey key, GpuMesh mesh, GpuMesh? morph)
    {
        Key = key;
        Mesh = mesh;
        Morph = morph;
    }

    public BatchKey Key { get; }
    public GpuMesh Mesh { get; }
    public GpuMesh? Morph { get; }
    public int Count { get; private set; }
    /// <summary>Nearest instance depth this frame, to order transparent batches.</summary>
    public float FarthestDepth { get; private set; }

    /// <summary>This frame's instance data: per instance the transform's rows (12 floats), a colour and parameters (4 each).</summary>
    public ReadOnlySpan<float> InstanceData => m_Data.AsSpan(0, Count * FloatsPerInstance);

    /// <summary>The instance data in the order it was last sent to the driver (transparent ones far to near).</summary>
    public ReadOnlySpan<float> DrawnData => (Key.Transparent && Count > 1 ? m_Sorted : m_Data).AsSpan(0, Count * FloatsPerInstance);

    /// <summary>Already in this frame's draw list.</summary>
    public bool Listed { get; set; }

    /// <summary>Nearest instance depth this frame, to draw opaque batches near to far.</summary>
    public float NearestDepth { get; private set; } = float.MaxValue;

    public void Clear() { Count = 0; FarthestDepth = 0; NearestDepth = float.MaxValue; Listed = false; }

    /// <summary>Makes room for <paramref name="instances"/> in all, so a growing particle burst does not grow the arrays frame after frame.</summary>
    public void Reserve(int instances)
    {
        int have = m_Depth.Length;
        if (instances <= have) return;
        while (have < instances) have *= 2;
        Array.Resize(ref m_Data, have * FloatsPerInstance);
        Array.Resize(ref m_Depth, have);
        Array.Resize(ref m_Order, have);
    }

    public void Add(in Matrix4x4 transform, Color color, Vector4 parameters, float depth)
    {
        if (Count + 1 > m_Depth.Length) Reserve(Count + 1);
        var span = m_Data.AsSpan(Count * FloatsPerInstance, FloatsPerInstance);
        // Row-vector transforms (p * M): world x is dot((M11, M21, M31, M41), (p, 1)), and so on; the
        // last column is always (0, 0, 0, 1), so it is left out.
        span[0] = transform.M11; span[1] = transform.M21; span[2] = transform.M31; span[3] = transform.M41;
        span[4] = transform.M12; span[5] = transform.M22; span[6] = transform.M32; span[7] = transform.M42;
        span[8] = transform.M13; span[9] = transform.M23; span[10] = transform.M33; span[11] = transform.M43;
        span[12] = color.R; span[13] = color.G; span[14] = color.B; span[15] = color.A;
        span[16] = parameters.X; span[17] = parameters.Y; span[18] = parameters.Z; span[19] = parameters.W;
        m_Depth[Count] = -depth; // sort descending by depth: farthest first
        if (depth > FarthestDepth) FarthestDepth = depth;
        if (depth < NearestDepth) NearestDepth = depth;
        Count++;
    }

    public unsafe void Draw(LitShader shader)
    {
        if (Count == 0 || Mesh.IndexCount == 0) return;
        EnsureBuffers();
        var data = m_Data;
        if (Key.Transparent && Count > 1)
        {
            for (int i = 0; i < Count; i++) m_Order[i] = i;
            Array.Sort(m_Depth, m_Order, 0, Count);
            if (m_Sorted.Length < m_Data.Length) m_Sorted = new float[m_Data.Length];
            for (int i = 0; i < Count; i++)
                Array.Copy(m_Data, m_Order[i] * FloatsPerInstance, m_Sorted, i * FloatsPerInstance, FloatsPerInstance);
            data = m_Sorted;
        }
        Rlgl.EnableVertexArray(m_Vao);
        fixed (float* p = data) Rlgl.UpdateVertexBuffer(m_InstanceVbo, p, Count * BytesPerInstance, 0);
        shader.SetBatch(Morph != null, Key.Unlit, Key.TextureId);
        Rlgl.DrawVertexArrayElementsInstanced(0, Mesh.IndexCount, null, Count);
        Rlgl.DisableVertexArray();
    }

    private unsafe void EnsureBuffers()
    {
        bool grow = Count > m_Capacity;
        bool rebind = m_Vao == 0 || grow || m_BoundVbo != Mesh.VertexBuffer || m_BoundIbo != Mesh.IndexBuffer
            || (Morph != null && m_BoundMorphVbo != Morph.VertexBuffer);
        if (!rebind) return;
        if (grow)
        {
            if (m_InstanceVbo != 0) Rlgl.UnloadVertexBuffer(m_InstanceVbo);
            m_Capacity = Math.Max(16, Math.Max(Count, m_Capacity * 2));
            Rlgl.DisableVertexArray();
            m_InstanceVbo = Rlgl.LoadVertexBuffer(null, m_Capacity * BytesPerInstance, true);
        }
        if (m_Vao != 0) Rlgl.UnloadVertexArray(m_Vao);
        m_Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(m_Vao);

        Rlgl.EnableVertexBuffer(Mesh.VertexBuffer);
        Attribute(LitShader.AttrPosition, 3, GlFloat, false, GpuMesh.Stride, 0);
        Attribute(LitShader.AttrUv, 2, GlFloat, false, GpuMesh.Stride, 12);
        Attribute(LitShader.AttrNormal, 3, GlFloat, false, GpuMesh.Stride, 20);
        Attribute(LitShader.AttrColor, 4, GlUnsignedByte, true, GpuMesh.Stride, 32);
        if (Morph != null)
        {
            Rlgl.EnableVertexBuffer(Morph.VertexBuffer);
            Attribute(LitShader.AttrMorphPosition, 3, GlFloat, false, GpuMesh.Stride, 0);
            Attribute(LitShader.AttrMorphNormal, 3, GlFloat, false, GpuMesh.Stride, 20);
        }
        Rlgl.EnableVertexBuffer(m_InstanceVbo);
        for (uint i = 0; i < InstanceAttributes; i++)
        {
            Attribute(LitShader.AttrInstance + i, 4, GlFloat, false, BytesPerInstance, (int)(i * 16));
            Rlgl.SetVertexAttributeDivisor(LitShader.AttrInstance + i, 1);
        }
        Rlgl.EnableVertexBufferElement(Mesh.IndexBuffer);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        m_BoundVbo = Mesh.VertexBuffer;
        m_BoundIbo = Mesh.IndexBuffer;
        m_BoundMorphVbo = Morph?.VertexBuffer ?? 0;
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        if (m_Vao != 0) Rlgl.UnloadVertexArray(m_Vao);
        if (m_InstanceVbo != 0) Rlgl.UnloadVertexBuffer(m_InstanceVbo);
        m_Vao = m_InstanceVbo = 0;
    }
}
