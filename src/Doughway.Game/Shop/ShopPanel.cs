/*
 * Runs the shop screen from opening to closing. Open binds to the ShopManager, blanks the main
 * view's culling mask, listens for reward results on the GameManager and picks a starting tab.
 * FilterSelected then fills ElementContainer from the active tab and previews whatever the
 * container reports as selected. Close restores the mask, drops the listeners and clears the tabs,
 * so each Open needs its Close. Update runs beside that path and keeps the video button in step
 * with RewardedReady.
 */
using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The shop screen: tabs by category and sub-tabs by tier, pages of tiles, the turning preview
/// stand, and the buy and video buttons for the selected item. The interface manager opens and
/// closes it (<see cref="IGuiScreen"/>).
/// </summary>
public sealed partial class ShopPanel : Behaviour, IGuiScreen
{
    public List<ShopFilter> Filters = new();
    public ShopElementContainer? ElementContainer;
    public Button? WatchAdButton;
    public Label? WatchAdText;
    public GameObject? OrText;
    public Button? BuyButton;
    public Label? BuyText;
    public Label? YouNeedMoreText;
    public Label? NameText;
    public Label? BonusText;
    /// <summary>Keeps taps away while something plays over the screen.</summary>
    public GameObject? IgnoreClickImage;
    public Image? RarityBG;
    public Label? RarityText;
    public GameObject? LockImage;
    public Label? ProgressToUnlockText;
    /// <summary>The stand's picture on this screen.</summary>
    public UiPreview? StandPreview;
    public Label? CoinText;

    private ShopFilter? m_ActiveFilter;
    private Sequence? m_NeedMoreTween;
    private Vector2 m_NeedMoreHome;
    private bool m_WatchUsable = true;
    private ShopManager? m_Shop;
    private GameManager? m_Listening;
    private ShopItem? m_VideoFor;
    private bool m_Initialized;
    private bool m_HidingWorld;
    /// <summary>
    /// All bits set until Open stores the current mask here; Close reads it only while
    /// m_HidingWorld is true.
    /// </summary>
    private int m_SavedMask = ~0;
    private readonly Dictionary<Image, Color> m_WatchColours = new(ReferenceEqualityComparer.Instance);

    public const string NeedMoreText = "You Need More <sprite=0>";

    /// <summary>The active top-level tab; setting another makes the previous one inactive.</summary>
    public ShopFilter? ActiveFilter
    {
        get => m_ActiveFilter;
        set
        {
            if (ReferenceEquals(m_ActiveFilter, value)) return;
            var previous = m_ActiveFilter;
            // Stored before the old tab is switched off, so code that reads ActiveFilter during
            // that call already sees the new tab.
            m_ActiveFilter = value;
            if (previous != null && previous.IsActive) previous.SetActive(false);
        }
    }

    public bool IsOpen => GameObject.ActiveSelf;
    private ShopItem? Selected => ElementContainer?.SelectedShopItem;

    protected override void Awake()
    {
        if (YouNeedMoreText?.GetComponent<UiRect>() is { } r) m_NeedMoreHome = r.AnchoredPosition;
    }

    protected override void Start() => Bind();

    // The shop controller is made after the interface: it is looked up when first needed.
    private ShopManager? Bind()
    {
        var shop = ShopManager.Instance;
        // Start and Open both call Bind; a repeated call stops here, so the handlers are not added
        // twice to one controller.
        if (shop == null || ReferenceEquals(shop, m_Shop)) return m_Shop;
        if (m_Shop != null)
        {
            m_Shop.PreviewItemChanged -= OnPreviewItemChanged;
            m_Shop.Initialized -= Initialize;
        }
        m_Shop = shop;
        shop.PreviewItemChanged += OnPreviewItemChanged;
        shop.Initialized += Initialize;
        if (StandPreview != null) StandPreview.Root = ShopBuilder.StandRoot(shop);
        // The controller may have finished loading before this subscription, and its event would
        // then be missed, so the tabs are filled at once.
        if (shop.IsInitialized) Initialize();
        return shop;
    }

    protected override void OnDestroy()
    {
        if (m_Shop != null)
        {
            m_Shop.PreviewItemChanged -= OnPreviewItemChanged;
            m_Shop.Initialized -= Initialize;
        }
        StopListening();
    }

    /// <summary>Gives every tab the catalogue (once the shop controller has loaded it).</summary>
    public void Initialize()
    {
        var shop = m_Shop;
        if (shop == null || m_Initialized) return;
        m_Initialized = true;
        foreach (var f in Filters) f.Initialize(shop.Items, null);
    }

