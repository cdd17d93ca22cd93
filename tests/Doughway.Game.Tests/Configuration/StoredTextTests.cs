/*
 * Covers the text form of restaurant maps, id-value pairs joined by semicolons, and its use
 * through the Registry. The formatter must write only what the parser can read back, so several
 * tests feed one into the other.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class StoredTextTests : ConfigFixture
{
    [Fact]
    public void Three_customers_are_written_in_map_order_without_a_final_separator()
    {
        var map = new Dictionary<string, int> { ["c1"] = 2, ["c2"] = 5, ["c3"] = 1 };

        Assert.Equal("c1-2;c2-5;c3-1", StoredText.FormatRestaurantMap(map));
        Assert.Equal(map, StoredText.ParseRestaurantMap("c1-2;c2-5;c3-1"));
    }

    /// <summary>
    /// Each piece is judged alone: a third field is ignored ("t1-5-9" gives 5), a repeated id takes
    /// the last value, and a piece with an empty id or no valid number is dropped.
    /// </summary>
    [Theory]
    [InlineData("a-2;;b-x;c", "a=2")]
    [InlineData("a-2;a-7", "a=7")]
    [InlineData("t1-5-9; ;x-1", "t1=5,x=1")]
    [InlineData("   ", "")]
    [InlineData("t1--5", "")]
    // An empty id, found by the fuzzer: it would be dropped by the next write.
    [InlineData("-6;t1-2", "t1=2")]
    public void Malformed_map_pieces_are_skipped_one_by_one(string stored, string expected)
    {
        var map = StoredText.ParseRestaurantMap(stored);
        Assert.Equal(expected, string.Join(",", map.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void A_negative_value_is_stored_as_zero_so_it_survives_the_next_read()
    {
        // Written as it stands, -5 would give "t1--5", which the parser drops, and the id would be
        // lost; zero keeps it.
        var map = new Dictionary<string, int> { ["t1"] = -5, ["t2"] = 30 };

        string text = StoredText.FormatRestaurantMap(map);

        Assert.Equal("t1-0;t2-30", text);
        Assert.Equal(new Dictionary<string, int> { ["t1"] = 0, ["t2"] = 30 }, StoredText.ParseRestaurantMap(text));
    }

    [Fact]
    public void An_id_that_could_not_be_read_back_is_left_out_with_a_log_line()
    {
        // The hyphen and the semicolon are the format's own separators, so both ids are left out,
        // with one warning each.
        var map = new Dictionary<string, int> { ["bad-id"] = 1, ["ok"] = 2, ["semi;colon"] = 3 };

        Assert.Equal("ok-2", StoredText.FormatRestaurantMap(map));
        Assert.Equal(2, LogLines.Warnings.Count);
    }

    [Fact]
    public void Restaurant_maps_round_trip_through_the_registry()
    {
        var customers = new Dictionary<string, int> { ["c1"] = 3, ["c2"] = 1 };
        var tables = new Dictionary<string, int> { ["Pizza_Regular_Table_1"] = 40 };

        Registry.CustomerData = StoredText.FormatRestaurantMap(customers);
        Registry.CustomerRewardeds = StoredText.FormatRestaurantMap(customers);
        Registry.TablePriceData = StoredText.FormatRestaurantMap(tables);
        Registry.TableRewardeds = StoredText.FormatRestaurantMap(tables);

        // Four properties share one format but have separate keys, so a mix-up between them would
        // show here.
        Assert.Equal("c1-3;c2-1", Store.GetString("CustomerKey"));
        Assert.Equal("c1-3;c2-1", Store.GetString("CustomerRewardedKey"));
        Assert.Equal("Pizza_Regular_Table_1-40", Store.GetString("TablePriceKey"));
        Assert.Equal("Pizza_Regular_Table_1-40", Store.GetString("TableRewardedKey"));
        Assert.Equal(customers, StoredText.ParseRestaurantMap(Registry.CustomerData));
        Assert.Equal(tables, StoredText.ParseRestaurantMap(Registry.TableRewardeds));
    }
}
