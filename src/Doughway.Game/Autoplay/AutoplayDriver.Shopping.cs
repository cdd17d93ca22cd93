using Doughway.Engine;

namespace Doughway.Game;

// Between runs the bot spends as a thrifty player would: a menu upgrade or one accessory per
// visit to the menu, only when it costs at most half the balance (customers need money too).
public sealed partial class AutoplayDriver
{
    private bool m_MenuShopped;
    private readonly List<string> m_MenuBought = new();

    /// <summary>Money spent in the main menu since the bot started (upgrades and accessories).</summary>
    public int MenuSpent { get; private set; }
    /// <summary>What was bought in the main menu, oldest first ("extra dough 2", "hand04").</summary>
    public IReadOnlyList<string> MenuBought => m_MenuBought;
    /// <summary>Buy upgrades and accessories in the main menu (on unless a test turns it off).</summary>
    public bool BuyBetweenRuns = true;

    /// <summary>Closes a screen that opened by itself, then buys at most one thing; true when it acted this frame.</summary>
    private bool ShopInMenu()
    {
        var gui = GuiManager.Instance;
        if (gui == null) return false;
        if (gui.ShopOpen || gui.PaintOpen)
        {
            // The shop (or painter) that opened on its landing level: buy there if it is the shop, then leave.
            if (gui.ShopOpen && !m_MenuShopped) { m_MenuShopped = true; BuyAccessory(gui); }
            gui.CloseTopScreen();
            return true;
        }
        if (m_MenuShopped || !BuyBetweenRuns) return false;
        m_MenuShopped = true;
        if (BuyUpgrade(gui.MainMenuPanel)) return true;
        var shop = ShopManager.Instance;
        if (shop != null && Cheapest(shop) != null)
        {
            gui.OpenShop();
            if (gui.ShopOpen) BuyAccessory(gui);
            gui.CloseShop();
            return true;
        }
        return false;
    }

    private bool BuyUpgrade(MainMenuPanel? menu)
    {
        if (menu == null || !MainMenuPanel.MenuUpgradesActive) return false;
        int coins = Registry.CoinCount;
        var dough = menu.m_ExtraDoughButton;
        int level = Registry.ExtraDoughLevel;
        if (level < menu.m_MeximumExtraDoughCount && Pressable(dough) && dough.PriceAt(level) <= coins / 2)
        {
            Spend(() => menu.ExtraDoughButton(), $"extra dough {level + 1}");
            return true;
        }
        var offline = menu.m_OfflineEarningButton;
        int o = Registry.OfflineEarningLevel;
        if (Pressable(offline) && offline.PriceAt(o) <= coins / 2)
        {
            Spend(() => menu.OfflineEarningButton(), $"offline earning {o + 2}");
            return true;
        }
        return false;
    }

    private static bool Pressable(ButtonSettings b) => b.Button is { } button && button.IsActiveAndEnabled && button.IsInteractable;

    private void BuyAccessory(GuiManager gui)
    {
        var shop = ShopManager.Instance;
        var panel = gui.ShopPanel?.GetComponent<ShopPanel>();
        var item = shop == null ? null : Cheapest(shop);
        if (panel == null || item == null) return;
        Spend(() =>
        {
            panel.ItemSelected(item);
            panel.BuyClick();
        }, item.UniqueName);
    }

    // The cheapest unowned, unlocked item for sale that leaves at least half the balance.
    private static ShopItem? Cheapest(ShopManager shop)
    {
        int coins = Registry.CoinCount;
        ShopItem? best = null;
        foreach (var item in shop.Items)
        {
            if (item.IsOwned || !item.IsVisible || item.IsLocked() || item.IsOnlyAds()) continue;
            int price = item.GetPrice();
            if (price <= 0 || price > coins / 2) continue;
            if (best == null || price < best.GetPrice()) best = item;
        }
        return best;
    }

    private void Spend(Action buy, string what)
    {
        int before = Registry.CoinCount;
        buy();
        int spent = before - Registry.CoinCount;
        if (spent <= 0) return;
        MenuSpent += spent;
        m_MenuBought.Add(what);
        Log.Info($"Autoplay: bought {what} for ${spent}.");
    }
}
