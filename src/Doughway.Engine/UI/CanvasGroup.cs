namespace Doughway.Engine;

/// <summary>
/// Fades and switches off a whole UI subtree: <see cref="Alpha"/> multiplies down the tree,
/// <see cref="Interactable"/> false keeps its buttons from reacting (they still catch the touch),
/// <see cref="BlocksRaycasts"/> false lets touches pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float m_Alpha = 1f;

    public float Alpha { get => m_Alpha; set => m_Alpha = Mathf.Clamp01(value); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
