using Doughway.Engine;

namespace Doughway.Game;

/// <summary>Sits on a dish model: fits its sauce and toppings layer to the crust's outline.</summary>
public sealed class SauceAdjuster : Component
{
    /// <summary>[0] round (no crust, thick, thin), [1] heart, [2] square.</summary>
    public Mesh?[] m_Meshes = Array.Empty<Mesh?>();
    public MeshRenderer? m_MeshFilter;

    /// <summary>The mesh index of a crust: round for none, thick and thin, then heart and square.</summary>
    public static int MeshIndex(CrustType type) => (int)type < 3 ? 0 : (int)type - 2;

    public void Setup(CrustType type)
    {
        int i = MeshIndex(type);
        if (m_MeshFilter == null || i >= m_Meshes.Length || m_Meshes[i] is not { } mesh) return;
        m_MeshFilter.Mesh = mesh;
    }
}
