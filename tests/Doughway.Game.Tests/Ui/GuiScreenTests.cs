/*
 * Checks how the shop and painter screens open over the main menu, by themselves or by a click.
 * The tests build a started game through WithScreens, which removes the scene's own shop screen
 * and puts counting TestScreen components on the two panels. BackToMenu then sets the game state,
 * and stepping the host lets the opening delay run. The counters show how often a screen was
 * opened, while the panel flags show whether the menu came back.
 */
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Ui;

public class GuiScreenTests
{
    /// <summary>
    /// Open and Close switch the panel's object as well as counting, so the panel's active state
    /// follows the calls.
    /// </summary>
    private sealed class TestScreen : Behaviour, IGuiScreen
    {
        public int Opened, Closed;
        public void Open() { Opened++; GameObject.SetActive(true); }
        public void Close() { Closed++; GameObject.SetActive(false); }
    }

    private static (GuiFixture F, TestScreen Shop, TestScreen Paint) WithScreens(int level)
    {
        // The level picks which screen is due: 4 for the shop, 2 for the painter, while level 1
        // serves the test that opens them by click.
        var f = new GuiFixture(level: level).Started();
        WithoutShopScreen(f);
        var shop = f.Gui.ShopPanel!.AddComponent<TestScreen>();
        var paint = f.Gui.PaintPanel!.AddComponent<TestScreen>();
        return (f, shop, paint);
    }

    // The scene's own shop screen makes way for one the test counts (or for none).
    private static void WithoutShopScreen(GuiFixture f)
    {
        if (f.Gui.ShopPanel!.GetComponent<ShopPanel>() is { } real) f.World.DestroyComponent(real);
        f.Host.Step();
    }

    private static void BackToMenu(GuiFixture f)
    {
        // Setting the state starts the wait but passes no time, so each test steps the host
        // itself.
        f.GameManager.GameState = GameState.MainMenu;
    }

    [Fact]
    public void The_shop_opens_by_itself_a_second_after_the_menu_at_level_4_only_once()
    {
        var (f, shop, _) = WithScreens(level: 4);
        using var _f = f;
        var changes = new List<bool>();
        f.Gui.OnShopStateChanged += changes.Add;

        BackToMenu(f);
        // The two steps bracket the one-second delay: nothing has opened at 0.9 s, and the shop is
        // open by 1.1 s.
        f.Host.StepSeconds(0.9f);
        Assert.Equal(0, shop.Opened);
        f.Host.StepSeconds(0.2f);

        Assert.Equal(1, shop.Opened);
        Assert.True(f.Gui.ShopOpen);
        Assert.False(f.Gui.MainMenuPanel!.GameObject.ActiveSelf);
        Assert.False(f.Gui.SettingsButton!.GameObject.ActiveSelf);

        f.Gui.CloseShop();
        Assert.True(f.Gui.MainMenuPanel.GameObject.ActiveSelf);
        Assert.True(f.Gui.SettingsButton.GameObject.ActiveSelf);
        Assert.Equal(new[] { true, false }, changes);

        BackToMenu(f);
        f.Host.StepSeconds(1.5f);
        Assert.Equal(1, shop.Opened); // once per launch
    }

    [Fact]
    public void No_automatic_opening_after_a_restart()
    {
        var (f, shop, _) = WithScreens(level: 4);
        using var _f = f;
        // Level 4 would open the shop here, so the restart flag alone holds it back.
        f.Gui.CurrentLevelRestarted = true;

        BackToMenu(f);
        f.Host.StepSeconds(1.5f);

        Assert.Equal(0, shop.Opened);
    }

    [Fact]
    public void The_painter_opens_by_itself_at_level_2()
    {
        var (f, shop, paint) = WithScreens(level: 2);
        using var _f = f;

        BackToMenu(f);
        f.Host.StepSeconds(1.1f);

        Assert.Equal(1, paint.Opened);
        Assert.Equal(0, shop.Opened);
        Assert.False(f.Gui.MainMenuPanel!.GameObject.ActiveSelf);
        f.Gui.ClosePaint();
        Assert.True(f.Gui.MainMenuPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void One_screen_opens_at_a_time_and_closing_it_returns_to_the_menu()
    {
        var (f, shop, paint) = WithScreens(level: 1);
        using var _f = f;

        f.Gui.PaintOpenClick();
        // The painter is still open, so this click is refused. The same click succeeds below once
        // the painter is closed.
        f.Gui.ShopOpenClick();
        Assert.Equal(1, paint.Opened);
        Assert.Equal(0, shop.Opened);

        f.Gui.ClosePaint();
        Assert.True(f.Gui.MainMenuPanel!.GameObject.ActiveSelf);
        f.Gui.ShopOpenClick();
        Assert.Equal(1, shop.Opened);
    }

    [Fact]
    public void Without_a_shop_screen_in_the_scene_the_landing_does_nothing()
    {
        using var f = new GuiFixture(level: 4).Started();
        WithoutShopScreen(f);

        BackToMenu(f);
        f.Host.StepSeconds(1.5f);

        Assert.False(f.Gui.ShopOpen);
        Assert.True(f.Gui.MainMenuPanel!.GameObject.ActiveSelf);
    }
}
