using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The tomato sauce layer the tomato machine gives a pizza: it grows in, fits the crust's outline
/// and darkens when the pizza burns.
/// </summary>
public sealed class TomatoAdjuster : Behaviour
{
    /// <summary>The burnt look.</summary>
    public Material? m_Material;
    public MeshRenderer? m_SkinnedMeshRenderer;
    public MeshRenderer? m_MeshRenderer;
    /// <summary>[0] round, [1] heart, [2] square.</summary>
    public Mesh?[] m_Meshes = Array.Empty<Mesh?>();
    public MeshRenderer? m_MeshFilter;

    /// <summary>Scale the layer grows to, and in how long.</summary>
    public const float GrownScale = 1.6f, GrowSeconds = 0.2f;

    public bool IsBurnt { get; private set; }

    protected override void Awake()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.DOScale(GrownScale, GrowSeconds);
    }

    public void Setup(CrustType type)
    {
        int i = SauceAdjuster.MeshIndex(type);
        var filter = m_MeshFilter ?? m_MeshRenderer;
        if (filter == null || i >= m_Meshes.Length || m_Meshes[i] is not { } mesh) return;
        filter.Mesh = mesh;
    }

    public void Burn()
    {
        IsBurnt = true;
        var r = m_SkinnedMeshRenderer ?? m_MeshRenderer;
        if (r == null || m_Material == null) return;
        var materials = r.SharedMaterials;
        materials[0] = m_Material;
        r.SharedMaterials = materials;
    }
}
