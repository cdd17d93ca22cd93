using System.Numerics;
using Doughway.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Doughway.App;

/// <summary>
/// Draws a world's renderers, shadow discs and particles through a camera: collects every
/// drawn instance into per-mesh batches (culled beyond the fog and outside the view), then
/// one instanced call per batch — opaque first, then shadows, then transparent ones far to
/// near. Runs on the window thread.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache m_Meshes;
    // By LitShaderKind: lean, full (the one handed in), cut-out.
    private readonly LitShader[] m_Shaders;
    private readonly bool[] m_FrameSet = new bool[3];
    private LitShader? m_Bound;
    private FrameLook m_Look;
    private readonly TextureCache m_Textures;
    private readonly Dictionary<BatchKey, InstanceBatch> m_Batches = new();
    private readonly List<InstanceBatch> m_Opaque = new();
    private readonly List<InstanceBatch> m_Transparent = new();
    private readonly Mesh m_ShadowDisc;
    private readonly Vector4[] m_Planes = new Vector4[6];
    private Vector3 m_CameraPos;
    private bool m_FogCull;
    private float m_FogEnd;

    public SceneRenderer(MeshCache meshes, LitShader shader, TextureCache textures)
    {
        m_Meshes = meshes;
        m_Shaders = new[] { new LitShader(LitShaderKind.Lean), shader, new LitShader(LitShaderKind.Cutout) };
        m_Meshes.Evicted += OnEvicted;
        m_Textures = textures;
        m_Textures.Evicted += OnTextureEvicted;
        m_ShadowDisc = new MeshBuilder().AddDisc(Vector3.Zero, 0.5f, Color.White, 8, Vector3.UnitY, Color.White.WithAlpha(0f)).ToMesh("ShadowDisc");
    }

    /// <summary>Instances and batches of the last view drawn, for the benchmark and the debug line.</summary>
    public int LastInstances { get; private set; }
    public int LastBatches { get; private set; }
    public int LastCulled { get; private set; }
    public int LastTriangles { get; private set; }
    /// <summary>The batches of the last view, in the order they were drawn (opaque, then transparent far to near).</summary>
    public IReadOnlyList<InstanceBatch> LastOpaque => m_Opaque;
    public IReadOnlyList<InstanceBatch> LastTransparent => m_Transparent;

    /// <summary>
    /// Draws the world into the current target (of <paramref name="targetSize"/>) within <paramref name="viewport"/> (GL pixels, origin bottom-left).
    /// With <paramref name="only"/>, draws that subtree alone (a UI preview); otherwise everything but preview subtrees.
    /// </summary>
    public void Draw(World world, in ViewCamera camera, (int X, int Y, int W, int H) viewport, (int W, int H) targetSize, Transform? only = null, bool fog = true)
    {
        var rs = world.Render;
        float aspect = viewport.W / (float)Math.Max(1, viewport.H);
        var viewProj = camera.ViewProjection(aspect);
        ExtractPlanes(viewProj);
        m_CameraPos = camera.Position;
        bool fogOn = rs.Fog && fog;
        m_FogCull = fogOn && rs.FogEnd > 0;
        m_FogEnd = rs.FogEnd;

        foreach (var b in m_Opaque) b.Clear();
        foreach (var b in m_Transparent) b.Clear();
        m_Opaque.Clear();
        m_Transparent.Clear();
        LastInstances = 0;
        LastCulled = 0;

        CollectRenderers(world, only);
        CollectParticles(world, only);

        m_Look = LookOf(rs, camera, viewProj, fogOn);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.W, viewport.H);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Our meshes face outwards by cross(b - a, c - a); the view flips z, so GL sees them clockwise.
        Rlgl.SetCullFace(0);
        m_Bound = null;
        Array.Clear(m_FrameSet);
        // Near to far, so the depth test rejects hidden pixels early; the big ground goes last.
        SortNearToFar(m_Opaque);
        // Every few thousand triangles, hand what is queued to the driver: software GL then rasterises
        // the first batches on its own threads while this one still works through the rest.
        int queued = 0;
        for (int i = 0; i < m_Opaque.Count; i++)
        {
            var b = m_Opaque[i];
            b.Draw(Use(b.Key.Shader));
            if (FlushEveryTriangles <= 0 || only != null) continue;
            queued += b.Count * b.Mesh.IndexCount / 3;
            if (queued >= FlushEveryTriangles) { GlFlush.Now(); queued = 0; }
        }
        Rlgl.DisableDepthMask();
        SortFarToNear(m_Transparent);
        for (int i = 0; i < m_Transparent.Count; i++) m_Transparent[i].Draw(Use(m_Transparent[i].Key.Shader));
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        // Back to the whole target for the 2D pass (the screen, or the preview's texture).
        Rlgl.Viewport(0, 0, targetSize.W, targetSize.H);
        LastBatches = m_Opaque.Count + m_Transparent.Count;
        int tris = 0;
        for (int i = 0; i < m_Opaque.Count; i++) tris += m_Opaque[i].Count * m_Opaque[i].Mesh.IndexCount / 3;
        for (int i = 0; i < m_Transparent.Count; i++) tris += m_Transparent[i].Count * m_Transparent[i].Mesh.IndexCount / 3;
        LastTriangles = tris;
    }

    /// <summary>Opaque triangles of the main view queued before a flush to the driver; 0 flushes only after the view (the render benchmark compares).</summary>
    public static int FlushEveryTriangles { get; set; } = DefaultFlushEveryTriangles;

    /// <summary>
    /// Under software GL, flushing every 6,000 triangles cut the median frame by about a quarter and
    /// kept the p99 under 16.7 ms at 1,000 objects, for the same processor time over all threads.
    /// </summary>
    public const int DefaultFlushEveryTriangles = 6000;

    /// <summary>Objects larger than this (bounding radius, world units) have their fog worked out per pixel: their corners lie at very different distances.</summary>
    public const float PixelFogRadius = 3f;

    /// <summary>How many times the low-detail distance away a low-detail mesh's own low-detail version takes over.</summary>
    public const float FarDetailFactor = 1.75f;

    private readonly List<BatchKey> m_Dropped = new();

    private void OnEvicted(GpuMesh gone)
    {
        m_Dropped.Clear();
        foreach (var (key, b) in m_Batches)
            if (ReferenceEquals(b.Mesh, gone) || ReferenceEquals(b.Morph, gone)) m_Dropped.Add(key);
        foreach (var key in m_Dropped) { m_Batches[key].Dispose(); m_Batches.Remove(key); }
    }

    private void OnTextureEvicted(uint textureId)
    {
        m_Dropped.Clear();
        foreach (var key in m_Batches.Keys) if (key.TextureId == textureId) m_Dropped.Add(key);
        foreach (var key in m_Dropped) { m_Batches[key].Dispose(); m_Batches.Remove(key); }
    }

    /// <summary>The shader variant that draws a batch's instances (the benchmark's bare loop uses the same).</summary>
    public LitShader ShaderFor(in BatchKey key) => m_Shaders[(int)key.Shader];

    private LitShader Use(LitShaderKind kind)
    {
        var s = m_Shaders[(int)kind];
        if (ReferenceEquals(s, m_Bound)) return s;
        s.Begin();
        m_Bound = s;
        if (!m_FrameSet[(int)kind]) { s.SetFrame(m_Look); m_FrameSet[(int)kind] = true; }
        return s;
    }

    /// <summary>The shader's view of the scene's light, ambient and fog through a camera.</summary>
    public static FrameLook LookOf(RenderSettings rs, in ViewCamera camera, in Matrix4x4 viewProj, bool fogOn) => new()
    {
        ViewProjection = viewProj,
        CameraPosition = camera.Position,
        LightDirection = rs.Sun.Direction,
        LightColor = Rgb(rs.Sun.Color) * rs.Sun.Intensity,
        SkyAmbient = Rgb(rs.AmbientSkyColor),
        GroundAmbient = Rgb(rs.AmbientGroundColor),
        FogColor = Rgb(rs.FogColor),
        FogStart = rs.FogStart,
        FogEnd = rs.FogEnd,
        FogOn = fogOn,
    };

    private void CollectRenderers(World world, Transform? only)
    {
        var rs = world.Render;
        var list = rs.Renderers;
        bool previews = only == null && rs.Previews.Count > 0;
        int mask = rs.MainCullingMask;
        var shadowColor = rs.ShadowColor;
        float groundY = rs.ShadowGroundY;
        float lodDistance = only == null ? rs.LowDetailDistance : float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsDrawn) continue;
            var go = r.GameObject;
            if (only != null) { if (!go.Transform.IsChildOf(only)) continue; }
            else
            {
                if ((mask & (1 << (go.Layer & 31))) == 0) continue;
                if (previews && UnderPreview(rs, go.Transform)) continue;
            }
            var mesh = r.Mesh;
            if (mesh == null || mesh.VertexCount == 0) continue;
            var m = go.Transform.LocalToWorld;
            var def = r.Deformable;
            var target = def != null && def.Amount > 0 ? def.MorphTarget(mesh) : null;
            if (def != null && def.Amount > 0 && target == null) m = Matrix4x4.CreateScale(def.ScaleFactor(mesh)) * m;
            var gpu = m_Meshes.Get(mesh);
            float scale = MaxScale(m);
            var center = Vector3.Transform(gpu.BoundsCenter, m);
            float radius = gpu.BoundingRadius * scale;
            if (!Visible(center, radius)) { LastCulled++; continue; }
            float depth = Vector3.Distance(center, m_CameraPos);
            GpuMesh? morph = null;
            float weight = 0;
            if (depth > lodDistance && mesh.LowDetail is { VertexCount: > 0 } low && target == null)
            {
                mesh = depth > lodDistance * FarDetailFactor && low.LowDetail is { VertexCount: > 0 } far ? far : low;
                gpu = m_Meshes.Get(mesh);
            }
            else if (target != null)
            {
                morph = m_Meshes.Get(target);
                weight = def!.Amount;
            }
            var mat = r.SharedMaterial;
            uint tex = m_Textures.Resolve(mat.MainTexture);
            var key = new BatchKey(mesh.Id, morph?.Source.Id ?? 0, tex, mat.Transparent, mat.Unlit, mat.Arc < 359.9f, radius > PixelFogRadius);
            Batch(key, gpu, morph).Add(m, mat.FinalColor, new Vector4(mat.Emission, mat.Arc / 360f, weight, 0), depth);
            LastInstances++;

            if (r.CastShadowDisc)
            {
                float h = MathF.Max(0, center.Y - radius * 0.5f - groundY);
                float fade = Mathf.Clamp01(1f - h / 6f);
                if (fade <= 0.01f) continue;
                float footprint = MathF.Max(gpu.FootprintRadius * scale, 0.05f) * 2.2f * r.ShadowScale;
                var pos = new Vector3(center.X, groundY + 0.015f, center.Z);
                var sm = Matrix4x4.CreateScale(footprint, 1, footprint) * Matrix4x4.CreateTranslation(pos);
                var sg = m_Meshes.Get(m_ShadowDisc);
                var sk = new BatchKey(m_ShadowDisc.Id, 0, 0, true, true);
                // Shadows lie under everything transparent: give them the farthest depth.
                Batch(sk, sg, null).Add(sm, shadowColor.WithAlpha(shadowColor.A * fade), new Vector4(0, 1, 0, 0), 1e6f);
            }
        }
    }

    private void CollectParticles(World world, Transform? only)
    {
        var bursts = world.Render.ParticleBursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            var pb = bursts[i];
            if (pb.ParticleCount == 0 || !pb.IsActiveAndEnabled) continue;
            if (only != null && !pb.Transform.IsChildOf(only)) continue;
            var gpu = m_Meshes.Get(pb.Mesh);
            var key = new BatchKey(pb.Mesh.Id, 0, 0, pb.FadeOverLife, false);
            var batch = Batch(key, gpu, null);
            batch.Reserve(batch.Count + pb.MaxParticles);
            var ps = pb.Particles;
            for (int k = 0; k < ps.Length; k++)
            {
                ref readonly var p = ref ps[k];
                var (size, alpha) = pb.Look(p);
                if (size <= 0.001f || !Visible(p.Position, size)) continue;
                var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Position);
                batch.Add(m, p.Color.WithAlpha(alpha), new Vector4(pb.Emission, 1, 0, 0), Vector3.Distance(p.Position, m_CameraPos));
                LastInstances++;
            }
        }
    }

    private InstanceBatch Batch(BatchKey key, GpuMesh mesh, GpuMesh? morph)
    {
        if (!m_Batches.TryGetValue(key, out var b) || !ReferenceEquals(b.Mesh, mesh))
        {
            b?.Dispose();
            b = new InstanceBatch(key, mesh, morph);
            m_Batches[key] = b;
        }
        if (b.Count == 0 && !b.Listed)
        {
            b.Listed = true;
            (key.Transparent ? m_Transparent : m_Opaque).Add(b);
        }
        return b;
    }

    private static bool UnderPreview(RenderSettings rs, Transform t)
    {
        var previews = rs.Previews;
        for (int i = 0; i < previews.Count; i++)
        {
            var root = previews[i].Root;
            if (root != null && previews[i].IsDrawn && t.IsChildOf(root.Transform)) return true;
        }
        return false;
    }

    private bool Visible(Vector3 c, float r)
    {
        if (m_FogCull && Vector3.Distance(c, m_CameraPos) - r > m_FogEnd) return false;
        for (int i = 0; i < 6; i++)
        {
            var p = m_Planes[i];
            if (p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -r) return false;
        }
        return true;
    }

    private void ExtractPlanes(in Matrix4x4 m)
    {
        // Row-vector convention: clip = v * M, so each clip coordinate is a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_Planes[0] = Norm(c4 + c1); m_Planes[1] = Norm(c4 - c1);
        m_Planes[2] = Norm(c4 + c2); m_Planes[3] = Norm(c4 - c2);
        m_Planes[4] = Norm(c4 + c3); m_Planes[5] = Norm(c4 - c3);
    }

    private static Vector4 Norm(Vector4 p)
    {
        float l = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return l > 1e-8f ? p / l : p;
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static void SortNearToFar(List<InstanceBatch> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var b = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].NearestDepth > b.NearestDepth) { list[j + 1] = list[j]; j--; }
            list[j + 1] = b;
        }
    }

    // Insertion sort: a handful of batches, and List.Sort with a comparer allocates a delegate per call.
    private static void SortFarToNear(List<InstanceBatch> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var b = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].FarthestDepth < b.FarthestDepth) { list[j + 1] = list[j]; j--; }
            list[j + 1] = b;
        }
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        foreach (var b in m_Batches.Values) b.Dispose();
        m_Batches.Clear();
        m_Shaders[(int)LitShaderKind.Lean].Dispose();
        m_Shaders[(int)LitShaderKind.Cutout].Dispose();
    }
}
