/*
 * Feeds LevelFileProvider.Parse 1500 damaged copies of Level001 and checks what comes back. Damage
 * makes one to three random edits to the text, and a null result counts as a refusal. An accepted
 * level is checked against the limits of LevelFileReader and for finite numbers, since a value
 * such as 1e39 is valid JSON but overflows a float.
 */
using System.Numerics;
using System.Text;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

/// <summary>
/// A shipped level file, damaged a fixed number of seeded ways: the reader never throws, and
/// every file it accepts has finite places and stays within its bounds.
/// </summary>
public sealed class LevelFileFuzzTests
{
    /// <summary>
    /// Order matters: Damage replaces a digit with one of the first six entries only. The sixth is
    /// a string holding a lone surrogate, which is no valid text.
    /// </summary>
    private static readonly string[] s_Inserts =
    {
        "1e39", "-1e39", "0", "-0", "3e38", "\"\\uD800\"", "\"Pizza, Donut\"", "{", "}", "[", "]", ",", ":", "\"", "null", "true",
        "{ \"count\": 200, \"step\": [0, 0, 3e38] }", "[0, 0, 0, 0]", "\"repeat\"", "\"prefab\"", "400", "99999999999",
    };

    [Fact]
    public void Damaged_level_files_are_refused_or_read_within_bounds_and_never_throw()
    {
        string shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "FoodLevels", "Level001.json"));
        // The fixed seed gives the same 1500 texts on each run, so a failure can be repeated.
        var random = new Random(31);
        using var log = new LogCapture();
        int accepted = 0;
        for (int round = 0; round < 1500; round++)
        {
            string text = Damage(shipped, random);

            var level = LevelFileProvider.Parse(text, "fuzz.json");

            if (level == null) continue;
            accepted++;
            Assert.InRange(level.Platform.Count, 1, LevelFileReader.MaxPieces);
            Assert.InRange(level.Entities.Count, 0, LevelFileReader.MaxEntities);
            Assert.InRange(level.StartFood.Count, 0, LevelFileReader.MaxStartFood);
            Assert.All(level.Platform.Concat(level.Entities), e => Assert.True(Finite(e.Position) && Finite(e.Rotation), e.Label));
            Assert.All(level.StartFood, i => Assert.True(Finite(i.Position)));
        }
        // Both ends matter: at least one file must be read and at least one refused, or the loop
        // proved nothing about that side.
        Assert.InRange(accepted, 1, 1499);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static string Damage(string text, Random random)
    {
        var sb = new StringBuilder(text);
        int edits = random.Next(1, 4);
        for (int i = 0; i < edits; i++)
        {
            int at = random.Next(sb.Length);
            switch (random.Next(3))
            {
                case 0: sb.Remove(at, Math.Min(sb.Length - at, random.Next(1, 12))); break;
                case 1: sb.Insert(at, s_Inserts[random.Next(s_Inserts.Length)]); break;
                default:
                    // Replace a number that is there with one of the hard ones.
                    int digit = IndexOfDigit(sb, at);
                    // Only one digit is replaced, so 15 may become 1e395; with no digit ahead the
                    // edit does nothing.
                    if (digit >= 0) { sb.Remove(digit, 1); sb.Insert(digit, s_Inserts[random.Next(6)]); }
                    break;
            }
        }
        return sb.ToString();
    }

    private static int IndexOfDigit(StringBuilder sb, int from)
    {
        for (int i = from; i < sb.Length; i++) if (char.IsDigit(sb[i])) return i;
        return -1;
    }
}
