/*
 * Covers the path from a level file on disk to a built level. World.Resources.Load asks the
 * provider of LevelFileFixture, which reads and checks the file and gives a template or null;
 * Instantiate turns the template into the tree of platform, food and entities. A refused file logs
 * one error with its path, while a missing one is only an information line. LevelCatalogue sits on
 * top and puts level 1 in the place of a level that did not load. The tests read ProbeBehaviour
 * and ProbePart to see which fields arrived.
 */
using System.Numerics;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

public sealed class LevelFileLoaderTests
{
    /// <summary>
    /// One file with many features in use: a piece list, start food, a named and a repeated entity,
    /// and a field of each kind ProbeBehaviour has. The comment and the trailing commas are part of
    /// the test, so leave them in.
    /// </summary>
    private const string Good = """
    {
      "version": 1,
      "food": "Pizza",
      "theme": "Donut",
      // comments and trailing commas are allowed in level files
      "platform": [
        { "position": [0, 0, 0] },
        { "position": [0, 0, 5] },
        { "position": [0, 0, 10], "active": false },
      ],
      "startFood": {
        "items": [
          { "position": [0, 0, 0.5] },
          { "position": [0, 0, 1], "isOpened": true, "crustType": "Thin" }
        ]
      },
      "entities": [
        { "prefab": "Probe", "name": "First", "position": [0.5, 0, 12], "rotation": [0, 90, 0],
          "fields": { "m_Flag": true, "m_Count": 3, "m_Speed": 2.5, "m_Label": "hi", "m_Mode": "fast",
                      "m_Offset": [1, 2, 3], "m_Tint": "#FF8000", "m_Steps": [0.5, 1], "m_Indexes": [2, 0, 1],
                      "m_Modes": ["Slow", 2], "m_Hidden": 4, "Height": 1.5, "m_Optional": 7, "ProbePart.m_Speed": 9, "m_PartOnly": 3 } },
        { "prefab": "Probe", "position": [-1, 0, 20], "repeat": { "count": 3, "step": [0, 0, 0.5] } }
      ]
    }
    """;

    [Fact]
    public void A_good_file_builds_the_level_tree_with_its_pieces_food_and_entities()
    {
        using var f = new LevelFileFixture();
        f.Write("FoodLevels/Level001", Good);
        var root = f.Build("FoodLevels/Level001");

        Assert.Equal("Level001", root.Name);
        var level = root.GetComponent<Level>()!;
        Assert.Equal(FoodType.Pizza, level.Type);
        Assert.Equal(FoodType.Donut, root.GetComponent<LevelTheme>()!.m_Theme);

        var platform = root.Transform.Find("Platform")!;
        Assert.Equal(3, platform.ChildCount);
        Assert.Equal(new[] { 0f, 5f, 10f }, platform.Children.Select(c => c.LocalPosition.Z));
        Assert.Equal(new[] { true, true, false }, platform.Children.Select(c => c.GameObject.ActiveSelf));

        Assert.Same(root.Transform.Find("Pizzas")!.GameObject, level.PizzaParent);
        // The template is shared, not copied: the level holds the very object the resources
        // return.
        Assert.Same(f.World.Resources.Load("Prefabs/Dough"), level.FoodTemplate);
        Assert.Equal(new[] { new Vector3(0, 0, 0.5f), new Vector3(0, 0, 1) }, level.PizzaPositions);
        // One item states its set-up, so every item is handed one.
        Assert.Equal(new[] { new PizzaSetupData(false, 0), new PizzaSetupData(true, 2) }, level.m_PizzaDatas);

        var entities = root.Transform.Find("Entities")!;
        Assert.Equal(4, entities.ChildCount);
        var first = entities.GetChild(0);
        Assert.Equal("First", first.GameObject.Name);
        Assert.Equal(new Vector3(0.5f, 0, 12), first.Position);
        // The dot product of two unit quaternions is near 1 when they are the same rotation, which
        // leaves room for rounding.
        Assert.True(Quaternion.Dot(Vec.Euler(0, 90, 0), first.LocalRotation) > 0.9999f);

        var p = first.GameObject.GetComponent<ProbeBehaviour>()!;
        Assert.True(p.m_Flag);
        Assert.Equal(3, p.m_Count);
        Assert.Equal(2.5f, p.m_Speed);
        Assert.Equal(2.5f, p.AwakeSpeed); // fields are set before the object wakes up
        Assert.Equal("hi", p.m_Label);
        // The file says "fast", so mode names are matched without regard to case.
        Assert.Equal(ProbeMode.Fast, p.m_Mode);
        Assert.Equal(new Vector3(1, 2, 3), p.m_Offset);
        Assert.Equal(Color.FromHex("#FF8000"), p.m_Tint);
        Assert.Equal(new[] { 0.5f, 1f }, p.m_Steps);
        Assert.Equal(new[] { 2, 0, 1 }, p.m_Indexes);
        // A mode may be given by name or by number: "Slow", and 2, which is Fast as Off is 0.
        Assert.Equal(new[] { ProbeMode.Slow, ProbeMode.Fast }, p.m_Modes);
        // m_Hidden is private, so this passes only if private fields are set too.
        Assert.Equal(4f, p.Hidden);
        Assert.Equal(1.5f, p.Height);
        Assert.Equal(7f, p.m_Optional);
        var part = first.GameObject.GetComponentInChildren<ProbePart>()!;
        // Both components have an m_Speed. The plain name reached the one on the root, and the
        // prefix "ProbePart." picks the other.
        Assert.Equal(9f, part.m_Speed);
        // No component on the root has this name, so the search goes on to the child.
        Assert.Equal(3f, part.m_PartOnly);

        // The first copy stands at the position itself and each further one a step on: 20, then 20
        // + 0.5, then 20 + 2 * 0.5.
        Assert.Equal(new[] { 20f, 20.5f, 21f }, entities.Children.Skip(1).Select(c => c.Position.Z));
    }

