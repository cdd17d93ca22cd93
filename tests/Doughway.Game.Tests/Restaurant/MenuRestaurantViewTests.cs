/*
 * Drives the main menu's restaurant view through real taps on a started game. AtTheMenu starts the
 * game and sets the balance, OpenTheView taps the bistro button and waits for the camera, and the
 * tests then tap table boards and read the stored coins and prices. The balance must be set before
 * the view opens, since the board offers either payment or a video depending on the money there
 * is.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Restaurant;

/// <summary>The main menu's restaurant view in the real game, with a configuration that leaves the idle-arcade restaurant on.</summary>
public sealed class MenuRestaurantViewTests
{
    private const string FirstTable = "Pizza_Regular_Table_1";

    private static (GameFixture Game, MainMenuPanel Menu) AtTheMenu(int coins)
    {
        var game = new GameFixture(remoteConfig: new FakeRemoteConfig { IsRunning = true }).Started();
        // Thirty steps bring the game to its menu, with the level and the GUI panels in place.
        game.Step(30);
        Assert.True(game.Manager.UseIdleArcade);
        // Only the difference is booked, so the balance ends at the wanted amount whatever the
        // game started with: from 200, a wish for 500 books 300 and a wish for 0 books -200.
        int change = coins - Registry.CoinCount;
        BalanceOwner.UpdateTotalMoney(game.World, change, initial: true, Vector3.Zero, reward: false, processAtEnd: false, onlineEarning: false, payingMoney: false);
        return (game, GuiManager.Instance!.MainMenuPanel!);
    }

    /// <summary>
    /// Inactive objects are searched too, as parts of the restaurant may be switched off. An
    /// unknown id throws.
    /// </summary>
    private static TableBehaviour Table(GameFixture game, string id) =>
        game.Manager.CurrentLevel!.GetComponentsInChildren<TableBehaviour>(true).First(t => t.UniqueID == id);

    private static void Tap(GameFixture game, Component c)
    {
        // The layout has to be current before the centre is read, or the tap could land where the
        // element used to be.
        game.World.Ui.UpdateLayout();
        game.Host.Tap(c.GetComponent<UiRect>()!.CanvasCenter);
        // Two steps let the tap be handled before the caller looks at its effect.
        game.Step(2);
    }

    private static void OpenTheView(GameFixture game, MainMenuPanel menu)
    {
        Tap(game, menu.m_BistroButton!);
        Assert.True(menu.InBistro);
        game.Host.StepSeconds(2.5f); // the view blends over to the restaurant
    }

    [Fact]
    public void The_view_shows_each_table_for_sale_with_its_price_board_and_a_tap_pays_what_is_left()
    {
        var (game, menu) = AtTheMenu(coins: 500);
        var table = Table(game, FirstTable);
        // Outside the view the board is away (it would float at the horizon of the run).
        Assert.False(table.m_Canvas!.GameObject.ActiveSelf);
        Assert.True(table.m_PriceBoard!.ActiveSelf);
        OpenTheView(game, menu);
        // The price is read before the tap, as it falls to 0 with the purchase. It must lie within
        // the 500 coins for one tap to pay it all.
        int price = table.LeftPrice;
        Assert.True(price > 0 && price <= 500);
        Assert.True(table.m_Canvas!.GameObject.ActiveInHierarchy);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), table.m_ButtonText!.Text);
        // Sprite 0 is the look for paying with money and sprite 1 the one for a video; just one of
        // them shows.
        Assert.True(table.m_ButtonSprites[0].ActiveSelf);
        Assert.False(table.m_ButtonSprites[1].ActiveSelf);
        Assert.False(table.m_ButtonVideos!.GameObject.ActiveSelf);
        Assert.False(table.m_PriceBoard!.ActiveSelf); // the button stands in for the price board
        Assert.Same(CameraManager.Instance!.VirtualCameras[RestaurantCamera.MenuCamera], game.World.Cameras.LiveCamera);

        Tap(game, table.m_Button!);

        Assert.True(table.IsBought);
        Assert.False(table.m_Canvas.GameObject.ActiveSelf);
        Assert.Equal(500 - price, Registry.CoinCount);
        // A bought table stays in the map with 0 left, which is how it is told from one that was
        // never paid for.
        Assert.Equal(0, game.Manager.TableLeftPrices[FirstTable]);
        Assert.Equal(GameState.MainMenu, game.Manager.GameState); // the tap bought, it did not start the run
    }

    [Fact]
    public void Without_the_money_the_board_offers_a_video_and_the_watched_video_buys_the_table()
    {
        var (game, menu) = AtTheMenu(coins: 0);
        OpenTheView(game, menu);
        var table = Table(game, FirstTable);
        // With no coins the board switches to the video look but still shows the full price beside
        // the count of videos.
        Assert.True(table.m_ButtonSprites[1].ActiveSelf);
        Assert.Equal(table.LeftPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), table.m_ButtonText!.Text);
        Assert.True(table.m_ButtonVideos!.GameObject.ActiveSelf);
        Assert.Equal("0/" + table.m_RequiredRewardedCount, table.m_ButtonVideos.Text);

        Tap(game, table.m_Button!);
        Assert.True(game.Ads.IsShowing);
        // The table's id is stored while the video is still showing, so the reward can be matched
        // to its table.
        Assert.Equal(FirstTable, Registry.LastWatchedTableRewardedId);
        game.Host.StepSeconds(6f * table.m_RequiredRewardedCount);
        // The loop starts at 1 because the first video was started above: a table that needs one
        // video skips it, one that needs two taps once more.
        for (int i = 1; i < table.m_RequiredRewardedCount; i++)
        {
            Tap(game, table.m_Button!);
            game.Host.StepSeconds(6f);
        }

        Assert.True(table.IsBought);
        // The table was bought by videos alone, so the balance stays at 0 and does not go below
        // it.
        Assert.Equal(0, Registry.CoinCount);
    }

    [Fact]
    public void The_idle_arcade_ending_puts_the_customer_line_away()
    {
        var (game, _) = AtTheMenu(coins: 0);
        var level = game.Manager.CurrentLevel!;
        Assert.All(level.GetComponentsInChildren<CustomerBehaviour>(true), c => Assert.False(c.GameObject.ActiveInHierarchy));
        Assert.All(level.GetComponentsInChildren<PizzaBoxBehaviour>(true), b => Assert.False(b.GameObject.ActiveInHierarchy));
        // The checks above pass on an empty list as well, so this proves that the customers exist
        // and are merely inactive.
        Assert.NotEmpty(level.GetComponentsInChildren<CustomerBehaviour>(true));
    }

    [Fact]
    public void Locked_tables_show_no_buy_board_and_back_returns_to_the_start_screen()
    {
        var (game, menu) = AtTheMenu(coins: 500);
        OpenTheView(game, menu);
        var vip = Table(game, "Donut_Regular_Table_1"); // for sale from level 11
        Assert.True(vip.IsLocked);
        Assert.False(vip.m_Canvas!.GameObject.ActiveSelf);
        var first = Table(game, FirstTable);
        // The table for sale shows its board in the same view, so the missing board on the other
        // one is due to its lock.
        Assert.True(first.m_Canvas!.GameObject.ActiveSelf);
        Assert.False(menu.StartArea!.GameObject.ActiveInHierarchy);

        menu.ExitBistro();
        game.Step(2);
        Assert.False(menu.InBistro);
        Assert.True(menu.StartArea.GameObject.ActiveInHierarchy);
        // Leaving the view puts the board away again and hands the picture back to camera 0, the
        // one for the start screen.
        Assert.False(first.m_Canvas.GameObject.ActiveSelf);
        Assert.Same(CameraManager.Instance!.VirtualCameras[0], game.World.Cameras.LiveCamera);
    }
}
