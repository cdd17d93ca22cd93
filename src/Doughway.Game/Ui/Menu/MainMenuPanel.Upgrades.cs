using System.Globalization;
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

// The two menu upgrades: extra dough at the start of every run, and higher offline earnings.
public sealed partial class MainMenuPanel
{
    public ButtonSettings m_ExtraDoughButton = new();
    public ButtonSettings m_OfflineEarningButton = new();
    /// <summary>The most extra doughs the player can buy ("maximumExtraDoughCount").</summary>
    public int m_MeximumExtraDoughCount = ConfigDefaults.MaximumExtraDoughCount;
    private bool m_RewardedReady;

    public const string MaxedText = "MAXED";

    /// <summary>The menu upgrades are switched on ("menuUpgradesActive", off when absent).</summary>
    public static bool MenuUpgradesActive => Config.Instance.GetMenuUpgradesActive() ?? ConfigDefaults.MenuUpgradesActive;

    private void ReadUpgradePrices()
    {
        m_MeximumExtraDoughCount = Config.Instance.GetMaximumExtraDoughCount() ?? ConfigDefaults.MaximumExtraDoughCount;
        bool active = MenuUpgradesActive;
        if (active && GameManager.Instance?.MenuUpgradeData is { } data)
        {
            m_ExtraDoughButton.BasePrice = data.ExtraDoughInitialPrice;
            m_ExtraDoughButton.AdditionalPrice = data.ExtraDoughAdditionalPrice;
            m_OfflineEarningButton.BasePrice = data.OfflineEarningInitialPrice;
            m_OfflineEarningButton.AdditionalPrice = data.OfflineEarningAdditionalPrice;
        }
        m_ExtraDoughButton.Button?.GameObject.SetActive(active);
        m_OfflineEarningButton.Button?.GameObject.SetActive(active);
    }

    /// <summary>Writes both upgrade buttons' levels and prices; with the money short a video icon stands in for the price.</summary>
    public void UpdateButtons()
    {
        if (!MenuUpgradesActive) return;
        m_ExtraDoughButton.Button?.GameObject.SetActive(true);
        m_OfflineEarningButton.Button?.GameObject.SetActive(true);
        int coins = Registry.CoinCount;

        var dough = m_ExtraDoughButton;
        int n = Registry.ExtraDoughLevel;
        SetText(dough.CurrentLevel, n.ToString("0", CultureInfo.InvariantCulture));
        if (n < m_MeximumExtraDoughCount)
        {
            SetText(dough.NextLevel, "+" + (n + 1).ToString("0", CultureInfo.InvariantCulture), 50f);
            ShowPrice(dough, dough.PriceAt(n), coins);
        }
        else
        {
            SetText(dough.NextLevel, MaxedText, 25f);
            dough.PriceParent?.SetActive(true);
            SetText(dough.PriceText, MaxedText, 50f);
            dough.VideoParent?.SetActive(false);
        }

        var offline = m_OfflineEarningButton;
        int m = Registry.OfflineEarningLevel;
        SetText(offline.CurrentLevel, (m + 1).ToString("0", CultureInfo.InvariantCulture));
        SetText(offline.NextLevel, (m + 2).ToString("0", CultureInfo.InvariantCulture), 50f);
        ShowPrice(offline, offline.PriceAt(m), coins);
    }

    private static void ShowPrice(ButtonSettings b, int price, int coins)
    {
        bool affordable = coins >= price;
        b.PriceParent?.SetActive(affordable);
        b.VideoParent?.SetActive(!affordable);
        if (affordable) SetText(b.PriceText, price.ToString("0", CultureInfo.InvariantCulture), 50f);
    }

    private static void SetText(Label? label, string text, float? size = null)
    {
        if (label == null) return;
        label.Text = text;
        if (size is { } s) label.FontSize = s;
    }

    /// <summary>Both upgrade buttons can be pressed only while a video is available; the grey covers say when not.</summary>
    public void ChangeUiStatus()
    {
        foreach (var b in new[] { m_ExtraDoughButton, m_OfflineEarningButton })
        {
            b.DisableSprite?.SetActive(!m_RewardedReady);
            if (b.Button != null) b.Button.Interactable = m_RewardedReady;
        }
    }

    /// <summary>The extra-dough button: buys the next level with money, or with a video when the money is short.</summary>
    public void ExtraDoughButton()
    {
        int n = Registry.ExtraDoughLevel;
        if (n >= m_MeximumExtraDoughCount) return;
        int price = m_ExtraDoughButton.PriceAt(n);
        var gm = GameManager.Instance;
        if (Registry.CoinCount < price)
        {
            gm?.PlayRewardedVideo(RewardReason.ExtraDough);
            return;
        }
        Registry.ExtraDoughCount += 1;
        Registry.ExtraDoughLevel += 1;
        Registry.Save();
        Spend(price);
        gm?.PlayerBehaviour?.GetExtraDough();
    }

    /// <summary>The offline-earning button: buys the next level with money, or with a video when the money is short.</summary>
    public void OfflineEarningButton()
    {
        int price = m_OfflineEarningButton.PriceAt(Registry.OfflineEarningLevel);
        if (Registry.CoinCount < price)
        {
            GameManager.Instance?.PlayRewardedVideo(RewardReason.OfflineEarningUpgrade);
            return;
        }
        Registry.OfflineEarningLevel += 1;
        Registry.Save();
        Spend(price);
    }

    // While a special event runs the tap-to-start caption sits at the very bottom, so the upgrades
    // move up under the event's panel; the hold-and-move hint stays above them either way.
    private void PlaceUpgrades()
    {
        bool up = SpecialEventsActive && MainMenuType == MainMenuType.TapToStart;
        float y = up ? MainMenuBuilder.UpgradeEventY : MainMenuBuilder.UpgradeY;
        foreach (var b in new[] { m_ExtraDoughButton, m_OfflineEarningButton })
            if (b.Button?.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
    }

    // The balance has one writer; its money notice refreshes these buttons.
    private void Spend(int price) => BalanceOwner.UpdateTotalMoney(World, -price, initial: true, Vector3.Zero, reward: false);

    private void OnTotalMoneyUpdated(int amount, bool initial) => UpdateButtons();
}
