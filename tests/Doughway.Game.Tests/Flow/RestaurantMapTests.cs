/*
 * Checks the text form of restaurant progress, pairs such as "c1-3;c2-1", and how the manager
 * keeps four of these maps in the store. Each update rewrites the whole text under the map's key,
 * so the stored pairs must be loaded before the first write or they would be lost.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class RestaurantMapTests
{
    /// <summary>
    /// Pieces that are empty, have no number or have a negative one are skipped, so "a-2;;b-x;c"
    /// keeps only a-2. When a key appears twice, the last value wins.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("c1-2;c2-5;c3-1", "c1-2;c2-5;c3-1")]
    [InlineData("a-2;;b-x;c", "a-2")]
    [InlineData("t1--5;t2-7", "t2-7")]
    [InlineData("a-1;a-4", "a-4")]
    public void Stored_texts_read_piece_by_piece(string stored, string expected)
        => Assert.Equal(expected, RestaurantMapText.Format(RestaurantMapText.Parse(stored)));

    [Fact]
    public void Updating_customers_writes_the_whole_map_in_order_at_once()
    {
        var game = new GameFixture().Started();
        var m = game.Manager;
        int saves = game.Store.SaveCount;
        m.UpdateCustomerData("c1", 3);
        Assert.Equal("c1-3", game.Store.GetString("CustomerKey"));
        m.UpdateCustomerData("c2", 1);
        Assert.Equal("c1-3;c2-1", game.Store.GetString("CustomerKey"));
        Assert.True(game.Store.SaveCount >= saves + 2);
    }

    [Fact]
    public void The_four_maps_use_their_own_keys_and_never_store_a_negative_value()
    {
        var m = new GameFixture().Started().Manager;
        m.UpdateRewardedCount("c1", 2);
        // The -5 becomes 0 both in the stored text and in the manager's own map.
        m.UpdateTableData("t1", -5);
        m.UpdateTableRewardedCount("t1", 1);
        Assert.Equal("c1-2", Registry.CustomerRewardeds);
        Assert.Equal("t1-0", Registry.TablePriceData);
        Assert.Equal("t1-1", Registry.TableRewardeds);
        Assert.Equal(0, m.TableLeftPrices["t1"]);
    }

    [Fact]
    public void Stored_progress_is_read_at_start_and_survives_the_first_update()
    {
        var store = new MemoryStore();
        // The store is filled before the game starts, because the maps are read during start.
        store.SetString("CustomerKey", "c1-4;c2-2");
        var m = new GameFixture(store).Started().Manager;
        Assert.Equal(4, m.CustomerLevels["c1"]);
        m.UpdateCustomerData("c3", 1);
        Assert.Equal("c1-4;c2-2;c3-1", store.GetString("CustomerKey"));
    }

    [Fact]
    public void A_restaurant_switched_on_later_reads_its_progress_before_anything_writes_it()
    {
        var store = new MemoryStore();
        store.SetString("TablePriceKey", "t1-50;t2-900");
        var world = new World { Store = store };
        // This world is made without GameFixture, so the static state of earlier tests has to be
        // reset here.
        ProcessState.ResetFor(world);
        GameManager m;
        using (world.BeginConstruction())
        {
            m = new GameObject(world, "GameManager").AddComponent<GameManager>();
            m.UseRestaurant = false; // as authored, before creation runs
        }
        Assert.Empty(m.TableLeftPrices);
        // The first update must load t1 and t2 before it writes; otherwise the stored text would
        // shrink to "t3-10".
        m.UpdateTableData("t3", 10);
        Assert.Equal("t1-50;t2-900;t3-10", store.GetString("TablePriceKey"));
    }
}
