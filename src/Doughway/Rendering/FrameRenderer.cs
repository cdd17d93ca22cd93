using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// Everything that draws one frame of a world — previews, sky, the 3D view, the interface —
/// with the GPU resources it keeps between frames. Shared by the window and the render benchmark.
/// Call between BeginDrawing and EndDrawing, on the window thread.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly RlColor Bars = new(18, 18, 28, 255);

    private readonly unsafe RenderBatch* m_Batch;

    public unsafe FrameRenderer(string? fontPath)
    {
        // Three buffers for the 2D batch, so refilling one never waits for the GPU to finish
        // with the last (software GL would otherwise finish the whole 3D view first).
        m_Batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *m_Batch = Rlgl.LoadRenderBatch(3, 8192);
        Rlgl.SetRenderBatchActive(m_Batch);
        Shader = new LitShader();
        Meshes = new MeshCache();
        Textures = new TextureCache();
        Scene = new SceneRenderer(Meshes, Shader, Textures);
        Fonts = FontSet.Load(fontPath);
        Painter = new UiPainter(Fonts);
        Ui = new UiRenderer(Painter);
        Previews = new PreviewRenderer(Scene);
    }

    public LitShader Shader { get; }
    public MeshCache Meshes { get; }
    public TextureCache Textures { get; }
    public SceneRenderer Scene { get; }
    public FontSet Fonts { get; }
    public UiPainter Painter { get; }
    public UiRenderer Ui { get; }
    public PreviewRenderer Previews { get; }

    /// <summary>Told what the sky and the interface batch (the render benchmark records it); null in the game.</summary>
    public IUiDrawTap? Tap { get => Ui.Tap; set => Ui.Tap = value; }

    /// <summary>Makes this renderer's 2D batch the active one again (after a listener used its own).</summary>
    public unsafe void ActivateBatch() => Rlgl.SetRenderBatchActive(m_Batch);

    /// <summary>
    /// Tells the world the shape of its screen: the interface column, so the canvas is 1080 wide
    /// (1920 high in portrait, shorter in a wide window) and the game projects with its aspect.
    /// </summary>
    public static void ApplyScreen(World world, in Letterbox box)
    {
        world.Ui.MinCanvasHeight = Letterbox.MinCanvasH;
        world.Screen.Width = box.ViewW;
        world.Screen.Height = box.ViewH;
        world.Cameras.Aspect = box.ColumnAspect;
    }

    public void Draw(World world, in Letterbox box)
    {
        Previews.Render(world, box, Ui);
        var cam = CameraSource.Live(world);
        var tap = Ui.Tap;
        tap?.Begin();
        DrawSky(world, box, cam);
        tap?.SceneView();
        // The same lens across the whole window: a wide window sees more of the scene at the sides.
        Scene.Draw(world, cam, box.SceneViewport, (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        // Hand the 3D view to the driver now: software GL rasterises it on its own threads while
        // this one builds the interface, instead of doing both one after the other at the swap.
        GlFlush.Now();
        Painter.Begin(box);
        Ui.Draw(world);
        Previews.DrawLoose(Painter);
        tap?.End();
        Meshes.EndFrame();
        Textures.EndFrame();
        Fonts.EndFrame();
    }

    /// <summary>
    /// Clears to the horizon colour and paints the sky's gradient only above the horizon line, so
    /// the pixels the ground covers are filled once (fill rate is what software GL lacks most).
    /// </summary>
    private static void DrawSky(World world, in Letterbox box, in ViewCamera cam)
    {
        var rs = world.Render;
        var top = UiPainter.ToRl(rs.SkyColor);
        var horizon = UiPainter.ToRl(rs.Fog ? rs.FogColor : rs.SkyHorizonColor);
        Raylib.ClearBackground(horizon);
        // The scene spans the window's width; only a window taller than 9:16 has bars, above and below.
        int y = (int)box.OffsetY;
        if (y > 0) { Raylib.DrawRectangle(0, 0, box.WindowW, y, Bars); Raylib.DrawRectangle(0, y + box.ViewH, box.WindowW, box.WindowH - y - box.ViewH, Bars); }
        float h = HorizonFraction(cam, box.ColumnAspect);
        int skyH = (int)MathF.Ceiling(box.ViewH * h);
        if (skyH > 0) Raylib.DrawRectangleGradientV(0, y, box.WindowW, Math.Min(skyH, box.ViewH), top, horizon);
    }

    /// <summary>Where the horizon crosses the view, from the top (0) to the bottom (1).</summary>
    private static float HorizonFraction(in ViewCamera cam, float aspect)
    {
        var f = cam.Forward;
        var flat = new System.Numerics.Vector3(f.X, 0, f.Z);
        if (flat.LengthSquared() < 1e-6f) return f.Y > 0 ? 1f : 0f;
        var far = cam.Position + System.Numerics.Vector3.Normalize(flat) * 1000f;
        var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(far, 1), cam.ViewProjection(aspect));
        if (clip.W <= 0) return 1f;
        return Math.Clamp(0.5f - 0.5f * clip.Y / clip.W, 0f, 1f);
    }

    public unsafe void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*m_Batch);
        System.Runtime.InteropServices.NativeMemory.Free(m_Batch);
        Previews.Dispose();
        Scene.Dispose();
        Fonts.Dispose();
        Textures.Dispose();
        Meshes.Dispose();
        Shader.Dispose();
    }
}
