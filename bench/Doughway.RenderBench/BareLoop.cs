/*
 * Replays a captured frame of the app's scene with direct Rlgl calls, as a baseline for the app's
 * own renderer. The constructor turns each batch the scene last drew into a Group with its own
 * instance buffer and vertex array; Draw then shifts the instances, uploads them and issues one
 * instanced call per group. Meshes, textures and shaders are shared with the scene, so they must
 * stay loaded as long as this object draws. All of it needs a current graphics context, Dispose
 * included.
 */
using System.Numerics;
using Doughway.App;
using Raylib_cs;

namespace Doughway.RenderBench;

/// <summary>
/// The comparison loop: the same meshes (with their pressed shapes and textures), the same lit
/// shader variants and the same instanced calls as the app, straight on Raylib-cs — no world, no culling, no interface; the instance data is
/// moved with a little arithmetic each frame and uploaded like the app does.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401, Floats = InstanceBatch.FloatsPerInstance;

    private sealed class Group
    {
        public GpuMesh Mesh = null!;
        public GpuMesh? Morph;
        public uint Texture;
        public float[] Data = Array.Empty<float>();
        /// <summary>
        /// Captured translations, kept apart from Data so each frame's offset starts from the
        /// original place and never accumulates.
        /// </summary>
        public Vector3[] Home = Array.Empty<Vector3>();
        public uint Vao, Vbo;
        public int Count;
        public bool Transparent, Unlit;
        public LitShader Shader = null!;
    }

    private readonly List<Group> m_Groups = new();
    /// <summary>
    /// Shaders that already got the frame's values in the current Draw; a field, so that no set is
    /// allocated per frame.
    /// </summary>
    private readonly HashSet<LitShader> m_FrameSet = new(ReferenceEqualityComparer.Instance);
    public int Instances { get; }
    public int Batches => m_Groups.Count;

    /// <summary>Copies the batches the app drew in its last frame (meshes, instance data, order) into static groups.</summary>
    public unsafe BareLoop(SceneRenderer scene)
    {
        // Opaque batches come first and Draw keeps this order; it relies on that, since depth
        // writes stay off from the first transparent group on.
        foreach (var list in new[] { scene.LastOpaque, scene.LastTransparent })
            foreach (var b in list)
            {
                // ToArray gives the group its own copy of the instance data, which Draw can
                // overwrite without touching the batch.
                var g = new Group { Mesh = b.Mesh, Morph = b.Morph, Texture = b.Key.TextureId, Count = b.Count, Data = b.DrawnData.ToArray(), Home = new Vector3[b.Count], Transparent = b.Key.Transparent, Unlit = b.Key.Unlit, Shader = scene.ShaderFor(b.Key) };
                for (int i = 0; i < g.Count; i++) g.Home[i] = new Vector3(g.Data[i * Floats + InstanceBatch.TranslationX], g.Data[i * Floats + InstanceBatch.TranslationY], g.Data[i * Floats + InstanceBatch.TranslationZ]);
                Rlgl.DisableVertexArray();
                fixed (float* p = g.Data) g.Vbo = Rlgl.LoadVertexBuffer(p, g.Data.Length * sizeof(float), true);
                g.Vao = Rlgl.LoadVertexArray();
                Rlgl.EnableVertexArray(g.Vao);
                Rlgl.EnableVertexBuffer(g.Mesh.VertexBuffer);
                // Byte offsets within one vertex: position takes 0 to 11, uv 12 to 19, normal 20
                // to 31, and the four colour bytes start at 32.
                Attr(LitShader.AttrPosition, 3, GlFloat, false, GpuMesh.Stride, 0);
                Attr(LitShader.AttrUv, 2, GlFloat, false, GpuMesh.Stride, 12);
                Attr(LitShader.AttrNormal, 3, GlFloat, false, GpuMesh.Stride, 20);
                Attr(LitShader.AttrColor, 4, GlUnsignedByte, true, GpuMesh.Stride, 32);
                if (g.Morph != null)
                {
                    Rlgl.EnableVertexBuffer(g.Morph.VertexBuffer);
                    Attr(LitShader.AttrMorphPosition, 3, GlFloat, false, GpuMesh.Stride, 0);
                    Attr(LitShader.AttrMorphNormal, 3, GlFloat, false, GpuMesh.Stride, 20);
                }
                Rlgl.EnableVertexBuffer(g.Vbo);
                // Each instance attribute holds four floats, so attribute 2 starts at byte 32.
                // Divisor 1 advances it once per instance instead of once per vertex.
                for (uint a = 0; a < InstanceBatch.InstanceAttributes; a++)
                {
                    Attr(LitShader.AttrInstance + a, 4, GlFloat, false, Floats * 4, (int)(a * 16));
                    Rlgl.SetVertexAttributeDivisor(LitShader.AttrInstance + a, 1);
                }
                Rlgl.EnableVertexBufferElement(g.Mesh.IndexBuffer);
                // The vertex array is released first because it records the index buffer binding;
                // unbinding the index buffer before it would leave the array without indices.
                Rlgl.DisableVertexArray();
                Rlgl.DisableVertexBuffer();
                Rlgl.DisableVertexBufferElement();
                m_Groups.Add(g);
                Instances += g.Count;
            }
    }

    private static void Attr(uint index, int size, int type, bool norm, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, norm, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public unsafe void Draw(in FrameLook look, (int X, int Y, int W, int H) viewport, (int W, int H) target, float time, bool move = true)
    {
        // Flushes what raylib has queued, so those shapes are drawn before the viewport, depth and
        // culling state change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.W, viewport.H);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // In rlgl 0 culls front faces and 1 back faces; the end of Draw sets it back to 1.
        Rlgl.SetCullFace(0);
        LitShader? bound = null;
        m_FrameSet.Clear();
        foreach (var g in m_Groups)
        {
            if (g.Transparent) Rlgl.DisableDepthMask();
            if (!ReferenceEquals(bound, g.Shader))
            {
                g.Shader.Begin();
                // A shader can be bound several times in a frame when groups alternate, but its
                // frame values are set only on the first.
                if (m_FrameSet.Add(g.Shader)) g.Shader.SetFrame(look);
                bound = g.Shader;
            }
            g.Shader.SetBatch(g.Morph != null, g.Unlit, g.Texture);
            // Move every instance a little, as the app's tweens do, so the upload is the same work.
            // Still (for the comparison picture): exactly where the app drew them.
            for (int i = 0; i < g.Count; i++) g.Data[i * Floats + InstanceBatch.TranslationY] = g.Home[i].Y + (move ? 0.05f * MathF.Sin(time * 2f + i) : 0f);
            Rlgl.EnableVertexArray(g.Vao);
            // Rewrites the whole instance buffer even when move is false, so the upload costs the
            // same either way.
            fixed (float* p = g.Data) Rlgl.UpdateVertexBuffer(g.Vbo, p, g.Count * Floats * 4, 0);
            Rlgl.DrawVertexArrayElementsInstanced(0, g.Mesh.IndexCount, null, g.Count);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, target.W, target.H);
    }

    /// <summary>
    /// Frees only what the constructor created, the vertex arrays and instance buffers. Clearing
    /// the list makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var g in m_Groups) { Rlgl.UnloadVertexArray(g.Vao); Rlgl.UnloadVertexBuffer(g.Vbo); }
        m_Groups.Clear();
    }
}
