/*
 * Follows rewarded videos from the request to the payout: upgrades, events, panel rewards, coin
 * claims, and videos that are skipped or cannot show. Most tests get a game from ReadyGame, which
 * waits until a video is available, and then call Watch, which requests a video for a reason and
 * steps past its end. The manager acts on the reason when the video finishes, and the tests read
 * the outcome from Registry, events or the recorded analytics. The last tests check that the ads
 * layer is initialised only once.
 */
using Doughway.Engine;
using Doughway.Platform;

namespace Doughway.Game.Tests.Flow;

public sealed class RewardTests
{
    private sealed class Runner : IPlayerRunner
    {
        public int ExtraDoughs, Speed;
        public void GetExtraDough() => ExtraDoughs++;
        public void SetSpeed(int speed) => Speed = speed;
    }

    private sealed class TipBox : Behaviour, ITipBox
    {
        public int Collected;
        public void CollectMoney() => Collected++;
    }

    /// <summary>
    /// Asking for a video before one is ready has no effect, so this waits for the check and
    /// asserts readiness; a setup problem then fails here and not in a later assertion.
    /// </summary>
    private static GameFixture ReadyGame()
    {
        var game = new GameFixture().Started();
        game.WaitForVideoCheck();
        Assert.True(game.Manager.RewardedReady);
        return game;
    }

    /// <summary>
    /// The video lasts 5 seconds; stepping 5.1 makes sure it has finished and the reward has been
    /// handled on return.
    /// </summary>
    private static void Watch(GameFixture game, RewardReason reason)
    {
        game.Manager.PlayRewardedVideo(reason);
        game.Host.StepSeconds(5.1f);
    }

    [Theory]
    [InlineData(RewardReason.ExtraDough)]
    [InlineData(RewardReason.OfflineEarningUpgrade)]
    public void Menu_upgrades_raise_their_stored_level_and_refresh_money_listeners(RewardReason reason)
    {
        var game = ReadyGame();
        var runner = new Runner();
        game.Manager.PlayerBehaviour = runner;
        var money = new List<(int, bool)>();
        // Added after the game has started, so the starting money is not in the list. The single
        // (0, false) entry is a refresh without a change of balance.
        EventManager.TotalMoneyUpdatedEvent.AddListener((d, i) => money.Add((d, i)));

        Watch(game, reason);

        Assert.Equal(new[] { (0, false) }, money);
        if (reason == RewardReason.ExtraDough)
        {
            Assert.Equal((1, 1, 1), (Registry.ExtraDoughCount, Registry.ExtraDoughLevel, runner.ExtraDoughs));
            Assert.Equal(0, Registry.OfflineEarningLevel);
        }
        else
        {
            Assert.Equal(1, Registry.OfflineEarningLevel);
            Assert.Equal((0, 0), (Registry.ExtraDoughCount, runner.ExtraDoughs));
        }
        // A finished video resets the reason to None, unlike a skipped one.
        Assert.Equal(RewardReason.None, game.Manager.RewardReason);
    }

    [Theory]
    [InlineData(RewardReason.CustomerUpgrade)]
    [InlineData(RewardReason.TableUpgrade)]
    public void Customer_and_table_videos_raise_their_event_once(RewardReason reason)
    {
        var game = ReadyGame();
        int customers = 0, tables = 0;
        EventManager.CustomerUpgradedEvent.AddListener(() => customers++);
        EventManager.TableRewardedWatchedEvent.AddListener(() => tables++);
        Watch(game, reason);
        Assert.Equal(reason == RewardReason.CustomerUpgrade ? (1, 0) : (0, 1), (customers, tables));
    }

