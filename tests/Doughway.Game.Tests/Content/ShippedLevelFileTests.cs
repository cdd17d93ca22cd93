/*
 * Checks the ten shipped pizza levels from two sides: as data read straight from their JSON files,
 * and as scenes built from templates in a headless world. The per-level theories take their
 * numbers from Levels(), while the two facts look at the ten levels as a set, for coverage of the
 * prefabs and for the order of difficulty. Tests that build a scene register the content first,
 * then load and instantiate the level. The tests that run a level also reset EventManager on both
 * sides of the run, because it is reached statically and outlives one test's world.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

/// <summary>The ten pizza levels that ship with the game.</summary>
public sealed class ShippedLevelFileTests
{
    /// <summary>
    /// Drives the theory data and both whole-set tests, so a further level file is not looked at
    /// until this number is raised. The ramp test also indexes levels[9] directly, so a number
    /// below 10 would make it throw.
    /// </summary>
    public const int LevelCount = 10;

    /// <summary>Every pizza gate and machine, and every obstacle and stealer a pizza run can meet.</summary>
    public static readonly string[] PizzaSet =
    {
        "DoughPress", "CrustDoorThick", "CrustDoorThin", "ShapeDoorHeart", "ShapeDoorSquare", "TomatoMachine", "PizzaSaver",
        "Oven", "UpgradeDoor", "SellerDoor", "DoughDoor",
        "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand",
    };

    /// <summary>
    /// Repeats the last eight names of PizzaSet. A new obstacle belongs in both lists: if it stood
    /// only in PizzaSet, the dough test would treat it as a device and the ramp test would not
    /// count it as something to dodge.
    /// </summary>
    private static readonly string[] Dangers = { "Axe", "Hammer", "Saw", "Spikes", "Mover", "Rotator", "Gap", "StealerHand" };

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelCount; n++) data.Add(n);
        return data;
    }

    /// <summary>
    /// The number is padded to three digits, so level 7 is Level007.json and level 10 is
    /// Level010.json.
    /// </summary>
    private static string FileOf(int n) => Path.Combine(LevelFileProvider.DefaultRoot, "FoodLevels", $"Level{n:000}.json");

    /// <summary>
    /// The null-forgiving mark means a file that does not parse shows up here as a null reference
    /// in the calling test. The test that builds the levels is the one that asserts a non-null
    /// result.
    /// </summary>
    private static LevelFile Read(int n) => LevelFileProvider.Parse(File.ReadAllText(FileOf(n)), FileOf(n))!;

    private static IEnumerable<string> Prefabs(LevelFile level) => level.Entities.Select(e => e.Prefab);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_reads_without_a_warning_and_builds_with_the_game_prefabs_without_an_error(int n)
    {
        // Opened before the file is parsed, so that warnings from the parser are caught along with
        // those from building and stepping.
        using var log = new LogCapture();
        var level = LevelFileProvider.Parse(File.ReadAllText(FileOf(n)), FileOf(n));
        Assert.NotNull(level);
        Assert.Equal(FoodType.Pizza, level!.Food);

        var host = new HeadlessHost();
        EventManager.Reset();
        ContentRegistry.RegisterAll(host.World.Resources);
        var template = host.World.Resources.Load(LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, n));
        Assert.NotNull(template);
        var root = host.World.Instantiate(template!);
        // Compares one child per entity in the file, so an entity dropped while building fails
        // even if nothing was logged.
        Assert.Equal(level.Entities.Count, root.Transform.Find("Entities")!.ChildCount);
        host.Step(2);

        // Comparing the messages with an empty array, rather than checking a count, puts their
        // text in the failure output.
        Assert.Equal(Array.Empty<string>(), log.Errors.Concat(log.Warnings).ToArray());
        // ToArray takes a copy, so the loop does not walk Roots itself while it destroys what is
        // in it.
        foreach (var r in host.World.Roots.ToArray()) host.World.DestroyImmediate(r);
        EventManager.Reset();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_takes_30_to_60_seconds_at_the_configured_speed_and_keeps_its_things_on_the_track(int n)
    {
        var level = Read(n);
        int pieces = level.Platform.Count(p => p.Active);
        // The finish lies 4 units past the active pieces, each 5 long. With 20 active pieces it is
        // at 104, and the entities must then lie between Z 3 and Z 102.
        float finish = 4f + 5f * pieces;
        float seconds = finish / ConfigDefaults.ForwardSpeed;
        Assert.InRange(seconds, 30f, 60f);
        // The expected list has one entry per active piece, but the actual list holds every piece.
        // A single inactive piece therefore makes the lengths differ and fails the test. Three
        // pieces must stand at exactly 0, 5 and 10, in file order.
        Assert.Equal(Enumerable.Range(0, pieces).Select(i => 5f * i), level.Platform.Select(p => p.Position.Z));
        foreach (var e in level.Entities)
        {
            Assert.InRange(e.Position.Z, 3f, finish - 2f);
            Assert.InRange(e.Position.X, -TrackPiece.HalfWidth, TrackPiece.HalfWidth);
        }
        Assert.All(level.StartFood, f => Assert.InRange(f.Position.Z, 0.5f, 4f));
    }

    [Fact]
    public void Every_pizza_device_and_obstacle_appears_in_at_least_one_level()
    {
        var used = Enumerable.Range(1, LevelCount).SelectMany(n => Prefabs(Read(n))).ToHashSet();
        // Lists the names that no level uses, so the failure shows which ones are missing.
        Assert.Equal(Array.Empty<string>(), PizzaSet.Where(p => !used.Contains(p)).ToArray());
        // Every prefab a level names is one the game registers.
        var host = new HeadlessHost();
        ContentRegistry.RegisterAll(host.World.Resources);
        Assert.Equal(Array.Empty<string>(), used.Where(p => host.World.Resources.Load("Prefabs/" + p) == null).ToArray());
    }

    [Fact]
    public void The_ramp_teaches_before_it_tests()
    {
        var levels = Enumerable.Range(1, LevelCount).Select(Read).ToList();
        // Gives the level number, not the index: a prefab first seen at index 2 gives 3. FindIndex
        // returns -1 when no level has it, which becomes 0, so a missing TomatoMachine,
        // ShapeDoorHeart or StealerHand also fails its greater-than check.
        int First(string prefab) => levels.FindIndex(l => Prefabs(l).Contains(prefab)) + 1;

        // The first three levels teach collecting, the press, crusts and the oven, with nothing to dodge.
        Assert.All(levels.Take(3), l => Assert.DoesNotContain(Prefabs(l), p => Dangers.Contains(p)));
        Assert.Equal(1, First("DoughPress"));
        Assert.Equal(2, First("CrustDoorThick"));
        Assert.Equal(3, First("Oven"));
        Assert.True(First("TomatoMachine") > First("Oven"));
        Assert.True(First("ShapeDoorHeart") > First("TomatoMachine"));
        Assert.True(First("StealerHand") > First("Axe"));

        // A level with two ovens in a row (the second burns), a tier gate, and sellers on both sides.
        Assert.Contains(levels, l => l.Entities.Where(e => e.Prefab == "Oven").Select(e => e.Position.Z).Distinct().Count() >= 2);
        // Only the presence of the field is checked, not its value.
        Assert.Contains(levels, l => l.Entities.Any(e => e.Prefab == "UpgradeDoor" && e.Fields.Any(f => f.Key == "m_SpecificUpdate")));
        // Sellers of all levels are pooled, so the left one and the right one may come from
        // different levels.
        var sellers = levels.SelectMany(l => l.Entities).Where(e => e.Prefab == "SellerDoor").ToList();
        Assert.Contains(sellers, s => s.Position.X < 0);
        Assert.Contains(sellers, s => s.Position.X > 0);

        // Later levels are longer and hold more to dodge.
        var lengths = levels.Select(l => l.Platform.Count).ToList();
        // Compares the lengths with their sorted copy, so neighbouring levels may be equally long
        // but none may be shorter than the one before.
        Assert.Equal(lengths.OrderBy(x => x), lengths);
        int Dangerous(LevelFile l) => Prefabs(l).Count(p => Dangers.Contains(p));
        // Indexes are one below the level numbers: this sets level 10 against level 5.
        Assert.True(Dangerous(levels[9]) > Dangerous(levels[4]));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_loose_dough_lies_on_a_device_or_in_the_way_of_an_obstacle_or_gap(int n)
    {
        var level = Read(n);
        var dough = level.Entities.Where(e => e.Prefab == "Dough").Select(e => e.Position).ToList();
        foreach (var e in level.Entities.Where(e => e.Prefab != "Dough" && !Dangers.Contains(e.Prefab)))
        {
            // Dough counts as lying on a device only when it is near in both directions. Dough 0.5
            // along the track and 0.3 across is too close, while 0.5 along and 0.8 across passes.
            var close = dough.Where(d => MathF.Abs(d.Z - e.Position.Z) < 0.6f && MathF.Abs(d.X - e.Position.X) < 0.7f).ToList();
            Assert.True(close.Count == 0, $"Level {n}: dough at {string.Join(", ", close)} lies on {e.Label} at {e.Position}");
        }

        // Left alone for a few seconds, every obstacle goes through its whole motion: no dough may be broken or fall.
        var host = new HeadlessHost();
        EventManager.Reset();
        ContentRegistry.RegisterAll(host.World.Resources);
        var root = host.World.Instantiate(host.World.Resources.Load(LevelCatalogue.LevelPath(LevelCatalogue.DefaultLevelSet, n))!);
        var items = root.Transform.Find("Entities")!.GameObject.GetComponentsInChildren<FoodBehaviour>();
        // Makes sure every dough in the file became an item before time runs, as the loss check
        // below can only see what is in this list.
        Assert.Equal(dough.Count, items.Count);
        host.StepSeconds(4f);
        // The list was gathered before stepping, so a dough destroyed meanwhile is still in it and
        // compares equal to null. The null test must come first, since the position of a destroyed
        // item cannot be read.
        var lost = items.Where(i => i == null || i.Transform.Position.Y < -0.2f).Select(i => i == null ? "broken" : $"fell at {i.Transform.Position}").ToList();
        Assert.True(lost.Count == 0, $"Level {n}: {lost.Count} dough lost before the runner came: {string.Join("; ", lost)}");
        foreach (var r in host.World.Roots.ToArray()) host.World.DestroyImmediate(r);
        EventManager.Reset();
    }
}
