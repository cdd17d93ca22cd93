using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

// The world-space buy interfaces: prices, video counts, masks, pulses, serving.
public sealed partial class CustomerBehaviour
{
    private static readonly Color OutlineAlert = new(1f, 0.15f, 0.1f);

    /// <summary>The buy interface: the price with a coin, or with too little money the videos watched of those needed.</summary>
    public void UpdateUI()
    {
        string price = m_UpgradePrice.ToString("0", CultureInfo.InvariantCulture);
        bool short_ = Money < m_UpgradePrice;
        m_PriceParent?.SetActive(!short_);
        m_VideoParent?.SetActive(short_);
        ShowIcons(m_PriceIcons, short_);
        // Green buys with money; orange pays with videos.
        if (m_Button != null && m_Button.TargetGraphic is { } face) face.Color = short_ ? RestaurantPalette.VideoOrange : RestaurantPalette.BuyGreen;
        if (short_)
        {
            if (m_PriceTexts.Count > 0 && m_PriceTexts[0] != null) m_PriceTexts[0].Text = VideoCount();
            if (m_PriceTexts.Count > 1 && m_PriceTexts[1] != null) m_PriceTexts[1].Text = price;
        }
        else
        {
            foreach (var label in m_PriceTexts) if (label != null) label.Text = price;
        }
    }

    /// <summary>The second-stage interface; it is shown (never hidden here) when open and <paramref name="allowOpen"/>.</summary>
    public void UpdateUI2(bool allowOpen)
    {
        if (m_UpgradeIsOpen && allowOpen && !m_Served) m_Upgrade2UIParent?.SetActive(true);
        bool short_ = Money < m_UpgradePrice;
        ShowIcons(m_Price2Icons, short_);
        if (m_Price2Text != null) m_Price2Text.Text = short_ ? VideoCount() : m_UpgradePrice.ToString("0", CultureInfo.InvariantCulture);
    }

    private string VideoCount()
        => m_WatchedRewardedCount.ToString(CultureInfo.InvariantCulture) + "/" + m_RequiredRewardedCount.ToString(CultureInfo.InvariantCulture);

    private static void ShowIcons(List<GameObject> icons, bool video)
    {
        if (icons.Count > 0) icons[0]?.SetActive(!video);
        if (icons.Count > 1) icons[1]?.SetActive(video);
    }

    /// <summary>
    /// The buttons work when the money is enough or a video is ready; otherwise they are dimmed.
    /// Once served they stay dimmed and unusable for the rest of the run.
    /// </summary>
    public void ChangeUiStatus()
    {
        bool usable = !m_Served && (Money >= m_UpgradePrice || m_RewardedReady);
        m_Mask?.SetActive(!usable);
        m_Mask2?.SetActive(!usable);
        if (m_Button != null) m_Button.Interactable = usable;
        if (m_Button2 != null) m_Button2.Interactable = usable;
    }

    /// <summary>The runner is at the store: a customer the player can buy calls for attention.</summary>
    public void OnServeButtonReady(CustomerBehaviour[] customers)
    {
        _ = customers;
        if (m_Served) return;
        if (m_CustomerLevel <= 0)
        {
            StopPulses();
            if (Money >= m_UpgradePrice && m_Outline != null)
            {
                var material = m_Outline.Material;
                World.Tweens.To(() => material.Color, c => material.Color = c, OutlineAlert, 0.4f)
                    .SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo).SetTarget(m_Outline);
            }
            if (m_VideoScale.Transform is { } video)
                video.DOScale(m_VideoScale.Scale * 1.1f, 0.4f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
            foreach (var part in m_ButtonPartScales)
                part.Transform?.DOScale(part.Scale * 1.2f, 0.4f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
        }
        else StopPulses();
        UpdateUI2(true);
        ChangeUiStatus();
    }

    /// <summary>The main menu's bistro panel opened (true) or closed (false).</summary>
    public void ReactToBistro(bool active)
    {
        if (active)
        {
            UpdateUI2(true);
            OnServeButtonReady(Array.Empty<CustomerBehaviour>());
            return;
        }
        StopPulses();
        UpdateUI2(false);
        ChangeUiStatus();
        m_Upgrade2UIParent?.SetActive(false);
    }

    /// <summary>Serve was pressed: buying ends for this run.</summary>
    public void OnServeButtonPressed()
    {
        m_Served = true;
        StopPulses();
        ChangeUiStatus();
        m_Upgrade2UIParent?.SetActive(false);
    }

    /// <summary>The balance changed: prices, video counts and buttons follow it.</summary>
    public void OnTotalMoneyUpdated(int amount, bool initial)
    {
        _ = amount; _ = initial;
        if (m_CustomerLevel > 0 || Money < m_UpgradePrice) StopPulses();
        UpdateUI();
        var state = RestaurantContext.Manager(World)?.GameState ?? GameState.MainMenu;
        UpdateUI2(state == GameState.MainMenu || m_ReachedEnd);
        ChangeUiStatus();
    }

    // Stops the outline and button pulses and puts their looks back.
    private void StopPulses()
    {
        if (m_Outline != null)
        {
            World.Tweens.Kill(m_Outline);
            m_Outline.Material.Color = m_OutlineColor;
        }
        Restore(m_VideoScale);
        foreach (var part in m_ButtonPartScales) Restore(part);
    }

    private static void Restore(AuthoredScale s)
    {
        if (s.Transform == null) return;
        s.Transform.DOKill();
        s.Transform.LocalScale = s.Scale;
    }
}
