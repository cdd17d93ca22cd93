namespace Doughway.Engine;

/// <summary>
/// Fades and switches off a whole UI subtree: <see cref="Alpha"/> multiplies down the tree,
/// <see cref="Interactable"/> false keeps its buttons from reacting (they still catch the touch),
/// <see cref="BlocksRaycasts"/> false lets touches pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float m_Alpha = 1f;
    private bool m_Interactable = true;
    private bool m_BlocksRaycasts = true;

    public float Alpha
    {
        get => m_Alpha;
        set
        {
            float v = Mathf.Clamp01(value);
            if (v == m_Alpha) return;
            m_Alpha = v;
            UiSystem.OnGroupValueChanged(this);
        }
    }

    public bool Interactable
    {
        get => m_Interactable;
        set { if (m_Interactable != value) { m_Interactable = value; UiSystem.OnGroupValueChanged(this); } }
    }

    public bool BlocksRaycasts
    {
        get => m_BlocksRaycasts;
        set { if (m_BlocksRaycasts != value) { m_BlocksRaycasts = value; UiSystem.OnGroupValueChanged(this); } }
    }
}
