/*
 * Pins down the text formats of the configuration, parser by parser, together with the exact error
 * lines. Two kinds of failure recur in the list and table parsers: a part that is not a valid
 * number refuses the whole text and gives null, while an exception, from a missing text or a short
 * entry for instance, is logged and leaves what was read before it. The parsers are called
 * directly, with no service, and their log lines are read from the fixture's capture.
 */
using System.Globalization;

namespace Doughway.Game.Tests.Configuration;

public sealed class ConfigParserTests : ConfigFixture
{
    /// <summary>
    /// A null list stays null while an empty one becomes "", so the expected text can tell a
    /// refusal from an empty result. The invariant culture keeps number texts the same on any
    /// machine.
    /// </summary>
    private static string? Join<T>(IEnumerable<T>? items) =>
        items == null ? null : string.Join(",", items.Select(i => Convert.ToString(i, CultureInfo.InvariantCulture)));

    private static string? JoinMap(IReadOnlyDictionary<string, int>? map) =>
        map == null ? null : string.Join(";", map.Select(p => $"{p.Key}={p.Value}"));

    /// <summary>
    /// In the first row the spaces go, 1-5 is written out, 7-6 counts down, and 3 is dropped at its
    /// second place because 1-5 already gave it. A dash is a separator, never a sign: "-5" has an
    /// empty first number, and "1--3" has three parts and fails on length. A lone number above the
    /// cap, as in "2, 20000", gets the same length error as a range. The error quotes the text as
    /// it came, spaces included.
    /// </summary>
    [Theory]
    [InlineData("1-5, 8,3, 7-6", "1,2,3,4,5,8,7,6", null)]
    [InlineData("3-3", "3", null)]
    [InlineData("5,5,5", "5", null)]
    [InlineData("1-3,2-4", "1,2,3,4", null)]
    [InlineData("10-7", "10,9,8,7", null)]
    [InlineData("+4, 2", "4,2", null)]
    [InlineData("", null, "Config ParseLevel SingleNumber Parse Error with data: ")]
    [InlineData("1,x", null, "Config ParseLevel SingleNumber Parse Error with data: 1,x")]
    [InlineData("1--3", null, "Config ParseLevel MultiNumber Length Error with data: 1--3")]
    [InlineData("a-3", null, "Config ParseLevel MultiNumber FirstNumber Parse Error with data: a-3")]
    [InlineData("-5", null, "Config ParseLevel MultiNumber FirstNumber Parse Error with data: -5")]
    [InlineData("3-b", null, "Config ParseLevel MultiNumber SecondNumber Parse Error with data: 3-b")]
    // A range with no sensible bound would freeze the game; it is refused like a malformed range.
    [InlineData("1-2000000000", null, "Config ParseLevel MultiNumber Length Error with data: 1-2000000000")]
    [InlineData("2, 20000", null, "Config ParseLevel MultiNumber Length Error with data: 2, 20000")]
    [InlineData("1-99999999999", null, "Config ParseLevel MultiNumber SecondNumber Parse Error with data: 1-99999999999")]
    public void ParseLevel_gives_levels_or_none_with_the_exact_error(string text, string? expected, string? error)
    {
        var levels = Config.ParseLevel(text);

        Assert.Equal(expected, Join(levels));
        // The whole log is compared, so an accepted text must leave no error at all.
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, LogLines.Errors);
    }

    [Fact]
    public void ParseLevel_of_no_text_logs_the_exception_and_gives_an_empty_list()
    {
        // Null text goes through the exception path, so the result is an empty list, not the null
        // that a malformed text gives.
        var levels = Config.ParseLevel(null);

        Assert.NotNull(levels);
        Assert.Empty(levels);
        string line = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Config Parse level exception: ", line);
        Assert.EndsWith(" --- data: ", line);
    }

    [Fact]
    public void ParseLevel_keeps_the_full_bound_range()
    {
        // Counting down from the highest level checks that both ends are included and that the
        // written order is kept.
        var levels = Config.ParseLevel($"{Config.MaxLevelNumber}-1");

        Assert.Equal(Config.MaxLevelNumber, levels!.Count);
        Assert.Equal(Config.MaxLevelNumber, levels[0]);
        Assert.Equal(1, levels[^1]);
    }

    /// <summary>
    /// Each entry is a food and its start level. A name without a number is skipped silently,
    /// spaces inside a name are removed too, and a repeated food throws, which keeps the first one.
    /// A bad number or a third part refuses the whole map.
    /// </summary>
    [Theory]
    [InlineData("Donut-11, Hotdog-21,Hamburger-31", "Donut=11;Hotdog=21;Hamburger=31", null)]
    [InlineData("Pizza", "", null)]
    [InlineData(" Hot dog -5", "Hotdog=5", null)]
    [InlineData("Pizza-1,Pizza-2", "Pizza=1", "Config Parse level exception: An item with the same key has already been added. Key: Pizza --- data: Pizza-1,Pizza-2")]
    [InlineData("Donut-1-2", null, "Config ParseLevel MultiNumber Length Error with data: Donut-1-2")]
    [InlineData("Donut-x,Hotdog-3", null, "Config ParseLevel MultiNumber SecondNumber Parse Error with data: Donut-x,Hotdog-3")]
    public void ParseOthers_gives_food_starts_or_none_with_the_exact_error(string text, string? expected, string? error)
    {
        var map = Config.ParseOthers(text);

        Assert.Equal(expected, JoinMap(map));
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, LogLines.Errors);
    }

    [Fact]
    public void ParseOthers_of_no_text_logs_and_gives_an_empty_map()
    {
        Assert.Empty(Config.ParseOthers(null)!);
        Assert.StartsWith("Config Parse level exception: ", Assert.Single(LogLines.Errors));
    }

    [Fact]
    public void ParseIdleArcadeData_reads_the_built_in_tables()
    {
        var tables = Config.ParseIdleArcadeData(ConfigDefaults.IdleArcadeTableTexts)!;

        // Each entry is an id followed by four numbers, and the entries of all the texts end up in
        // one map under their ids.
        Assert.Equal(20, tables.Count);
        Assert.Equal(new[] { 0, 50, 2, 1 }, tables["Pizza_Regular_Table_1"]);
        Assert.Equal(new[] { 31, 40000, 3, 5 }, tables["Hamburger_Vip_Table_2"]);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void ParseIdleArcadeData_ignores_parts_after_the_fifth()
    {
        // The id and four numbers make up the five parts, so the 9 is dropped without an error.
        var tables = Config.ParseIdleArcadeData(new[] { "T-1-2-3-4-9" })!;
        Assert.Equal(new[] { 1, 2, 3, 4 }, tables["T"]);
    }

    [Fact]
    public void ParseIdleArcadeData_with_a_bad_number_in_the_third_text_gives_none()
    {
        var texts = new[] { "A-0-1-2-1", "B-0-1-2-1", "C-0-x-2-1", "D-0-1-2-1" };

        // A and B were already read, yet one bad number discards them as well. The error names
        // only the text that failed, not the whole list.
        Assert.Null(Config.ParseIdleArcadeData(texts));
        Assert.Equal(new[] { "Config ParseIdleArcadeData SingleNumber Parse Error with data: C-0-x-2-1" }, LogLines.Errors);
    }

    /// <summary>
    /// Unlike a bad number, these failures throw, so the tables read before them stay. In the first
    /// row A and B are kept, C is too short, and D is never reached.
    /// </summary>
    [Theory]
    [InlineData("A-0-1-2-1", "B-0-1-2-1,C-0-1", "D-0-1-2-1", "A,B")]
    [InlineData("A-0-1-2-1", "B-0-1-2-1,A-5-5-5-5", "D-0-1-2-1", "A,B")]
    [InlineData("A-0-1-2-1", null, "D-0-1-2-1", "A")]
    public void ParseIdleArcadeData_stops_at_a_short_entry_a_repeated_id_or_a_missing_text(string first, string? second, string third, string expectedIds)
    {
        var texts = new[] { first, second, third };

        var tables = Config.ParseIdleArcadeData(texts)!;

        Assert.Equal(expectedIds, string.Join(",", tables.Keys));
        string line = Assert.Single(LogLines.Errors);
        // ParseRestaurantData logs this same opening, so only the data at the end shows which
        // parser failed.
        Assert.StartsWith("Config Parse Restaurant Prices exception: ", line);
        // The input list is written out as its texts, not as a type name.
        Assert.EndsWith($" --- data: {first} | {second ?? "null"} | {third}", line);
    }

    [Fact]
    public void ParseRestaurantData_gives_three_parallel_lists()
    {
        var data = Config.ParseRestaurantData("0-1-0, 100-1.5-2");

        // Entry i of each list belongs to the same restaurant entry: "100-1.5-2" puts 100, 1.5 and
        // 2 at index 1.
        Assert.Equal(new[] { 0, 100 }, data.UnlockPrices);
        Assert.Equal(new[] { 1f, 1.5f }, data.RewardMultipliers);
        Assert.Equal(new[] { 0, 2 }, data.RewardedCounts);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// The rows put the bad part in each of the three places, two of them after a good entry. NaN
    /// can be parsed as a float, so it has to be refused separately.
    /// </summary>
    [Theory]
    [InlineData("10-abc-1")]
    [InlineData("0-1-0,x-1-0")]
    [InlineData("0-1-0,5-1-y")]
    [InlineData("0-NaN-0")]
    public void ParseRestaurantData_with_a_bad_part_gives_three_none_lists(string text)
    {
        var data = Config.ParseRestaurantData(text);

        Assert.Null(data.UnlockPrices);
        Assert.Null(data.RewardMultipliers);
        Assert.Null(data.RewardedCounts);
        Assert.Equal(new[] { "Config ParseRestaurantPrices SingleNumber Parse Error with data: " + text }, LogLines.Errors);
    }

    [Fact]
    public void ParseRestaurantData_with_a_short_entry_keeps_the_lists_so_far()
    {
        // "5-2" lacks its third part. Its 5 and 2 must not be left in the first two lists, or the
        // lists would no longer line up; 7-1-1 comes after the failure and is not read.
        var data = Config.ParseRestaurantData("0-1-0,5-2,7-1-1");

        Assert.Equal(new[] { 0 }, data.UnlockPrices);
        Assert.Equal(new[] { 1f }, data.RewardMultipliers);
        Assert.Equal(new[] { 0 }, data.RewardedCounts);
        string line = Assert.Single(LogLines.Errors);
        Assert.StartsWith("Config Parse Restaurant Prices exception: ", line);
        Assert.EndsWith(" --- data: 0-1-0,5-2,7-1-1", line);
    }

    [Fact]
    public void ParseRestaurantData_accepts_exponent_multipliers()
    {
        Assert.Equal(new[] { 250f }, Config.ParseRestaurantData("5-2.5e2-1").RewardMultipliers);
    }

    /// <summary>
    /// The order is dough price, its addition, offline price, its addition. An unreadable number
    /// gives null, while a missing one throws and keeps the numbers before it, here 100 and 50.
    /// </summary>
    [Theory]
    [InlineData("100", "50", "200", "+25", "100,50,200,25", null)]
    [InlineData(" 100 ", "x", "200", "25", null, "Config ParseMenuUpgradeData SingleNumber Parse Error with data: MenuUpgradeConfigModel")]
    [InlineData("100", "50", null, "25", "100,50", "Config Parse Menu Upgrade Data exception: ")]
    public void ParseMenuUpgradeData_gives_the_numbers_in_member_order(string? dough, string? doughAdd, string? offline, string? offlineAdd, string? expected, string? error)
    {
        var model = new MenuUpgradeConfigModel { DoughPrice = dough, DoughPriceAddition = doughAdd, OfflineEarningPrice = offline, OfflineEarningPriceAddition = offlineAdd };

        var numbers = Config.ParseMenuUpgradeData(model);

        Assert.Equal(expected, Join(numbers));
        if (error == null) Assert.Empty(LogLines.Errors);
        else Assert.StartsWith(error, Assert.Single(LogLines.Errors));
        // The model is logged by its type name, so the line does not show which member was
        // missing.
        if (error != null && error.Contains("exception")) Assert.EndsWith(" --- data: MenuUpgradeConfigModel", LogLines.Errors[0]);
    }

    /// <summary>
    /// The sort is by number, not by text, which would put 12 before 3. A minus sign is refused
    /// here as a bad number.
    /// </summary>
    [Theory]
    [InlineData("22, 3,12,3", "3,12,22", null)]
    [InlineData("3,x", null, "Config ParseRateusLevels SingleNumber Parse Error with data: 3,x")]
    [InlineData("3,-4", null, "Config ParseRateusLevels SingleNumber Parse Error with data: 3,-4")]
    public void ParseRateusLevels_sorts_distinct_levels(string text, string? expected, string? error)
    {
        Assert.Equal(expected, Join(Config.ParseRateusLevels(text)));
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, LogLines.Errors);
    }

    /// <summary>
    /// The message says "Lending" where the method says "Landing"; the test compares the text
    /// exactly, so changing either spelling breaks it.
    /// </summary>
    [Theory]
    [InlineData("9,4", "4,9", null)]
    [InlineData("4,x", null, "Config ParseShopLendingLevels SingleNumber Parse Error with data: 4,x")]
    public void ParseShopLandingLevels_sorts_distinct_levels(string text, string? expected, string? error)
    {
        Assert.Equal(expected, Join(Config.ParseShopLandingLevels(text)));
        Assert.Equal(error == null ? Array.Empty<string>() : new[] { error }, LogLines.Errors);
    }

    /// <summary>
    /// Only the spaces around a name are trimmed, so "big hat" keeps its inner one. An empty name
    /// counts as a name: "a,,b," keeps the first empty one and drops the last as a repeat. The text
    /// "-1" stands for no set and gives null without an error.
    /// </summary>
    [Theory]
    [InlineData("  hand09 , shovel10,hand09", "hand09|shovel10")]
    [InlineData("big hat,a,,b,", "big hat|a||b")]
    [InlineData("-1", null)]
    public void ParseChestItemSet_keeps_first_occurrences_in_order(string text, string? expected)
    {
        var names = Config.ParseChestItemSet(text);
        Assert.Equal(expected, names == null ? null : string.Join("|", names));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void RemoveWhitespace_removes_every_kind_of_white_space()
    {
        // The no-break space and the em space are included, so removing only ASCII blanks would
        // not pass.
        Assert.Equal("1-5,8", Config.RemoveWhitespace(" 1 -\t5,\r\n8\u00A0\u2003"));
    }

    /// <summary>
    /// Commas and dashes both separate, and empty pieces are dropped, so ",,20--500," leaves 20 and
    /// 500. A last piece without a partner is ignored, and a reward that is not a number becomes 0.
    /// </summary>
    [Theory]
    [InlineData("20-500,50-1500,100-4000", "20:500,50:1500,100:4000")]
    [InlineData("20-500,50", "20:500")]
    [InlineData("20-x", "20:0")]
    [InlineData(",,20--500,", "20:500")]
    [InlineData("", "")]
    public void ParseMilestones_takes_pieces_in_pairs(string text, string expected)
    {
        var milestones = Config.ParseMilestones(text);
        Assert.Equal(expected, string.Join(",", milestones.Select(m => $"{m.Goal}:{m.Reward}")));
    }
}
