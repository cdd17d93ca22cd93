/*
 * Follows a table from locked to bought: payment while the waiter stands at it, payment by videos,
 * and what the store holds in between. Most tests walk the waiter to a table and step the host, as
 * paying needs it to stand there with the finger lifted; a few call the table directly. Passing
 * one store to two fixtures in turn plays a restart, and the first must be disposed before the
 * second is built because Registry and the events are static. A price that is not stored counts as
 * the full one.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game;

namespace Doughway.Game.Tests.Restaurant;

public sealed class TableTests
{
    private const string First = "Pizza_Regular_Table_1";   // 50, 1 video
    private const string Second = "Pizza_Regular_Table_2";  // 1000, 2 videos
    private const string Donut = "Donut_Regular_Table_1";   // level 11

    [Theory]
    // The donut tables open at level 11; "lockTables" false opens every table.
    [InlineData(10, null, true)]
    [InlineData(11, null, false)]
    [InlineData(10, 1, true)]
    [InlineData(10, 0, false)]
    public void A_table_is_locked_below_its_level_unless_the_configuration_says_tables_do_not_lock(int level, int? lockTables, bool locked)
    {
        // A null leaves the key out of the configuration, so the default applies; 0 and 1 are
        // written as given.
        using var f = new IdleArcadeFixture(levelNo: level, config: lockTables is { } v ? c => c.Set("lockTables", v) : null);
        var table = f.Table(Donut);
        Assert.Equal(locked, table.IsLocked);
        // The lock display and the price display are opposites: one of the two is on in either
        // state.
        Assert.Equal(locked, table.m_LockUiParent!.ActiveSelf);
        Assert.Equal(!locked, table.m_UiParent2!.ActiveSelf);
        if (locked) Assert.Equal("UNLOCK\nLEVEL 11", table.m_UnlockText!.Text);
    }

    [Fact]
    public void Standing_at_a_table_with_the_finger_lifted_pays_1_a_frame_then_41_and_stops_when_touched()
    {
        using var f = new IdleArcadeFixture(coins: 5000);
        f.EnterIdleArcade();
        var table = f.Table(Second);
        Assert.True(f.WalkTo(table.Transform.Position));
        Assert.Same(table, f.Waiter.CurrentTable);
        int before = table.LeftPrice;
        // Ten frames at 1 each come to about 10; the range allows a frame more or less around the
        // arrival.
        f.Host.Step(10);
        int early = before - table.LeftPrice;
        Assert.InRange(early, 9, 11);
        // The payment timer starts at 0.5, so these 0.6 s carry it past 1, where the rate goes
        // from 1 to 41 a frame.
        f.Host.StepSeconds(0.6f);
        int left = table.LeftPrice;
        f.Host.Step();
        Assert.Equal(41, left - table.LeftPrice);
        // A touch stops the paying at once.
        f.Push(new Vector2(0f, 0.001f));
        // One step lets the touch take effect before the price is read again; a push of a
        // thousandth is already enough.
        f.Host.Step();
        left = table.LeftPrice;
        f.Host.Step(5);
        Assert.Equal(left, table.LeftPrice);
    }

    [Fact]
    public void Paying_off_a_table_buys_it_and_the_money_and_the_remaining_price_are_stored_together()
    {
        // The store outlives both fixtures and is what carries the price over the restart.
        var store = new MemoryStore();
        using (var f = new IdleArcadeFixture(coins: 30, store: store))
        {
            f.EnterIdleArcade();
            var table = f.Table(First);
            Assert.True(f.WalkTo(table.Transform.Position));
            f.Host.StepSeconds(1f);
            // All 30 coins go into the price of 50, which leaves 20 and nothing more to pay with.
            Assert.Equal(20, table.LeftPrice);
            Assert.Equal(0, table.AvailableMoney);
            // The balance is written at most about once a second while paying, and at once on leaving.
            Assert.True(Registry.CoinCount > 0);
            // Stepping away from the table forces the pending write, so the stored values below
            // are exact.
            f.WalkTo(table.Transform.Position + new Vector3(0f, 0f, -1.6f));
            Assert.Equal("Pizza_Regular_Table_1-20", Registry.TablePriceData);
            Assert.Equal(0, Registry.CoinCount);
            Assert.Equal(0, f.Coins);
        }
        // With no coins in the second run, the 20 can only come from the store.
        using (var again = new IdleArcadeFixture(coins: 0, store: store))
        {
            Assert.Equal(20, again.Table(First).LeftPrice);
            Assert.False(again.Table(First).IsBought);
        }
    }

    [Fact]
    public void A_table_paid_to_zero_is_bought_shows_its_guests_and_is_bought_at_the_next_start_without_an_event()
    {
        var store = new MemoryStore();
        using (var f = new IdleArcadeFixture(coins: 500, store: store))
        {
            f.EnterIdleArcade();
            int bought = 0;
            EventManager.TableBoughtEvent.AddListener(_ => bought++);
            var table = f.Table(First);
            Assert.True(f.WalkTo(table.Transform.Position));
            Assert.True(f.StepUntil(() => table.IsBought, 3f));
            Assert.Equal(1, bought);
            // Exactly the price is taken: 500 - 50 = 450, although the waiter had more to give.
            Assert.Equal(450, Registry.CoinCount);
            Assert.True(table.m_TableParent!.ActiveSelf);
            Assert.Equal(2, table.m_TableParent.Transform.Children.Count(c => c.Name.StartsWith("Guest", StringComparison.Ordinal)));
            // A bought table is no longer the waiter's table, so it drops and collects again.
            Assert.Null(f.Waiter.CurrentTable);
        }
        using (var again = new IdleArcadeFixture(store: store))
        {
            int bought = 0;
            EventManager.TableBoughtEvent.AddListener(_ => bought++);
            again.Host.Step();
            Assert.True(again.Table(First).IsBought);
            // The table is restored as bought without raising the event, so listeners do not take
            // a restart for a new purchase.
            Assert.Equal(0, bought);
        }
    }

    [Fact]
    public void With_no_money_standing_at_a_table_starts_a_video_after_a_second_and_the_next_waits_one_more()
    {
        using var f = new IdleArcadeFixture(coins: 0);
        f.EnterIdleArcade();
        var table = f.Table(Second);
        Assert.True(f.WalkTo(table.Transform.Position));
        // The countdown takes a second: nothing shows at 0.8 s, and the video is there at 1.2 s.
        f.Host.StepSeconds(0.8f);
        Assert.Equal(0, f.Ads.Shown);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(1, f.Ads.Shown);
        f.Ads.Finish();
        f.Host.Step();
        Assert.Equal(1, table.WatchedRewardedCount);
        // The circle starts again only after the one-second pause and a full turn.
        table.m_SpriteRenderer!.Material.SetFloat(Material.ArcProperty, 360f);
        // The pause and the turn take a second each, so 1.8 s is still too early and 2.2 s is past
        // the mark.
        f.Host.StepSeconds(1.8f);
        Assert.Equal(1, f.Ads.Shown);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(2, f.Ads.Shown);
    }

    [Fact]
    public void With_one_coin_the_countdown_never_runs()
    {
        using var f = new IdleArcadeFixture(coins: 1);
        var table = f.Table(Second);
        // The table is told directly that someone stands at it, so no walk and no payment uses up
        // the one coin.
        table.GetNotified(true);
        // The 180 tries, a step after each, would give a running countdown ample time to finish.
        for (int i = 0; i < 180; i++)
        {
            table.TryToWatchRewarded();
            f.Host.Step();
        }
        Assert.Equal(0, f.Ads.Shown);
        // An arc still at 360 shows that the circle never began to turn.
        Assert.Equal(360f, table.m_SpriteRenderer!.Material.GetFloat(Material.ArcProperty));
    }

    /// <summary>Remembers the balance and the table map of every save, as a file would hold them.</summary>
    private sealed class SnapshotStore : MemoryStore
    {
        public List<(int Coins, string Tables)> Saves { get; } = new();
        public override void Save()
        {
            // The base saves first; the snapshot then reads both values at the same moment, so a
            // save with only one of them updated would show up as a mismatch.
            base.Save();
            Saves.Add((GetInt(Registry.CoinCountKey), GetString(Registry.TablePriceKey)));
        }
    }

    [Fact]
    public void Every_save_while_paying_holds_the_balance_and_the_table_price_together_and_saves_come_about_once_a_second()
    {
        var store = new SnapshotStore();
        using var f = new IdleArcadeFixture(coins: 5000, store: store);
        f.EnterIdleArcade();
        const string vip = "Pizza_Vip_Table_1";   // 20000
        var table = f.Table(vip);
        Assert.True(f.WalkTo(table.Transform.Position));
        // Saves made during the start and the walk are left out of the count.
        int before = store.Saves.Count;
        f.Host.StepSeconds(2f);
        // Paying runs every frame; the store is written about once a second.
        Assert.InRange(store.Saves.Count - before, 1, 3);
        Assert.True(f.WalkTo(table.Transform.Position + new Vector3(-1.3f, 0f, 0f)));
        foreach (var (coins, tables) in store.Saves)
        {
            var map = RestaurantMapText.Parse(tables);
            // A table missing from the map has not been paid for yet, so its full price of 20000
            // is still open.
            int left = map.TryGetValue(vip, out int l) ? l : 20000;
            // Whatever moment the game stops at, the money paid is exactly what the table lost.
            Assert.Equal(5000, coins + (20000 - left));
        }
        // Leaving the table wrote the rest at once.
        Assert.Equal(5000, Registry.CoinCount + (20000 - table.LeftPrice));
        // The last save must match the live values, so no payment is left unwritten after the
        // waiter has gone.
        Assert.Equal((Registry.CoinCount, vip + "-" + table.LeftPrice), (store.Saves[^1].Coins, store.Saves[^1].Tables));
    }

    [Fact]
    public void A_damaged_stored_table_map_keeps_its_good_entries_and_the_other_tables_their_full_price()
    {
        var store = new MemoryStore();
        // Only the first entry is whole. The others lack a number, an id or a readable price, and
        // the second table falls back to its 1000.
        store.SetString(Registry.TablePriceKey, "Pizza_Regular_Table_1-20;garbage;-5;Pizza_Regular_Table_2-x");
        using var f = new IdleArcadeFixture(store: store);
        Assert.Equal(20, f.Table(First).LeftPrice);
        Assert.Equal(1000, f.Table(Second).LeftPrice);
        Assert.False(f.Table(Second).IsBought);
    }

    [Fact]
    public void A_table_that_needs_two_videos_counts_the_first_and_is_bought_by_the_second()
    {
        using var f = new IdleArcadeFixture(coins: 0);
        var table = f.Table(Second);
        table.RewardedByClick();
        f.Ads.Finish();
        f.Host.Step();
        Assert.Equal(1, table.WatchedRewardedCount);
        Assert.False(table.IsBought);
        Assert.Equal("1/2", table.m_RewardedText2!.Text);
        // The count is stored after the first video already, in the same id-number form as the
        // prices.
        Assert.Equal("Pizza_Regular_Table_2-1", Registry.TableRewardeds);
        table.RewardedByClick();
        f.Ads.Finish();
        f.Host.Step();
        Assert.True(table.IsBought);
        // A purchase by video also stores 0 as the price left, so the table counts as bought at
        // the next start, though no coin was paid.
        Assert.Contains("Pizza_Regular_Table_2-0", Registry.TablePriceData);
    }

    [Fact]
    public void A_table_of_another_food_type_is_never_given_food_even_when_bought()
    {
        // At level 12 the donut table is past its lock level of 11, so it is the food type and not
        // the lock that keeps it from being served.
        using var f = new IdleArcadeFixture(levelNo: 12, store: new MemoryStore());
        var donut = f.Table(Donut);
        donut.MakeBought(initial: true);
        Assert.Null(donut.GetServed());
        var pizza = f.Table(First);
        pizza.MakeBought(initial: true);
        // The table takes one item for each of its two guests; the third call finds no one left to
        // serve and returns null.
        Assert.NotNull(pizza.GetServed());
        Assert.NotNull(pizza.GetServed());
        Assert.Null(pizza.GetServed());
    }
}
