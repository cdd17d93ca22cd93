/*
 * Checks that level files with unusable text, numbers beyond a float or huge repeats are refused,
 * and that a zero rotation is skipped. Each test writes a file through LevelFileFixture, loads or
 * builds it by its path, and reads the outcome from LogCapture. A refusal means a null template
 * and exactly one logged error. A skipped field also logs one error, but the level is still built.
 */
using System.Numerics;
using System.Text;
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

public sealed class LevelFileHardeningTests
{
    /// <summary>
    /// The platform key a file must have, for cases that fill only the entities list.
    /// </summary>
    private const string Track = "\"platform\": { \"count\": 2 }";

    /// <summary>
    /// The largest float is about 3.4e38, so 1e39 is too big by itself, while 3e38 fits and
    /// overflows only once it is multiplied. Three copies with step 2e38 put the last at 4e38, and
    /// 100 copies with step 3e38 go much further. A platform length that overflows this way is
    /// refused with the same message as a length of 0.
    /// </summary>
    [Theory]
    // Not valid text: a lone surrogate in a text field or a key.
    [InlineData("""{ "food": "\uD800", "platform": { "count": 2 } }""", "'food' is not valid text")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "\uDC00" } ] }""", "'entities[0].prefab' is not valid text")]
    [InlineData("""{ "food": "Pizza", "\uD800": 1, "platform": { "count": 2 } }""", "cannot be read")]
    // One food name, never a list of them.
    [InlineData("""{ "food": "Pizza, Donut", "platform": { "count": 2 } }""", "'food' must be one of Pizza, Donut, Hotdog, Hamburger")]
    [InlineData("""{ "food": "1", "platform": { "count": 2 } }""", "'food' must be one of")]
    [InlineData("""{ "food": "Pizza", "theme": "Donut,Hotdog", "platform": { "count": 2 } }""", "'theme' must be one of")]
    // Numbers beyond a float are not finite: refused with the place and the field.
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "Probe", "position": [0, 1e39, 0] } ] }""", "'entities[0].position[1]' must be a number")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "Probe", "rotation": [0, -1e40, 0] } ] }""", "'entities[0].rotation[1]' must be a number")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2, "length": 1e39 } }""", "'platform.length' must be a number")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 400, "length": 3e38 } }""", "'platform.length' must be above 0")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2, "length": 0 } }""", "'platform.length' must be above 0")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "entities": [ { "prefab": "Probe", "repeat": { "count": 100, "step": [0, 0, 3e38] } } ] }""", "'entities[0].repeat.step' takes the copies beyond")]
    [InlineData("""{ "food": "Pizza", "platform": { "count": 2 }, "startFood": { "items": [ { "position": [0, 0, 1], "repeat": { "count": 3, "step": [2e38, 0, 0] } } ] } }""", "'startFood.items[0].repeat.step' takes the copies beyond")]
    public void A_file_with_bad_text_or_numbers_is_refused_naming_the_file_and_the_place(string json, string expected)
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        string file = f.Write("FoodLevels/Level002", json);

        // Load goes through the provider the fixture installed, and a refused file gives null
        // rather than an exception.
        Assert.Null(f.World.Resources.Load("FoodLevels/Level002"));

        var error = Assert.Single(log.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each item keeps to its own limit of 200 copies, yet 1000 of them make 200,000 entities
    /// against 4000, and 400 make 80,000 pieces against 400.
    /// </summary>
    [Theory]
    // Many entities, each repeated within its own cap: the total is what is bounded.
    [InlineData("entities", "{ \"prefab\": \"Probe\", \"repeat\": { \"count\": 200, \"step\": [0, 0, 1] } }", 1000, "makes more than 4000 entities in all")]
    [InlineData("platform", "{ \"repeat\": { \"count\": 200, \"step\": [0, 0, 5] } }", 400, "makes more than 400 pieces in all")]
    public void The_expanded_total_is_bounded_before_anything_is_written_out(string list, string item, int items, string expected)
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        var sb = new StringBuilder("{ \"food\": \"Pizza\", ");
        // The platform case fills this key itself, and a second one would be a duplicate.
        if (list == "entities") sb.Append(Track).Append(", ");
        sb.Append('"').Append(list).Append("\": [");
        sb.Append(string.Join(",", Enumerable.Repeat(item, items)));
        sb.Append("] }");
        f.Write("FoodLevels/Level002", sb.ToString());

        Assert.Null(f.World.Resources.Load("FoodLevels/Level002"));
        Assert.Contains(expected, Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_field_rotation_of_length_zero_is_skipped_with_its_place_and_the_level_builds()
    {
        using var f = new LevelFileFixture();
        using var log = new LogCapture();
        // The fixture has no prefab with a rotation field, so the test adds one before the file is
        // loaded.
        f.Register("Turner", w => { var go = new GameObject(w, "Turner"); go.AddComponent<TurnerBehaviour>(); return go; });
        string file = f.Write("FoodLevels/Level002", """
            { "food": "Pizza", "platform": { "count": 2 },
              "entities": [ { "prefab": "Turner", "fields": { "m_Turn": [0, 0, 0, 0] } } ] }
            """);

        var level = f.Build("FoodLevels/Level002");

        var turner = level.Transform.FindDeep("Turner")!.GameObject.GetComponent<TurnerBehaviour>()!;
        // A rotation of length zero cannot be normalised, so the field keeps the value its
        // initialiser gave it.
        Assert.Equal(Quaternion.Identity, turner.m_Turn);
        var error = Assert.Single(log.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains("entities[0] (Turner)", error, StringComparison.Ordinal);
        Assert.Contains("length zero", error, StringComparison.Ordinal);
    }
}

/// <summary>A component with a rotation field, for the field tests.</summary>
public sealed class TurnerBehaviour : Behaviour
{
    /// <summary>
    /// Starts at identity, not the all-zero default, so a skipped field can be told from one set to
    /// zeros.
    /// </summary>
    public Quaternion m_Turn = Quaternion.Identity;
}
