using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The food-unlock widget: today's food, the next one, and ten step bars with a marker between them.
public sealed partial class MainMenuPanel
{
    public GameObject? m_UnlockableParent;
    /// <summary>Eight food icons: 0–3 today's food, 4–7 the next one, each group Pizza, Donut, Hotdog, Hamburger.</summary>
    public List<GameObject> m_LevelEndImages = new();
    /// <summary>The ten step bars.</summary>
    public List<Image> m_FillBars = new();
    public UiRect? m_Indicator;
    public SpecialEventPanel? m_SpecialEventPanel;
    public static readonly IReadOnlyDictionary<string, int> m_Dictionary = new Dictionary<string, int>
    {
        ["Pizza"] = 0, ["Donut"] = 1, ["Hotdog"] = 2, ["Hamburger"] = 3,
    };

    /// <summary>Shows how close the next food is, then the online-earning button.</summary>
    public void UpdatePanel()
    {
        var gm = GameManager.Instance;
        var foods = FoodUnlock.SortedFoods(gm?.FoodStarts);
        int level = Registry.CurrentLevelNo;
        bool shown = (gm?.UseAllFood ?? false) && MenuUpgradeRule.TryBarStep(foods, level, out _, out _);
        m_UnlockableParent?.SetActive(shown);
        if (shown)
        {
            MenuUpgradeRule.TryBarStep(foods, level, out int next, out int step);
            foreach (var icon in m_LevelEndImages) icon?.SetActive(false);
            int current = (int)(gm?.CurrentLevel?.Type ?? FoodType.Pizza);
            ShowIcon(current);
            ShowIcon(4 + (int)foods[next].Key);

            for (int i = 0; i < m_FillBars.Count; i++)
            {
                var bar = m_FillBars[i];
                bar.DOKill();
                bar.FillAmount = i < step - 1 ? 1f : 0f;
            }
            if (m_Indicator != null)
            {
                m_Indicator.DOKill();
                m_Indicator.AnchoredPosition = m_Indicator.AnchoredPosition with { X = MenuUpgradeRule.MarkerX(step - 2) };
                m_Indicator.DOAnchorPosX(MenuUpgradeRule.MarkerX(step - 1), 0.7f).SetDelay(0.25f).SetEase(Ease.OutQuad);
            }
            // Steps beyond the tenth have no bar: the last bar stands for them.
            int fill = Math.Min(step - 1, m_FillBars.Count - 1);
            if (fill >= 0 && fill < m_FillBars.Count)
            {
                var bar = m_FillBars[fill];
                bar.FillAmount = 0f;
                bar.DOFillAmount(1f, 0.7f).SetDelay(0.25f).SetEase(Ease.OutQuad);
            }
        }
        UpdateScreenButtons();
    }

    private void ShowIcon(int index)
    {
        if (index >= 0 && index < m_LevelEndImages.Count) m_LevelEndImages[index]?.SetActive(true);
    }

    protected override void OnEnable()
    {
        AdoptOnlineWidget();
        ReadUpgradePrices();
        EventManager.TotalMoneyUpdatedEvent.AddListener(OnTotalMoneyUpdated);
        UpdateButtons();
        UpdatePanel();
        var gm = GameManager.Instance;
        m_BistroButton?.GameObject.SetActive((gm?.UseRestaurant ?? false) && HasBistroView(gm));
        m_RewardedReady = false;
        ChangeUiStatus();
        AnimateMainButtons();
        m_SpecialEventPanel?.UpdatePanel();
        PlaceUpgrades();
    }

    protected override void OnDisable()
    {
        EventManager.TotalMoneyUpdatedEvent.RemoveListener(OnTotalMoneyUpdated);
        foreach (var icon in m_LevelEndImages) icon?.SetActive(false);
    }

    // Each frame (from the panel's update): the upgrade buttons follow the availability of a video.
    private void CheckRewardedReady()
    {
        bool ready = GameManager.Instance?.RewardedReady ?? false;
        if (ready == m_RewardedReady) return;
        m_RewardedReady = ready;
        ChangeUiStatus();
    }
}
