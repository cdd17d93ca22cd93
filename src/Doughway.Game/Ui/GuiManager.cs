using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The one controller of the screen interface: shows the panels of the current game state, keeps
/// the money counters in step with the stored balance (it is the only writer of that balance),
/// plays the money flights, routes the interface buttons to the game manager, opens the shop and
/// the logo painter, and carries a hidden frame-rate counter.
/// </summary>
public sealed partial class GuiManager : Behaviour
{
    // --- references set when the scene is built (the scene owns them) ---
    public Label? LevelText;
    public RateusPanel? RateusPanel;
    public MainMenuPanel? MainMenuPanel;
    public LevelPassedPanel? LevelPassedPanel;
    public PlayPanel? PlayPanel;
    public GameoverPanel? GameoverPanel;
    public SettingsPanel? SettingsPanel;
    public Button? SettingsButton;
    public Button? RestartButton;
    public GameObject? OfflineEarningPanel;
    public GameObject? OnlineEarningPanel;
    public GameObject? RestaurantRewardedPanel;
    public GameObject? RestaurantTipBoxRewardedPanel;
    public Joystick? Joystick;
    public GameObject? ConvertTexture;
    public ClaimScaleBehaviour? ClaimScaleBehaviour;
    /// <summary>The shop screen; it opens through its <see cref="IGuiScreen"/>.</summary>
    public GameObject? ShopPanel;
    /// <summary>The logo painting panel; it opens through its <see cref="IGuiScreen"/>.</summary>
    public GameObject? PaintPanel;

    internal readonly List<Label> m_CoinTexts = new();
    /// <summary>The template money icon; every flying icon is a copy under the same parent.</summary>
    internal UiRect? m_RectTransform;
    /// <summary>The counter's coin icon that money flies to and paid money leaves from.</summary>
    internal UiRect? m_TargetTransform;
    internal Label? m_FpsText;
    internal GameObject? m_BistroPopup;
    internal Canvas? m_Canvas;

    // --- state ---
    private static GuiManager? s_Instance;

    /// <summary>A new world starts with no manager (see <see cref="ProcessState"/>).</summary>
    internal static void ResetInstance() => s_Instance = null;

    /// <summary>True after the player restarted the level; no automatic shop, painter or rating prompt then.</summary>
    public bool CurrentLevelRestarted;

    private int m_TotalMoney;
    private bool m_BalanceLoaded;
    private int m_FpsClickAmount;
    private float m_Timer = 0.4f;
    private int m_FrameCount;
    private bool m_PayingMoney;
    private bool m_ShopOpened, m_PaintOpened;
    private GameManager? m_SubscribedTo;

    /// <summary>Raised with true when the shop opens and false when it closes.</summary>
    public event Action<bool>? OnShopStateChanged;

    /// <summary>The live manager, or null.</summary>
    public static GuiManager? Instance => s_Instance != null && s_Instance.World.IsLatest ? s_Instance : null;

    /// <summary>The balance as it stands now (stored and displayed).</summary>
    public int TotalMoney
    {
        get
        {
            EnsureBalanceLoaded();
            return m_TotalMoney;
        }
    }

    public bool ShopOpen { get; private set; }
    public bool PaintOpen { get; private set; }

    /// <summary>True while the settings panel exists and is shown (the runner ignores steering then).</summary>
    public bool SettingsPanelActive => SettingsPanel != null && SettingsPanel.GameObject.ActiveInHierarchy;

    /// <summary>Width and height of the canvas.</summary>
    public Vector2 CanvasSize => World.Ui.CanvasSize;

    /// <summary>Canvas height over canvas width.</summary>
    public float AspectRatio => CanvasSize.Y / CanvasSize.X;

    /// <summary>Screen height over screen width, in pixels.</summary>
    public float GetAspect() => World.Screen.Width > 0 ? (float)World.Screen.Height / World.Screen.Width : UiSystem.ReferenceResolution.Y / UiSystem.ReferenceResolution.X;

    public bool isPhoneX() => GetAspect() > 2.15f;

    public bool isTallScreen() => GetAspect() >= 2.0f;

    protected override void Awake()
    {
        s_Instance = this;
        m_Canvas ??= GetComponent<Canvas>();
        AnalyticsServices.UseWorld(World);
        EnsureBalanceLoaded();
    }

    protected override void Start()
    {
        ShowStoredBalance();
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.GameStateChanged += OnGameStateChanged;
            m_SubscribedTo = gm;
        }
        RestaurantRewardedPanel?.SetActive(true);
        RestaurantTipBoxRewardedPanel?.SetActive(true);
    }

    protected override void Update()
    {
        UpdateFps();
        if (Input.GetKeyDown(Key.Escape)) CloseTopScreen();
    }

    private InputState Input => World.Input;

    /// <summary>Closes the screen on top (the back key): the shop or painter, else the settings; false when none is open.</summary>
    public bool CloseTopScreen()
    {
        if (ShopOpen) { CloseShop(); return true; }
        if (PaintOpen) { ClosePaint(); return true; }
        if (SettingsPanelActive) { OnSettingsCloseClicked(); return true; }
        return false;
    }

    protected override void OnDestroy()
    {
        if (m_SubscribedTo != null) m_SubscribedTo.GameStateChanged -= OnGameStateChanged;
        m_SubscribedTo = null;
        if (s_Instance == this) s_Instance = null;
    }

    /// <summary>Called once by the game manager on its first frame, after the stored level was built.</summary>
    public void InitializePanels()
    {
        RefreshMainUI();
        MainMenuPanel?.AnimateStart();
        SettingsPanel?.InitPanel();
    }

    private static GameState CurrentState => GameManager.Instance?.GameState ?? GameState.MainMenu;
}
