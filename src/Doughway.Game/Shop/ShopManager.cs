using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The shop controller, one per game scene: loads ownership and equipment from the registry,
/// prices the catalogue, equips one item per category and tier (dressing the runner and the
/// dishes), counts videos towards items, chooses chest gifts and turns the preview stand.
/// </summary>
public sealed partial class ShopManager : Behaviour, IShopOwnership
{
    // --- set when the scene is built ---
    public ShopInventory ShopInventory = new();
    public PizzaSettings PizzaSettings = FoodPrefabs.PizzaSettings;
    public FoodSkinSettings HotdogSettings = new();
    public FoodSkinSettings DonutSettings = new();
    public FoodSkinSettings HamburgerSettings = new();
    public List<PlatformCategoryStyle> PlatformCategoryStyles = new();
    public Transform? Stand, RotatorParent, BGPlane, PatternPlane;

    /// <summary>Raised with the item put on the stand.</summary>
    public event Action<ShopItem>? PreviewItemChanged;
    /// <summary>Raised once the catalogue is loaded, so the shop screen can build its filters.</summary>
    public event Action? Initialized;

    // --- run time ---
    private static ShopManager? s_Instance;
    private bool m_IsShopOpen;
    private GameObject? m_PreviewObject;
    private readonly Dictionary<string, ShopItem> m_ShopItems = new(StringComparer.Ordinal);
    private readonly Dictionary<ShopItemTier, ShopItem> m_EquippedItems = new();
    private ShopUnlockData m_DefaultUnlockData = new(ConfigDefaults.UnlockPrice, ConfigDefaults.UnlockPriceIncrease);
    private readonly Dictionary<ShopUnlockKey, ShopUnlockData> m_UnlockDataCollection = new();
    private float m_WatchAndRewardCoinMultiplier = ConfigDefaults.WatchAndRewardCoinMultiplier;
    private bool m_Initialized;

    /// <summary>The live shop controller, or null.</summary>
    public static ShopManager? Instance => s_Instance != null && !s_Instance.IsDestroyed && s_Instance.World.IsLatest ? s_Instance : null;

    /// <summary>The player turns the stand by hand; it stops turning by itself meanwhile.</summary>
    public bool MouseDownOnDummyArea { get; set; }

    /// <summary>The shop screen is open (the interface manager sets it as it opens and closes the screen).</summary>
    public bool IsShopOpen
    {
        get => m_IsShopOpen;
        // The stand is drawn inside the shop screen, so no camera changes with it.
        set => m_IsShopOpen = value;
    }

    public bool IsInitialized => m_Initialized;
    public IReadOnlyList<ShopItem> Items => ShopInventory.Items;
    public GameObject? PreviewObject => m_PreviewObject;
    public float WatchAndRewardCoinMultiplier => m_WatchAndRewardCoinMultiplier;

    protected override void Awake()
    {
        s_Instance = this;
        ShopOwnership.Current = this;
        var config = Config.Instance;
        config.OnRemoteConfigInited += OnRemoteConfigReady;
        if (config.RemoteConfigInited) ReadRemoteConfig();
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        Config.Instance.OnRemoteConfigInited -= OnRemoteConfigReady;
        if (ReferenceEquals(ShopOwnership.Current, this)) ShopOwnership.Current = null;
        if (s_Instance == this)
        {
            s_Instance = null;
            // What this shop dressed belongs to its game.
            if (ReferenceEquals(PizzaSettings, FoodPrefabs.PizzaSettings)) RestoreFoodLooks();
        }
    }

    protected override void Update()
    {
        if (RotatorParent == null || MouseDownOnDummyArea) return;
        RotatorParent.Rotate(new Vector3(0f, ConfigDefaults.StandTurnSpeed * Time.DeltaTime, 0f));
    }

    private void OnRemoteConfigReady()
    {
        ReadRemoteConfig();
        // Prices and video counts follow the multipliers as they are now.
        foreach (var item in ShopInventory.Items) item.ResetComputed();
        if (m_Initialized) RecheckVideoCounts();
    }

    /// <summary>Reads the random-unlock prices ("newUnlockRandom") and the video coin multiplier.</summary>
    public void ReadRemoteConfig()
    {
        var config = Config.Instance;
        var record = config.GetUnlockRandomEconomy();
        m_UnlockDataCollection.Clear();
        m_DefaultUnlockData = new ShopUnlockData(
            record?.Default?.Price ?? ConfigDefaults.UnlockPrice,
            record?.Default?.PriceIncrease ?? ConfigDefaults.UnlockPriceIncrease);
        if (record != null)
        {
            Add(ShopUnlockKey.Food1, record.Food1);
            Add(ShopUnlockKey.Food2, record.Food2);
            Add(ShopUnlockKey.Food3, record.Food3);
            Add(ShopUnlockKey.Hand, record.Hand);
            Add(ShopUnlockKey.Shovel, record.Shovel);
        }
        float multiplier = config.GetWatchAndRewardCoinMultiplier() ?? ConfigDefaults.WatchAndRewardCoinMultiplier;
        if (!(multiplier >= 1f))
        {
            Log.Warning($"Shop: watchAndRewardCoinMultiplier {multiplier} is below 1; using {ConfigDefaults.WatchAndRewardCoinMultiplier}.");
            multiplier = ConfigDefaults.WatchAndRewardCoinMultiplier;
        }
        m_WatchAndRewardCoinMultiplier = multiplier;

        void Add(ShopUnlockKey key, UnlockRandomEconomyItem? item)
        {
            if (item == null) return;
            m_UnlockDataCollection[key] = new ShopUnlockData(item.Price ?? ConfigDefaults.UnlockPrice, item.PriceIncrease ?? ConfigDefaults.UnlockKeyPriceIncrease);
        }
    }
}
