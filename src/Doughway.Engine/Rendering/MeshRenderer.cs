namespace Doughway.Engine;

/// <summary>
/// Draws a mesh with a material at its object's placement, while enabled and active in the
/// hierarchy. <see cref="SharedMaterial"/> may be shared by many renderers; reading
/// <see cref="Material"/> gives this renderer its own copy first, so a change touches it alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] m_Materials = { new Material() };
    private bool m_OwnsMaterial;
    internal int m_RenderSlot = -1;
    internal DeformableModel? m_Deformable;

    public Mesh Mesh { get; set; } = Mesh.Cube;

    /// <summary>Drawn at all (the object must also be active).</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>Same as <see cref="Enabled"/>, for code that reads as "is it shown".</summary>
    public bool Visible { get => Enabled; set => Enabled = value; }

    /// <summary>Puts a soft dark disc on the ground below the object.</summary>
    public bool CastShadowDisc { get; set; }
    /// <summary>Size of the shadow disc relative to the object's footprint.</summary>
    public float ShadowScale { get; set; } = 1f;

    /// <summary>The material used for drawing, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => m_Materials[0];
        set { m_Materials[0] = value ?? new Material(); m_OwnsMaterial = false; }
    }

    /// <summary>This renderer's own material: made as a copy of the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!m_OwnsMaterial) { m_Materials[0] = new Material(m_Materials[0]); m_OwnsMaterial = true; }
            return m_Materials[0];
        }
        set { m_Materials[0] = value ?? new Material(); m_OwnsMaterial = true; }
    }

    /// <summary>Every material slot; the first is drawn, the others are kept for code that sets their properties.</summary>
    public Material[] SharedMaterials
    {
        get => m_Materials;
        set
        {
            m_Materials = value is { Length: > 0 } ? value : new[] { new Material() };
            m_OwnsMaterial = false;
        }
    }

    /// <summary>The deformation on the same object, if any.</summary>
    public DeformableModel? Deformable => m_Deformable;

    /// <summary>Shown now: enabled, on an active object that is not being destroyed.</summary>
    public bool IsDrawn => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy && !GameObject.IsDestroying;

    /// <summary>Sets the mesh and a fresh material of a colour, for building scenes in code.</summary>
    public MeshRenderer Set(Mesh mesh, Color color)
    {
        Mesh = mesh;
        SharedMaterial = new Material(color);
        return this;
    }

    public MeshRenderer Set(Mesh mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterial = material;
        return this;
    }
}