    [Theory]
    [InlineData(RewardReason.GiftReward)]
    [InlineData(RewardReason.OfflineEarningClaim)]
    [InlineData(RewardReason.OnlineEarningClaim)]
    [InlineData(RewardReason.WatchAndGetItem)]
    [InlineData(RewardReason.ClaimGiftReward)]
    [InlineData(RewardReason.SaveLogo)]
    public void Panel_rewards_are_handed_to_their_owner_by_reason(RewardReason reason)
    {
        var game = ReadyGame();
        var granted = new List<RewardReason>();
        game.Manager.RewardGranted += granted.Add;
        Watch(game, reason);
        Assert.Equal(new[] { reason }, granted);
        // The reason's enum name is part of the event name, so renaming a RewardReason member also
        // changes what analytics receives. The order matters too: the impression comes before the
        // completion.
        Assert.Equal(new[] { $"rw_{reason}_impression", $"rw_{reason}_ad_completed" }, game.Analytics.Events.Where(e => e.StartsWith("rw_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_watch_and_get_coin_video_stores_the_time_and_nothing_else()
    {
        var game = ReadyGame();
        int coins = Registry.CoinCount;
        Watch(game, RewardReason.WatchAndGetCoin);
        // The time is stored when the video ends, slightly before Watch returns, hence the
        // tolerance of one second.
        Assert.Equal(game.Clock.LocalNow, Registry.LastWatchAndRewardCoinTime!.Value, TimeSpan.FromSeconds(1));
        Assert.Equal(coins, Registry.CoinCount);
    }

    [Fact]
    public void A_tip_box_video_collects_the_first_tip_box_of_the_level()
    {
        var game = ReadyGame();
        var level = game.Manager.CurrentLevel!.GameObject;
        // The level's own tip box (in its restaurant area) comes first; one added later is left alone.
        var first = level.GetComponentInChildren<TipBoxBehaviour>(true)!;
        var second = new GameObject(game.World, "TipBox2", level.Transform).AddComponent<TipBox>();
        Watch(game, RewardReason.TipBox);
        // The level's own box can no longer open its panel, which shows it was collected, and the
        // added box was not touched.
        Assert.Equal((false, 0), (first.CanOpenPanel, second.Collected));
    }

    /// <summary>
    /// Balances include the 25 starting coins, so 100 gives 125. A claim of 0 pays nothing, but it
    /// must still clear WaitingForReward or the level result would never continue.
    /// </summary>
    [Theory]
    [InlineData(100, 125)]
    [InlineData(0, 25)]
    public void The_multiplied_claim_pays_its_amount_and_releases_the_level_result_even_for_zero(int reward, int balance)
    {
        var game = ReadyGame();
        var m = game.Manager;
        m.CoinToReward = reward;
        m.WaitingForReward = true;
        Watch(game, RewardReason.CoinRewardX);
        Assert.Equal(balance, Registry.CoinCount);
        game.Host.StepSeconds(1.5f); // the coins fly to the counter before the result lets go
        Assert.False(m.WaitingForReward);
    }

    [Fact]
    public void A_skipped_video_clears_the_pending_payout_raises_RewardFailed_and_grants_nothing()
    {
        var game = ReadyGame();
        var m = game.Manager;
        int failed = 0;
        m.RewardFailed += () => failed++;
        m.CoinToReward = 300;
        m.WaitingForReward = true;
        m.PlayRewardedVideo(RewardReason.CoinRewardX);
        // Lets the video get on screen first, so the skip ends a running video.
        game.Step(30);
        game.Ads.SkipCurrentVideo();
        // Steps past the full length of the video, so a late second ending would raise the failure
        // count above 1 or pay the 300 coins.
        game.Host.StepSeconds(6);
        Assert.Equal(1, failed);
        Assert.False(m.WaitingForReward);
        Assert.Equal(25, Registry.CoinCount);
        Assert.Equal(RewardReason.CoinRewardX, m.RewardReason); // stays until a video finishes
        Assert.Equal(new[] { "rw_CoinRewardX_impression", "rw_CoinRewardX_ad_skipped" }, game.Analytics.Events.Where(e => e.StartsWith("rw_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_ready_video_asking_has_no_effect()
    {
        var game = new GameFixture(ads: AdsPolicy.Never).Started();
        game.WaitForVideoCheck();
        var m = game.Manager;
        m.WaitingForReward = true;
        m.PlayRewardedVideo(RewardReason.ExtraDough);
        // The request is turned down before any state changes: the reason stays None and
        // WaitingForReward keeps its value.
        Assert.Equal(RewardReason.None, m.RewardReason);
        Assert.True(m.WaitingForReward);
    }

    [Fact]
    public void A_simulated_ready_video_that_cannot_show_ends_as_failed_so_nothing_waits_for_it()
    {
        var game = new GameFixture(ads: AdsPolicy.Never).Started();
        var m = game.Manager;
        // Makes the manager accept the request although the ads policy never lets a video show, so
        // the failure comes after the request was taken.
        m.SimulatedRewardVideoReady = true;
        m.WaitingForReward = true;
        var granted = new List<RewardReason>();
        m.RewardGranted += granted.Add;
        m.PlayRewardedVideo(RewardReason.GiftReward);
        game.Host.StepSeconds(6);
        Assert.False(m.WaitingForReward);
        Assert.Empty(granted);
        // A video that never showed is no impression; it ends as failed.
        Assert.Equal(new[] { "rw_GiftReward_ad_failed" }, game.Analytics.Events.Where(e => e.StartsWith("rw_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_ads_layer_is_initialised_once_although_both_scenes_ask()
    {
        var game = new GameFixture().Started();
        Assert.True(Intro.AdsInited);
        Assert.Equal(1, game.Ads.InitialiseCount);
        // Asks again after start; the count must stay at 1.
        Intro.InitAds();
        Assert.Equal(1, game.Ads.InitialiseCount);
    }

    [Fact]
    public void Opening_the_game_scene_directly_still_initialises_the_ads_layer_once()
    {
        // Built without GameFixture so that the app can open in the game scene, with no intro
        // scene to initialise the ads first.
        var world = new World();
        var host = new HeadlessHost(world);
        var ads = new DesktopAdsService(world, new DesktopAdsSettings());
        GameApp.Create(world, new GameServices { Ads = ads }, GameScenes.Game);
        // Creating the app does not initialise the ads yet; that happens during the steps that
        // follow.
        Assert.Equal(0, ads.InitialiseCount);
        host.Step(3);
        Assert.Equal(1, ads.InitialiseCount);
        Assert.Equal(GameScenes.Game, world.Scenes.ActiveSceneName);
    }
}
