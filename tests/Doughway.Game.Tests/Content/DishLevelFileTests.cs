/*
 * Checks the shipped level files from 11 to 60, both as parsed data and as levels built in a
 * headless world. Some tests run once for each level and cover its length, the placing of its
 * entities, its gates and its loose food. Others look at a stretch of ten levels and require the
 * right dish, the full set of devices and dangers, and a difficulty that does not drop. Read
 * parses a file afresh on each call, so the tests share no level data.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

/// <summary>The donut, hot dog and hamburger levels, the mixed stretch and the replay levels (11 to 60).</summary>
public sealed class DishLevelFileTests
{
    public const int First = 11, Last = 60;

    /// <summary>
    /// Together with Foods this sorts the prefabs into three groups: whatever is in neither list
    /// counts as a device and must stand in a pair. A new obstacle or food prefab has to be added
    /// to its list, or the gate test will treat it as a gate.
    /// </summary>
    private static readonly string[] Dangers = { "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand", "Police" };
    private static readonly string[] Foods = { "Dough", "DonutDough", "HotdogDough", "HamburgerDough", "Donut", "Hotdog", "Hamburger", "Pizza" };

    /// <summary>Every device and obstacle a dish's levels must show at least once.</summary>
    public static readonly Dictionary<FoodType, string[]> DishSets = new()
    {
        [FoodType.Donut] = new[] { "DoughPress", "FruitMachine", "PaperMachine", "Oven", "UpgradeDoor", "SprinkleDoor", "SellerDoor", "DoughDoor",
            "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand", "Police" },
        [FoodType.Hotdog] = new[] { "DoughPress", "KetchupMachine", "MustardMachine", "FlagMachine", "Oven", "UpgradeDoor", "SellerDoor", "DoughDoor",
            "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand", "Police" },
        [FoodType.Hamburger] = new[] { "DoughPress", "KetchupMachine", "MustardMachine", "FlagMachine", "Oven", "UpgradeDoor", "SellerDoor", "DoughDoor",
            "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand", "Police" },
    };

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = First; n <= Last; n++) data.Add(n);
        return data;
    }

    private static string FileOf(int n) => Path.Combine(LevelFileProvider.DefaultRoot, "FoodLevels", $"Level{n:000}.json");

    private static LevelFile Read(int n) => LevelFileProvider.Parse(File.ReadAllText(FileOf(n)), FileOf(n))!;

    private static IEnumerable<string> Prefabs(LevelFile level) => level.Entities.Select(e => e.Prefab);

    [Fact]
    public void The_game_ships_sixty_levels_with_each_dish_in_its_stretch_and_the_pizza_back_at_41()
    {
        var host = new HeadlessHost();
        var files = ContentRegistry.RegisterAll(host.World.Resources);
        // The check allows more than sixty, so adding levels does not break it; the theories still
        // stop at Last.
        Assert.True(files.CountLevelFiles() >= 60);
        FoodType Food(int n) => Read(n).Food;
        Assert.All(Enumerable.Range(11, 10), n => Assert.Equal(FoodType.Donut, Food(n)));
        Assert.All(Enumerable.Range(21, 10), n => Assert.Equal(FoodType.Hotdog, Food(n)));
        Assert.All(Enumerable.Range(31, 10), n => Assert.Equal(FoodType.Hamburger, Food(n)));
        Assert.Equal(FoodType.Pizza, Food(41));
        // The mixed stretch visits every dish.
        Assert.Equal(4, Enumerable.Range(41, 5).Select(Food).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_reads_and_builds_without_a_warning_in_30_to_60_seconds_with_its_things_on_the_track(int n)
    {
        using var log = new LogCapture();
        var level = Read(n);
        // Only active pieces count towards the length. With 40 of them the finish lies at 4 + 5 *
        // 40 = 204, and dividing by the forward speed gives the running time in seconds.
        int pieces = level.Platform.Count(p => p.Active);
        float finish = 4f + 5f * pieces;
        Assert.InRange(finish / ConfigDefaults.ForwardSpeed, 30f, 60f);
        foreach (var e in level.Entities)
        {
            // Entities keep 3 units clear of the origin and 2 units clear of the finish line.
            Assert.InRange(e.Position.Z, 3f, finish - 2f);
            Assert.InRange(e.Position.X, -TrackPiece.HalfWidth, TrackPiece.HalfWidth);
        }
        // The loose food is the level's own dish.
        var dough = LevelFileTemplate.DefaultFoodPrefab(level.Food);
        // A dish's dough is the only loose food allowed, so a finished Pizza or another dish's
        // dough fails here.
        Assert.All(level.Entities.Where(e => Foods.Contains(e.Prefab)), e => Assert.Equal(dough, e.Prefab));

        var host = new HeadlessHost();
        EventManager.Reset();
        Doughway.Game.Tests.Telemetry.GameTestStore.Bind(host.World);
        ContentRegistry.RegisterAll(host.World.Resources);
        var root = host.World.Instantiate(host.World.Resources.Load(LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, n))!);
        // Each entry must become exactly one child, so an entity lost while building shows up as a
        // lower count.
        Assert.Equal(level.Entities.Count, root.Transform.Find("Entities")!.ChildCount);
        // Four seconds without a runner give moving obstacles and gravity time to disturb food
        // that is placed badly.
        host.StepSeconds(4f);
        // Left alone, no obstacle breaks the food lying on the track and none of it falls.
        var items = root.Transform.Find("Entities")!.GameObject.GetComponentsInChildren<FoodBehaviour>();
        Assert.All(items, i => Assert.True(i != null && !i.IsDestroyed && i.Transform.Position.Y > -0.2f, $"level {n}: food lost before the runner came"));
        // The log is shared with tests running meanwhile: only lines about this level or the dishes count.
        string[] ours = { $"Level{n:000}", "Donut", "HotDog", "Hamburger", "DeformableModel", "Settings" };
        // Comparing with an empty array makes a failure print the offending lines.
        Assert.Equal(Array.Empty<string>(), log.Errors.Concat(log.Warnings).Where(l => ours.Any(l.Contains)).ToArray());
        foreach (var r in host.World.Roots.ToArray()) host.World.DestroyImmediate(r);
        EventManager.Reset();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Gates_stand_in_pairs_whose_sides_differ_and_no_food_lies_on_a_device(int n)
    {
        var level = Read(n);
        var devices = level.Entities.Where(e => !Foods.Contains(e.Prefab) && !Dangers.Contains(e.Prefab)).ToList();
        // Grouping uses the exact z value, so the two sides of a gate must have the same z in the
        // file; a tiny difference would make two groups of one.
        foreach (var row in devices.GroupBy(e => e.Position.Z))
        {
            var pair = row.ToList();
            // This comes before the press is skipped, so a press row needs two entries as well.
            Assert.Equal(2, pair.Count);
            // The press stands across the track; every other pair offers a better and a worse side.
            if (pair[0].Prefab == "DoughPress") continue;
            // The same prefab may stand on both sides as long as its fields differ.
            Assert.True(pair[0].Prefab != pair[1].Prefab || !pair[0].Fields.SequenceEqual(pair[1].Fields), $"level {n}: both sides at z {row.Key} are {pair[0].Prefab}");
        }
        // The reader has laid out every repeat: each entry is one item.
        var food = level.Entities.Where(e => Foods.Contains(e.Prefab)).Select(e => e.Position).ToList();
        // Food is too close only when both distances are small: 0.5 along the track and 0.8 across
        // passes, 0.5 and 0.6 does not.
        foreach (var d in devices)
            Assert.DoesNotContain(food, f => MathF.Abs(f.Z - d.Position.Z) < 0.6f && MathF.Abs(f.X - d.Position.X) < 0.7f);
    }

    [Theory]
    [InlineData(FoodType.Donut, 11)]
    [InlineData(FoodType.Hotdog, 21)]
    [InlineData(FoodType.Hamburger, 31)]
    public void Each_dish_shows_every_device_and_obstacle_and_gets_harder_level_by_level(FoodType dish, int first)
    {
        var levels = Enumerable.Range(first, 10).Select(Read).ToList();
        var used = levels.SelectMany(Prefabs).ToHashSet();
        // Listing the missing prefabs, where a plain true or false would do, makes a failure name
        // what the ten levels lack.
        Assert.Equal(Array.Empty<string>(), DishSets[dish].Where(p => !used.Contains(p)).ToArray());
        // The first level teaches the dish with nothing to dodge; then the dangers grow and the track lengthens.
        int Dangerous(LevelFile l) => Prefabs(l).Count(p => Dangers.Contains(p));
        Assert.Equal(0, Dangerous(levels[0]));
        var counts = levels.Select(Dangerous).ToList();
        // Comparing the counts with their sorted copy allows equal neighbours but no drop: 0, 2,
        // 2, 5 passes and 0, 3, 2 fails.
        Assert.Equal(counts.OrderBy(c => c), counts);
        // Index 9 is the tenth and last level of the stretch. Without this floor, ten levels with
        // no dangers at all would pass the order check.
        Assert.True(counts[9] >= 10);
        // All platform pieces count here, inactive ones too, unlike in the running time above.
        var lengths = levels.Select(l => l.Platform.Count).ToList();
        Assert.Equal(lengths.OrderBy(c => c), lengths);
    }
}
