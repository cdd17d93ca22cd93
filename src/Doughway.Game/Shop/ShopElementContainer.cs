/*
 * Lays out a list of shop items as a paged grid of tiles and tracks which one is selected.
 * CreateItems is the entry point: it clears the previous grid, checks the cached page size, then
 * builds pages, tiles, dots and, when there are several pages, the arrow buttons. Select, Refresh
 * and SetStartingScreen then work on the tiles it left, while the scroller's PageChanged event
 * shows or hides the arrows.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The tiles of the active tab, as pages of two rows with page dots and left and right page
/// buttons. The page size follows the canvas width, worked out once for every container.
/// </summary>
public sealed class ShopElementContainer : Behaviour
{
    // The grid's geometry: left and right margins together, spacing, cell size.
    public const float Margins = 60f, Spacing = 24f, CellWidth = 220f, CellHeight = 236f;

    public ShopPanel? Panel;
    /// <summary>Where the scroller, dots and page buttons go.</summary>
    public UiRect? Area;

    private ShopItem? m_SelectedShopItem;
    private static int s_PageItemCount;
    private static float s_PageButtonWidth;
    /// <summary>
    /// The canvas width the two cached values belong to; -1 matches no usable width, so the first
    /// call computes them.
    /// </summary>
    private static float s_ForWidth = -1f;
    private PageScroller? m_Scroller;
    private UiRect? m_Dots;
    /// <summary>
    /// Kept in item order across the pages, so a tile's index divided by the page size gives its
    /// page.
    /// </summary>
    private readonly List<ShopPanelElement> m_ShopElements = new();
    private Button? m_Left, m_Right;

    public ShopItem? SelectedShopItem => m_SelectedShopItem;
    public IReadOnlyList<ShopPanelElement> Elements => m_ShopElements;
    public PageScroller? Scroller => m_Scroller;
    public Button? LeftButton => m_Left;
    public Button? RightButton => m_Right;
    public int PageItemCount => s_PageItemCount;

    /// <summary>
    /// Recomputes only when the canvas width differs from the cached one; pages already built keep
    /// their layout until the next CreateItems.
    /// </summary>
    private void EnsurePageSize()
    {
        float width = World.Ui.CanvasSize.X;
        if (width <= 0f) width = UiSystem.ReferenceResolution.X;
        if (width == s_ForWidth) return;
        s_ForWidth = width;
        (s_PageItemCount, s_PageButtonWidth) = ShopRules.PageLayout(width, Margins, Spacing, CellWidth);
    }

    /// <summary>Builds the pages of <paramref name="items"/> and selects the last gift or the first worn item among them.</summary>
    public void CreateItems(IReadOnlyList<ShopItem> items)
    {
        // Clearing comes before the Area check, so a container without an area ends up empty
        // instead of keeping old tiles.
        ClearItems();
        EnsurePageSize();
        if (Area == null) return;
        int perPage = s_PageItemCount;
        int pages = ShopRules.PageCount(items.Count, perPage);

        var scroller = UiFactory.CreatePageScroller(Area.Transform, "PageScroller");
        scroller.GetComponent<UiRect>()!.Stretch(bottom: 50f);
        m_Scroller = scroller;
        var dots = UiFactory.CreateRect(Area.Transform, "PageDots");
        dots.Place(UiAnchor.BottomCenter, new Vector2(0f, -10f), new Vector2(40f * pages, 36f));
        m_Dots = dots;

        int index = 0;
        int columns = perPage / 2;
        for (int p = 0; p < pages; p++)
        {
            var page = scroller.AddPage($"Page{p}");
            // The last page takes the remainder: 8 items at 6 per page give 6, then 2, with index
            // running on across pages.
            int onPage = Math.Min(perPage, items.Count - index);
            for (int i = 0; i < onPage; i++, index++)
            {
                int row = i / columns, col = i % columns;
                // Centres the columns on the page: three of them get x = -244, 0 and 244, and the
                // two rows get y = 10 and 270.
                float x = (col - (columns - 1) * 0.5f) * (CellWidth + Spacing);
                float y = 10f + row * (CellHeight + Spacing);
                var tile = ShopScreenBuilder.Tile(page.Transform, Panel);
                tile.GetComponent<UiRect>()!.Place(UiAnchor.TopCenter, new Vector2(x, y), new Vector2(CellWidth, CellHeight));
                tile.Load(items[index]);
                tile.SetEnableBorder(false);
                m_ShopElements.Add(tile);
            }
            var dot = UiFactory.CreateImage(dots.Transform, $"Dot{p}", "circle", Color.White);
            dot.RaycastTarget = false;
            // Dots sit 40 apart in a strip 40 wide per page: three pages put them at 20, 60 and
            // 100.
            dot.GetComponent<UiRect>()!.Place(UiAnchor.MiddleLeft, new Vector2(20f + 40f * p, 0f), new Vector2(22f, 22f));
            scroller.AddDot(dot);
        }

        if (pages > 1)
        {
            // The handlers read m_Scroller when clicked, so after ClearItems they do nothing.
            m_Left = PageButton("PageLeft", "arrow_left", UiAnchor.MiddleLeft, () => m_Scroller?.PreviousPage());
            m_Right = PageButton("PageRight", "arrow", UiAnchor.MiddleRight, () => m_Scroller?.NextPage());
            scroller.PageChanged += _ => UpdatePageButtons();
        }

        var gift = GameManager.Instance?.LastReceivedGift;
        // A gift from another tab is ignored; with no worn item either, nothing is selected.
        ShopItem? selected = gift != null && Contains(items, gift) ? gift : null;
        if (selected == null)
            foreach (var item in items) if (item.IsEquipped) { selected = item; break; }
        if (selected != null)
        {
            int at = IndexOf(items, selected);
            scroller.GoToPage(at / Math.Max(1, perPage), animate: false);
            Select(selected);
        }
        // Sets the arrows for the starting page without depending on GoToPage to raise
        // PageChanged.
        UpdatePageButtons();
    }

    private Button PageButton(string name, string icon, Vector2 anchor, Action click)
    {
        var b = GuiStyle.RoundButton(Area!.Transform, name, icon);
        float w = Math.Max(64f, s_PageButtonWidth);
        var rect = b.GetComponent<UiRect>()!;
        // The scroller stops 50 above the area's bottom, so lifting the button by 25 centres it on
        // the scroller.
        rect.Place(anchor, new Vector2(anchor.X < 0.5f ? 4f : -4f, -25f), new Vector2(w, w));
        rect.Pivot = anchor;
        b.OnClick.AddListener(click);
        return b;
    }

    private void UpdatePageButtons()
    {
        if (m_Scroller == null) return;
        int page = m_Scroller.CurrentPage, count = m_Scroller.PageCount;
        m_Left?.GameObject.SetActive(page > 0);
        m_Right?.GameObject.SetActive(page < count - 1);
    }

    /// <summary>Marks <paramref name="item"/>'s tile as the selection.</summary>
    public void Select(ShopItem item)
    {
        m_SelectedShopItem = item;
        // Compares by reference, so an item without a tile here leaves all borders off.
        foreach (var tile in m_ShopElements) tile.SetEnableBorder(ReferenceEquals(tile.ShopItem, item));
    }

    public void ClearItems()
    {
        foreach (var go in new GameObject?[] { m_Scroller?.GameObject, m_Dots?.GameObject, m_Left?.GameObject, m_Right?.GameObject })
        {
            if (go == null || go.IsDestroyed) continue;
            // Hidden first, so the old grid disappears at once whenever the destruction takes
            // effect.
            go.SetActive(false);
            World.Destroy(go);
        }
        m_Scroller = null;
        m_Dots = null;
        m_Left = m_Right = null;
        m_SelectedShopItem = null;
        m_ShopElements.Clear();
    }

    public void Refresh()
    {
        foreach (var tile in m_ShopElements) tile.Refresh();
    }

    /// <summary>Turns to the page of <paramref name="item"/> and selects it.</summary>
    public void SetStartingScreen(ShopItem item)
    {
        // An item outside the current tiles changes neither page nor selection.
        int at = m_ShopElements.FindIndex(t => ReferenceEquals(t.ShopItem, item));
        if (at < 0 || m_Scroller == null) return;
        m_Scroller.GoToPage(at / Math.Max(1, s_PageItemCount), animate: false);
        Select(item);
    }

    private static bool Contains(IReadOnlyList<ShopItem> items, ShopItem item) => IndexOf(items, item) >= 0;

    private static int IndexOf(IReadOnlyList<ShopItem> items, ShopItem item)
    {
        for (int i = 0; i < items.Count; i++) if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }
}