    public void Open()
    {
        var shop = Bind();
        GameObject.SetActive(true);
        // The screen's background covers the whole view: the track behind it need not be drawn meanwhile.
        if (!m_HidingWorld)
        {
            m_SavedMask = World.Render.MainCullingMask;
            World.Render.MainCullingMask = 0;
            m_HidingWorld = true;
        }
        if (shop != null) shop.IsShopOpen = true;
        Analytics.Instance.SendShopOpen();
        YouNeedMoreText?.GameObject.SetActive(false);
        IgnoreClickImage?.SetActive(false);
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.RewardGranted += OnRewardGranted;
            gm.RewardFailed += OnRewardFailed;
            // The instance subscribed to is kept, so StopListening detaches from that same object
            // even if GameManager.Instance has changed since.
            m_Listening = gm;
        }
        m_VideoFor = null;

        // A gift received last decides the starting tab: the first filter that reports a match
        // wins. Without a gift or a match it is Filters[0], and with no filters FilterSelected
        // works on an empty list.
        ShopFilter? start = null;
        if (gm?.LastReceivedGift is { } gift)
            foreach (var f in Filters)
                if (f.GetMatchedFilterInSubs(gift) is { } match) { start = match; break; }
        start ??= Filters.Count > 0 ? Filters[0] : null;
        start?.SetActive(true);
        FilterSelected();
        RefreshCoins();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        if (m_HidingWorld)
        {
            World.Render.MainCullingMask = m_SavedMask;
            m_HidingWorld = false;
        }
        // Forgetting the gift lets the next opening start at the first tab again, unless a new
        // gift arrives.
        if (GameManager.Instance is { } gm) gm.LastReceivedGift = null;
        if (m_Shop != null) m_Shop.IsShopOpen = false;
        Analytics.Instance.SendShopClose();
        IgnoreClickImage?.SetActive(false);
        foreach (var f in Filters) f.Clear();
        // Written to the field, not the property: the setter could call SetActive(false) on a tab
        // that has just been cleared.
        m_ActiveFilter = null;
        StopListening();
    }

    private void StopListening()
    {
        if (m_Listening != null)
        {
            m_Listening.RewardGranted -= OnRewardGranted;
            m_Listening.RewardFailed -= OnRewardFailed;
        }
        m_Listening = null;
    }

    /// <summary>Rebuilds the tiles for the active tab and previews the selection.</summary>
    public void FilterSelected()
    {
        var items = m_ActiveFilter?.GetItems() ?? Array.Empty<ShopItem>();
        // The tiles are rebuilt first because Selected reads the container's own selection; asked
        // earlier, it would give the choice from the previous tab.
        ElementContainer?.CreateItems(items);
        if (Selected is { } item)
        {
            m_Shop?.PreviewItem(item);
            UpdateButtons(item);
        }
        else ShowNothing();
    }

    // An empty tab: no preview text, no buttons.
    private void ShowNothing()
    {
        foreach (var go in new[] { BuyButton?.GameObject, WatchAdButton?.GameObject, OrText, NameText?.GameObject, BonusText?.GameObject,
                     RarityBG?.GameObject, LockImage, ProgressToUnlockText?.GameObject })
            go?.SetActive(false);
        if (m_Shop?.PreviewObject is { } old)
        {
            old.Transform.SetParent(null, true);
            World.Destroy(old);
        }
    }

    protected override void Update()
    {
        bool ready = GameManager.Instance?.RewardedReady ?? false;
        // Work is done only when readiness changes. Without a GameManager the video counts as not
        // ready, and since m_WatchUsable starts true, the first such frame greys the button.
        if (ready != m_WatchUsable && WatchAdButton != null)
        {
            m_WatchUsable = ready;
            WatchAdButton.Interactable = ready;
            var images = WatchAdButton.GameObject.GetComponentsInChildren<Image>(true);
            // The colours are recorded once, before the first tint, and each tint starts from
            // them. Tinting the current colour instead would darken it each time: 0.8, then 0.64.
            // Images added later have no entry and keep their colour.
            if (m_WatchColours.Count == 0) foreach (var image in images) m_WatchColours[image] = image.Color;
            var tint = ready ? Color.White : new Color(0.8f, 0.8f, 0.8f, 1f);
            foreach (var image in images)
                if (m_WatchColours.TryGetValue(image, out var colour)) image.Color = colour * tint;
        }
    }

    private void RefreshCoins()
    {
        if (CoinText != null) CoinText.Text = Registry.CoinCount.ToString("0", CultureInfo.InvariantCulture);
    }
}
