using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A table of an idle-arcade restaurant. It is locked until its level, then for sale: the waiter
/// pays it off little by little while standing at it, its button pays the rest at once, or
/// rewarded videos win it. Once bought it shows its guests and takes the waiter's food. What is
/// left to pay and the videos watched are kept by table id and survive a restart.
/// </summary>
public sealed partial class TableBehaviour : Behaviour, IFoodTable
{
    public const string PositiveTrigger = "Positive";

    // --- set when the restaurant is built ---
    /// <summary>Places on the table, one dish each.</summary>
    public List<Transform> m_FoodTargets = new();
    /// <summary>The table with its guests; shown only when bought.</summary>
    public GameObject? m_TableParent;
    /// <summary>Seats for the generated guests.</summary>
    public List<Transform> m_Chairs = new();
    public List<ITemplate> m_CharacterTemplates = new();
    /// <summary>Shown when food arrives.</summary>
    public List<GameObject> m_MoneyEffects = new();
    public Label? m_MoneyText;
    /// <summary>The first interface (shown only when the new video interface is switched off).</summary>
    public GameObject? m_UiParent;
    public Label? m_MoneyText2;
    public Label? m_RewardedText2;
    /// <summary>The second interface (the default).</summary>
    public GameObject? m_UiParent2;
    public List<GameObject> m_Ui2Parents = new();
    /// <summary>The countdown ring to an automatic video ("_Arc1", 0 to 360).</summary>
    public MeshRenderer? m_SpriteRenderer;
    public Label? m_LockMoneyText;
    public GameObject? m_LockUiParent;
    public Label? m_UnlockText;
    public Canvas? m_Canvas;
    /// <summary>[0] money icon, [1] video icon.</summary>
    public List<GameObject> m_Sprites = new();
    public Button? m_Button;
    /// <summary>The buy button's own price, its video progress (shown while the money does not cover the price) and its two icons, [0] money, [1] video.</summary>
    public Label? m_ButtonText;
    public Label? m_ButtonVideos;
    public List<GameObject> m_ButtonSprites = new();
    /// <summary>The price board of the for-sale view; the buy button stands in for it while it shows.</summary>
    public GameObject? m_PriceBoard;
    /// <summary>The waiter's "Table" zone; switched off once bought.</summary>
    public Collider? m_BuyTrigger;
    /// <summary>What the waiter bumps into once the table stands there.</summary>
    public Collider? m_Body;

    public string m_UniqueID = "";
    public int m_CharacterCount = 2;
    public int m_LockLevel;
    public int m_Price = 500;
    public FoodType m_FoodType;
    public int m_RequiredRewardedCount = 1;
    public int m_Multiplier = 1;

    // --- run time ---
    internal Joystick? m_Joystick;
    internal bool m_Notifed;
    internal float m_Delay;
    internal bool m_Bought;
    internal bool m_Locked;
    internal int m_LeftPrice;
    internal int m_WatchedRewardedCount;
    internal int m_ServedFoodCount;
    private bool m_Configured;

    public bool IsLocked => m_Locked;
    public bool IsBought => m_Bought;
    public int Multiplier => m_Multiplier;
    float IFoodTable.Multiplier => m_Multiplier;
    public bool HasRoomForFood => m_ServedFoodCount < m_FoodTargets.Count;
    public int LeftPrice => m_LeftPrice;
    public int WatchedRewardedCount => m_WatchedRewardedCount;
    public string UniqueID => m_UniqueID;

    protected override void Awake() => Configure();

    /// <summary>Takes lock level, price, multiplier and videos from the idle-arcade data when it names this table.</summary>
    internal void Configure()
    {
        if (m_Configured) return;
        m_Configured = true;
        var manager = RestaurantContext.Manager(World);
        var data = manager?.IdleArcadeData?.TableDatas;
        if (data == null || string.IsNullOrEmpty(m_UniqueID)) return;
        if (!data.TryGetValue(m_UniqueID, out var values) || values == null || values.Count < 4)
        {
            // The table keeps the values it was built with.
            Log.Warning($"Table '{m_UniqueID}' is not in the idle-arcade table data; it keeps price {m_Price} and multiplier {m_Multiplier}.");
            return;
        }
        m_LockLevel = TableRules.LockLevel(values[0], Config.Instance.GetLockTables());
        m_Price = Math.Max(0, values[1]);
        m_Multiplier = Math.Max(0, values[2]);
        m_RequiredRewardedCount = Math.Max(0, values[3]);
    }

