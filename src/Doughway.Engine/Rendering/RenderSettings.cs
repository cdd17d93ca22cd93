namespace Doughway.Engine;

/// <summary>
/// The scene's look — sky, fog, light, ambient, shadow discs — and the set of things to draw
/// (renderers, particle bursts, previews), kept up to date as components come and go so the
/// app never has to walk the scene each frame.
/// </summary>
public sealed class RenderSettings
{
    private readonly ComponentSlots<MeshRenderer> m_Renderers = new(static r => r.m_RenderSlot, static (r, s) => r.m_RenderSlot = s);
    private readonly ComponentSlots<ParticleBurst> m_Particles = new(static p => p.m_RenderSlot, static (p, s) => p.m_RenderSlot = s);
    private readonly ComponentSlots<UiPreview> m_Previews = new(static p => p.m_RenderSlot, static (p, s) => p.m_RenderSlot = s);

    /// <summary>Every mesh renderer in the world (drawn or not: check <see cref="MeshRenderer.IsDrawn"/>).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => m_Renderers.Items;
    public IReadOnlyList<ParticleBurst> ParticleBursts => m_Particles.Items;
    public IReadOnlyList<UiPreview> Previews => m_Previews.Items;

    /// <summary>Background colour at the top of the sky.</summary>
    public Color SkyColor { get; set; } = new(0.45f, 0.72f, 0.96f);
    /// <summary>Sky colour at the horizon; the fog colour is used instead while fog is on.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.9f, 1f);

    public Light Sun { get; } = new();
    /// <summary>Ambient light from above (cool sky blue, so shade is tinted, never black).</summary>
    public Color AmbientSkyColor { get; set; } = new(0.37f, 0.43f, 0.56f);
    /// <summary>Ambient light from below (bounced off the ground).</summary>
    public Color AmbientGroundColor { get; set; } = new(0.3f, 0.27f, 0.25f);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.78f, 0.9f, 1f);
    /// <summary>Distance from the camera where fog starts, and where it is complete (objects beyond are not drawn).</summary>
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 70f;

    /// <summary>Distance from the camera beyond which meshes with a <see cref="Mesh.LowDetail"/> version draw that instead.</summary>
    public float LowDetailDistance { get; set; } = 24f;

    /// <summary>Height of the ground that shadow discs lie on.</summary>
    public float ShadowGroundY { get; set; }
    public Color ShadowColor { get; set; } = new(0.05f, 0.07f, 0.15f, 0.35f);

    /// <summary>Layers the main camera draws (bit per layer); a preview layer can be left out.</summary>
    public int MainCullingMask { get; set; } = ~0;

    /// <summary>Sets the sky look in one go (a level theme).</summary>
    public void SetTheme(Color sky, Color fog)
    {
        SkyColor = sky;
        FogColor = fog with { A = 1f };
        SkyHorizonColor = fog with { A = 1f };
    }

    internal void OnComponentAdded(Component c)
    {
        switch (c)
        {
            case MeshRenderer r:
                r.m_Deformable ??= r.GameObject.GetComponent<DeformableModel>();
                m_Renderers.Add(r);
                break;
            case DeformableModel d:
                var mr = d.GameObject.GetComponent<MeshRenderer>();
                if (mr != null) mr.m_Deformable = d;
                break;
            case ParticleBurst p: m_Particles.Add(p); break;
            case UiPreview v: m_Previews.Add(v); break;
        }
    }

    internal void OnComponentRemoved(Component c)
    {
        switch (c)
        {
            case MeshRenderer r: m_Renderers.Remove(r); break;
            case DeformableModel d:
                var mr = d.GameObject.GetComponent<MeshRenderer>();
                if (mr != null && ReferenceEquals(mr.m_Deformable, d)) mr.m_Deformable = null;
                break;
            case ParticleBurst p: m_Particles.Remove(p); break;
            case UiPreview v: m_Previews.Remove(v); break;
        }
    }
}
