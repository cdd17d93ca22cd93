/*
 * Checks how the game takes in remote configuration that is ready before start-up, arrives later
 * or is absent, and how time away becomes offline earnings. Tests put values into a
 * FakeRemoteConfig, start a GameFixture and read the GameManager or the offers it raised. A
 * configuration with IsRunning set is in force when the scene is built, while one without it takes
 * effect at Load. Time away comes from moving or replacing the manual clock between the pause and
 * the return, or from a pause date stored before Started.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class ConfigArrivalTests
{
    /// <summary>
    /// Starts a game whose pause date lies the given span before the clock's local time. The date
    /// is written before Started, so start-up sees it. The listener is attached afterwards, so the
    /// list holds just the offers made from then on.
    /// </summary>
    private static GameFixture AwayFor(TimeSpan away, FakeRemoteConfig? config, List<ulong> offers)
    {
        var game = new GameFixture(remoteConfig: config);
        Registry.PauseDate = game.Clock.LocalNow - away;
        game.Started();
        game.Manager.OfflineEarningOffered += offers.Add;
        return game;
    }

    [Fact]
    public void Without_the_upgrades_switch_nothing_is_offered_on_return()
    {
        var offers = new List<ulong>();
        // The service is running but has no menuUpgradesActive entry, so the game falls back to
        // its own default. The same two hours earn an offer once the switch is set to 1, which
        // leaves the missing switch as the reason for the empty list.
        var game = AwayFor(TimeSpan.FromHours(2), new FakeRemoteConfig { IsRunning = true }, offers);
        game.World.App.RaisePause(true);
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.World.App.RaisePause(false);
        Assert.Empty(offers);
    }

    [Fact]
    public void Returning_after_two_hours_offers_the_offline_earnings_when_upgrades_are_on()
    {
        var offers = new List<ulong>();
        var config = new FakeRemoteConfig { IsRunning = true }.Set("menuUpgradesActive", 1);
        var game = AwayFor(TimeSpan.Zero, config, offers);

        game.World.App.RaisePause(true);
        // The pause itself stamps the date. The clock moves on only after this check, so the gap
        // measured on return is 2.0 hours.
        Assert.Equal(game.Clock.LocalNow, Registry.PauseDate, TimeSpan.FromSeconds(1));
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.World.App.RaisePause(false);

        Assert.Equal(new[] { OfflineEarning.GetOfflineResult(2.0) }, offers);
        Assert.True(offers[0] >= 10);
    }

    [Fact]
    public void A_clock_set_back_counts_as_no_time_away()
    {
        var offers = new List<ulong>();
        var config = new FakeRemoteConfig { IsRunning = true }.Set("menuUpgradesActive", 1);
        var game = AwayFor(TimeSpan.Zero, config, offers);
        game.World.App.RaisePause(true);
        // The return now lies 30 hours before the stored pause, a negative span that has to count
        // as zero.
        game.Clock.Advance(TimeSpan.FromHours(-30));
        game.World.App.RaisePause(false);
        Assert.Empty(offers); // 0 hours earn less than 10
    }

    /// <summary>
    /// For (1, -5) the pause is at 09:00 local and the return, two real hours later, at 05:00
    /// local, so subtracting local times would give -4 hours. For (-5, 1) it would give 8, and for
    /// (1, 2) it would give 3. Every row must still earn the amount for 2.0 hours.
    /// </summary>
    [Theory]
    // Flying west across six zones, east across six, the clocks going forward for summer time, no change.
    [InlineData(1, -5)]
    [InlineData(-5, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void The_time_away_is_measured_in_universal_time_whatever_the_zone_on_return(int hoursBefore, int hoursAfter)
    {
        var offers = new List<ulong>();
        var config = new FakeRemoteConfig { IsRunning = true }.Set("menuUpgradesActive", 1);
        var utcPause = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
        var game = new GameFixture(remoteConfig: config,
            clock: new ManualRealClock(DateTime.SpecifyKind(utcPause.AddHours(hoursBefore), DateTimeKind.Local), TimeSpan.FromHours(hoursBefore)) { FollowFrames = false });
        game.Started();
        game.Manager.OfflineEarningOffered += offers.Add;

        game.World.App.RaisePause(true);
        var utcReturn = utcPause.AddHours(2);
        var after = new ManualRealClock(DateTime.SpecifyKind(utcReturn.AddHours(hoursAfter), DateTimeKind.Local), TimeSpan.FromHours(hoursAfter)) { FollowFrames = false };
        // The world and the registry each hold a clock, so both are replaced while the game is
        // paused. With only one replaced, the other would go on reporting the time and offset of
        // the old zone.
        game.World.Time.RealClock = after;
        Registry.Clock = after;
        game.World.App.RaisePause(false);

        Assert.Equal(new[] { OfflineEarning.GetOfflineResult(2.0) }, offers);
    }

    [Fact]
    public void A_pause_date_stored_in_local_time_by_an_earlier_version_still_counts()
    {
        var config = new FakeRemoteConfig { IsRunning = true }.Set("menuUpgradesActive", 1);
        var game = new GameFixture(remoteConfig: config,
            clock: new ManualRealClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local), TimeSpan.FromHours(3)) { FollowFrames = false });
        // The text is put straight into the store, before start-up reads it, and carries no zone.
        // Read as local time, 10:00 against a clock at 12:00 gives the two hours.
        game.Store.SetString(Registry.PauseDateKey, "03/01/2026 10:00:00"); // local, two hours ago

        game.Started(); // the first frame offers what was earned while away

        // The offer is made before Started returns, too early for a listener to be attached, so
        // the manager's remembered amount is read instead.
        Assert.Equal(OfflineEarning.GetOfflineResult(2.0), game.Manager.LastOfflineEarning);
    }

    [Fact]
    public void A_cold_start_offers_the_offline_earnings_once_a_late_configuration_switches_upgrades_on()
    {
        var offers = new List<ulong>();
        // IsRunning stays false until Load, so the switch has a value that start-up does not act
        // on yet.
        var config = new FakeRemoteConfig().Set("menuUpgradesActive", 1);
        var game = new GameFixture(remoteConfig: config);
        Registry.PauseDate = game.Clock.LocalNow - TimeSpan.FromHours(3);
        game.Started();
        game.Manager.OfflineEarningOffered += offers.Add;
        Assert.Empty(offers);

        // Load raises ValuesLoaded directly, and the offer has to arrive inside this call, as no
        // frame is stepped before the check.
        config.Load();
        Assert.Single(offers);
        config.Load(); // a re-read later is no cold start
        Assert.Single(offers);
    }

    [Fact]
    public void A_configuration_ready_before_the_scene_is_copied_at_creation()
    {
        // Values are held as text and parsed on reading, so 1.5f travels as "1.5". The chest list
        // is one string, split at the comma with the blank after it dropped.
        var config = new FakeRemoteConfig { IsRunning = true }
            .Set("giftBoxStart", 7).Set("giftBoxFrequency", 3).Set("shopPriceMultiplier", 1.5f).Set("chestItemSet", "hand01, hand02");
        var m = new GameFixture(remoteConfig: config).Started().Manager;
        Assert.Equal((7, 3), (GameManager.GiftBoxStart, GameManager.GiftBoxFrequency));
        Assert.Equal(1.5f, m.ShopPriceMultiplier);
        Assert.Equal(new[] { "hand01", "hand02" }, GameManager.ChestItemSet);
        // A read configuration that says nothing switches the idle-arcade restaurant on.
        Assert.True(m.UseIdleArcade);
        Assert.True(m.ForceEnterIdleArcade);
    }

    [Fact]
    public void With_no_configuration_at_all_the_built_in_values_apply_and_the_gift_box_keeps_5_and_10()
    {
        // The fixture gets no configuration service here. That differs from a running service with
        // no entries: UseIdleArcade stays false in this case and turns true in the other.
        var m = new GameFixture().Started().Manager;
        Assert.Equal((5, 10), (GameManager.GiftBoxStart, GameManager.GiftBoxFrequency));
        Assert.Equal(1.2f, m.ShopPriceMultiplier);
        Assert.Equal(ConfigDefaults.ChestItemSet, GameManager.ChestItemSet);
        Assert.Equal(new[] { 3, 12, 22 }, m.RateusLevels);
        Assert.Equal(20, m.IdleArcadeData.TableDatas!.Count);
        Assert.Equal(new[] { 0, 50, 2, 1 }, m.IdleArcadeData.TableDatas["Pizza_Regular_Table_1"]);
        Assert.False(m.UseIdleArcade);
        Assert.Equal(11, m.FoodStarts["Donut"]);
        Assert.True(m.UseAllFood);
    }

    [Fact]
    public void A_late_level_order_rebuilds_the_list_but_keeps_the_level_on_screen()
    {
        // The order names levels 2 and 1 only, and the food table names Donut only. The table
        // replaces the built-in one instead of being merged into it, so a single entry is left
        // after loading.
        var config = new FakeRemoteConfig().Set("levelConfig", "{\"LevelOrder\":\"2,1\",\"FoodStarts\":\"Donut-3\"}");
        var game = new GameFixture(remoteConfig: config).Started();
        var m = game.Manager;
        var onScreen = m.CurrentLevel;
        config.Load();
        game.Step();
        Assert.Same(onScreen, m.CurrentLevel);
        // The same reference is not enough, since a destroyed engine object still has one but
        // compares equal to null. This check shows that the level is alive.
        Assert.True(onScreen != null);
        Assert.Equal(3, m.FoodStarts["Donut"]);
        Assert.Single(m.FoodStarts);
        // Two levels are fewer than twenty: every level stays playable, in order.
        Assert.Equal(GameFixture.LevelCount, m.Catalogue.Count);
    }

    [Fact]
    public void A_late_configuration_that_switches_the_restaurant_on_reads_its_stored_progress()
    {
        var store = new MemoryStore();
        // An entry is a customer name, a dash and a level, so this is c1 at level 2. Entries are
        // joined by semicolons.
        store.SetString("CustomerKey", "c1-2");
        var config = new FakeRemoteConfig().Set("restaurantAreaActive", 1);
        var world = new World { Store = store };
        GameApp.Create(world, new GameServices { RemoteConfig = config });
        GameManager m;
        // Creation of components added in this scope waits until the scope is disposed, which
        // leaves room to set UseRestaurant first.
        using (world.BeginConstruction())
        {
            m = new GameObject(world, "GameManager").AddComponent<GameManager>();
            m.UseRestaurant = false; // as authored, before creation runs
        }
        Assert.Empty(m.CustomerLevels);
        config.Load();
        Assert.True(m.UseRestaurant);
        Assert.Equal(2, m.CustomerLevels["c1"]);
        // The stored text must end up with both customers. That shows c1 was read when the
        // restaurant came on and was not lost when c2 was saved.
        m.UpdateCustomerData("c2", 1);
        Assert.Equal("c1-2;c2-1", store.GetString("CustomerKey"));
    }

    [Fact]
    public void A_level_record_without_food_starts_keeps_the_default_unlocks_in_the_game()
    {
        // The record has a level order but no FoodStarts entry. The missing entry must leave the
        // built-in unlock levels alone, 11 for Donut and 41 for Pizza, and not empty the table.
        var config = new FakeRemoteConfig { IsRunning = true }.Set("levelConfig", """{"LevelOrder":"1-30"}""");

        var m = new GameFixture(remoteConfig: config).Started().Manager;

        Assert.True(m.UseAllFood);
        Assert.Equal(11, m.FoodStarts["Donut"]);
        Assert.Equal(41, m.FoodStarts["Pizza"]);
    }
}
