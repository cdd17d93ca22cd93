/*
 * Runs the main menu inside a full game and checks what its upgrade buttons, badges, side buttons
 * and food widget show and do. Menu builds the fixture with the upgrades switched on unless told
 * otherwise, then shows the menu afresh so that it reads the level, coins and configuration. Tests
 * that change the registry afterwards must call Reshow themselves. Purchases are checked through
 * the balance, the registry, the runner and the button texts together, because one press has to
 * update them all.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Ui.Result;

namespace Doughway.Game.Tests.Ui.Menu;

/// <summary>The main menu's upgrade buttons, side buttons and food-unlock widget in the real interface.</summary>
public class MainMenuUpgradeTests
{
    private static ResultFixture Menu(int level = 2, int coins = 100, bool video = true, bool upgrades = true, params (string, object)[] more)
    {
        var config = new List<(string, object)>(more);
        // The switch is a configuration entry, so leaving it out is how a test gets the menu
        // without upgrades.
        if (upgrades) config.Add(("menuUpgradesActive", 1));
        var f = new ResultFixture(level: level, coins: coins, video: video, config: config.ToArray());
        Reshow(f);
        return f;
    }

    // The menu redoes everything each time it is shown.
    private static void Reshow(ResultFixture f)
    {
        var menu = f.Gui.MainMenuPanel!.GameObject;
        menu.SetActive(false);
        menu.SetActive(true);
        f.Step(2);
    }

    private static MainMenuPanel Panel(ResultFixture f) => f.Gui.MainMenuPanel!;

    [Fact]
    public void Without_the_switch_the_upgrade_buttons_stay_hidden()
    {
        using var f = Menu(upgrades: false);
        Assert.False(Panel(f).m_ExtraDoughButton.Button!.GameObject.ActiveSelf);
        Assert.False(Panel(f).m_OfflineEarningButton.Button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Affordable_upgrades_show_their_price_and_short_money_shows_the_video()
    {
        // 120 coins lie between the two prices, 100 and 150, so one button shows its price and the
        // other its video.
        using var f = Menu(coins: 120);
        var dough = Panel(f).m_ExtraDoughButton;
        var offline = Panel(f).m_OfflineEarningButton;
        Assert.True(dough.PriceParent!.ActiveSelf);
        Assert.Equal("100", dough.PriceText!.Text);
        Assert.Equal("0", dough.CurrentLevel!.Text);
        Assert.Equal("+1", dough.NextLevel!.Text);
        // The offline upgrade costs 150 at its first level: a video instead.
        Assert.False(offline.PriceParent!.ActiveSelf);
        Assert.True(offline.VideoParent!.ActiveSelf);
        Assert.Equal(("1", "2"), (offline.CurrentLevel!.Text, offline.NextLevel!.Text));
    }

    [Fact]
    public void Buying_extra_dough_takes_the_price_gives_the_runner_its_dough_and_refreshes_the_button()
    {
        using var f = Menu(coins: 1000);
        f.Tap(Panel(f).m_ExtraDoughButton.Button!);
        f.Step();
        Assert.Equal(900, f.Balance);
        Assert.Equal(1, Registry.ExtraDoughLevel);
        Assert.Equal(1, Registry.ExtraDoughCount);
        // The runner already in the scene gets its dough at once, without waiting for a new level.
        Assert.Equal(1, f.Runner.ExtraDoughs);
        Assert.Equal("1", Panel(f).m_ExtraDoughButton.CurrentLevel!.Text);
        // The button now quotes the next purchase, one step of 50 above the first price of 100.
        Assert.Equal("150", Panel(f).m_ExtraDoughButton.PriceText!.Text);
    }

    [Fact]
    public void Short_money_asks_for_a_video_and_a_finished_one_pays_the_upgrade()
    {
        // 10 coins cover neither upgrade. The balance must still be 10 at the end, since the video
        // pays in place of the coins.
        using var f = Menu(coins: 10);
        f.Tap(Panel(f).m_OfflineEarningButton.Button!);
        Assert.Equal(1, f.Ads.Shown);
        f.Ads.End(RewardedVideoResult.Finished);
        f.Step();
        Assert.Equal(1, Registry.OfflineEarningLevel);
        Assert.Equal(10, f.Balance);
        Assert.Equal(("2", "3"), (Panel(f).m_OfflineEarningButton.CurrentLevel!.Text, Panel(f).m_OfflineEarningButton.NextLevel!.Text));
    }

    [Fact]
    public void At_the_maximum_extra_dough_reads_MAXED_and_a_press_does_nothing()
    {
        using var f = Menu(coins: 100000, more: ("maximumExtraDoughCount", 15));
        // The level is written straight to the registry, so the menu has to be shown again to pick
        // it up.
        Registry.ExtraDoughLevel = 15;
        Reshow(f);
        var dough = Panel(f).m_ExtraDoughButton;
        Assert.Equal("MAXED", dough.NextLevel!.Text);
        Assert.Equal(25f, dough.NextLevel.FontSize);
        Assert.Equal("MAXED", dough.PriceText!.Text);
        Assert.Equal(50f, dough.PriceText.FontSize);
        Assert.False(dough.VideoParent!.ActiveSelf);

        // The handler is called directly, so the limit must hold in the handler itself, whatever
        // the button's state. With 100000 coins, short money can't be what stops the purchase.
        Panel(f).ExtraDoughButton();
        Assert.Equal(15, Registry.ExtraDoughLevel);
        Assert.Equal(100000, f.Balance);
    }

    [Fact]
    public void Without_a_video_the_upgrades_are_covered_and_cannot_be_pressed()
    {
        // 1000 coins would cover the price of 100, so the missing video alone is what blocks the
        // button.
        using var f = Menu(coins: 1000, video: false);
        var dough = Panel(f).m_ExtraDoughButton;
        Assert.True(dough.DisableSprite!.ActiveSelf);
        Assert.False(dough.Button!.Interactable);
        f.Tap(dough.Button);
        Assert.Equal(1000, f.Balance);
    }

    [Fact]
    public void Upgrade_levels_survive_a_restart_through_the_registry()
    {
        // Declared outside the using block so that the value can be compared after the game is
        // disposed.
        int level;
        var store = new MemoryStore();
        using (var f = Menu(coins: 1000))
        {
            f.World.Store = store;
            // The registry is pointed at a store that the test keeps, and the coins are set again
            // afterwards because they must be in this store to pay for the upgrade.
            Registry.Init(store);
            Registry.CoinCount = 1000;
            Panel(f).ExtraDoughButton();
            level = Registry.ExtraDoughLevel;
        }
        // Initialising from the same store stands for the restart: the levels can now come back
        // from what was saved.
        Registry.Init(store);
        Assert.Equal(1, level);
        Assert.Equal(1, Registry.ExtraDoughLevel);
        Assert.Equal(1, Registry.ExtraDoughCount);
    }

    [Fact]
    public void The_food_unlock_widget_fills_the_step_of_this_level()
    {
        // Level 14 is step 4 after the food start at 11: three bars are full already and the
        // fourth, at index 3, fills while the test watches.
        using var f = Menu(level: 14);
        var panel = Panel(f);
        Assert.True(panel.m_UnlockableParent!.ActiveSelf);
        Assert.Equal(new[] { 1f, 1f, 1f, 0f, 0f }, panel.m_FillBars.Take(5).Select(b => b.FillAmount));
        Assert.Equal(-125f, panel.m_Indicator!.AnchoredPosition.X);
        // The next food after level 14 is the hot dog: icon 4 + 2.
        Assert.True(panel.m_LevelEndImages[6].ActiveSelf);
        f.Seconds(1.2f);
        Assert.Equal(1f, panel.m_FillBars[3].FillAmount, 3);
        // The indicator moves along with the filling bar, 50 units from -125 to -75.
        Assert.Equal(-75f, panel.m_Indicator.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Badges_show_on_their_levels()
    {
        // 21 divides by 3 and 7 but not by 5, hence the shop and logo badges without the bistro
        // one.
        using var f = Menu(level: 21);
        Assert.True(Panel(f).m_ShopEx!.ActiveSelf);
        Assert.False(Panel(f).m_BistroEx!.ActiveSelf);
        Assert.True(Panel(f).m_LogoEx!.ActiveSelf);
    }

    [Fact]
    public void The_side_buttons_slide_in_from_the_edges()
    {
        using var f = Menu();
        var shop = Panel(f).m_ShopButton!.GetComponent<UiRect>()!;
        // Menu has let just two steps pass since showing the panel, so the button is still near
        // the start of its slide, beyond the left edge.
        Assert.True(shop.AnchoredPosition.X < -600f);
        f.Seconds(1.1f);
        Assert.Equal(MainMenuPanel.ShopButtonX, shop.AnchoredPosition.X, 1);
    }
}
