using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The donut's fruit machine: shows its fruits in turn and gives the one on show.</summary>
public sealed class FruitMachineBehaviour : Behaviour
{
    public float m_MinY;
    public float m_MaxY;
    /// <summary>The fruits shown on the machine.</summary>
    public GameObject?[] m_Fruits = Array.Empty<GameObject?>();
    /// <summary>The fruit each slot gives.</summary>
    public ITemplate?[] m_FruitTemplates = Array.Empty<ITemplate?>();
    /// <summary>The current slot of <see cref="m_Indexes"/>.</summary>
    public int index;
    /// <summary>The fruits in the order they are shown.</summary>
    public int[] m_Indexes = { 0, 1, 2 };

    /// <summary>Seconds each fruit is on show.</summary>
    public const float ChangeSeconds = 0.2f;

    protected override void Start()
    {
        index = 0;
        int n = Math.Min(m_Indexes.Length, m_Fruits.Length);
        for (int i = 0; i < n; i++) Show(i, false);
        if (m_Indexes.Length > 0) Show(m_Indexes[0], true);
        MachineMotion.Bob(Transform, m_MinY, m_MaxY);
        if (m_Indexes.Length > 0) InvokeRepeating(nameof(ChangeFruit), ChangeSeconds, ChangeSeconds);
    }

    /// <summary>Timer target: the next fruit comes on show.</summary>
    public void ChangeFruit()
    {
        if (m_Indexes.Length == 0) return;
        Show(m_Indexes[index], false);
        index = (index + 1) % m_Indexes.Length;
        Show(m_Indexes[index], true);
    }

    /// <summary>The fruit on show as the item passes.</summary>
    public ITemplate? GetFruitTemplate()
    {
        FoodFeedback.Sound(World, "PlayPizzaSaverSound");
        return Slot(m_FruitTemplates, "fruit");
    }

    private ITemplate? Slot(ITemplate?[] templates, string what)
    {
        if (m_Indexes.Length == 0) return null;
        int i = m_Indexes[index % m_Indexes.Length];
        if (i < 0 || i >= templates.Length)
        {
            Log.Warning($"{GetType().Name} '{Name}': no {what} template at {i}; giving nothing.");
            return null;
        }
        return templates[i];
    }

    private void Show(int i, bool on)
    {
        if (i >= 0 && i < m_Fruits.Length && m_Fruits[i] is { } go) go.SetActive(on);
    }
}
