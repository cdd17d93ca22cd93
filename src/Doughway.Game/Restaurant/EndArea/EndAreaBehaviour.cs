using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The end of every level: a score tower of numbered tiles beside which the run's money rises as
/// a stack of bills up to the tile of the amount, with the best amount ever reached marked on its
/// tile. In idle-arcade mode the same object holds the restaurant area where the waiter serves,
/// and the tower run is made with the waiter's money. When the run is over the runner gives its
/// thumbs-up and the level is passed.
/// </summary>
public sealed partial class EndAreaBehaviour : Behaviour
{
    // --- set when the end area is built ---

    /// <summary>The tiles of the designed tower, bottom first.</summary>
    public List<MeshRenderer> m_MeshRenderers = new();
    /// <summary>The label of each tile (the tile is the label's parent object).</summary>
    public List<Label> m_Texts = new();
    /// <summary>Title 0 labels tile 0; title r + 1 labels tile 9r + 8.</summary>
    public List<string> m_Titles = new();
    public List<Theme> m_Themes = new();
    /// <summary>The look of the tile that marks the high score.</summary>
    public Material? m_HighScoreMaterial;
    /// <summary>The top of the money stack; it moves up the tower.</summary>
    public Transform? m_MoneyParent;
    /// <summary>One bill of the money stack.</summary>
    public ITemplate? m_BillTemplate;
    /// <summary>Where the runner is parked during the tower run.</summary>
    public Transform? m_HandPosition;
    /// <summary>Where the waiter is parked during the tower run.</summary>
    public Transform? m_CharacterPosition;
    /// <summary>An extra tile above the designed tower; its first child carries the label.</summary>
    public ITemplate? m_ExtraTileTemplate;
    /// <summary>The designed tower whose children are the tiles (used by <see cref="Arrange"/>).</summary>
    public Transform? m_Tower;
    /// <summary>The tutorial arrow of the idle-arcade area (inactive until shown).</summary>
    public GameObject? TutorialBehaviour;
    /// <summary>[0] the idle-arcade restaurant area, [1] the score-tower area.</summary>
    public List<GameObject> m_Areas = new();
    public CharacterBehaviour? m_CharacterBehaviour;
    /// <summary>The restaurants of the idle-arcade area, one per food type.</summary>
    public List<RestaurantBehaviour> m_RestaurantBehaviours = new();
    /// <summary>Shown when the player has painted a logo.</summary>
    public List<GameObject> m_DesignedLogos = new();
    /// <summary>Shown while no logo is painted.</summary>
    public List<GameObject> m_DefaultIcons = new();
    /// <summary>Thrown when the stack sets a new best.</summary>
    public ParticleBurst? m_Confetti;
    /// <summary>The amount riding on top of the money stack.</summary>
    public Label? m_MoneyText;
    /// <summary>Idle-arcade mode for a scene without a game manager (a benchmark's restaurant view); the manager decides otherwise.</summary>
    public bool IdleArcadeWithoutManager;

    // --- run time ---

    /// <summary>The extra tiles made above the designed tower, bottom first.</summary>
    public List<MeshRenderer> m_AdditionalTileRenderers = new();
    internal FoodType m_CurrentType;
    internal bool m_IdleArcade;
    internal bool m_Ended;
    internal PlayerBehaviour? m_PLayer;
    internal int m_BestScore;
    internal int m_BestScoreIndex;

    // Where each food type's restaurant lies along x in the idle-arcade area.
    private readonly float[] m_Offsets = { 0f, -6.33f, -12.66f, -18.99f };

    private int m_BillCount;
    private int m_PulseIndex;
    private bool m_ExtraTilesDone;

    /// <summary>The food type whose restaurant is current.</summary>
    public FoodType CurrentType => m_CurrentType;
    /// <summary>The waiter of the idle-arcade area.</summary>
    public CharacterBehaviour? Character => m_CharacterBehaviour;
    /// <summary>The tower run has started (once per level).</summary>
    public bool Ended => m_Ended;
    /// <summary>The best amount as read when the level started.</summary>
    public int BestScore => m_BestScore;
    /// <summary>The tile that marks <see cref="BestScore"/> (0: none).</summary>
    public int BestScoreTileIndex => m_BestScoreIndex;
    /// <summary>The level-start extra tiles are all made and the stored best is marked.</summary>
    public bool ExtraTilesDone => m_ExtraTilesDone;
    /// <summary>Bills placed in the money stack so far.</summary>
    public int BillCount => m_BillCount;

    protected override void OnEnable()
    {
        EventManager.LogoGeneratedEvent.AddListener(OnLogoGenerated);
        EventManager.EnterIdleArcadeEvent.AddListener(OnEnterIdleArcade);
    }

    protected override void OnDisable()
    {
        EventManager.LogoGeneratedEvent.RemoveListener(OnLogoGenerated);
        EventManager.EnterIdleArcadeEvent.RemoveListener(OnEnterIdleArcade);
    }

    protected override void Start()
    {
        var manager = RestaurantContext.Manager(World);
        m_CurrentType = manager?.CurrentLevel?.Type ?? GetComponentInParent<Level>()?.Type ?? FoodType.Pizza;
        m_IdleArcade = manager?.UseIdleArcade ?? IdleArcadeWithoutManager;

        m_BestScore = Registry.BestScore;
        m_BestScoreIndex = GetBestScoreIndex();
        StartCoroutine(AddExtraTiles(TowerMath.ExtraTilesForBest(m_BestScore)));

        if (m_Areas.Count > 0)
        {
            m_Areas[0]?.SetActive(m_IdleArcade);
            if (m_Areas.Count > 1) m_Areas[1]?.SetActive(!m_IdleArcade);
        }

        if (m_IdleArcade) SetUpIdleArcade();
        ShowLogos();
        HideFarBoards();
    }

    /// <summary>The first restaurant of the current food type, or null.</summary>
    public RestaurantBehaviour? GetCurrentRestaurant()
    {
        foreach (var r in m_RestaurantBehaviours)
            if (r != null && r.Type == m_CurrentType) return r;
        return null;
    }

    /// <summary>The tile of the stored best amount (0: none).</summary>
    public int GetBestScoreIndex() => TowerMath.BestScoreIndex(m_BestScore, m_MeshRenderers.Count);

    /// <summary>The painted logo, when there is one, replaces the default icons.</summary>
    public void OnLogoGenerated() => ShowLogos();

    private void ShowLogos()
    {
        bool painted = Registry.LogoGenerated;
        foreach (var icon in m_DefaultIcons) icon?.SetActive(!painted);
        foreach (var logo in m_DesignedLogos) logo?.SetActive(painted);
    }

    // A height on the tower: up from the end area's own origin.
    private float Height(Transform t) => Transform.InverseTransformPoint(t.Position).Y;

    private void SetHeight(Transform t, float height)
    {
        var local = Transform.InverseTransformPoint(t.Position);
        local.Y = height;
        t.Position = Transform.TransformPoint(local);
    }

    private static Vector3 Up => Vector3.UnitY;
}
