using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Sits on a dish model with a crust: shows the crust mesh of the pizza's crust type.</summary>
public sealed class DoughAdjuster : Component
{
    /// <summary>The pressable dough renderer, hidden once a crust mesh is shown.</summary>
    public MeshRenderer? m_SkinnedMeshRenderer;
    /// <summary>One mesh per crust type from Thick on (index = type - 1).</summary>
    public Mesh?[] m_CrustMeshes = Array.Empty<Mesh?>();
    public MeshRenderer? m_MeshRenderer;
    /// <summary>The renderer whose mesh is swapped (the plain renderer when not set).</summary>
    public MeshRenderer? m_MeshFilter;

    public void SwitchCrust(CrustType type)
    {
        if (m_MeshRenderer == null || type == CrustType.None) return;
        int i = (int)type - 1;
        if (i < 0 || i >= m_CrustMeshes.Length || m_CrustMeshes[i] is not { } mesh) return;
        (m_MeshFilter ?? m_MeshRenderer).Mesh = mesh;
        m_MeshRenderer.Enabled = true;
        if (m_SkinnedMeshRenderer != null && !ReferenceEquals(m_SkinnedMeshRenderer, m_MeshRenderer)) m_SkinnedMeshRenderer.Enabled = false;
    }
}
