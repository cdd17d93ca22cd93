using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A customer of the end-of-run line: a group of guests at a table beside the track. Bought once
/// (with money, or with rewarded videos when the money is short) and then upgraded; when the
/// runner passes the finish line and the player presses Serve, every plate of every bought
/// customer gets one dish from the stack, which earns its value times the customer's multiplier.
/// Levels and watched videos are kept by <see cref="m_UniqueID"/> in the game manager's maps.
/// </summary>
public sealed partial class CustomerBehaviour : Behaviour, IFoodCustomer
{
    public const string PositiveTrigger = "Positive";
    public const string NegativeTrigger = "Negative";

    // --- set when the customer is built ---

    /// <summary>Places on the table, one dish each, in serving order.</summary>
    public List<Transform> m_FoodTargets = new();
    /// <summary>One money effect per food target, shown when its dish arrives.</summary>
    public List<GameObject> m_MoneyBlasts = new();
    /// <summary>Seats for the guests.</summary>
    public List<Transform> m_Chairs = new();
    /// <summary>The guest templates.</summary>
    public List<ITemplate> m_CharacterTemplates = new();
    /// <summary>The table, its decoration and the guests; shown once the customer is bought.</summary>
    public GameObject? m_PropParent;
    /// <summary>The buy interface of a customer not bought yet.</summary>
    public GameObject? m_UpgradeUIParent;
    /// <summary>Price labels of the buy interface: [0] the video count or the price, [1] the price.</summary>
    public List<Label> m_PriceTexts = new();
    /// <summary>The part that shows the money price.</summary>
    public GameObject? m_PriceParent;
    /// <summary>The part that offers a video.</summary>
    public GameObject? m_VideoParent;
    /// <summary>[0] money icon, [1] video icon.</summary>
    public List<GameObject> m_PriceIcons = new();
    /// <summary>A dimming cover over the buy button.</summary>
    public GameObject? m_Mask;
    /// <summary>The buy button (runs <see cref="Upgrade"/>).</summary>
    public Button? m_Button;
    /// <summary>Outline of the customer's place on the ground.</summary>
    public MeshRenderer? m_Outline;
    /// <summary>Parts of the buy button that pulse.</summary>
    public List<Transform> m_ButtonParts = new();
    /// <summary>One decoration per customer level (index = level − 1).</summary>
    public List<GameObject> m_PropLevels = new();
    /// <summary>The customer's world canvases (placed by the live camera).</summary>
    public List<Canvas> m_Canvases = new();
    /// <summary>The second-stage upgrade interface, shown once six customers are bought.</summary>
    public GameObject? m_Upgrade2UIParent;
    public Label? m_Price2Text;
    public Label? m_Level2Text;
    /// <summary>[0] money icon, [1] video icon of the second stage.</summary>
    public List<GameObject> m_Price2Icons = new();
    public GameObject? m_Mask2;
    public Button? m_Button2;

    /// <summary>The customer's key in the game manager's maps; unique among all customers.</summary>
    public string m_UniqueID = "";
    /// <summary>Guests to seat; not more than the chairs or the guest templates.</summary>
    public int m_CharacterCount;
    public int m_BasePrice = 200;
    public float m_Multiplier = 1f;
    public int m_RequiredRewardedCount = 1;

    // --- run time ---

    internal int m_WatchedRewardedCount;
    internal int m_CustomerLevel;
    internal int m_UpgradePrice;
    internal bool m_Upgraded;
    internal int m_Index;
    internal bool m_GeneratedPeople;
    internal bool m_RewardedReady;
    internal bool m_ReachedEnd;
    // Serving ends buying for the rest of the run, whatever refreshes the buttons later.
    internal bool m_Served;

    private Color m_OutlineColor = Color.White;
    private AuthoredScale m_VideoScale;
    private readonly List<AuthoredScale> m_ButtonPartScales = new();

    /// <summary>The customer is bought (it has its table).</summary>
    public bool HasTable => m_CustomerLevel > 0;
    /// <summary>The plate places, in serving order.</summary>
    public List<Transform> FoodTargets => m_FoodTargets;
    /// <summary>What a dish served here is multiplied by.</summary>
    public float Multiplier => CustomerPricing.Multiplier(m_Multiplier, m_CustomerLevel);
    public int CustomerLevel => m_CustomerLevel;
    public int UpgradePrice => m_UpgradePrice;
    public int WatchedRewardedCount => m_WatchedRewardedCount;
    public int Index => m_Index;
    public bool Served => m_Served;

    /// <summary>Six customers are bought: the row order no longer applies and the second stage opens.</summary>
    public bool m_UpgradeIsOpen
    {
        get
        {
            var levels = RestaurantContext.Manager(World)?.CustomerLevels;
            if (levels == null || levels.Count < 6) return false;
            foreach (var level in levels.Values) if (level <= 0) return false;
            return true;
        }
    }

    // The player's money.
    private static int Money => Registry.CoinCount;

    protected override void Awake()
    {
        if (m_Outline != null) m_OutlineColor = m_Outline.SharedMaterial.Color;
        m_VideoScale = new AuthoredScale(m_VideoParent?.Transform);
        m_ButtonPartScales.Clear();
        foreach (var part in m_ButtonParts) m_ButtonPartScales.Add(new AuthoredScale(part));
    }

    protected override void OnEnable()
    {
        EventManager.TotalMoneyUpdatedEvent.AddListener(OnTotalMoneyUpdated);
        EventManager.CustomerUpgradedEvent.AddListener(OnCustomerUpgraded);
        EventManager.ServeButtonReadyEvent.AddListener(OnServeButtonReady);
        EventManager.LevelEndReached.AddListener(OnLevelEndReached);
        EventManager.ServeButtonPressedEvent.AddListener(OnServeButtonPressed);
        m_RewardedReady = false;
        ChangeUiStatus();
    }

    protected override void OnDisable()
    {
        EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnTotalMoneyUpdated);
        EventManager.CustomerUpgradedEvent.RemoveListener(OnCustomerUpgraded);
        EventManager.ServeButtonReadyEvent.RemoveListener(OnServeButtonReady);
        EventManager.LevelEndReached.RemoveListener(OnLevelEndReached);
        EventManager.ServeButtonPressedEvent.RemoveListener(OnServeButtonPressed);
    }

    protected override void Start()
    {
        // The customer's canvases are world canvases: the live camera places them every frame.
        m_Button?.OnClick.AddListener(Upgrade);
        m_Button2?.OnClick.AddListener(Upgrade);
    }

    protected override void Update()
    {
        bool ready = RestaurantContext.Manager(World)?.RewardedReady ?? false;
        if (ready == m_RewardedReady) return;
        m_RewardedReady = ready;
        ChangeUiStatus();
    }

    private void OnLevelEndReached() => m_ReachedEnd = true;

    // A transform's authored scale, put back when a pulse stops.
    private readonly struct AuthoredScale
    {
        public readonly Transform? Transform;
        public readonly System.Numerics.Vector3 Scale;

        public AuthoredScale(Transform? t)
        {
            Transform = t;
            Scale = t?.LocalScale ?? System.Numerics.Vector3.One;
        }
    }
}
