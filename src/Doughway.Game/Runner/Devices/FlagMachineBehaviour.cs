using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The flag-pick machine of the hot dog and hamburger levels: shows its flags in turn and gives the one on show.</summary>
public sealed class FlagMachineBehaviour : Behaviour
{
    public float m_MinY;
    public float m_MaxY;
    public GameObject?[] m_Flags = Array.Empty<GameObject?>();
    public ITemplate?[] m_FlagTemplates = Array.Empty<ITemplate?>();
    public int index;
    public int[] m_Indexes = { 0, 1, 2 };

    public const float ChangeSeconds = 0.2f;

    protected override void Start()
    {
        index = 0;
        for (int i = 0; i < m_Flags.Length; i++) Show(i, false);
        if (m_Indexes.Length > 0) Show(m_Indexes[0], true);
        MachineMotion.Bob(Transform, m_MinY, m_MaxY);
        if (m_Indexes.Length > 0) InvokeRepeating(nameof(ChangeFlag), ChangeSeconds, ChangeSeconds);
    }

    /// <summary>Timer target: the next flag comes on show.</summary>
    public void ChangeFlag()
    {
        if (m_Indexes.Length == 0) return;
        Show(m_Indexes[index], false);
        index = (index + 1) % m_Indexes.Length;
        Show(m_Indexes[index], true);
    }

    /// <summary>The flag on show as the item passes.</summary>
    public ITemplate? GetFlagTemplate()
    {
        FoodFeedback.Sound(World, "PlayPizzaSaverSound");
        if (m_Indexes.Length == 0) return null;
        int i = m_Indexes[index % m_Indexes.Length];
        if (i < 0 || i >= m_FlagTemplates.Length)
        {
            Log.Warning($"FlagMachineBehaviour '{Name}': no flag template at {i}; giving nothing.");
            return null;
        }
        return m_FlagTemplates[i];
    }

    private void Show(int i, bool on)
    {
        if (i >= 0 && i < m_Flags.Length && m_Flags[i] is { } go) go.SetActive(on);
    }
}
