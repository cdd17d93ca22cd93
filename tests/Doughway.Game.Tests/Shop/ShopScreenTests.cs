/*
 * Drives the shop screen inside a headless game and reads the outcome back from the panel, the
 * money balance, the video stub and the world. Most tests go through Screen, which builds the
 * fixture and the shop; they then open the shop through Gui and act by calling the panel's
 * handlers directly. Panel, Tab and ShopManager.Instance give nothing useful until Screen has run,
 * because the shop is built there. Time moves only when a test steps the fixture, so animations
 * and timers are checked at chosen moments. The two paging tests need no world and call ShopRules
 * alone.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Ui.Result;

namespace Doughway.Game.Tests.Shop;

/// <summary>The shop screen in the real interface with the real shop and the shipped catalogue.</summary>
public class ShopScreenTests
{
    /// <summary>
    /// The shop is built before the single frame is stepped, so its objects exist when that frame
    /// runs. The default level 12 is past the Donut start level of 11 but short of Hotdog's 21,
    /// which matters when a test picks a food tab without setting a level. The caller owns the
    /// fixture and disposes it.
    /// </summary>
    private static ResultFixture Screen(int level = 12, int coins = 0, bool video = true)
    {
        var f = new ResultFixture(level: level, coins: coins, video: video);
        ShopBuilder.Build(f.World);
        f.Step();
        return f;
    }

    private static ShopPanel Panel(ResultFixture f) => f.Gui.ShopPanel!.GetComponent<ShopPanel>()!;

    /// <summary>
    /// Looks the tab up by the categories it holds, so reordering the tabs does not break the
    /// tests. First throws when no tab holds the category.
    /// </summary>
    private static ShopFilter Tab(ResultFixture f, ShopItemCategory category) =>
        Panel(f).Filters.First(t => ((ShopCategoryFilter)t).Categories.Contains(category));

    /// <summary>
    /// Calls the handler itself, with no pointer position or hit test, so these tests say nothing
    /// about whether a tab can be reached on screen.
    /// </summary>
    private static void Click(ShopFilter filter) => filter.Filter_Clicked();

    /// <summary>
    /// The division rounds up: 13 items at 6 a page need a third page for the last one, while 12
    /// fill exactly two. Zero items still give one page, which the empty tab relies on.
    /// </summary>
    [Theory]
    // A canvas that fits 3 columns makes pages of 6.
    [InlineData(13, 6, 3)]
    [InlineData(12, 6, 2)]
    [InlineData(6, 6, 1)]
    [InlineData(0, 6, 1)]
    public void Tiles_fill_pages_of_two_rows(int items, int perPage, int pages)
    {
        Assert.Equal(pages, ShopRules.PageCount(items, perPage));
    }

    /// <summary>
    /// With two rows to a page, 1080 units hold 4 columns and so 8 tiles, and 800 units hold 3
    /// columns and so 6. The margins, spacing and cell width come from ShopElementContainer, so
    /// changing those constants moves the expected numbers here as well.
    /// </summary>
    [Theory]
    [InlineData(1080f, 8, 40f)]
    [InlineData(800f, 6, 22f)]
    public void The_page_size_follows_the_canvas_width(float width, int perPage, float buttons)
    {
        var (count, button) = ShopRules.PageLayout(width, ShopElementContainer.Margins, ShopElementContainer.Spacing, ShopElementContainer.CellWidth);
        Assert.Equal(perPage, count);
        Assert.Equal(buttons, button, 1);
    }

    [Fact]
    public void Opening_shows_the_first_tab_with_the_worn_hand_selected_and_pages_with_buttons()
    {
        using var f = Screen();
        f.Gui.OpenShop();
        f.Step();
        var panel = Panel(f);
        var container = panel.ElementContainer!;
        Assert.Same(Tab(f, ShopItemCategory.Hand), panel.ActiveFilter);
        Assert.Equal("hand01", container.SelectedShopItem!.UniqueName);
        Assert.True(ShopManager.Instance!.IsShopOpen);
        // Two pages are what make the buttons exist at all. The view starts on the first page, so
        // only the way to the right is offered.
        Assert.Equal(2, container.Scroller!.PageCount);
        Assert.False(container.LeftButton!.GameObject.ActiveSelf);
        Assert.True(container.RightButton!.GameObject.ActiveSelf);
        Assert.Equal("CLASSIC", panel.NameText!.Text);
        // The worn hand stands on the stand.
        Assert.NotNull(ShopManager.Instance.PreviewObject);
    }

    [Fact]
    public void A_tab_with_one_page_has_no_page_buttons_and_its_first_tier_opens()
    {
        using var f = Screen();
        f.Gui.OpenShop();
        Click(Tab(f, ShopItemCategory.Pizza));
        var panel = Panel(f);
        var pizza = Tab(f, ShopItemCategory.Pizza);
        Assert.True(pizza.SubFilters[0].IsActive);
        // A tier shows its state by its size as well as by its flag, so both the opened tier and a
        // closed one are measured.
        Assert.Equal(ShopTierFilter.ActiveSize, ((ShopTierFilter)pizza.SubFilters[0]).Rect!.SizeDelta);
        Assert.Equal(ShopTierFilter.InactiveSize, ((ShopTierFilter)pizza.SubFilters[1]).Rect!.SizeDelta);
        // With a single page the buttons are absent, not merely inactive as the left one is on the
        // first of several pages.
        Assert.Null(panel.ElementContainer!.LeftButton);
        Assert.All(panel.ElementContainer.Elements, e => Assert.Equal(1, e.ShopItem!.Tier));
        // Another tier replaces the first.
        Click(pizza.SubFilters[2]);
        Assert.False(pizza.SubFilters[0].IsActive);
        Assert.All(panel.ElementContainer.Elements, e => Assert.Equal(3, e.ShopItem!.Tier));
    }

    [Fact]
    public void Buying_takes_the_price_and_wears_the_item_in_place_of_the_old_one()
    {
        // 1000 coins cover the price of 360 and leave 640, the balance checked after the purchase.
        using var f = Screen(coins: 1000);
        f.Gui.OpenShop();
        var panel = Panel(f);
        var shop = ShopManager.Instance!;
        var tanned = shop.GetShopItem("hand02")!;
        panel.ItemSelected(tanned);
        Assert.True(panel.BuyButton!.GameObject.ActiveSelf);
        Assert.Equal("360<sprite index=0>", panel.BuyText!.Text);

        panel.BuyClick();
        Assert.Equal(640, f.Balance);
        Assert.True(tanned.IsOwned);
        Assert.True(tanned.IsEquipped);
        // Wearing the new hand has to take off the starting one, since both share one category.
        Assert.False(shop.GetShopItem("hand01")!.IsEquipped);
        Assert.False(panel.BuyButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Short_of_money_the_need_more_text_rises_and_fades_and_nothing_is_bought()
    {
        // 100 coins fall short of the 360 that hand02 costs, so the purchase must stop before the
        // balance is touched.
        using var f = Screen(coins: 100);
        f.Gui.OpenShop();
        var panel = Panel(f);
        panel.ItemSelected(ShopManager.Instance!.GetShopItem("hand02")!);
        panel.BuyClick();
        Assert.Equal(100, f.Balance);
        Assert.True(panel.YouNeedMoreText!.GameObject.ActiveSelf);
        Assert.Equal(ShopPanel.NeedMoreText, panel.YouNeedMoreText.Text);
        // The position is taken right after the refused purchase and serves as the base for the
        // move. After 1.1 seconds Y is 400 lower, and by 2.6 seconds in total the text is fully
        // transparent.
        float y = panel.YouNeedMoreText.GetComponent<UiRect>()!.AnchoredPosition.Y;
        f.Seconds(1.1f);
        Assert.Equal(y - 400f, panel.YouNeedMoreText.GetComponent<UiRect>()!.AnchoredPosition.Y, 1);
        f.Seconds(1.5f);
        Assert.Equal(0f, panel.YouNeedMoreText.Alpha, 2);
    }

    [Fact]
    public void A_video_only_item_starts_its_video_on_selection_and_the_last_video_wins_it()
    {
        using var f = Screen();
        f.Gui.OpenShop();
        f.Step();
        var panel = Panel(f);
        var ring = ShopManager.Instance!.GetShopItem("hand03")!; // 3 videos
        // Selecting the item already shows the first video, so only two button clicks follow to
        // reach three. The counter stays at 0/3 while a video runs and moves on when it ends as
        // Finished.
        panel.ItemSelected(ring);
        Assert.Equal(1, f.Ads.Shown);
        Assert.Equal("0/3", panel.WatchAdText!.Text);
        Assert.False(panel.BuyButton!.GameObject.ActiveSelf);
        f.Ads.End(RewardedVideoResult.Finished);
        Assert.Equal("1/3", panel.WatchAdText.Text);
        panel.WatchAdClick();
        f.Ads.End(RewardedVideoResult.Finished);
        panel.WatchAdClick();
        f.Ads.End(RewardedVideoResult.Finished);
        Assert.True(ring.IsOwned);
        Assert.True(ring.IsEquipped);
        Assert.Equal(3, f.Ads.Shown);
    }

    [Fact]
    public void Without_a_video_ready_a_video_only_item_only_previews()
    {
        using var f = Screen(video: false);
        f.Gui.OpenShop();
        var panel = Panel(f);
        var chef = ShopManager.Instance!.GetShopItem("hand09")!;
        panel.ItemSelected(chef);
        Assert.Equal(0, f.Ads.Shown);
        // The selection still moves to the item although no video could start.
        Assert.Same(chef, panel.ElementContainer!.SelectedShopItem);
        // One video reads FREE, on the tile and on the button.
        Assert.Equal("FREE", panel.WatchAdText!.Text);
        Assert.Equal("FREE", ShopPanelElement.VideoText(chef));
    }

    [Fact]
    public void Opening_after_a_chest_gift_selects_its_tab_its_tier_and_its_tile()
    {
        using var f = Screen();
        var gift = ShopManager.Instance!.GetShopItem("pizza_mixed")!;
        // Set before opening, because opening is when the gift decides the tab, the tier and the
        // tile. Sub-filter 2 is the third tier.
        f.Manager.LastReceivedGift = gift;
        f.Gui.OpenShop();
        var panel = Panel(f);
        var pizza = Tab(f, ShopItemCategory.Pizza);
        Assert.Same(pizza, panel.ActiveFilter);
        Assert.True(pizza.SubFilters[2].IsActive);
        Assert.Same(gift, panel.ElementContainer!.SelectedShopItem);
        // Closing clears the gift, so a later opening does not jump back to it, and also switches
        // the tab off.
        f.Gui.CloseShop();
        Assert.Null(f.Manager.LastReceivedGift);
        Assert.False(pizza.IsActive);
    }

    [Fact]
    public void Locked_items_show_their_unlock_level_and_no_buttons()
    {
        // Level 5 is below the Donut start level of 11, the number that the lock text shows.
        using var f = Screen(level: 5);
        f.Gui.OpenShop();
        Click(Tab(f, ShopItemCategory.Donut));
        var panel = Panel(f);
        Assert.True(panel.LockImage!.activeSelf());
        Assert.Equal("UNLOCKS AT LEVEL 11", panel.ProgressToUnlockText!.Text);
        Assert.False(panel.BuyButton!.GameObject.ActiveSelf);
        Assert.False(panel.WatchAdButton!.GameObject.ActiveSelf);
        Assert.False(panel.NameText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_tab_shows_an_empty_page_and_hides_the_buttons()
    {
        using var f = Screen();
        var panel = Panel(f);
        var shop = ShopManager.Instance!;
        // A catalogue without shovels.
        shop.ShopInventory.Items.RemoveAll(i => i.ItemCategory == ShopItemCategory.Shovel);
        // The new shop is built from the edited inventory before the old shop object is destroyed,
        // and frames are stepped before opening so that the screen works with the new one.
        var fresh = ShopBuilder.Build(f.World, inventory: shop.ShopInventory);
        f.World.Destroy(shop.GameObject);
        f.Step(2);
        f.Gui.OpenShop();
        Click(Tab(f, ShopItemCategory.Shovel));
        Assert.Empty(panel.ElementContainer!.Elements);
        Assert.Equal(1, panel.ElementContainer.Scroller!.PageCount);
        Assert.False(panel.BuyButton!.GameObject.ActiveSelf);
        Assert.False(panel.NameText!.GameObject.ActiveSelf);
        _ = fresh;
    }

    [Fact]
    public void The_shop_opens_by_itself_once_on_its_landing_level()
    {
        using var f = Screen(level: 4);
        f.Manager.GameState = GameState.MainMenu;
        f.Seconds(1.2f);
        Assert.True(Panel(f).IsOpen);
        f.Gui.CloseShop();
        // Returns to the same state that opened the shop and waits longer than the first time, 1.5
        // seconds against 1.2, so a repeated opening would have had time to show.
        f.Manager.GameState = GameState.MainMenu;
        f.Seconds(1.5f);
        Assert.False(Panel(f).IsOpen);
    }

    [Fact]
    public void While_the_shop_covers_the_screen_the_track_behind_is_not_drawn()
    {
        using var f = Screen();
        f.Gui.OpenShop();
        // A mask of 0 has no layer bit set, so the main camera draws nothing; ~0 has all of them
        // set and brings the whole scene back.
        Assert.Equal(0, f.World.Render.MainCullingMask);
        f.Gui.CloseShop();
        Assert.Equal(~0, f.World.Render.MainCullingMask);
    }

    [Fact]
    public void The_stand_turns_by_itself_until_it_is_held()
    {
        using var f = Screen();
        var shop = ShopManager.Instance!;
        var before = shop.RotatorParent!.LocalRotation;
        f.Seconds(1f);
        Assert.NotEqual(before, shop.RotatorParent.LocalRotation);
        shop.MouseDownOnDummyArea = true;
        // Read after the hold begins, so the later comparison can demand exact equality over a
        // full second.
        var held = shop.RotatorParent.LocalRotation;
        f.Seconds(1f);
        Assert.Equal(held, shop.RotatorParent.LocalRotation);
    }
}

/// <summary>
/// Lets a GameObject be asked for its active state in method form, as the lock image is above.
/// </summary>
internal static class ShownExtensions
{
    public static bool activeSelf(this GameObject go) => go.ActiveSelf;
}
