using System.Numerics;
using Doughway.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Doughway.App;

/// <summary>
/// Renders each <see cref="UiPreview"/> (an object shown inside an interface rectangle) with its
/// own small camera into a texture sized to the rectangle's pixels, for the interface pass to
/// place. Previews without a laid-out rectangle are drawn at their canvas position afterwards.
/// </summary>
public sealed class PreviewRenderer : IDisposable
{
    private readonly SceneRenderer m_Scene;
    private readonly Dictionary<UiPreview, RenderTexture2D> m_Targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiPreview> m_Loose = new();
    private readonly List<UiPreview> m_Gone = new();

    public PreviewRenderer(SceneRenderer scene) => m_Scene = scene;

    public void Render(World world, in Letterbox box, UiRenderer ui)
    {
        ui.ClearPreviews();
        m_Loose.Clear();
        var previews = world.Render.Previews;
        for (int i = 0; i < previews.Count; i++)
        {
            var p = previews[i];
            if (!p.IsDrawn) continue;
            var rect = p.GetComponent<UiRect>();
            Vector2 size = rect != null && rect.IsLaidOut ? rect.CanvasBounds.Size : p.CanvasSize;
            int w = Math.Clamp((int)MathF.Round(size.X * box.Scale), 4, 2048), h = Math.Clamp((int)MathF.Round(size.Y * box.Scale), 4, 2048);
            var rt = Target(p, w, h);
            var root = p.Root!.Transform;
            var at = root.Position;
            var cam = ViewCamera.LookAt(at + p.CameraOffset, at + p.LookAtOffset, p.FieldOfView);
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(UiPainter.ToRl(p.Background));
            m_Scene.Draw(world, cam, (0, 0, w, h), (w, h), root, fog: false);
            Raylib.EndTextureMode();
            if (rect != null && rect.IsLaidOut) ui.SetPreviewTexture(p.GameObject, rt);
            else m_Loose.Add(p);
        }
        // Textures of previews that went away.
        m_Gone.Clear();
        foreach (var p in m_Targets.Keys) if (p.IsDestroyed) m_Gone.Add(p);
        foreach (var p in m_Gone) { Raylib.UnloadRenderTexture(m_Targets[p]); m_Targets.Remove(p); }
    }

    /// <summary>Draws the previews that have no interface rectangle, at their canvas position.</summary>
    public void DrawLoose(UiPainter ui)
    {
        foreach (var p in m_Loose)
        {
            var rt = m_Targets[p];
            var dst = ui.ToWindow(p.CanvasPosition, p.CanvasSize);
            Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height), dst, Vector2.Zero, 0, RlColor.White);
        }
    }

    private RenderTexture2D Target(UiPreview p, int w, int h)
    {
        if (m_Targets.TryGetValue(p, out var rt))
        {
            if (rt.Texture.Width == w && rt.Texture.Height == h) return rt;
            Raylib.UnloadRenderTexture(rt);
        }
        rt = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        m_Targets[p] = rt;
        return rt;
    }

    public void Dispose()
    {
        foreach (var rt in m_Targets.Values) Raylib.UnloadRenderTexture(rt);
        m_Targets.Clear();
    }
}