    protected override void OnEnable()
    {
        EventManager.TableRewardedWatchedEvent.AddListener(OnTableRewardedWatchedEvent);
        EventManager.TotalMoneyUpdatedEvent.AddListener(OnTotalMoneyUpdated);
        EventManager.EnterIdleArcadeEvent.AddListener(OnIdleArcadeEnter);
        World.App.Paused += OnPaused;
        World.App.Quitting += FlushPayment;
    }

    protected override void OnDisable()
    {
        EventManager.TableRewardedWatchedEvent.RemoveListener(OnTableRewardedWatchedEvent);
        EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnTotalMoneyUpdated);
        EventManager.EnterIdleArcadeEvent.RemoveListener(OnIdleArcadeEnter);
        World.App.Paused -= OnPaused;
        World.App.Quitting -= FlushPayment;
        FlushPayment();
    }

    protected override void Start()
    {
        m_Joystick = RestaurantContext.Gui(World)?.Joystick;
        var manager = RestaurantContext.Manager(World);
        manager?.EnsureRestaurantMapsRead();
        if (TableRules.IsLocked(Registry.CurrentLevelNo, m_LockLevel)) Lock();

        int? stored = manager != null && manager.TableLeftPrices.TryGetValue(m_UniqueID, out int p) ? p : null;
        m_LeftPrice = TableRules.RemainingPrice(stored, m_Price);
        if (manager != null && manager.TableRewardedAdCount.TryGetValue(m_UniqueID, out int watched))
            m_WatchedRewardedCount = Math.Max(0, watched);
        SetPriceTexts();

        // The tap-to-buy board shows in the menu's restaurant view only (ReactToBistro): during the
        // run it would float at the horizon, and in the restaurant the waiter pays at the table.
        bool newUi = UseNewRewardedUi;
        m_UiParent?.SetActive(!m_Locked && !newUi);
        m_UiParent2?.SetActive(!m_Locked && newUi);
        for (int i = 0; i < m_Ui2Parents.Count; i++) m_Ui2Parents[i]?.SetActive(i == 0);

        if (TableRules.IsBought(m_LeftPrice, m_WatchedRewardedCount, m_RequiredRewardedCount)) MakeBought(initial: true);
        UpdateUi();
    }

    private static bool UseNewRewardedUi => Config.Instance.GetUseNewRewardedUi() != false;

    private void Lock()
    {
        m_Locked = true;
        m_UiParent?.SetActive(false);
        m_UiParent2?.SetActive(false);
        m_LockUiParent?.SetActive(true);
        if (m_UnlockText != null) m_UnlockText.Text = "UNLOCK\nLEVEL " + m_LockLevel.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The main menu's restaurant view opens (true) or closes: a table for sale shows its tap-to-buy board while it is open.</summary>
    public void ReactToBistro(bool active)
    {
        ShowCanvas(active && !m_Locked && !m_Bought);
        if (active) UpdateUi();
    }

    private void ShowCanvas(bool show)
    {
        m_Canvas?.GameObject.SetActive(show);
        m_PriceBoard?.SetActive(!show || m_Canvas == null);
    }

    private float Arc
    {
        get => m_SpriteRenderer?.Material.GetFloat(Material.ArcProperty) ?? 360f;
        set => m_SpriteRenderer?.Material.SetFloat(Material.ArcProperty, value);
    }

    private int m_ShownPrice = -1;

    private void SetPriceTexts()
    {
        // Paying changes the price every frame; the text is made only when the number changed.
        if (m_ShownPrice == m_LeftPrice && m_MoneyText2 != null && m_MoneyText2.Text.Length > 0) return;
        m_ShownPrice = m_LeftPrice;
        string text = m_LeftPrice.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        if (m_MoneyText != null) m_MoneyText.Text = text;
        if (m_MoneyText2 != null) m_MoneyText2.Text = text;
        if (m_LockMoneyText != null) m_LockMoneyText.Text = text;
        if (m_ButtonText != null) m_ButtonText.Text = text;
    }

    private Vector3 PricePosition => m_MoneyText2 != null ? m_MoneyText2.Transform.Position : Transform.Position;
}