    [Fact]
    public void A_platform_given_as_a_count_lays_pieces_five_units_apart()
    {
        using var f = new LevelFileFixture();
        // Piece i stands at 5 * i, the spacing used when the file gives no length, so four pieces
        // end at 15.
        f.Write("FoodLevels/Level001", """{ "food": "Pizza", "platform": { "count": 4 } }""");
        var platform = f.Build("FoodLevels/Level001").Transform.Find("Platform")!;
        Assert.Equal(new[] { 0f, 5f, 10f, 15f }, platform.Children.Select(c => c.LocalPosition.Z));
        // No startFood key means an empty list, not null.
        Assert.Empty(f.Build("FoodLevels/Level001").GetComponent<Level>()!.PizzaPositions);
    }

    [Fact]
    public void A_malformed_file_is_logged_once_with_its_line_and_position_and_gives_no_template()
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        string file = f.Write("FoodLevels/Level003", "{\n  \"food\": \"Pizza\",\n  \"platform\": { \"count\": 3 \n  \"entities\": []\n}");

        Assert.Null(f.World.Resources.Load("FoodLevels/Level003"));
        // The second load must give null again without a second error.
        Assert.Null(f.World.Resources.Load("FoodLevels/Level003"));

        var error = Assert.Single(log.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains("bad JSON at line 4, position 3", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected text names the key by its path, with list positions counted from 0; the last
    /// case has no key, as the whole file is a list.
    /// </summary>
    [Theory]
    [InlineData("""{ "food": "Pizzza", "platform": { "count": 3 } }""", "'food' must be one of Pizza, Donut, Hotdog, Hamburger (was \"Pizzza\")")]
    [InlineData("""{ "food": "Pizza" }""", "'platform' is missing")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 0 } }""", "'platform.count' must be 1 to 400 (was 0)")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "Probe", "position": [1, 2] } ] }""", "'entities[0].position' must be a list of three numbers")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "position": [1, 2, 3] } ] }""", "'entities[0].prefab' is missing")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "startFood": { "items": [ { "position": [0, 0, 1], "crustType": "Round" } ] } }""", "'startFood.items[0].crustType' 'Round' is no crust kind")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "Probe", "repeat": { "count": 100000, "step": [0, 0, 1] } } ] }""", "'entities[0].repeat.count' must be 1 to 200")]
    [InlineData("""[ 1, 2 ]""", "the file must hold one JSON object")]
    public void A_file_of_the_wrong_shape_names_the_key_and_gives_no_template(string json, string expected)
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        string file = f.Write("FoodLevels/Level002", json);

        Assert.Null(f.World.Resources.Load("FoodLevels/Level002"));
        var error = Assert.Single(log.Errors);
        Assert.Contains($"Level file '{file}'", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Theory]
    // (the third entity, the line it stands on, what the one log line names)
    [InlineData("""{ "prefab": "Nothing", "position": [0, 0, 1] }""", 5, "entities[1] (Nothing): there is no device 'Nothing'")]
    [InlineData("""{ "prefab": "../FoodLevels/Level001" }""", 5, "there is no device '../FoodLevels/Level001'")]
    [InlineData("""{ "prefab": "Probe",\n  "fields": { "m_Typo": 1 } }""", 6, "entities[1] (Probe): no component of the prefab has a field or property 'm_Typo'")]
    [InlineData("""{ "prefab": "Probe",\n  "fields": { "m_Speed": 4,\n   "m_Count": "three" } }""", 7, "'m_Count' (Int32) cannot take \"three\"")]
    [InlineData("""{ "prefab": "Probe", "fields": { "ReadOnly": 2 } }""", 5, "'ReadOnly' is read-only")]
    public void A_level_naming_an_unknown_device_or_setting_a_field_it_cannot_take_is_refused_with_its_line_and_level_1_is_built(string entity, int line, string expected)
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        var first = f.Write("FoodLevels/Level001", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        string file = f.Write("FoodLevels/Level002", "{ \"food\": \"Pizza\", \"platform\": { \"count\": 2 }, \"entitys\": [],\n"
            + " \"entities\": [\n"
            + "  { \"prefab\": \"Probe\", \"position\": [0, 0, 1] },\n"
            + "\n"
            + "  " + entity.Replace("\\n", "\n") + "\n"
            + " ] }");

        Assert.Null(f.World.Resources.Load("FoodLevels/Level002"));
        var error = Assert.Single(log.Errors);
        Assert.Contains($"Level file '{file}', line {line}: ", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        Assert.Contains("The level is not built from it.", error, StringComparison.Ordinal);
        // A misspelt key at the top only warns; the refusal comes from the entity alone.
        Assert.Contains(log.Warnings, w => w.Contains("'entitys' is not a known key", StringComparison.Ordinal));

        // The catalogue's fallback: level 1 stands in for it.
        var catalogue = new LevelCatalogue();
        // The last argument tells the catalogue whether a path loads. Template indexes count from
        // 0, so index 1 is Level002.
        catalogue.Build(null, null, 1, 2, p => f.World.Resources.Load(p) != null);
        Assert.Same(f.World.Resources.Load("FoodLevels/Level001"), catalogue.GetTemplate(1, f.World.Resources));
        Assert.NotNull(first);
    }

    [Fact]
    public void A_field_an_entry_sets_is_still_checked_when_the_level_is_built_from_a_template_made_in_code()
    {
        // A template made straight from a file object (no world to check against) builds and tells its slips there.
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        // Both slips pass Parse, which checks the shape of the text without knowing the prefabs.
        var level = LevelFileProvider.Parse("""
            { "food": "Pizza", "platform": { "count": 2 },
              "entities": [ { "prefab": "Nothing" }, { "prefab": "Probe", "fields": { "m_Count": "three", "m_Speed": 4 } } ] }
            """, "inline")!;
        var root = f.World.Instantiate(new LevelFileTemplate("Inline", level));
        // The unknown prefab is left out and the other entity is still built, so one child
        // remains.
        var probe = Assert.Single(root.Transform.Find("Entities")!.Children).GameObject.GetComponent<ProbeBehaviour>()!;
        Assert.Equal(4f, probe.m_Speed);
        // The bad value leaves m_Count at 0 but does not stop m_Speed from being set.
        Assert.Equal(0, probe.m_Count);
        Assert.Contains(log.Errors, e => e.Contains("there is no prefab 'Nothing'", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("'m_Count' (Int32) cannot take \"three\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_malformed_level_makes_the_catalogue_build_level_1_instead()
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        f.Write("FoodLevels/Level001", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        // The closing brace of the file is missing here, and Level003 is not written at all.
        f.Write("FoodLevels/Level002", """{ "food": "Pizza", "platform": { "count": 2 }""");

        var catalogue = new LevelCatalogue();
        catalogue.Build(null, null, 1, 3, p => f.World.Resources.Load(p) != null);
        var first = f.World.Resources.Load("FoodLevels/Level001");

        Assert.Same(first, catalogue.GetTemplate(1, f.World.Resources));
        Assert.Same(first, catalogue.GetTemplate(2, f.World.Resources));
        Assert.Contains(log.Errors, e => e.Contains("Level002.json", StringComparison.Ordinal) && e.Contains("bad JSON", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("'FoodLevels/Level003' is missing; building 'FoodLevels/Level001' instead", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../FoodLevels/Level001")]
    [InlineData("FoodLevels/../FoodLevels/Level001")]
    [InlineData("/etc/Level001")]
    [InlineData("Food Levels/Level001")]
    [InlineData("FoodLevels/Level01")]
    [InlineData("FoodLevels/Level001.json")]
    [InlineData("Prefabs/Axe")]
    [InlineData("FoodLevels\\Level001")]
    public void Only_plain_level_paths_inside_the_root_are_looked_up(string path)
    {
        using var f = new LevelFileFixture();
        // The file exists, so FoodLevels/../FoodLevels/Level001 would lead to a real file and is
        // refused for its form alone.
        f.Write("FoodLevels/Level001", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        Assert.False(f.Provider.TryResolve(path, out _));
        Assert.Null(f.Provider.Find(path));
    }

    [Fact]
    public void A_broken_file_in_the_middle_still_counts_as_a_level_file()
    {
        using var f = new LevelFileFixture();
        f.Write("FoodLevels/Level001", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        f.Write("FoodLevels/Level002", "{ broken");
        f.Write("FoodLevels/Level003", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        f.Write("FoodLevels/Level005", """{ "food": "Pizza", "platform": { "count": 2 } }""");
        // Counting runs from 1 and stops at the first gap: 1, 2 and 3 are there, 4 is not, so 5 is
        // left out. Level 2 counts because only its presence matters. A folder outside the root
        // counts as 0.
        Assert.Equal(3, f.Provider.CountLevelFiles());
        Assert.Equal(0, f.Provider.CountLevelFiles("../FoodLevels"));
    }

    [Fact]
    public void A_missing_file_gives_no_template_and_no_error()
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        Assert.Null(f.World.Resources.Load("FoodLevels/Level009"));
        Assert.Empty(log.Errors);
        Assert.Contains(log.Lines(LogLevel.Info), l => l.Contains("Level009.json", StringComparison.Ordinal));
    }
}
