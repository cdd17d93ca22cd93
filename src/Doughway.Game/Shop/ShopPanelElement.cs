using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One tile of the shop: the item's icon (or a question mark), its lock, the worn mark, its bonus and its price in money or videos.</summary>
public sealed class ShopPanelElement : Behaviour
{
    public GameObject? Selected;
    public Image? Item;
    public Image? Preview;
    public GameObject? Qm;
    public GameObject? Lock;
    public GameObject? BonusShape;
    public Label? BonusText;
    public GameObject? AdBorder;
    public Label? AdCountText;
    public GameObject? MoneyBorder;
    public Label? MoneyCountText;
    public GameObject? Border;
    public ShopPanel? Panel;

    private ShopItem? m_ShopItem;

    public ShopItem? ShopItem => m_ShopItem;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } b) b.OnClick.AddListener(ItemClick);
    }

    public void Load(ShopItem item)
    {
        m_ShopItem = item;
        foreach (var icon in new[] { Item, Preview })
        {
            if (icon == null) continue;
            icon.Sprite = item.Icon;
        }
        if (Item != null) Item.Color = item.Color;
        // A preview of an item not owned yet is its icon, a little dimmed.
        if (Preview != null) Preview.Color = item.Color * new Color(0.8f, 0.8f, 0.85f, 1f);
        Refresh();
    }

    /// <summary>Shows what the item's state calls for.</summary>
    public void Refresh()
    {
        var item = m_ShopItem;
        if (item == null) return;
        bool locked = item.IsLocked(), owned = item.IsOwned, visible = item.IsVisible, onlyAds = item.IsOnlyAds();
        Item?.GameObject.SetActive(owned && !locked);
        Preview?.GameObject.SetActive(owned ? locked : visible);
        Qm?.SetActive(!owned && !visible);
        Lock?.SetActive(locked);
        Selected?.SetActive(item.IsEquipped && !locked);
        AdBorder?.SetActive(!owned && visible && onlyAds && !locked);
        if (AdCountText != null) AdCountText.Text = VideoText(item);
        MoneyBorder?.SetActive(!owned && visible && !onlyAds && !locked);
        if (MoneyCountText != null) MoneyCountText.Text = string.Format(CultureInfo.InvariantCulture, "<sprite index=0> {0}", item.GetPrice());
        BonusShape?.SetActive(item.BonusPercentage > 0 && (owned || visible) && !locked);
        if (BonusText != null) BonusText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", item.BonusPercentage);
    }

    /// <summary>"FREE" for a single video, else watched and needed ("1/3").</summary>
    public static string VideoText(ShopItem item) => item.GetAdCount() == 1
        ? "FREE"
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", item.AdWatchCount, item.GetAdCount());

    public void SetEnableBorder(bool value) => Border?.SetActive(value);

    public void ItemClick()
    {
        if (m_ShopItem != null) Panel?.ItemSelected(m_ShopItem);
    }
}
