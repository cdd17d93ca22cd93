/*
 * Plays the chest part of the level result from the passed level to the prize. Chest builds a game
 * at a chest level with a real shop, and the configuration decides the order. With the chest
 * first, the prize is named at once, a claim video makes it owned, and the score follows. With the
 * score first, the chest comes after the earnings are taken, and its prize is picked when a video
 * opens it. The tests step through the timed animation before tapping, since the buttons appear
 * one after another.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Ui.Result;

/// <summary>The real chest opening with the real shop, in both orderings.</summary>
public class ChestOpeningTests
{
    /// <summary>
    /// Passed as configuration, this entry puts the score ahead of the chest. Tests without it get
    /// the chest first.
    /// </summary>
    private static readonly (string, object) ScoreFirst = ("showChestBeforeScore", 0);

    /// <summary>
    /// Level 4 is the default because a chest is full every four levels. The shop is built after
    /// the fixture and needs to be there before the level is passed, since it supplies the prize.
    /// </summary>
    private static ResultFixture Chest(int level = 4, bool video = true, params (string, object)[] config)
    {
        var f = new ResultFixture(level: level, video: video, config: config);
        ShopBuilder.Build(f.World);
        f.Step();
        return f;
    }

    private static ChestOpenLevelPassedPanel Panel(ResultFixture f) => (ChestOpenLevelPassedPanel)f.Panel.ChestOpenPanel!;

    /// <summary>
    /// Looks at the parents too, so a button that is on inside a hidden panel counts as not shown;
    /// null also counts as not shown.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    [Fact]
    public void Chest_first_the_chest_opens_by_itself_and_a_claim_video_owns_and_equips_the_prize()
    {
        using var f = Chest();
        f.Pass();
        var chest = Panel(f);
        Assert.Equal(LevelPassedPanelState.ChestOpen, f.Panel.State);
        Assert.Equal("hand09", chest.RewardItem!.UniqueName);
        // The prize is already chosen here but not given: it becomes owned when the claim video
        // finishes.
        Assert.False(chest.RewardItem.IsOwned);
        Assert.False(Shown(chest.ClaimButton));

        // The claim button is up by 3.6 s and the lose-it button by 4.7 s, which is why other
        // tests wait 4.8 s to have both.
        f.Seconds(3.6f);
        Assert.True(Shown(chest.ClaimButton));
        Assert.True(chest.TakeItTitle!.activeInHierarchy());
        Assert.Equal("CHEF'S HAND", chest.NameText!.Text);
        Assert.Equal("4% BONUS CASH", chest.BonusText!.Text);
        Assert.Equal("COMMON", chest.RarityText!.Text);
        Assert.False(Shown(chest.LoseItButton));
        f.Seconds(1.1f);
        Assert.True(Shown(chest.LoseItButton));

        f.Tap(chest.ClaimButton!);
        Assert.Equal(1, f.Ads.Shown);
        f.Tap(chest.ClaimButton!); // one video at a time
        Assert.Equal(1, f.Ads.Shown);
        f.Ads.End(RewardedVideoResult.Finished);
        f.Step();

        var shop = ShopManager.Instance!;
        Assert.True(shop.IsOwned("hand09"));
        Assert.True(shop.IsEquipped("hand09"));
        // The gift is the very same shop item, not another one with an equal name.
        Assert.Same(chest.RewardItem, f.Manager.LastReceivedGift);
        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
    }

    [Fact]
    public void Chest_first_losing_the_prize_stores_it_at_once_and_the_next_chest_offers_the_next_name()
    {
        IKeyValueStore store;
        using (var f = Chest())
        {
            // Kept so that the saved data can be read again after this game is disposed.
            store = f.World.Store;
            f.Pass();
            f.Seconds(4.8f);
            var chest = Panel(f);
            f.Tap(chest.LoseItButton!);
            Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
            // The loss is recorded right at the tap, before the result is left.
            Assert.Contains("hand09", Registry.LoseItAccessories);
            Assert.False(ShopManager.Instance!.IsOwned("hand09"));
        }
        // Saved: a restart still knows it was given up, and the chest set skips it.
        Registry.Init(store);
        Assert.Contains("hand09", Registry.LoseItAccessories);
        using var g = Chest(level: 8);
        // The registry is static state that the new game also uses, so the saved store is put in
        // after the game is built.
        Registry.Init(store);
        // The candidate set is static too and is filled with a fresh copy of the defaults. With
        // hand09 given up, the next name in line is pizza_mixed.
        GameManager.ChestItemSet = new List<string>(ConfigDefaults.ChestItemSet);
        Assert.Equal("pizza_mixed", ShopManager.Instance!.GetGiftBoxItem(8, autoOwn: false)!.UniqueName);
    }

    [Fact]
    public void Score_first_the_full_chest_waits_after_the_score_and_a_video_opens_it_with_the_prize_owned()
    {
        using var f = Chest(config: ScoreFirst);
        f.Pass();
        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
        f.Seconds(2.5f); // the get button waits while a claim is on offer
        f.TapGet();
        // Stepping up to 300 times allows for the earnings to land, which has to happen before the
        // chest takes over.
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestOpen, 300));
        var chest = Panel(f);
        Assert.True(chest.GiftBoxTitle!.activeInHierarchy());
        // In this order the prize is unknown until the chest is opened.
        Assert.Null(chest.RewardItem);
        f.Seconds(2.1f); // fill 0.5 + 1 s, then 0.5 s
        Assert.True(Shown(chest.OpenButton));
        Assert.False(Shown(chest.LoseItButton));
        f.Seconds(1.1f);
        Assert.True(Shown(chest.LoseItButton));

        f.Tap(chest.OpenButton!);
        f.Ads.End(RewardedVideoResult.Finished);
        f.Step();
        // Opening already makes the prize owned here, so the buttons that follow offer to equip it
        // or move on, not to claim it.
        Assert.Equal("hand09", chest.RewardItem!.UniqueName);
        Assert.True(chest.RewardItem.IsOwned);
        Assert.Same(chest.RewardItem, f.Manager.LastReceivedGift);
        // A second open while the first runs is refused.
        chest.OpenChest(ShopManager.Instance!.GetShopItem("hand03"));
        Assert.Equal("hand09", chest.RewardItem.UniqueName);

        f.Seconds(1.6f);
        Assert.True(Shown(chest.EquipButton));
        Assert.True(Shown(chest.NextButton));
        f.Tap(chest.NextButton!);
        Assert.True(f.UntilMainMenu());
        // The passed level was 4, so the number has moved on by exactly one.
        Assert.Equal(5, Registry.CurrentLevelNo);
    }

    [Fact]
    public void Score_first_equip_wears_the_prize_opens_the_shop_on_it_and_the_next_level_follows_its_closing()
    {
        using var f = Chest(config: ScoreFirst);
        f.Pass();
        f.Seconds(2.5f);
        f.TapGet();
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestOpen, 300));
        f.Seconds(2.1f);
        f.Tap(Panel(f).OpenButton!);
        f.Ads.End(RewardedVideoResult.Finished);
        f.Seconds(1.6f);
        f.Tap(Panel(f).EquipButton!);

        var shop = ShopManager.Instance!;
        Assert.True(shop.IsEquipped("hand09"));
        Assert.True(f.Gui.ShopOpen);
        var screen = f.Gui.ShopPanel!.GetComponent<ShopPanel>()!;
        // The shop opens with the new prize selected, not with its usual first choice.
        Assert.Equal("hand09", screen.ElementContainer!.SelectedShopItem!.UniqueName);
        // The result is kept open behind the shop; closing the shop is what lets the next level
        // begin.
        Assert.Equal(GameState.LevelPassed, f.State);
        f.Gui.CloseShop();
        Assert.True(f.UntilMainMenu());
    }

    [Fact]
    public void Score_first_losing_the_chest_before_opening_gives_nothing_up()
    {
        using var f = Chest(config: ScoreFirst);
        f.Pass();
        f.Seconds(2.5f);
        f.TapGet();
        Assert.True(f.Host.StepUntil(() => f.Panel.State == LevelPassedPanelState.ChestOpen, 300));
        f.Seconds(3.2f);
        f.Tap(Panel(f).LoseItButton!);
        // No prize has been named yet at this point, so there is nothing to record. Losing a
        // chest-first prize would have stored hand09.
        Assert.Empty(Registry.LoseItAccessories);
        Assert.True(f.UntilMainMenu());
    }

    [Fact]
    public void Without_a_video_the_open_and_claim_buttons_are_grey_and_the_lose_it_button_is_the_way_out()
    {
        using var f = Chest(video: false);
        f.Pass();
        f.Seconds(4.8f);
        var chest = Panel(f);
        // The button is still shown, in grey, but takes no press, as the zero videos after the tap
        // confirm.
        Assert.False(chest.ClaimButton!.Interactable);
        Assert.Equal(ChestOpenLevelPassedPanel.Grey, chest.ClaimButton.GetComponentInChildren<Label>()!.Color);
        f.Tap(chest.ClaimButton);
        Assert.Equal(0, f.Ads.Shown);
        f.Tap(chest.LoseItButton!);
        Assert.Equal(LevelPassedPanelState.Main, f.Panel.State);
    }

    [Fact]
    public void A_skipped_claim_video_changes_nothing_and_can_be_tried_again()
    {
        using var f = Chest();
        f.Pass();
        f.Seconds(4.8f);
        var chest = Panel(f);
        f.Tap(chest.ClaimButton!);
        f.Ads.End(RewardedVideoResult.Skipped);
        f.Step();
        Assert.False(ShopManager.Instance!.IsOwned("hand09"));
        // The second tap must get a new video, so the guard that allows one at a time has to be
        // released by a skip.
        f.Tap(chest.ClaimButton!);
        Assert.Equal(2, f.Ads.Shown);
    }

    [Fact]
    public void A_hand_prize_gives_a_thumbs_up_when_it_has_grown()
    {
        using var f = Chest();
        f.Pass();
        f.Seconds(3f);
        // The prize at level 4 is a hand, so the displayed object has an animator to look at.
        var animator = Panel(f).RewardObject!.GetComponentInChildren<Animator>()!;
        Assert.Equal(RunnerAnimations.ThumbsUp, animator.CurrentState);
    }

    [Theory]
    [InlineData(15, "15% BONUS CASH")]
    [InlineData(4, "4% BONUS CASH")]
    public void The_bonus_line_names_the_percentage(int bonus, string text)
    {
        Assert.Equal(text, ChestOpenLevelPassedPanel.BonusLine(bonus));
    }
}

internal static class GameObjectShown
{
    /// <summary>
    /// Lets a plain object be tested in the same style as a component. Unlike Shown, it doesn't
    /// accept null.
    /// </summary>
    public static bool activeInHierarchy(this GameObject go) => go.ActiveInHierarchy;
}
