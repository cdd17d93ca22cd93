using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The root of a built level: its food kind (which picks the theme, restaurant and dish), its
/// starting food and its stages.
/// </summary>
public sealed partial class Level : Behaviour
{
    /// <summary>The level's food; also the index of its colour theme.</summary>
    public FoodType Type;
    /// <summary>The food item placed at the start of the track.</summary>
    public ITemplate? FoodTemplate;
    /// <summary>Parent of the starting food items.</summary>
    public GameObject? PizzaParent;
    /// <summary>Where the starting food items go, in order (world positions).</summary>
    public List<Vector3> PizzaPositions = new();
    /// <summary>Optional set-up per starting item, one per position.</summary>
    public List<PizzaSetupData> m_PizzaDatas = new();
    /// <summary>The template this level was built from.</summary>
    public ITemplate? SourceTemplate;

    private readonly List<Stage> m_Stages = new();

    public int CurrentStageIndex { get; set; } = -1;
    public Stage? CurrentStage { get; set; }

    public int NumberOfStages => m_Stages.Count;
    public bool IsInFirstStage() => CurrentStageIndex == 0;
    public bool IsStageAvailable(int index) => index >= 0 && index < m_Stages.Count;
    public bool IsNextStageAvailable() => IsStageAvailable(CurrentStageIndex + 1);

    protected override void Awake()
    {
        m_Stages.Clear();
        m_Stages.AddRange(GetComponentsInChildren<Stage>(true));
    }

    protected override void Start()
    {
        ApplyTheme();
        CreatePizzas();
    }

    /// <summary>Places the starting food items at their positions, handing each its set-up when there is one.</summary>
    public void CreatePizzas() => CreatePizzas(handData: m_PizzaDatas.Count > 0);

    private void CreatePizzas(bool handData)
    {
        if (FoodTemplate == null || PizzaParent == null) return;
        for (int i = 0; i < PizzaPositions.Count; i++)
        {
            var item = World.Instantiate(FoodTemplate, PizzaParent.Transform);
            item.Transform.Position = PizzaPositions[i];
            // Only positions that have a set-up entry get one: a shorter list leaves the rest plain.
            if (handData && i < m_PizzaDatas.Count)
                item.GetComponent<FoodBehaviour>()?.SetData(m_PizzaDatas[i]);
        }
    }

    /// <summary>Authoring: records the world positions of the starting items, in child order.</summary>
    public void SetPizzaPositions()
    {
        PizzaPositions.Clear();
        if (PizzaParent == null) return;
        foreach (var child in PizzaParent.Transform.Children) PizzaPositions.Add(child.Position);
    }

    /// <summary>Authoring: removes every starting item except the first.</summary>
    public void ClearPizzas()
    {
        if (PizzaParent == null) return;
        var children = PizzaParent.Transform.Children;
        for (int i = children.Count - 1; i >= 1; i--) World.Destroy(children[i].GameObject);
    }

    /// <summary>Authoring: rebuilds the starting items, always with their set-up.</summary>
    public void CreateEditorPizzas()
    {
        if (PizzaParent == null || PizzaParent.Transform.ChildCount == 0) return;
        ClearPizzas();
        CreatePizzas(handData: true);
    }

    partial void ApplyTheme();
}
