/*
 * Checks how the texts served under remote keys become the typed records that Config hands out.
 * Typically Serve puts key and value pairs into a fake service, Config reads them, and the getters
 * on Config.Instance show the result. For a later reading a test changes the same service with Set
 * and then calls RaiseLoaded, because Set by itself announces nothing. Failures are judged from
 * two sides: what the getter holds afterwards, and which lines LogLines caught.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class ConfigRecordTests : ConfigFixture
{
    /// <summary>
    /// Start of the line logged when a key's reading throws. The parsers log under prefixes of
    /// their own, so this one tells the two kinds of failure apart.
    /// </summary>
    private const string GeneralError = "Config ReadConfigValues General with exception: ";

    [Fact]
    public void The_level_record_is_built_from_its_texts_with_members_in_any_letter_case()
    {
        // The order mixes a range with a single number: "1-3" expands with both ends included, and
        // the blank before 7 is ignored, which gives 1, 2, 3, 7.
        Serve(("levelConfig", """{"levelorder":"1-3, 7","LEVELSET":"FoodLevels","FoodStarts":"Donut-11, Hotdog-21","loopStartLevel":2}"""));

        var level = Config.Instance.GetLevelData()!;
        Assert.Equal(new[] { 1, 2, 3, 7 }, level.LevelOrder);
        Assert.Equal("FoodLevels", level.LevelSet);
        Assert.Equal(new Dictionary<string, int> { ["Donut"] = 11, ["Hotdog"] = 21 }, level.FoodStarts);
        Assert.Equal(2, level.LoopLevelStart);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_level_record_without_an_order_logs_and_keeps_an_empty_order_and_without_food_starts_keeps_the_defaults()
    {
        // Without LevelOrder the parser logs once, yet the record is still built: the order is
        // empty rather than null, while the food starts stay null and the loop start 0.
        Serve(("levelConfig", """{"LevelSet":"OtherLevels"}"""));

        var level = Config.Instance.GetLevelData()!;
        Assert.Equal("OtherLevels", level.LevelSet);
        Assert.Empty(level.LevelOrder!);
        Assert.Null(level.FoodStarts);
        Assert.Equal(0, level.LoopLevelStart);
        Assert.Equal(1, LogLines.Errors.Count(l => l.StartsWith("Config Parse level exception: ", StringComparison.Ordinal)));
        Assert.True(Config.Instance.RemoteConfigInited);
    }

    [Theory]
    [InlineData("_Invalid_")]
    [InlineData("")]
    public void A_record_text_that_is_empty_or_invalid_counts_as_not_sent(string text)
    {
        var service = Serve(("levelConfig", """{"LevelOrder":"4,5","FoodStarts":"Donut-11"}"""));

        // Neither text may wipe out the level already read, so the order 4, 5 from the first load
        // must survive, and no error is logged for it.
        service.Set("levelConfig", text).RaiseLoaded();

        Assert.Equal(new[] { 4, 5 }, Config.Instance.GetLevelData()!.LevelOrder);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_later_record_replaces_the_earlier_one()
    {
        var service = Serve(("restaurantConfig", """{"Prices":"0-1-0"}"""));

        // The first number of each comma-separated group is the unlock price, so "0-1-0,100-1.5-2"
        // gives 0 and 100. The earlier text had one group, so a second price proves the
        // replacement.
        service.Set("restaurantConfig", """{"Prices":"0-1-0,100-1.5-2"}""").RaiseLoaded();

        Assert.Equal(new[] { 0, 100 }, Config.Instance.GetRestaurantData()!.UnlockPrices);
    }

    [Fact]
    public void Undecodable_json_keeps_that_record_as_it_was_and_the_other_keys_still_apply()
    {
        int raised = 0;
        // IsRunning stays false until the handler is attached, so the count below covers the first
        // load. The broken key sits between two good ones to show that its failure does not stop
        // the rest.
        var service = new FakeRemoteConfigService { IsRunning = false }
            .Set("levelConfig", """{"LevelOrder":"1-2","FoodStarts":"Donut-11"}""")
            .Set("restaurantConfig", "{not json")
            .Set("initialMoney", 40);
        RemoteConfigService.Instance = service;
        Config.Instance.OnRemoteConfigInited += () => raised++;

        service.IsRunning = true;
        service.RaiseLoaded();

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.Equal(1, raised);
        Assert.Equal(new[] { 1, 2 }, Config.Instance.GetLevelData()!.LevelOrder);
        Assert.Null(Config.Instance.GetRestaurantData());
        Assert.Equal(40, Config.Instance.GetInitialMoney());
        // The line must end with the failing key, since the exception text alone would not tell
        // which record was bad.
        string line = Assert.Single(LogLines.Errors);
        Assert.StartsWith(GeneralError, line);
        Assert.EndsWith(" --- key: restaurantConfig", line);
    }

    [Fact]
    public void RemoteConfigInited_never_goes_back_after_a_failed_reading()
    {
        var service = Serve(("initialMoney", 40));
        Assert.True(Config.Instance.RemoteConfigInited);

        // This is valid JSON, but an array where the record needs an object, so the reading fails
        // with the general error. The flag was already true and must stay so.
        service.Set("levelConfig", "[1,2]").RaiseLoaded();

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.StartsWith(GeneralError, Assert.Single(LogLines.Errors));
    }

    [Fact]
    public void The_idle_arcade_record_joins_the_four_texts()
    {
        // In each text the part before the first dash becomes the table key and the rest its
        // numbers: "D1-11-1000-2-2" gives D1 with 11, 1000, 2, 2. The keys must come out in the
        // order pizzas, donuts, hotdogs, hamburgers.
        Serve(("idleArcadeConfig", """{"Pizzas":"P1-0-50-2-1","Donuts":"D1-11-1000-2-2","Hotdogs":"H1-21-1500-2-2","Hamburgers":"B1-31-2000-2-2"}"""));

        var tables = Config.Instance.GetIdleArcadeData()!.TableDatas!;
        Assert.Equal(new[] { "P1", "D1", "H1", "B1" }, tables.Keys);
        Assert.Equal(new[] { 11, 1000, 2, 2 }, tables["D1"]);
    }

    [Fact]
    public void A_full_menu_upgrade_record_is_built_and_a_bad_number_builds_none()
    {
        // The last member is a bare number and the others are texts, so both forms have to be
        // accepted.
        var service = Serve(("menuUpgradeConfig", """{"DoughPrice":"100","DoughPriceAddition":"50","OfflineEarningPrice":"200","OfflineEarningPriceAddition":25}"""));

        var menu = Config.Instance.GetMenuUpgradeData()!;
        Assert.Equal((100, 50, 200, 25), (menu.ExtraDoughInitialPrice, menu.ExtraDoughAdditionalPrice, menu.OfflineEarningInitialPrice, menu.OfflineEarningAdditionalPrice));

        service.Set("menuUpgradeConfig", """{"DoughPrice":"x","DoughPriceAddition":"1","OfflineEarningPrice":"2","OfflineEarningPriceAddition":"3"}""").RaiseLoaded();

        // Assert.Same demands the very same object: one bad number rejects the whole new record
        // instead of changing part of the old one.
        Assert.Same(menu, Config.Instance.GetMenuUpgradeData());
        Assert.Equal(new[] { "Config ParseMenuUpgradeData SingleNumber Parse Error with data: MenuUpgradeConfigModel" }, LogLines.Errors);
    }

    [Fact]
    public void A_menu_upgrade_record_with_a_missing_member_builds_none_and_the_other_keys_still_apply()
    {
        Serve(("menuUpgradeConfig", """{"DoughPrice":"100","DoughPriceAddition":"50","OfflineEarningPrice":"200"}"""), ("initialMoney", 40));

        Assert.Null(Config.Instance.GetMenuUpgradeData());
        Assert.Equal(40, Config.Instance.GetInitialMoney());
        Assert.True(Config.Instance.RemoteConfigInited);
        // A missing member logs twice, first from the menu parser and then from the general
        // handler, whereas a bad number logs the parser's line alone. The money key must still be
        // applied after both.
        Assert.Equal(2, LogLines.Errors.Count);
        Assert.StartsWith("Config Parse Menu Upgrade Data exception: ", LogLines.Errors[0]);
        Assert.StartsWith(GeneralError, LogLines.Errors[1]);
    }

    [Fact]
    public void The_unlock_random_record_reads_optional_groups_and_drops_negative_prices()
    {
        // Three cases in one text: a full group, a group in lower case without PriceIncrease, and
        // a group with a negative price. Groups left out, such as Food1, come back as null.
        Serve(("newUnlockRandom", """{"Default":{"Price":600,"PriceIncrease":50},"hand":{"Price":900},"Shovel":{"Price":-10,"PriceIncrease":5}}"""));

        var economy = Config.Instance.GetUnlockRandomEconomy()!;
        Assert.Equal((600, 50), (economy.Default!.Price, economy.Default.PriceIncrease));
        Assert.Equal(900, economy.Hand!.Price);
        Assert.Null(economy.Hand.PriceIncrease);
        Assert.Null(economy.Food1);
        // A negative price becomes null with a warning, but the group survives and keeps its
        // PriceIncrease of 5.
        Assert.Null(economy.Shovel!.Price);
        Assert.Equal(5, economy.Shovel.PriceIncrease);
        Assert.Single(LogLines.Warnings, l => l.Contains("Shovel Price -10", StringComparison.Ordinal));
    }

    [Fact]
    public void The_special_event_record_builds_sorted_milestones_and_drops_events_that_cannot_run()
    {
        // The first two events are kept, one giving its type by name and the other by number. The
        // other three are dropped with a warning each: no milestones, a duration of int.MaxValue,
        // and a type number of 7. The Milestones array and the Other member in the first event
        // must have no effect.
        Serve(("specialEvent", """
            {"events":[
              {"Id":"food","EventType":"FoodServed","MilestonesString":"50-1500,20-500, 100-4000","Duration":48,"Milestones":[{"Goal":1,"Reward":1}],"Other":true},
              {"id":"money","eventType":1,"milestonesString":"1000-300","duration":24},
              {"Id":"empty","EventType":0,"MilestonesString":"","Duration":24},
              {"Id":"forever","EventType":0,"MilestonesString":"1-1","Duration":2147483647},
              {"Id":"odd","EventType":7,"MilestonesString":"1-1","Duration":1}
            ]}
            """));

        var events = Config.Instance.GetSpecialEventConfig()!.Events;
        Assert.Equal(new[] { "food", "money" }, events.Select(e => e.Id));
        Assert.Equal(SpecialEventType.FoodServed, events[0].EventType);
        // Milestones are sorted by goal, so the text order 50, 20, 100 becomes 20, 50, 100, each
        // with its own reward.
        Assert.Equal(new[] { new SpecialEventMilestone(20, 500), new SpecialEventMilestone(50, 1500), new SpecialEventMilestone(100, 4000) }, events[0].Milestones);
        Assert.Equal(48, events[0].Duration);
        Assert.Equal(SpecialEventType.MoneyEarned, events[1].EventType);
        Assert.Equal(3, LogLines.Warnings.Count(l => l.StartsWith("Config specialEvent: event '", StringComparison.Ordinal)));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void The_list_keys_are_parsed_and_a_bad_list_becomes_none()
    {
        var service = Serve(("rateUsLevels", "22, 3,12,3"), ("shopLandingLevels", "4,9"), ("chestItemSet", " hand09 , shovel10,hand09"));

        // Level lists are sorted and lose duplicates: "22, 3,12,3" becomes 3, 12, 22. Item names
        // are trimmed, and the repeated hand09 counts once.
        Assert.Equal(new[] { 3, 12, 22 }, Config.Instance.GetRateUsLevels());
        Assert.Equal(new[] { 4, 9 }, Config.Instance.GetShopLandingLevels());
        Assert.Equal(new[] { "hand09", "shovel10" }, Config.Instance.GetChestItemSet());

        // Unlike a bad record, a bad list does not keep the earlier value: both getters turn null.
        // The "x" logs an error, while "-1" for the item set logs none.
        service.Set("rateUsLevels", "3,x").Set("chestItemSet", "-1").RaiseLoaded();

        Assert.Null(Config.Instance.GetRateUsLevels());
        Assert.Null(Config.Instance.GetChestItemSet());
        Assert.Equal(new[] { "Config ParseRateusLevels SingleNumber Parse Error with data: 3,x" }, LogLines.Errors);
    }

    [Fact]
    public void The_chest_item_set_is_handed_out_as_a_copy()
    {
        Serve(("chestItemSet", "a,b"));

        // Changes the set that was handed out; the next call must still give both items, so
        // callers cannot alter the configuration through it.
        Config.Instance.GetChestItemSet()!.Remove("a");

        Assert.Equal(new[] { "a", "b" }, Config.Instance.GetChestItemSet());
    }

    [Fact]
    public void The_built_in_idle_arcade_record_applies_without_any_service()
    {
        var data = ConfigDefaults.BuiltInIdleArcadeData();

        Assert.Equal(20, data.TableDatas!.Count);
        // With nothing served the getter gives null, so the built-in tables are reached through
        // ConfigDefaults and not through Config.
        Assert.Null(Config.Instance.GetIdleArcadeData());
    }
}
