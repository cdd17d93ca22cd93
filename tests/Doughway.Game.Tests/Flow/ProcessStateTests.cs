/*
 * Guards against process-wide state leaking from one world into the next. The test starts a game
 * and takes a text snapshot, then changes static fields, services, events and stored progress,
 * starts a second game and expects the same snapshot. New static state is covered only if it is
 * both disturbed in the test and written out by Snapshot.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class ProcessStateTests
{
    [Fact]
    public void A_second_world_in_the_same_process_starts_exactly_as_the_first_did()
    {
        var first = new GameFixture().Started();
        // Both games run the same number of steps before their snapshot, because objects and
        // analytics events can build up over time.
        first.Step(120);
        string atFirstStart = Snapshot(first);

        // The first world plays and leaves every kind of process-wide trace behind it.
        first.Manager.ProgressGame();
        first.Step(30);
        first.Manager.GameOver();
        first.Step(5);
        BalanceOwner.UpdateTotalMoney(first.World, 500, initial: true, System.Numerics.Vector3.Zero, reward: false);
        GameManager.GiftBoxStart = 99;
        GameManager.ChestItemSet.Clear();
        GameManager.ResolutionPreset = ResolutionPreset.P_1080x1920;
        RateusManager.Instance.UpdateRateusLevels(new[] { 7 });
        HapticsService.Instance = new NoHaptics();
        PushNotificationService.AppId = "left-over";
        VibrationManager.For(first.World);
        ShopOwnership.Current = new AllOwnedShop();
        RunContext.StateOverride = GameState.GameOver;
        // A listener that outlived its world would raise the listener count in the second
        // snapshot.
        EventManager.LevelLoadedEvent.AddListener(_ => { });

        var second = new GameFixture().Started();
        second.Step(120);

        Assert.Equal(atFirstStart, Snapshot(second));
    }

    /// <summary>
    /// Singletons are compared with the game's own world and written as True or False, so one left
    /// from the first world reads False in the second snapshot. Object names are sorted to make
    /// creation order irrelevant, while analytics events keep their order.
    /// </summary>
    private static string Snapshot(GameFixture game)
    {
        var gm = game.Manager;
        var gui = GuiManager.Instance;
        var lines = new List<string>
        {
            $"state {gm.GameState}, level {Registry.CurrentLevelNo}, balance {Registry.CoinCount}, level start {gm.CoinCount}",
            $"counter {gui?.m_CoinTexts[0].Text}, interface of this world {ReferenceEquals(gui?.World, game.World)}",
            $"cameras of this world {ReferenceEquals(CameraManager.Instance?.World, game.World)}",
            $"analytics of this world {ReferenceEquals(Analytics.Instance.World, game.World)}",
            $"chest {GameManager.GiftBoxStart}/{GameManager.GiftBoxFrequency} [{string.Join(",", GameManager.ChestItemSet)}] before score {GameManager.ShowChestBeforeScore}",
            $"preset {GameManager.ResolutionPreset}, rating levels [{string.Join(",", RateusManager.Instance.RateUsLevels)}]",
            $"configuration read {Config.Instance.RemoteConfigInited}, ads started {Intro.AdsInited}",
            $"haptics {HapticsService.Instance?.GetType().Name ?? "none"}, push {PushNotificationService.AppId} of this world {PushNotificationManager.Existing is not null}",
            $"sound manager of this world {ReferenceEquals(AudioManager.Instance?.World, game.World)}",
            $"all owned {ShopOwnership.IsAllOwned()}, run state {RunContext.State(game.World)}",
            $"listeners {EventManager.ListenerCount}",
            "objects " + string.Join(",", game.World.AllObjects().Select(o => o.Name).Order(StringComparer.Ordinal)),
            "events " + string.Join(",", game.Analytics.Events),
        };
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Snapshot prints the type name of the haptics service, so a leftover instance would appear as
    /// NoHaptics.
    /// </summary>
    private sealed class NoHaptics : IHapticsService
    {
        public void Play(HapticImpact impact) { }
    }

    /// <summary>
    /// If this shop were still current after the second start, the snapshot would report everything
    /// as owned.
    /// </summary>
    private sealed class AllOwnedShop : IShopOwnership
    {
        public bool IsAllOwned() => true;
        public bool IsAllOwned(int level) => true;
    }
}
