using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// One deformation weight, 0 (rest) to 100 (fully pressed), on an object with a
/// <see cref="MeshRenderer"/>. With a <see cref="PressedMesh"/> of the same vertex count as the
/// renderer's mesh the renderer blends the two shapes; otherwise it squashes the object by
/// <see cref="PressedScale"/> (pressed dough flattens and spreads).
/// </summary>
public sealed class DeformableModel : Component
{
    private float m_Weight;
    private Mesh? m_PressedMesh;
    private bool m_Warned;

    public const float MaxWeight = 100f;

    /// <summary>The deformation weight, clamped to 0..100 (NaN reads as 0).</summary>
    public float Weight
    {
        get => m_Weight;
        set => m_Weight = float.IsNaN(value) ? 0f : Mathf.Clamp(value, 0f, MaxWeight);
    }

    /// <summary>The weight as 0..1.</summary>
    public float Amount => m_Weight / MaxWeight;

    /// <summary>Shape at full weight; must have the renderer mesh's vertex count.</summary>
    public Mesh? PressedMesh { get => m_PressedMesh; set { m_PressedMesh = value; m_Warned = false; } }

    /// <summary>Scale at full weight when no pressed shape is given.</summary>
    public Vector3 PressedScale { get; set; } = new(1.25f, 0.35f, 1.25f);

    // The same API names the game's model uses for its blend shape.
    public void SetBlendShapeWeight(int index, float weight) { _ = index; Weight = weight; }
    public float GetBlendShapeWeight(int index) { _ = index; return Weight; }

    /// <summary>The pressed shape to blend to with this rest mesh, or null to squash by scale instead.</summary>
    public Mesh? MorphTarget(Mesh rest)
    {
        var p = m_PressedMesh;
        if (p == null) return null;
        if (p.VertexCount == rest.VertexCount) return p;
        if (!m_Warned)
        {
            m_Warned = true;
            Log.Warning($"DeformableModel on '{GameObject.Name}': pressed shape has {p.VertexCount} vertices, the model {rest.VertexCount}; squashing by scale instead.");
        }
        return null;
    }

    /// <summary>Local scale factor applied by the squash (one when a pressed shape is blended).</summary>
    public Vector3 ScaleFactor(Mesh rest)
        => MorphTarget(rest) != null ? Vector3.One : Vector3.Lerp(Vector3.One, PressedScale, Amount);
}
