/*
 * Joins up to eleven random tokens into a text and runs it through each StoredText reader,
 * checking round trips where a formatter exists.
 */
namespace Doughway.Game.Tests.Configuration;

/// <summary>Seeded random stored texts, a fixed number of them: the registry's readers never throw.</summary>
public sealed class StoredTextFuzzTests
{
    /// <summary>
    /// The tokens mix separators with numbers at or past the int and long limits, an impossible
    /// date and a lone surrogate.
    /// </summary>
    private static readonly string[] s_Tokens =
    {
        ";", ":", "-", "--", "hand03", "t1", "2", "-5", "2147483648", "99999999999999999999", "/", " ", "06/15/2024 13:45:30",
        "13/45/2024 99:99:99", "\uD800", "", "0", "9223372036854775807", "-9223372036854775808",
    };

    [Fact]
    public void The_stored_text_readers_never_throw_and_what_they_keep_reads_back_the_same()
    {
        var random = new Random(41);
        for (int round = 0; round < 3000; round++)
        {
            var sb = new System.Text.StringBuilder();
            int n = random.Next(12);
            for (int i = 0; i < n; i++) sb.Append(s_Tokens[random.Next(s_Tokens.Length)]);
            string text = sb.ToString();

            var names = StoredText.ParseNameList(text);
            // Parsed values are compared, not texts, because the first parse already drops
            // malformed pieces.
            Assert.Equal(names, StoredText.ParseNameList(StoredText.FormatNameList(names)));
            var counts = StoredText.ParseAdWatch(text);
            Assert.Equal(counts, StoredText.ParseAdWatch(StoredText.FormatAdWatch(counts)));
            StoredText.ParseRestaurantMap(text);
            StoredText.TryParseDate(text, out _);
            StoredText.TryParseTicksSince1970(text, out _);
        }
    }
}
