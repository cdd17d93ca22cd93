/*
 * Checks how a LevelCatalogue turns a level count and optional configuration into a list of active
 * template paths, and how level numbers past the end of that list are dealt from a shuffled replay
 * pool. The Build helper makes a catalogue whose existence check accepts any path unless a test
 * passes its own, and Numbers turns the active paths back into level numbers. Level numbers start
 * at 1 while the returned indexes start at 0, so with 45 active levels number 46 is the first one
 * that draws from the pool.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class LevelCatalogueTests
{
    private static LevelCatalogue Build(int levelCount, IReadOnlyList<int>? order = null, string? set = null, int loopStart = 0,
        Func<string, bool>? exists = null)
    {
        var c = new LevelCatalogue();
        c.Build(order, set, loopStart, levelCount, exists ?? (_ => true));
        return c;
    }

    /// <summary>
    /// Takes the last three characters of each path, so it suits level numbers up to 999;
    /// "FoodLevels/Level1234" would read as 234.
    /// </summary>
    private static int[] Numbers(LevelCatalogue c) => c.m_ActiveLevels.Select(p => int.Parse(p[^3..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    [Theory]
    [InlineData(7, "FoodLevels/Level007")]
    [InlineData(120, "FoodLevels/Level120")]
    [InlineData(1234, "FoodLevels/Level1234")]
    public void Level_paths_have_at_least_three_digits(int n, string path)
        => Assert.Equal(path, LevelCatalogue.LevelPath("FoodLevels", n));

    [Fact]
    public void Without_configuration_the_first_45_of_60_levels_play_in_order()
        => Assert.Equal(Enumerable.Range(1, 45), Numbers(Build(60)));

    [Fact]
    public void Fewer_than_20_levels_makes_every_level_active()
        => Assert.Equal(Enumerable.Range(1, 15), Numbers(Build(15)));

    [Fact]
    public void A_configured_order_drops_levels_beyond_the_count_and_a_short_order_gives_all_levels()
    {
        // 1-10,5,40-35 as the parser hands it over: 16 levels, too few.
        var order = Enumerable.Range(1, 10).Concat(new[] { 40, 39, 38, 37, 36, 35 }).ToList();
        // A too short order gives all 60 levels, not the 45 that play when no order is configured.
        Assert.Equal(Enumerable.Range(1, 60), Numbers(Build(60, order)));

        // 0, 61 and 999 lie outside 1 to 60 and are dropped; the 30 left are enough for the order
        // to be used as given, highest first.
        var longOrder = Enumerable.Range(1, 30).Reverse().Concat(new[] { 0, 61, 999 }).ToList();
        Assert.Equal(Enumerable.Range(1, 30).Reverse(), Numbers(Build(60, longOrder)));
    }

    [Fact]
    public void A_level_set_without_its_first_template_falls_back_to_the_default_set_but_keeps_its_loop_start()
    {
        // The existence check refuses only paths of the set "Other", which forces the fallback
        // while the loop start of 12 is still taken over.
        var c = Build(30, set: "Other", loopStart: 12, exists: p => !p.StartsWith("Other", StringComparison.Ordinal));
        Assert.Equal("FoodLevels", c.LevelSet);
        Assert.Equal(12, c.m_LoopStartLevel);
        Assert.StartsWith("FoodLevels/", c.m_ActiveLevels[0], StringComparison.Ordinal);

        Assert.Equal("Other/Level001", Build(30, set: "Other").m_ActiveLevels[0]);
    }

    /// <summary>
    /// The store callback throws, so a normal return also proves that no replay draw was made for
    /// these numbers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(1)]
    public void Level_numbers_of_one_or_less_map_to_the_first_index(int n)
        => Assert.Equal(0, Build(60).GetLevelIndex(n, new RandomSource(1), _ => throw new InvalidOperationException()));

    [Fact]
    public void Replays_deal_every_pool_index_once_before_repeating_and_store_each_draw()
    {
        var c = Build(60);
        var random = new RandomSource(7);
        var stored = new List<int>();
        // Numbers 46 to 90 all lie past the 45 active levels, so these 45 calls empty the pool
        // exactly once.
        var drawn = Enumerable.Range(0, 45).Select(i => c.GetLevelIndex(46 + i, random, stored.Add)).ToList();
        Assert.Equal(Enumerable.Range(0, 45), drawn.Order());
        Assert.Equal(drawn, stored);
        Assert.NotEqual(Enumerable.Range(0, 45), drawn); // shuffled
        // The pool refills once every index was dealt.
        Assert.InRange(c.GetLevelIndex(91, random, stored.Add), 0, 44);
    }

    [Theory]
    [InlineData(false, 10, 9, 44)]   // loop from level 10: indexes 9..44
    [InlineData(true, 10, 0, 44)]    // looping all levels ignores the start
    [InlineData(false, 0, 0, 44)]    // a start below 1 counts as 1
    [InlineData(false, -3, 0, 44)]
    [InlineData(false, 46, 0, 44)]   // a start beyond the list replays the whole list
    public void The_replay_pool_follows_the_loop_settings(bool loopAll, int loopStart, int min, int max)
    {
        var c = Build(45);
        c.m_LoopAllLevels = loopAll;
        c.m_LoopStartLevel = loopStart;
        var random = new RandomSource(3);
        // Draws as many times as the pool should have entries, for example 36 for indexes 9 to 44.
        // The sorted result matches only if each index came up once.
        var drawn = Enumerable.Range(0, max - min + 1).Select(_ => c.GetLevelIndex(100, random, _ => { })).ToList();
        Assert.Equal(Enumerable.Range(min, max - min + 1), drawn.Order());
    }

    [Fact]
    public void With_no_levels_a_replay_draws_nothing_and_stores_nothing()
    {
        var c = Build(0);
        Assert.Equal(-1, c.GetLevelIndex(5, new RandomSource(1), _ => throw new InvalidOperationException("stored")));
    }

    [Fact]
    public void Rebuilding_the_list_clears_the_replay_pool_so_no_stale_index_is_drawn()
    {
        var c = Build(60);
        var random = new RandomSource(5);
        c.GetLevelIndex(50, random, _ => { }); // pool of 45 left with 44
        c.Build(null, null, 0, 25, _ => true);
        // Level 30 lies past the new list of 25, so each call draws. Indexes left from the old
        // pool could reach 44 and would fail the range check.
        for (int k = 0; k < 25; k++) Assert.InRange(c.GetLevelIndex(30, random, _ => { }), 0, 24);
    }

    [Fact]
    public void A_missing_template_builds_level_one_instead_with_a_log_line()
    {
        var resources = new Resources();
        var first = new Template("L1", w => new GameObject(w, "L1"));
        resources.Register("FoodLevels/Level001", first);
        var c = Build(25);
        Log.Recent.Clear();
        // Index 4 stands for level 5, which is not registered, so the template of level 1 comes
        // back.
        Assert.Same(first, c.GetTemplate(4, resources));
        Assert.True(Log.Recent.Contains("Level template 'FoodLevels/Level005' is missing; building 'FoodLevels/Level001' instead."));
        // A catalogue that was never built has no path to look up and returns null, even though a
        // level 1 template is registered.
        Assert.Null(new LevelCatalogue().GetTemplate(0, resources));
    }
}
