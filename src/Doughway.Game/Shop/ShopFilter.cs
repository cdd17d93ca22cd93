using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// A tab of the shop screen: it keeps the items that pass it and all its parents, may have
/// sub-tabs (one active at a time, the first by default), and shows some objects only while it
/// is active. Clicking its button makes it active and rebuilds the tiles.
/// </summary>
public abstract class ShopFilter : Behaviour
{
    public List<ShopFilter> SubFilters = new();
    /// <summary>Shown only while this filter is active (its sub-tab bar, its highlight).</summary>
    public List<GameObject> ShownWhileActive = new();
    /// <summary>Bind the filter's own button to <see cref="Filter_Clicked"/>.</summary>
    public bool AutoBind = true;
    public ShopPanel? Panel;

    private bool m_IsActive;
    private ShopFilter? m_ParentFilter;
    private ShopFilter? m_ActiveSubFilter;
    private bool m_IsInitialized;
    private readonly List<ShopItem> m_FilteredItems = new();

    public bool IsActive => m_IsActive;
    public ShopFilter? ParentFilter => m_ParentFilter;
    public bool HasSubFilters => SubFilters.Count > 0;
    public bool IsInitialized => m_IsInitialized;

    /// <summary>The active sub-filter; setting one makes the previous one inactive.</summary>
    public ShopFilter? ActiveSubFilter
    {
        get => m_ActiveSubFilter;
        set
        {
            if (ReferenceEquals(m_ActiveSubFilter, value)) return;
            var previous = m_ActiveSubFilter;
            m_ActiveSubFilter = value;
            if (previous != null && previous.IsActive) previous.SetActive(false);
        }
    }

    /// <summary>Whether <paramref name="item"/> passes this filter's own condition.</summary>
    public abstract bool Passes(ShopItem item);

    /// <summary>The random-unlock price of this filter's slot (asking the active sub-filter when there is one).</summary>
    public abstract int GetUnlockRandomPrice();

    /// <summary>The video coin price of this filter's slot.</summary>
    public abstract int GetWatchAndRewardCoinPrice();

    protected override void Awake()
    {
        if (AutoBind && GetComponent<Button>() is { } button) button.OnClick.AddListener(Filter_Clicked);
    }

    /// <summary>Keeps the items that pass and initialises the sub-filters with them (once per filter).</summary>
    public void Initialize(IReadOnlyList<ShopItem> items, ShopFilter? parent)
    {
        if (m_IsInitialized) return;
        m_IsInitialized = true;
        if (m_IsActive) SetActive(false);
        m_ParentFilter = parent;
        m_FilteredItems.Clear();
        foreach (var item in items) if (Passes(item)) m_FilteredItems.Add(item);
        foreach (var sub in SubFilters) sub.Initialize(m_FilteredItems, this);
        ShowActive(false);
    }

    /// <summary>Makes the filter active or inactive, with everything that follows for its parent, its siblings and its sub-filters.</summary>
    public void SetActive(bool active)
    {
        if (active == m_IsActive) return;
        m_IsActive = active;
        if (active)
        {
            ShowActive(true);
            if (m_ParentFilter != null)
            {
                if (!m_ParentFilter.IsActive) m_ParentFilter.SetActive(true);
                m_ParentFilter.ActiveSubFilter = this;
            }
            else if (Panel != null) Panel.ActiveFilter = this;
            if (HasSubFilters && m_ActiveSubFilter == null) SubFilters[0].SetActive(true);
        }
        else
        {
            ShowActive(false);
            m_ActiveSubFilter = null;
            foreach (var sub in SubFilters) if (sub.IsActive) sub.SetActive(false);
        }
    }

    protected virtual void ShowActive(bool active)
    {
        foreach (var go in ShownWhileActive) go?.SetActive(active);
    }

    /// <summary>The items of the leaf reached by following the active sub-filters down.</summary>
    public IReadOnlyList<ShopItem> GetItems()
    {
        var f = this;
        while (f.HasSubFilters && f.m_ActiveSubFilter != null) f = f.m_ActiveSubFilter;
        // A filter with sub-filters and none active (not yet opened) shows its first one.
        while (f.HasSubFilters && f.m_ActiveSubFilter == null) f = f.SubFilters[0];
        return f.m_FilteredItems;
    }

    /// <summary>The leaf filter that shows <paramref name="item"/>: null when it fails this filter.</summary>
    public ShopFilter? GetMatchedFilterInSubs(ShopItem item)
    {
        if (!m_FilteredItems.Contains(item)) return null;
        if (!HasSubFilters) return this;
        foreach (var sub in SubFilters)
            if (sub.GetMatchedFilterInSubs(item) is { } match) return match;
        return null;
    }

    public void Clear() => SetActive(false);

    /// <summary>The filter's button: makes it active, then the shop rebuilds its tiles.</summary>
    public void Filter_Clicked()
    {
        if (!m_IsActive) SetActive(true);
        Panel?.FilterSelected();
    }
}
